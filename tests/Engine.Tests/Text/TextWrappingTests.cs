/*
 * Checks where the text generator starts new lines. Widths are measured rather than written down:
 * WidthOf gives the preferred width of a piece of text, and a pixel or two is added as slack.
 * LineStarts then lays the real text out in a box that wide and returns the start index of every
 * line, so the expected breaks don't hang on a font's exact metrics.
 */
namespace Vamtquist.Engine.Tests.Text;

public sealed class TextWrappingTests
{
    private readonly Font _font = TextTestFonts.Latin();
    private readonly TextGenerator _generator = new();

    private float WidthOf(string text) =>
        _generator.GetPreferredWidth(text, TextTestFonts.Settings(_font));

    private int[] LineStarts(string text, float width)
    {
        Assert.True(_generator.Populate(text, TextTestFonts.Settings(_font, width)));
        var starts = new int[_generator.LineCount];
        for (int i = 0; i < starts.Length; i++)
        {
            starts[i] = _generator.Lines[i].StartCharIndex;
        }

        return starts;
    }

    [Fact]
    public void Latin_wraps_at_the_last_space_that_fits()
    {
        // Room for "hello world" but not for "hello world again".
        float width = WidthOf("hello world") + 2;
        // Index 12 is the first letter of "again": the space at 11 stays with the first line.
        Assert.Equal([0, 12], LineStarts("hello world again", width));
    }

    [Fact]
    public void A_word_longer_than_the_box_breaks_inside_it()
    {
        float width = WidthOf("abcd") + 1;
        int[] starts = LineStarts("abcdefgh", width);
        Assert.Equal([0, 4], starts);
    }

    [Fact]
    public void No_break_space_keeps_its_neighbours_on_one_line()
    {
        string text = "one two\u00A0three";
        float width = WidthOf("two three") + 2;
        // With the no-break space the line can only break at 4; a plain space lets "two" stay on
        // the first line, which moves the break to 8.
        Assert.Equal([0, 4], LineStarts(text, width));
        Assert.Equal([0, 8], LineStarts("one two three", width));
    }

    [Fact]
    public void Chinese_breaks_between_any_two_characters()
    {
        float width = WidthOf("一二三") + 1;
        Assert.Equal([0, 3, 6], LineStarts("一二三四五六七", width));
    }

    /// <summary>
    /// In the last row three characters fit, but neither the full stop at 3 nor the comma at 2 may
    /// start a line, so the break moves back to 1.
    /// </summary>
    [Theory]
    [InlineData("一二三。四五", 2)] // a full stop never starts a line: it takes the character before it along
    [InlineData("一二（三四五", 2)] // an opening bracket never ends a line
    [InlineData("一二，。四五", 1)]
    public void Chinese_punctuation_stays_with_its_neighbour(string text, int secondLineStart)
    {
        float width = WidthOf("一二三") + 1;
        Assert.Equal(secondLineStart, LineStarts(text, width)[1]);
    }

    [Fact]
    public void Latin_next_to_Chinese_may_break_at_the_script_change()
    {
        float width = WidthOf("abc一") + 1;
        Assert.Equal([0, 4], LineStarts("abc一def", width));
    }

    [Fact]
    public void Line_breaks_start_lines_and_a_trailing_one_adds_an_empty_line()
    {
        // The empty line starts at the second break itself; after a trailing break the last line
        // starts at 2, one past the end of the text.
        Assert.Equal([0, 2, 3], LineStarts("a\n\nb", 1000));
        Assert.Equal([0, 2], LineStarts("a\n", 1000));
    }

    [Fact]
    public void Overflow_mode_never_wraps()
    {
        var settings = TextTestFonts.Settings(_font, 10) with { HorizontalOverflow = HorizontalWrapMode.Overflow };
        _generator.Populate("hello world again", settings);
        Assert.Equal(1, _generator.LineCount);
    }
}
