/*
 * Plays a clip with a string, an int and a float event and checks what a bound Lua function
 * receives. The Lua function appends to the global list seen, which is read back at the end, after
 * a second run with the binding removed.
 */
using Vamtquist.Scripting;

namespace Vamtquist.Tests.ui.widgets.animation;

public sealed class AnimationEventDispatcherTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaState _lua = new();

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Clip_events_reach_the_bound_Lua_function_with_their_value_and_nothing_once_it_is_removed()
    {
        var clip = new AnimationClip { Name = "burst", Length = 0.3f, Wrap = WrapMode.Once };
        clip.AddEvent(new ClipEvent { Time = 0.1f, Function = "OnAnimationEventWithString", String = "open" });
        clip.AddEvent(new ClipEvent { Time = 0.2f, Function = "OnAnimationEventWithInt", Int = 7 });
        clip.AddEvent(new ClipEvent { Time = 0.3f, Function = "OnAnimationEventWithFloat", Float = 0.5f });
        var root = new SceneObject("Animated");
        // The object stays inactive until the clip and the Lua function are set. Activating it
        // starts the first run without a call to Play.
        root.SetActive(false);
        var dispatcher = root.AddComponent<AnimationEventDispatcher>();
        var player = root.AddComponent<ClipPlayer>();
        player.Clip = clip;
        _lua.DoString("seen = {}; function onEvent(v) seen[#seen + 1] = tostring(v) end");
        dispatcher.BindEvent(_lua.GetFunction("onEvent"));
        root.SetActive(true);

        // Twenty steps of 0.05 make one second, well past the 0.3 clip, whose last event lies
        // exactly at its end.
        _world.Step(20, 0.05);
        dispatcher.RemoveEvent();
        player.Play();
        _world.Step(20, 0.05);

        Assert.Equal("open,7,0.5", _lua.DoString("return table.concat(seen, ',')")[0]);
    }
}
