/*
 * Drives a text input box the way a user would, with clicks, keys, typed text, composition and the
 * clipboard, and compares its text and notices. The constructor builds a box with a label, hooks
 * three lists to its events and clicks it, so each test starts with a focused, empty box and can
 * type at once. UIScene's Type and Key cover ordinary strokes; tests that depend on which events
 * share a frame queue them through InputEvents and call Step themselves.
 */
namespace Vamtquist.Engine.Tests.UI;

public sealed class InputBoxTests : IDisposable
{
    private readonly UIScene _ui = new();
    private readonly InputBox _box;
    private readonly List<string> _changes = [];
    private readonly List<string> _ends = [];
    private readonly List<string> _submitted = [];

    public InputBoxTests()
    {
        _box = _ui.Add<InputBox>("Input", new Vector2(300, 300), new Vector2(300, 40));
        _box.SceneObject.AddComponent<Image>();
        var label = _ui.Add<Label>("Text", Vector2.Zero, new Vector2(280, 30), _box.Transform);
        _box.TextComponent = label;
        _box.OnValueChanged.AddListener(_changes.Add);
        _box.OnEndEdit.AddListener(_ends.Add);
        _box.OnTextSubmitted.AddListener(_submitted.Add);
        // The frame has to run before the click, so that the new box is in place to be hit.
        _ui.Step();
        _ui.Click(new Vector2(300, 300));
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Typing_into_a_clicked_box_edits_its_text_and_tells_each_change()
    {
        _ui.Type("héllo");
        _ui.Key(KeyNames.Backspace);
        // Backspace leaves "héll", and Left puts the caret between the two l's, so X gives
        // "hélXl". Moving the caret raises no change, and a whole typed string raises one.
        _ui.Key(KeyNames.Left);
        _ui.Type("X");

        Assert.True(_box.IsFocused);
        Assert.Equal("hélXl", _box.Text);
        Assert.Equal(["héllo", "héll", "hélXl"], _changes);
        Assert.Equal("hélXl", _box.TextComponent!.Value);
    }

    // A quick typist's first letter lands between the press into the box and its release: the release leaves the
    // caret after it, also where the text is centred and the press was on its left half.
    [Fact]
    public void Letters_typed_between_the_press_and_the_release_stay_in_order()
    {
        // Clicking outside takes away the focus that the constructor gave, so the press below is
        // the one that starts the edit.
        _ui.Click(new Vector2(600, 600));
        _box.TextComponent!.Alignment = TextAnchor.MiddleCenter;
        _ui.Step();

        _ui.Press(new Vector2(296, 300));
        _ui.Type("M");
        _ui.Release(new Vector2(296, 300));
        _ui.Type("ira");

        Assert.Equal("Mira", _box.Text);
    }

    [Fact]
    public void Paste_goes_unit_by_unit_through_the_validator_and_the_limit()
    {
        _box.CharacterLimit = 5;
        // A returned '\0' drops the character, and anything else is entered as returned. Dropped
        // digits use up none of the limit: a1b2c3d4e5 yields ABCDE, and f finds the box full.
        _box.Validator = (_, _, c) => char.IsDigit(c) ? '\0' : char.ToUpperInvariant(c);
        Input.Clipboard.Text = "a1b2c3d4e5f6";

        _ui.Key("v", KeyNames.LeftControl);

        Assert.Equal("ABCDE", _box.Text);
    }

    [Fact]
    public void Composition_shows_at_the_caret_but_only_committed_text_enters()
    {
        _ui.Type("ab");
        _ui.Key(KeyNames.Left);
        // The unfinished "ni" appears in the label between a and b, while Text stays "ab".
        InputEvents.Composition("ni");
        _ui.Step();
        Assert.Equal("anib", _box.TextComponent!.Value);
        Assert.Equal("ab", _box.Text);

        // An input method clears its composition as it commits; without this the label would still
        // carry "ni" beside the entered character.
        InputEvents.Composition("");
        InputEvents.TextEntered("你");
        _ui.Step();

        Assert.Equal("a你b", _box.Text);
        Assert.Equal("a你b", _box.TextComponent.Value);
    }

    [Fact]
    public void Return_on_a_single_line_ends_the_edit_and_a_new_line_is_never_typed()
    {
        // The newline inside the typed text is dropped and does not end the edit; the Return key
        // does that, with one end notice.
        _ui.Type("one\ntwo");
        _ui.Key(KeyNames.Return);

        Assert.Equal("onetwo", _box.Text);
        Assert.False(_box.IsFocused);
        Assert.Equal(["onetwo"], _ends);
    }

    // A chord as a window driven by a test tool sends it: the modifier goes down a frame before the key, and comes
    // up before the key in the next. The box holds "Hero" with the caret at its end.
    [Theory]
    [InlineData("a", KeyNames.LeftControl, "", "X", "")]
    [InlineData(KeyNames.Left, KeyNames.LeftShift, "", "HerX", "")]
    [InlineData("x", KeyNames.LeftControl, KeyNames.Home, "X", "Hero")]
    [InlineData("c", KeyNames.LeftControl, KeyNames.Left, "HerX", "o")]
    public void A_quick_chord_acts_when_its_modifier_goes_down_first_and_comes_up_first(
        string key, string modifier, string before, string typedAfter, string clipboard)
    {
        _ui.Type("Hero");
        if (before.Length > 0)
        {
            // Home or Left, with Shift held for the whole stroke, selects what the chord then acts on.
            _ui.Key(before, KeyNames.LeftShift);
        }

        // The clipboard is static, so whatever an earlier test left there is overwritten first.
        Input.Clipboard.Text = "";
        InputEvents.KeyDown(modifier);
        _ui.Step();
        InputEvents.KeyDown(key);
        // The modifier is up again before the step that handles the key, so the chord must be
        // judged by the order of events and not by which keys are down at the end of the frame.
        InputEvents.KeyUp(modifier);
        InputEvents.KeyUp(key);
        _ui.Step(2);
        Assert.Equal(clipboard, Input.Clipboard.Text);
        // The typed X shows what was selected: it replaces all after select-all, and only the o
        // after Shift+Left. A cut leaves nothing to replace, while a copy keeps its selection, so
        // X replaces the o there.
        _ui.Type("X");

        Assert.Equal(typedAfter, _box.Text);
    }

    [Fact]
    public void A_quick_paste_lands_once_at_the_caret()
    {
        _ui.Type("Hero");
        Input.Clipboard.Text = "ic";
        InputEvents.KeyDown(KeyNames.LeftControl);
        _ui.Step();
        InputEvents.KeyDown("v");
        InputEvents.KeyUp(KeyNames.LeftControl);
        InputEvents.KeyUp("v");
        // Extra frames give a second paste the chance to show; it would read "Heroicic".
        _ui.Step(3);

        Assert.Equal("Heroic", _box.Text);
    }

    [Fact]
    public void A_held_backspace_deletes_once_for_its_press_and_once_for_each_repeat()
    {
        _ui.Type("Heroes");
        InputEvents.KeyDown(KeyNames.Backspace);
        _ui.Step();
        InputEvents.KeyRepeated(KeyNames.Backspace);
        _ui.Step();
        // Two repeats in one frame count separately: the press and three repeats take four of the
        // six letters, leaving "He". The later frames bring no repeat event, so holding the key
        // alone deletes nothing.
        InputEvents.KeyRepeated(KeyNames.Backspace);
        InputEvents.KeyRepeated(KeyNames.Backspace);
        _ui.Step(3);
        InputEvents.KeyUp(KeyNames.Backspace);
        _ui.Step();

        Assert.Equal("He", _box.Text);
    }

    // Return struck while the last letter is still down, then a letter struck while Return is still down; each
    // within one frame.
    [Theory]
    [InlineData("o," + KeyNames.Return, "Hero")]
    [InlineData(KeyNames.Return + ",x", "Her")]
    public void Return_struck_together_with_a_letter_submits_what_was_typed_before_it(string strokes, string submitted)
    {
        _ui.Type("Her");
        // All keys go down before any comes up, so the strokes overlap in one frame. Letters also
        // send their text, in stroke order: o before Return is submitted, while x after it comes
        // too late and is dropped.
        foreach (string key in strokes.Split(','))
        {
            InputEvents.KeyDown(key);
            if (key.Length == 1)
            {
                InputEvents.TextEntered(key);
            }
        }

        foreach (string key in strokes.Split(','))
        {
            InputEvents.KeyUp(key);
        }

        _ui.Step(4);

        Assert.Equal([submitted], _submitted);
        Assert.Equal(submitted, _box.Text);
        Assert.False(_box.IsFocused);
    }

    [Fact]
    public void Text_set_from_code_is_cut_to_the_limit_and_told_only_when_it_changes()
    {
        _box.CharacterLimit = 3;
        _box.Text = "abcdef";
        // The first assignment was already cut to "abc", so this one changes nothing and raises no
        // notice. The silent setter below changes the text without adding to the list.
        _box.Text = "abc";
        _box.SetTextWithoutNotify("xy");

        Assert.Equal("xy", _box.Text);
        Assert.Equal(["abc"], _changes);
    }
}
