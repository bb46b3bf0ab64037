/*
 * Runs the built-in start screen and message boxes with real rendering and simulated pointer
 * input. UIModule holds the open screen and box in static members, so the constructor clears them
 * and Dispose closes what a test left open before the world goes. Tests open a screen through
 * UIModule, step frames, then read pixels from a rendered picture or click at screen positions
 * measured from the centre (640, 360).
 */
using Vamtquist.Engine;
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework;

/// <summary>The built-in start screen and message boxes as the content build makes them, drawn on a real screen.</summary>
public sealed class BuiltinScreenTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly List<int> _events = [];

    public BuiltinScreenTests()
    {
        HeadlessScreen.Use();
        // Messages meant for Lua go into a list instead, so no Lua state is needed.
        UISysMessageBox.NotifyLua = _events.Add;
        UIModule._MsgBox = null;
        UIModule._StartUI = null;
    }

    public void Dispose()
    {
        UIModule.CloseStartUI();
        UIModule.DestroyMsgBoxBeforeStart();
        _world.Dispose();
        HeadlessScreen.Release();
    }

    [Fact]
    public void The_start_screen_fills_its_bar_as_loading_goes_on()
    {
        UIModule.ShowStartUI();
        UIStartUp screen = UIModule._StartUI!;
        screen.SetAppVersion("1.0.3");
        _world.Step();
        // This picture of the unfilled bar is the baseline for the pixel comparisons below.
        var empty = HeadlessScreen.Render("start-empty");

        UIModule.OnStartUILoadingProgress(60);
        // Ten frames give the bar time to show the new progress before it is drawn.
        _world.Step(10);
        var loading = HeadlessScreen.Render("start-60");

        // The bar runs from x 280 to 1000 at y 188 (centre -172 on the 720 reference).
        Color barLeft = loading(300, 188);
        Assert.True(barLeft.R > 0.8f && barLeft.G > 0.6f, $"filled part is {barLeft}");
        // At 60 percent the fill ends at 280 + 0.6 * 720 = 712, so x 300 has changed while x 900
        // still looks as it did.
        Assert.Equal(empty(900, 188), loading(900, 188));
        Assert.NotEqual(empty(300, 188), barLeft);
        Assert.Equal("60%", screen._LoadingPercent!.Value);
    }

    [Fact]
    public void The_two_button_box_answers_real_clicks_on_its_buttons()
    {
        var hub = new SceneObject("Events").AddComponent<EventHub>();
        var pressed = new List<string>();
        // The first callback leaves the box alone and the second closes it, which shows whether a
        // click closes the box by itself.
        UIModule.ShowMsgBox2("Leave the game?\n确定要退出游戏吗？", "OK 确定", "Cancel 取消",
            () => pressed.Add("ok"), () =>
            {
                pressed.Add("cancel");
                UIModule.CloseMsgBox();
            });
        _world.Step();
        HeadlessScreen.Render("box-two");

        // Buttons sit 95 below the centre, 110 to either side.
        Click(new Vector2(640 - 110, 360 - 95));
        // The box is still up after OK, so closing is left to the callback.
        Assert.True(UIModule.IsMsgBoxShow());
        Click(new Vector2(640 + 110, 360 - 95));

        Assert.Equal(["ok", "cancel"], pressed);
        Assert.False(UIModule.IsMsgBoxShow());
        // Two clicks still give one shown and one closed event.
        Assert.Equal([UISysMessageBox.EventShown, UISysMessageBox.EventClosed], _events);
        _ = hub;
    }

    [Fact]
    public void The_pre_start_box_keeps_its_own_text_and_its_centre_button_ends_the_wait()
    {
        _ = new SceneObject("Events").AddComponent<EventHub>();
        var host = new SceneObject("Host").AddComponent<UIRect>();
        // The dialog is a routine that lasts until the player answers, so it needs a live host to
        // run on.
        Routine wait = host.StartRoutine(UIModule.WarnningDialogBeforeStart());
        _world.Step();
        HeadlessScreen.Render("box-before-start");
        var box = UIModule._MsgBox!.GetComponent<UISysMessageBox>()!;
        Assert.Contains("网络", box.textMsg!.Value, StringComparison.Ordinal);

        Click(new Vector2(640, 360 - 95));
        _world.Step();

        Assert.True(wait.IsDone);
        // The answer ends the wait but not the box, which stays until it is destroyed; here
        // Dispose does that.
        Assert.True(UIModule.IsMsgBoxShow());
    }

    /// <summary>
    /// Press and release fall in separate frames, so the event hub sees a button go down and then
    /// up; the pointer is placed first so that both land on the target.
    /// </summary>
    private void Click(Vector2 at)
    {
        InputEvents.PointerMoved(at);
        InputEvents.ButtonDown(0);
        _world.Step();
        InputEvents.PointerMoved(at);
        InputEvents.ButtonUp(0);
        _world.Step();
    }
}
