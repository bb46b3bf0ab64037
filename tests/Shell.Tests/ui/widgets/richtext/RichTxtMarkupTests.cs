/*
 * Checks how RichTxt turns its own tags into output text plus records of where underlines,
 * strikes, marks, rules and links lie. Setting Value is enough to produce both, so most tests read
 * them without building a mesh. Records index into OutputText, where the component's own tags are
 * gone but colour tags remain, so an index must account for the tag text still in front of it. The
 * last tests feed broken and random mark-up to show that parsing ends.
 */
using Brisvane.tc;

namespace Vamtquist.Tests.ui.widgets.richtext;

public sealed class RichTxtMarkupTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static RichTxt Label(string text)
    {
        var label = new SceneObject("Rich").AddComponent<RichTxt>();
        label.Rect.SizeDelta = new Vector2(400, 300);
        label.Value = text;
        return label;
    }

    /// <summary>
    /// The end of a record is inclusive, hence the + 1: begin 3 and end 4 give two characters.
    /// </summary>
    private static string Range(RichTxt label, CustomLineIndex record) =>
        label.OutputText[record.begin..(record.end + 1)];

    /// <summary>
    /// Bold and italic tags pass through untouched, while the five-digit colour f1c4f comes out
    /// with six digits as f1cf4f.
    /// </summary>
    [Theory]
    [InlineData("plain text&nbsp;here", "plain texthere")]
    [InlineData("<color=#f1c4f>x</color>", "<color=#f1cf4f>x</color>")]
    [InlineData("<b>bold</b> and <i>it</i>", "<b>bold</b> and <i>it</i>")]
    public void TextWithoutOwnTagsComesOutAsWritten(string text, string output) =>
        Assert.Equal(output, Label(text).OutputText);

    [Fact]
    public void AColourInsideAnUnderlineSplitsItIntoThreeRangesTheMiddleOneRed()
    {
        var label = Label("<u>ab<color=#ff0000>cd</color>ef</u>");

        // A record holds one colour, so the underline is cut wherever the colour changes. The
        // outer pieces take the label's own colour and the middle one takes red.
        var ranges = label.customUnderlineIndexList;
        Assert.Equal(["ab", "cd", "ef"], ranges.Select(r => Range(label, r)));
        Assert.Equal(new Color(1, 0, 0, 1), ranges[1].c);
        Assert.Equal(label.Color, ranges[0].c);
    }

    [Fact]
    public void SuccessiveColourSpansEachGiveTheirOwnColour()
    {
        // The red span is closed before the green one opens, so the underline must take green and
        // not a colour left over from the first span.
        var label = Label("<color=#ff0000>a</color><color=#00ff00><u>b</u></color>");

        Assert.Equal(new Color(0, 1, 0, 1), label.customUnderlineIndexList[0].c);
    }

    [Fact]
    public void ALineFeedInsideAStrikeGivesOneRangeALine()
    {
        var label = Label("<s>ab\ncd</s>");

        // The line feed belongs to neither range, so no line is drawn across the break.
        Assert.Equal(["ab", "cd"], label.customStrikelineIndexList.Select(r => Range(label, r)));
    }

    [Fact]
    public void ARuleBecomesTwoLineBreaksAndOneEmptyRecord()
    {
        var label = Label("a<hr/>b");

        // In the output, a is at 0, the first space at 1, the line feed at 2 and the second space
        // at 3. The rule's record begins at that second space, and its length is 0 because it
        // covers no text.
        Assert.Equal("a \n \nb", label.OutputText);
        var rule = Assert.Single(label.customHRIndexList);
        Assert.Equal((3, 0f), (rule.begin, rule.length));
    }

    [Fact]
    public void AMarkIsAFontSizeBandInItsColourAtThreeTenthsAlpha()
    {
        var label = Label("x<mark color=#00ff00ff>hi</mark>");

        var mark = Assert.Single(label.customMarkIndexList);
        Assert.Equal("hi", Range(label, mark));
        // The tag asks for alpha ff, but a mark always gets 0.3 so that the text stays readable
        // through it.
        Assert.Equal(new Color(0, 1, 0, 0.3f), mark.c);
        Assert.Equal(label.FontSize, mark._lineHeight);
    }

    [Fact]
    public void AShortMarkHeadStopsTagHandlingAndLeavesTheRestLiteral()
    {
        // The second mark is well formed and would be accepted alone. It stays literal because
        // handling stops at the short head before it.
        var label = Label("<mark color=f>x</mark><mark color=#00ff00ff>y</mark>");

        Assert.Equal("<mark color=f>x</mark><mark color=#00ff00ff>y</mark>", label.OutputText);
        Assert.Empty(label.customMarkIndexList);
    }

    [Fact]
    public void LinksBecomeColouredTextAndCoverTheirGlyphsWhateverTheTargetsLength()
    {
        var label = Label("ab<a href=x>cd</a>ef<a href=somewhere_far>gh</a><u>ij</u>");

        // These indices count four vertices for each visible glyph and ignore tags. The c is glyph
        // 2, so the link starts at 2 × 4 = 8, and it ends after d at 4 × 4 = 16. The second link
        // covers glyphs 6 and 7, giving 24 and 32.
        Assert.Equal((8, 16), (label.HrefInfos[0].startIndex, label.HrefInfos[0].endIndex));
        Assert.Equal((24, 32), (label.HrefInfos[1].startIndex, label.HrefInfos[1].endIndex));
        Assert.StartsWith("ab<color=#0000FF>cd</color>", label.OutputText, StringComparison.Ordinal);
        // Underline records do count tag text, so this one is right only if both link
        // replacements, whose targets differ in length, were allowed for.
        Assert.Equal("ij", Range(label, label.customUnderlineIndexList[0]));
    }

    [Theory]
    [InlineData("<u><mark color=\n>x</mark></u>")]
    [InlineData("<mark color=<hr/>>x</mark>")]
    [InlineData("<u><u><s>x</u><color=<size=</s><hr/>\n</color>")]
    [InlineData("</u><u>a<mark color=#ffffffff>b<hr/>x</mark></u>")]
    public void BrokenMarkUpEndsAndKeepsItsText(string text)
    {
        var label = Label(text);

        // No exact output is demanded for broken tags, only that parsing returns and the x
        // survives.
        Assert.Contains("x", label.OutputText, StringComparison.Ordinal);
    }

    [Fact]
    public void GeneratedMarkUpNeverHangsOrThrows()
    {
        string[] pieces = ["<u>", "</u>", "<s>", "</s>", "<mark color=", "#ff00ff80>", "</mark>", "<hr/>", "\n",
            "<color=", "#f00>", "</color>", "<size=", "20>", "</size>", "<a href=", "t>", "</a>", ">", "<", "a", " "];
        // A fixed seed repeats the same 300 texts on every run, so a failure can be reproduced.
        // Each text has 1 to 59 pieces, as the upper bound is exclusive.
        var random = new Random(7);
        var label = Label("");
        for (int run = 0; run < 300; run++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 60)).Select(_ => pieces[random.Next(pieces.Length)]));
            label.Value = text;
            // Rebuilding also runs the drawing code over whatever records the broken text
            // produced.
            label.Rebuild();
        }

        // A long stranger's text goes through as well.
        label.Value = string.Concat(Enumerable.Repeat("<u>a<color=#f00>b</color><mark color=\n>c</mark>\n", 400));
        Assert.NotEmpty(label.OutputText);
    }
}
