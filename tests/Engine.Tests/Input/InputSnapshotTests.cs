/*
 * Queues raw input events and checks what Engine.Input reports frame by frame. Events take effect
 * at the next world step, and those that cannot share a frame, such as a press and its release,
 * are spread over the following ones. Tests therefore alternate between queuing, stepping and
 * asserting, and several keep stepping after the last event to let the rest drain. The field
 * initialiser builds the world before the constructor installs input into it.
 */
namespace Vamtquist.Engine.Tests.Inputs;

public sealed class InputSnapshotTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public InputSnapshotTests() => Engine.Input.Install();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Keys_are_down_and_up_for_one_frame_held_between_and_named_case_sensitively()
    {
        InputEvents.KeyDown(KeyNames.LeftShift);
        InputEvents.KeyDown("a");
        _world.Step();
        Assert.True(Engine.Input.GetKeyDown("a"));
        // Names are compared exactly: holding shift does not turn "a" into "A".
        Assert.False(Engine.Input.GetKey("A"));
        Assert.True(Engine.Input.Shift);
        Assert.False(Engine.Input.GetKey(KeyNames.RightShift));

        _world.Step();
        // The press shows for one frame only, while GetKey stays true until the release.
        Assert.False(Engine.Input.GetKeyDown("a"));
        Assert.True(Engine.Input.GetKey("a"));

        InputEvents.KeyUp("a");
        _world.Step();
        Assert.True(Engine.Input.GetKeyUp("a"));
        Assert.False(Engine.Input.GetKey("a"));
    }

    [Fact]
    public void A_chord_pressed_and_let_go_within_one_frame_still_reads_with_its_modifier()
    {
        InputEvents.KeyDown(KeyNames.LeftControl);
        InputEvents.KeyDown("a");
        InputEvents.KeyUp("a");
        InputEvents.KeyUp(KeyNames.LeftControl);
        _world.Step();

        Assert.True(Engine.Input.GetKeyDown("a"));
        // The release of control is already queued, yet the frame that shows the key's press must
        // still report the modifier, or the chord would read as a plain letter.
        Assert.True(Engine.Input.Control);
        Assert.False(Engine.Input.Shift);
    }

    [Fact]
    public void A_press_and_its_release_within_one_frame_show_in_two_frames_with_what_followed_them_after()
    {
        InputEvents.PointerMoved(new Vector2(10, 20));
        InputEvents.ButtonDown(0);
        InputEvents.ButtonUp(0);
        // This move and the key after it follow the release, so they may not show before the
        // release does.
        InputEvents.PointerMoved(new Vector2(90, 20));
        InputEvents.KeyDown("j");
        InputEvents.KeyUp("j");
        _world.Step();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.False(Engine.Input.GetMouseButtonUp(0));
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(10, 20), Vector2.Zero), Engine.Input.GetTouch(0));
        // The key waits for the second frame, because the first stops at the button's press.
        Assert.False(Engine.Input.GetKeyDown("j"));

        _world.Step();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, Engine.Input.GetTouch(0).Phase);
        // The touch ends where the button was let go, while the mouse position in the same frame
        // has already moved on to 90.
        Assert.Equal(new Vector2(10, 20), Engine.Input.GetTouch(0).Position);
        Assert.Equal(new Vector2(90, 20), Engine.Input.MousePosition);
        Assert.True(Engine.Input.GetKeyDown("j"));
        Assert.True(Engine.Input.GetKey("j"));

        _world.Step();
        // The key was pressed and released in one burst as well, so its release takes a third
        // frame.
        Assert.True(Engine.Input.GetKeyUp("j"));
        Assert.Equal(0, Engine.Input.TouchCount);

        _world.Step();
        Assert.False(Engine.Input.GetKeyUp("j"));
    }

    [Fact]
    public void A_chord_whose_modifier_went_down_a_frame_earlier_and_comes_up_with_its_key_still_reads_as_one()
    {
        InputEvents.KeyDown(KeyNames.LeftControl);
        // Control's press is used up by this frame; only its release shares the next one with the
        // key.
        _world.Step();
        InputEvents.KeyDown("a");
        InputEvents.KeyUp("a");
        InputEvents.KeyUp(KeyNames.LeftControl);
        _world.Step();

        Assert.True(Engine.Input.GetKeyDown("a"));
        Assert.True(Engine.Input.Control);
    }

    // Events of a chord as a window reports them: "+" a press, "-" a release, "," between events, "|" the end of a
    // frame. A window driven by a test tool lets go of the modifier before the key, and the modifier's press may
    // come a frame before the key's.
    [Theory]
    [InlineData("left ctrl+ | a+, left ctrl-, a-", "a")]
    [InlineData("left ctrl+, a+, left ctrl-, a-", "a")]
    [InlineData("left shift+ | right+, left shift-, right-", "right")]
    [InlineData("left ctrl+ | left shift+ | home+, left ctrl-, left shift-, home-", "home")]
    public void A_key_pressed_while_modifiers_are_held_reads_with_them_whenever_they_are_let_go(
        string events, string key)
    {
        // The expected modifiers come from the row's own text, so a row without shift also demands
        // that Shift reads false.
        bool control = events.Contains("ctrl", StringComparison.Ordinal);
        bool shift = events.Contains("shift", StringComparison.Ordinal);
        int withModifiers = 0;
        foreach (string frame in events.Split('|'))
        {
            // Trimming leaves entries such as "left ctrl+", whose last character is the action and
            // the rest the key name.
            foreach (string e in frame.Split(',', StringSplitOptions.TrimEntries))
            {
                if (e.EndsWith('+'))
                {
                    InputEvents.KeyDown(e[..^1]);
                }
                else
                {
                    InputEvents.KeyUp(e[..^1]);
                }
            }

            _world.Step();
            withModifiers += Count();
        }

        // Held-back events may need frames beyond those in the row, so three more are stepped and
        // counted.
        for (int i = 0; i < 3; i++)
        {
            _world.Step();
            withModifiers += Count();
        }

        // Zero would mean the key was seen without its modifiers, and two that one press was
        // reported twice.
        Assert.Equal(1, withModifiers);
        Assert.False(Engine.Input.AnyKey);

        int Count() =>
            Engine.Input.GetKeyDown(key) && Engine.Input.Control == control && Engine.Input.Shift == shift ? 1 : 0;
    }

    [Fact]
    public void A_key_pressed_after_text_was_typed_in_the_frame_comes_after_that_text()
    {
        InputEvents.KeyDown("o");
        InputEvents.TextEntered("o");
        InputEvents.KeyDown(KeyNames.Return);
        InputEvents.KeyUp("o");
        _world.Step();
        // The first frame delivers the text and holds Return back, so a field can take in "o"
        // before it handles the Return that follows.
        Assert.Equal("o", Engine.Input.InputString);
        Assert.False(Engine.Input.GetKey(KeyNames.Return));

        _world.Step();
        Assert.Equal("", Engine.Input.InputString);
        Assert.True(Engine.Input.GetKeyDown(KeyNames.Return));
    }

    [Fact]
    public void Each_repeat_of_a_held_key_shows_in_a_frame_of_its_own_and_an_unheld_key_never_repeats()
    {
        InputEvents.KeyDown(KeyNames.Backspace);
        InputEvents.KeyRepeated(KeyNames.Backspace);
        InputEvents.KeyRepeated(KeyNames.Backspace);
        // This key was not pressed, so its repeat must leave no trace in the four frames below.
        InputEvents.KeyRepeated("x");
        var frames = new List<(bool Down, bool Repeat)>();
        for (int i = 0; i < 4; i++)
        {
            _world.Step();
            frames.Add((Engine.Input.GetKeyDown(KeyNames.Backspace), Engine.Input.GetKeyRepeat(KeyNames.Backspace)));
            Assert.False(Engine.Input.GetKeyRepeat("x") || Engine.Input.GetKey("x"));
        }

        // The press takes the first frame and the repeats one each; the fourth is quiet, although
        // the key is still held because no release was queued.
        Assert.Equal([(true, false), (false, true), (false, true), (false, false)], frames);
        Assert.True(Engine.Input.GetKey(KeyNames.Backspace));
    }

    [Fact]
    public void Two_strokes_of_a_key_within_one_frame_are_two_presses()
    {
        InputEvents.Tap("m");
        InputEvents.Tap("m");
        int presses = 0;
        // Two presses with a release between them cannot share a frame, so five steps leave room
        // for both strokes and the final release.
        for (int i = 0; i < 5; i++)
        {
            _world.Step();
            presses += Engine.Input.GetKeyDown("m") ? 1 : 0;
        }

        Assert.Equal(2, presses);
        Assert.False(Engine.Input.GetKey("m"));
    }

    [Fact]
    public void The_left_button_is_finger_zero_and_an_ended_touch_is_listed_in_its_last_frame()
    {
        InputEvents.PointerMoved(new Vector2(10, 20));
        InputEvents.ButtonDown(0);
        _world.Step();
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(10, 20), Vector2.Zero), Engine.Input.GetTouch(0));

        InputEvents.PointerMoved(new Vector2(15, 20));
        _world.Step();
        Assert.Equal(TouchPhase.Moved, Engine.Input.PrimaryPointer.Phase);
        // The delta is measured from the previous frame's position: from 10 to 15 across, with no
        // change down.
        Assert.Equal(new Vector2(5, 0), Engine.Input.PrimaryPointer.DeltaPosition);

        InputEvents.ButtonUp(0);
        _world.Step();
        Assert.Equal(TouchPhase.Ended, Engine.Input.GetTouch(0).Phase);
        // The ended touch was still listed in the frame before; one more step removes it.
        _world.Step();
        Assert.Equal(0, Engine.Input.TouchCount);
    }

    [Fact]
    public void Typed_text_lasts_a_frame_composition_until_changed_and_losing_focus_lets_go_of_everything()
    {
        InputEvents.TextEntered("你");
        InputEvents.TextEntered("好");
        InputEvents.Composition("ma");
        InputEvents.KeyDown("w");
        InputEvents.TouchDown(2, new Vector2(1, 1));
        _world.Step();
        // Text entered in several pieces within a frame is joined in the order it came.
        Assert.Equal("你好", Engine.Input.InputString);

        InputEvents.FocusLost();
        _world.Step();
        Assert.Equal("", Engine.Input.InputString);
        // Losing focus leaves the composition as it was, while the key and the touch are let go.
        Assert.Equal("ma", Engine.Input.CompositionString);
        Assert.True(Engine.Input.GetKeyUp("w"));
        // GetTouch takes a position in the list, not a finger number: finger 2 is the only touch,
        // so it is found at 0. It ends as Canceled, not Ended, so it can be told from a real
        // release.
        Assert.Equal(TouchPhase.Canceled, Engine.Input.GetTouch(0).Phase);
    }
}
