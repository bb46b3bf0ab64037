/*
 * Checks how UIModule orders, stacks, closes and destroys windows. Windows come from a loader that
 * builds a canvas and a view for each name, and the settings table has a row only for Hud. A
 * window without a row is a popup: it takes part in a stack whose slots start at 1000 and lie 50
 * apart. The tests open and close windows by name and then compare canvas orders and the top
 * window.
 */
using Vamtquist.Engine;
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework;

public sealed class WindowManagerTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();
    private readonly List<string> _missing = [];

    public WindowManagerTests()
    {
        UIModule.BuiltinTemplates = _ => null;
        UIModule.LoadWindowAsset = Window;
        UISetting.OpenTable = _ => TabLoader.LoadText("UIName\tnSortingOrder\nHud\t200\n");
        UISetting.LoadUISetting();
        new SceneObject("Host").AddComponent<UIModule>();
    }

    public void Dispose()
    {
        UISetting.LoadUISetting();
        _lua.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Works for closed windows too, since GetUI still finds them until they are destroyed.
    /// </summary>
    private static int Order(string name) => UIModule.GetUI(name)!.GetComponent<Canvas>()!.SortingOrder;

    private static void Open(params string[] names)
    {
        foreach (string name in names)
        {
            Assert.True(UIModule.PreloadUI(name, null, null));
        }
    }

    [Fact]
    public void Popups_stack_in_slots_of_fifty_and_a_reopened_one_moves_to_the_top()
    {
        Open("A", "B", "C", "D");
        // Slot n has order 1000 + 50 * n, counted from 0, so D in slot 3 gets 1150.
        Assert.Equal([1000, 1050, 1100, 1150], [Order("A"), Order("B"), Order("C"), Order("D")]);
        Assert.Equal("D", UIModule.GetTopWindow());

        // C leaves slot 2 for the top: D drops from 1150 to 1100 and C takes 1150.
        Open("C");

        Assert.Equal([1000, 1050, 1150, 1100], [Order("A"), Order("B"), Order("C"), Order("D")]);
        Assert.Equal("C", UIModule.GetTopWindow());
    }

    [Fact]
    public void Closing_a_middle_popup_moves_the_ones_above_down_and_reopening_puts_it_on_top()
    {
        Open("A", "B", "C");
        UIModule.Close("B");

        Assert.False(UIModule.GetUI("B")!.SceneObject.ActiveSelf);
        // C takes over B's 1050 and the closed B stands at 1100, yet C is the top window because B
        // is not open.
        Assert.Equal([1000, 1100, 1050], [Order("A"), Order("B"), Order("C")]);
        Assert.Equal("C", UIModule.GetTopWindow());

        UIModule.PreloadUI("B", _lua.Recorder("open"), [7]);
        Assert.Equal("B", UIModule.GetTopWindow());
        Assert.Equal(1100, Order("B"));
        Assert.Equal(["open,7"], _lua.Calls);
    }

    [Fact]
    public void A_window_with_a_settings_row_gets_its_order_once_and_never_stacks()
    {
        Open("Hud");
        // A marker order: had reopening applied the table again, it would be 200.
        UIModule.GetUI("Hud")!.GetComponent<Canvas>()!.SortingOrder = 5;
        UIModule.Close("Hud");
        Open("Hud");

        Assert.Equal(5, Order("Hud"));
        // Hud is open, but it is not part of the popup stack, so there is no top window.
        Assert.Null(UIModule.GetTopWindow());
    }

    [Fact]
    public void A_destroyed_popup_leaves_the_stack_and_gets_a_slot_when_it_is_loaded_again()
    {
        Open("A", "B", "C");
        UIModule.DestroyUI("B");
        UIModule.DestroyUI("C");
        // The step lets the destructions finish before the stack is checked.
        _world.Step();

        Assert.Equal("A", UIModule.GetTopWindow());
        Open("C");
        // Only A is left in slot 0, so C gets slot 1 and not its former 1100.
        Assert.Equal(1050, Order("C"));
        Assert.Equal("C", UIModule.GetTopWindow());
    }

    [Fact]
    public void Moving_a_window_shifts_its_nested_canvases_and_masks_by_the_same_step()
    {
        var root = new SceneObject("W");
        root.AddComponent<UIRect>();
        root.AddComponent<Canvas>().SortingOrder = 10;
        var inner = new SceneObject("Inner");
        inner.AddComponent<UIRect>().SetParent(root.Transform, keepWorldPose: false);
        inner.AddComponent<Canvas>().SortingOrder = 12;
        var maskObject = new SceneObject("Mask");
        maskObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        var mask = maskObject.AddComponent<SpriteMask>();
        mask.FrontSortingOrder = 3;
        mask.BackSortingOrder = 1;
        // An inactive mask must be shifted as well, or it would have the wrong range when switched
        // on later.
        maskObject.SetActive(false);

        // The root goes from 10 to 1000, a step of 990, which is added to the rest: 12 becomes
        // 1002, 3 becomes 993 and 1 becomes 991.
        UIModule.ResetCanvasLayer(root, 1000);

        Assert.Equal((1000, 1002), (root.GetComponent<Canvas>()!.SortingOrder, inner.GetComponent<Canvas>()!.SortingOrder));
        Assert.Equal((993, 991), (mask.FrontSortingOrder, mask.BackSortingOrder));
        Assert.Equal(UIModule.PlaneDistance, root.GetComponent<Canvas>()!.PlaneDistance);
    }

    [Fact]
    public void A_window_that_cannot_load_opens_nothing_and_leaves_the_others_usable()
    {
        Open("A");

        Assert.False(UIModule.PreloadUI("Missing", _lua.Recorder("opened"), null));
        // This asset does load but has no view, so it must be refused like an absent one and not
        // be kept under its name.
        Assert.False(UIModule.PreloadUI("NoView", _lua.Recorder("opened"), null));
        Assert.Empty(_lua.Calls);
        // Closing or destroying a name that was never loaded must do nothing.
        UIModule.Close("Missing");
        UIModule.DestroyUI("Missing");

        Assert.Null(UIModule.GetUI("NoView"));
        Assert.Equal("A", UIModule.GetTopWindow());
    }

    // A window asset: a canvas and a view named after the window; "NoView" lacks the view, "Missing" is absent.
    private Asset? Window(string path)
    {
        // The window's name is the file name in the path, without folder and extension.
        string name = Path.GetFileNameWithoutExtension(path);
        if (name == "Missing")
        {
            _missing.Add(name);
            return null;
        }

        var root = new SceneObject(name);
        root.AddComponent<UIRect>();
        root.AddComponent<Canvas>();
        if (name != "NoView")
        {
            root.AddComponent<UIView>().m_luaClassName = name;
        }

        Template template = Template.FromObject(root);
        // Only the template is handed out; the object it was made from would otherwise stay in the
        // world as an extra window.
        root.DestroyImmediate();
        return template;
    }
}
