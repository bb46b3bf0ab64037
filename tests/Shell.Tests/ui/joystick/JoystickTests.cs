/*
 * Checks the mapping from stick axes to direction numbers, and the HUD stick's reaction to
 * touches. The Lua side is a stub Operation table whose functions log their calls through
 * LuaProbe. Frame feeds one input, steps the world once and returns the calls logged meanwhile, so
 * the touch test reads as a sequence of frames that depend on one another.
 */
using Vamtquist.Tests.ui.framework;

namespace Vamtquist.Tests.ui.joystick;

/// <summary>
/// xUnit runs the classes of one collection one after another; these tests use static state such as
/// LuaTables and UIJoyStick.Inst.
/// </summary>
[Collection("InputModule")]
public sealed class JoystickTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();

    public JoystickTests()
    {
        _lua.Lua.DoString("""
            Operation = {}
            for _, name in ipairs({ "GoDirection", "StopGoDir", "OnMoveJoyStickStart", "OnMoveJoyStickStop" }) do
                Operation[name] = function(self, ...) record(name, ...) end
            end
            """);
        LuaTables.Init();
    }

    public void Dispose()
    {
        // Teardown reverses the set-up: the tables go first, then the Lua state, then the world.
        LuaTables.UnInit();
        _lua.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// A full turn is 256 steps, so (1, 1) at 45 degrees gives 45 / 360 * 256 = 32. A drag too
    /// close to the centre gives -2 instead of a direction.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0)]
    [InlineData(0f, 1f, 64)]
    [InlineData(-1f, 0f, 128)]
    [InlineData(0f, -1f, 192)]
    [InlineData(1f, 1f, 32)]
    [InlineData(-1f, -1f, 160)]
    [InlineData(0.05f, 0.05f, -2)]
    public void ADragGivesOneOf256DirectionsCounterclockwiseFromTheRight(float x, float y, int expected) =>
        Assert.Equal(expected, Joystick.GetJoyStickDirByAxis(x, y));

    private List<string> Frame(Action input)
    {
        int before = _lua.Calls.Count;
        input();
        _world.Step();
        return _lua.Calls[before..];
    }

    [Fact]
    public void TheHudStickFollowsOneFingerFromItsAreaAndStopsOnceWhenTheThumbComesBack()
    {
        var hud = new SceneObject("Hud");
        hud.AddComponent<UIRect>().SetSize(new Vector2(1280, 720));
        var stick = hud.AddComponent<UIJoyStick>();
        _world.Step();
        Assert.Same(stick, UIJoyStick.Inst);
        Assert.False(stick.IsInJoyStickArea(1000, 100));

        Assert.Empty(Frame(() => InputEvents.TouchDown(2, new Vector2(1000, 100))));
        Assert.Equal(["OnMoveJoyStickStart"], Frame(() => InputEvents.TouchDown(1, new Vector2(100, 100))));
        Assert.Equal(["GoDirection,64.0"], Frame(() => InputEvents.TouchMoved(1, new Vector2(100, 200))));
        Assert.Equal(["StopGoDir"], Frame(() => InputEvents.TouchMoved(1, new Vector2(100, 100))));
        Assert.Empty(Frame(() => InputEvents.TouchMoved(1, new Vector2(100.05f, 100))));
        // Lifting the finger reports StopGoDir again, although the stick had already stopped.
        Assert.Equal(["StopGoDir", "OnMoveJoyStickStop"], Frame(() => InputEvents.TouchUp(1, new Vector2(100.05f, 100))));
        hud.DestroyImmediate();
        Assert.Null(UIJoyStick.Inst);
    }
}
