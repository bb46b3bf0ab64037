/*
 * Exercises the message box that UIModule shows, from opening it, through clicks, to closing or
 * destroying it. The constructor puts test templates and an event recorder into static hooks, and
 * every test then goes through UIModule and reads the result back from the live box. Because the
 * hooks and the current box are static, the constructor must reset them before each test.
 */
using Vamtquist.Engine;
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework;

public sealed class MessageBoxTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly List<int> _events = [];

    public MessageBoxTests()
    {
        // The requested path picks the template: the ordinary box starts with an empty message,
        // the pre-start box with "No network", and another path gives null.
        UIModule.BuiltinTemplates = path => path == UIModule.MsgBoxPath
            ? UIFixtures.MessageBox("")
            : path == UIModule.MsgBoxBeforeStartPath ? UIFixtures.MessageBox("No network") : null;
        UISysMessageBox.NotifyLua = _events.Add;
        // A box left over from an earlier test would count as existing and break the case that
        // closes before anything was shown.
        UIModule._MsgBox = null;
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    /// <summary>
    /// Looked up afresh on each use, so it follows a replaced box; it throws while no box exists.
    /// </summary>
    private static UISysMessageBox Box => UIModule._MsgBox!.GetComponent<UISysMessageBox>()!;

    [Fact]
    public void A_second_one_button_box_replaces_the_first_and_tells_Lua_each_time()
    {
        int first = 0;
        int second = 0;
        UIModule.ShowMsgBox("first", "A", () => first++);
        UIModule.ShowMsgBox("second", "B", () => second++);

        // A one-button box uses index 2. Index 0 is hidden there, and clicking it must raise
        // neither counter, hence (0, 1) below.
        Box.CustomOnClickEvent(2);
        Box.CustomOnClickEvent(0);

        Assert.Equal([UISysMessageBox.EventShown, UISysMessageBox.EventShown], _events);
        Assert.Equal("second", Box.textMsg!.Value);
        Assert.Equal("B", Box.btnLabel[2]!.Value);
        Assert.Equal((0, 1), (first, second));
        Assert.Equal([false, false, true], ButtonsShown());
    }

    [Fact]
    public void Clicking_the_buttons_of_a_two_button_box_runs_their_actions_and_leaves_the_box_to_them()
    {
        var pressed = new List<string>();
        UIModule.ShowMsgBox2("Quit?", "Ok", "Cancel", () => pressed.Add("ok"), () =>
        {
            pressed.Add("cancel");
            UIModule.CloseMsgBox();
        });
        _world.Step();

        Box.btnList[0]!.OnClick.Invoke();
        // The first action does not close anything, so the box is still open; only the second
        // action calls CloseMsgBox.
        Assert.True(UIModule.IsMsgBoxShow());
        Box.btnList[1]!.OnClick.Invoke();

        Assert.Equal(["ok", "cancel"], pressed);
        Assert.False(UIModule.IsMsgBoxShow());
        Assert.Equal([true, true, false], ButtonsShown());
        Assert.Equal(("Ok", "Cancel", ""), (Box.btnLabel[0]!.Value, Box.btnLabel[1]!.Value, Box.btnLabel[2]!.Value));
        Assert.Equal([UISysMessageBox.EventShown, UISysMessageBox.EventClosed], _events);
    }

    [Fact]
    public void Closing_tells_Lua_only_once_a_box_exists_and_then_on_every_close()
    {
        UIModule.CloseMsgBox();
        Assert.Empty(_events);

        UIModule.ShowMsgBox("m", "c", null);
        UIModule.CloseMsgBox();
        // Closing a box that is already hidden still reports, which gives the second closed event
        // below.
        UIModule.CloseMsgBox();

        Assert.Equal([UISysMessageBox.EventShown, UISysMessageBox.EventClosed, UISysMessageBox.EventClosed], _events);
        Assert.False(UIModule.IsMsgBoxShow());
        // The box was shown with a null action, so this click must pass without throwing.
        Box.CustomOnClickEvent(2);
    }

    [Fact]
    public void The_pre_start_wait_runs_until_its_button_and_leaves_the_box_shown_until_destroyed()
    {
        var host = new SceneObject("Host").AddComponent<UIRect>();
        Routine wait = host.StartRoutine(UIModule.WarnningDialogBeforeStart());
        _world.Step(3);
        Assert.False(wait.IsDone);
        Assert.Equal("No network", Box.textMsg!.Value);

        // The routine notices the press when the next frame runs, so a step is needed before
        // IsDone turns true.
        Box.CustomOnClickEvent(2);
        _world.Step();

        Assert.True(wait.IsDone);
        Assert.True(UIModule.IsMsgBoxShow());
        Assert.Empty(_events);
        // Kept in a local because destroying the box also clears UIModule._MsgBox.
        SceneObject old = UIModule._MsgBox!;
        UIModule.DestroyMsgBoxBeforeStart();
        Assert.False(UIModule.IsMsgBoxShow());
        Assert.True(old.IsDestroyed);
        Assert.Null(UIModule._MsgBox);
    }

    private List<bool> ButtonsShown()
    {
        var shown = new List<bool>();
        foreach (Button? button in Box.btnList)
        {
            shown.Add(button!.SceneObject.ActiveSelf);
        }

        return shown;
    }
}
