/*
 * Checks how a UIView ties a window's life to a Lua class named by m_luaClassName. The Lua
 * functions record their calls, so the order of the forwarded moments can be compared exactly.
 * Windows are built inactive and then activated, because activation is when the view looks up its
 * class.
 */
using Vamtquist.Testing;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.ui.framework.Controls;

public sealed class ViewBindingTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();

    public ViewBindingTests()
    {
        // Bag itself is empty and gets its functions from Base through its metatable, so a lookup
        // that skipped inheritance would find none.
        _lua.Lua.DoString("""
            local Base = {}
            function Base:OnAwake(view) record('awake', view.m_luaClassName) end
            function Base:OnEnable() record('enable') end
            function Base:OnDisable() record('disable') end
            function Base:OnApplicationPause(paused) record('pause', paused) end
            function Base:DestroyWindow(name) record('destroy', name) end
            Base.__index = Base
            classes.Bag = setmetatable({}, Base)
            """);
    }

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
    }

    private static UIView Window(string luaClass)
    {
        var root = new SceneObject("Win");
        root.SetActive(false);
        var view = root.AddComponent<UIView>();
        // The name must be set before the activation below, or the view would wake without a class
        // to look for.
        view.m_luaClassName = luaClass;
        root.SetActive(true);
        return view;
    }

    [Fact]
    public void A_view_forwards_its_life_to_the_functions_its_class_inherits()
    {
        UIView view = Window("Bag");
        _world.Step(3);
        view.HideAtOnce();
        // The window is already hidden, so this pause is not forwarded and is missing from the
        // expected calls, while the destroy request still gets through.
        view.SceneObject.RaiseMoment(Moment.Pause, true);
        view.CallLuaDestroyUI("Bag");

        Assert.Equal(["awake,Bag", "enable", "disable", "destroy,Bag"], _lua.Calls);
        Assert.NotNull(view.GetScriptObject());
    }

    [Fact]
    public void A_class_that_is_not_found_is_logged_and_the_window_still_opens()
    {
        var log = new CoreLogCapture();
        UIView view = Window("Nowhere");
        view.HideAtOnce();
        // Show calls the function it is given with these arguments, even though the view has no
        // script object.
        view.Show(_lua.Recorder("open"), ["x"]);

        Assert.Contains("[UIView] Init error, luaClassname: Nowhere", string.Join('\n', log.Lines));
        Assert.Null(view.GetScriptObject());
        Assert.Equal(["open,x"], _lua.Calls);
    }

    [Fact]
    public void A_state_machine_close_hides_only_when_its_clip_says_so()
    {
        var root = new SceneObject("Win");
        root.SetActive(false);
        // The controller is in place before the view wakes; its presence makes Hide wait instead
        // of deactivating the window at once.
        var controller = root.AddComponent<UIViewAnimationController>();
        var view = root.AddComponent<UIView>();
        root.SetActive(true);

        view.Hide();
        Assert.True(root.ActiveSelf);
        // This stands for the closing clip reaching its end, the signal that finally hides the
        // window.
        controller.OnCloseComplete();
        Assert.False(root.ActiveSelf);
    }
}
