/*
 * Covers UIModule's start-up and its delayed destruction of closed windows. Start builds a camera
 * and runs Init as a routine on a host object, which gives the module that both tests use. The
 * first test looks at the root, camera and groups that Init makes; the second closes windows and
 * counts world steps until Lua is asked to destroy them. Window assets are switched off, so the
 * second test enters its windows into the view map by hand.
 */
using Vamtquist.Engine;
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework;

public sealed class UIModuleInitTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();

    public UIModuleInitTests()
    {
        UIModule.BuiltinTemplates = path => path == UIModule.StartUIPath ? UIFixtures.StartScreen() : null;
        UIModule.LoadWindowAsset = _ => null;
        // Gives the Bag class a DestroyWindow that only logs its name, so a destruction shows up
        // in the list of calls.
        _lua.Lua.DoString("classes.Bag = { DestroyWindow = function(self, name) record('destroy', name) end }");
    }

    public void Dispose()
    {
        UIModule.CloseStartUI();
        _lua.Dispose();
        _world.Dispose();
    }

    private static UIModule Start()
    {
        var uiCamera = new SceneObject("UICamera");
        // Away from the origin on purpose: Init must move the camera to the root's place at (1000,
        // 1000, 0).
        uiCamera.Transform.Position = new Vector3(3, 4, -10);
        uiCamera.AddComponent<Camera>();
        uiCamera.AddComponent<UICameraController>();
        var host = new SceneObject("Host").AddComponent<UIRect>();
        Routine init = host.StartRoutine(UIModule.Init());
        // Init is still running after its first part, yet the instance is already set and can be
        // returned.
        Assert.False(init.IsDone);
        return UIModule._Instance!;
    }

    [Fact]
    public void Init_makes_a_kept_root_with_the_camera_at_its_origin_two_groups_and_the_start_screen()
    {
        UIModule module = Start();
        _world.Step();

        SceneObject root = module.SceneObject;
        Assert.Equal("UIModule", root.Name);
        Assert.Equal(new Vector3(1000, 1000, 0), root.Transform.Position);
        Assert.True(root.IsKeptAcrossLoads);
        Assert.Equal(Layers.NameToLayer("UI"), root.Layer);
        Assert.Same(root.Transform, UIModule._Camera!.Transform.Parent);
        Assert.Equal(new Vector3(1000, 1000, 0), UIModule._Camera.Transform.Position);
        Assert.Equal(["Group1", "Group2"], [root.Transform.GetChild(1).SceneObject.Name, root.Transform.GetChild(2).SceneObject.Name]);
        Assert.NotNull(UIModule._StartUI);

        var window = new SceneObject("W");
        UIModule.SetGroup(window, 2);
        UIModule.SetGroupActive(2, false);
        // There is no group 3, so the window must stay under group 2, which is switched off.
        UIModule.SetGroup(window, 3);
        Assert.Same(UIModule._UIGroup2, window.Transform.Parent);
        Assert.False(window.ActiveInHierarchy);
    }

    [Fact]
    public void A_closed_window_asks_Lua_to_destroy_it_after_the_delay_unless_reopened_or_spared()
    {
        UIModule module = Start();
        QualityModule._Setting = new QualityModule.QualitySetting { AutoDestroyUI = 1, AutoDestroyUIDelaySec = 1 };
        // UIHudRightSkill is the spared window: closing it starts no destroy routine.
        foreach (string name in new[] { "Bag", "UIHudRightSkill" })
        {
            var window = new SceneObject(name);
            // Kept inactive until the class name is set, so that the view wakes up with its name.
            window.SetActive(false);
            window.AddComponent<UIView>().m_luaClassName = name;
            window.SetActive(true);
            UIModule._UIViewMap[name] = window.GetComponent<UIView>()!;
        }

        UIModule.Close("Bag");
        UIModule.Close("UIHudRightSkill");
        _world.Step(30);
        // Reopening during the delay cancels the destruction. By the end of the next 60 steps 90
        // have passed since the closing, and 70 are enough below, so an uncancelled one would have
        // been logged.
        UIModule.PreloadUI("Bag", null, null);
        _world.Step(60);
        Assert.Empty(_lua.Calls);
        Assert.Null(UIModule.GetDestoryCoroutine("UIHudRightSkill"));

        UIModule.Close("Bag");
        _world.Step(70);
        Assert.Equal(["destroy,Bag"], _lua.Calls);
        Assert.Null(UIModule.GetDestoryCoroutine("Bag"));
        module.Clear();
    }
}
