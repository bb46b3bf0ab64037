/*
 * Checks that UIDoubleClick tells two quick presses, which call a Lua function, from separate
 * ones, which click the Button on the same object. The constructor builds the item, binds the Lua
 * counter and swaps in a stepped clock; Wait then moves that clock and the game frames together.
 * Doubles and _clicks count the two outcomes.
 */
namespace Vamtquist.Tests.ui.widgets.input;

public sealed class UIDoubleClickTests : IDisposable
{
    private static readonly Vector2 At = new(300, 300);
    private readonly SteppedTimeProvider _clock = new(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
    private readonly UIScene _ui = new();
    private readonly Vamtquist.Scripting.LuaState _lua = new();
    private readonly UIDoubleClick _double;
    private readonly Button _button;
    private int _clicks;

    public UIDoubleClickTests()
    {
        // The clock is replaced before the components exist, so they read stepped time from the
        // start.
        Clock.Use(_clock);
        var image = _ui.Add<Image>("Item", At, new Vector2(100, 100));
        _button = image.SceneObject.AddComponent<Button>();
        _button.OnClick.AddListener(() => _clicks++);
        _double = image.SceneObject.AddComponent<UIDoubleClick>();
        _lua.DoString("doubles = 0; function onDouble() doubles = doubles + 1 end");
        _double.BindDoubleClick(_lua.GetFunction("onDouble"));
        _ui.Step();
    }

    public void Dispose()
    {
        _lua.Dispose();
        _ui.Dispose();
        // Clock is shared state, so the system time is put back for later tests.
        Clock.Use(TimeProvider.System);
    }

    private long Doubles => (long)_lua.Get("doubles")!;

    /// <summary>Frames of 1/60 s on the game clock and on the real-time clock alike.</summary>
    private void Wait(float seconds)
    {
        // Half a second becomes 30 frames; a fraction of a frame is rounded up.
        for (int i = 0; i < (int)Math.Ceiling(seconds * 60); i++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            _ui.Step();
        }
    }

    [Fact]
    public void Two_presses_within_the_window_call_Lua_once_and_never_click_the_button()
    {
        _ui.Click(At);
        Wait(0.1f);
        _ui.Click(At);
        // The long wait gives a click held back by mistake time to show up.
        Wait(0.5f);

        Assert.Equal((1L, 0), (Doubles, _clicks));
    }

    [Fact]
    public void Presses_further_apart_click_the_button_once_each_after_the_window()
    {
        _ui.Click(At);
        Wait(0.1f);
        // A single press is held back until the window has passed, so nothing is clicked yet after
        // 0.1 s.
        Assert.Equal(0, _clicks);
        Wait(0.3f);
        _ui.Click(At);
        Wait(0.4f);

        Assert.Equal((0L, 2), (Doubles, _clicks));
    }

    [Fact]
    public void Disabling_gives_the_button_back_and_enabling_takes_it_again()
    {
        // While active, the component keeps the Button disabled, which stops it from clicking on
        // its own.
        Assert.False(_button.Enabled);
        _double.Enabled = false;
        Assert.True(_button.Enabled);
        _double.Enabled = true;
        Assert.False(_button.Enabled);
    }
}
