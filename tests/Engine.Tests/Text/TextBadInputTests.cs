/*
 * Feeds the generator unusable boxes, very long text and random mixes of tag pieces and stray
 * surrogates. Whatever the input, it must return without throwing, keep one Characters entry per
 * UTF-16 unit and give finite positions. The last test uses CsCheck to generate its texts.
 */
using CsCheck;

namespace Vamtquist.Engine.Tests.Text;

public sealed class TextBadInputTests
{
    private readonly Font _font = TextTestFonts.Latin();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-50, -20)]
    [InlineData(float.NaN, float.NegativeInfinity)]
    public void Empty_or_negative_boxes_generate_without_failing(float width, float height)
    {
        var generator = new TextGenerator();
        var settings = TextTestFonts.Settings(_font, width, height);
        // The result is true even though nothing fits, so success does not mean that something is
        // drawn.
        Assert.True(generator.Populate("some words 一些字", settings));
        Assert.Equal(0, generator.CharacterCountVisible);
        Assert.Equal(0, generator.VertexCount);

        generator.Populate("some words", settings with { VerticalOverflow = VerticalWrapMode.Overflow });
        // Nine letters draw and the space does not. Vertical overflow lifts the height limit, and
        // the width, even NaN, must not spoil positions.
        Assert.Equal(9 * 4, generator.VertexCount);
        foreach (var vertex in generator.Vertices)
        {
            Assert.True(float.IsFinite(vertex.Position.X) && float.IsFinite(vertex.Position.Y));
        }
    }

    [Fact]
    public void A_text_of_a_hundred_thousand_characters_draws_what_fits()
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; text.Length < 100_000; i++)
        {
            // The colour tags are never closed, so over five thousand of them end up nested.
            text.Append(i % 7 == 0 ? "<b>文字</b> " : "word<color=red>s ");
        }

        var generator = new TextGenerator();
        string s = text.ToString();
        generator.Populate(s, TextTestFonts.Settings(_font, 800, 600));
        Assert.Equal(s.Length, generator.Characters.Count);
        Assert.InRange(generator.CharacterCountVisible, 500, 5000);
        Assert.True(generator.VertexCount > 1000);
        // Preferred height ignores the box's 600 and measures the whole wrapped text.
        Assert.True(generator.GetPreferredHeight(s, TextTestFonts.Settings(_font, 800, 600)) > 10_000);
    }

    [Fact]
    public void Any_text_generates_one_entry_per_unit_and_quads_in_order()
    {
        var generator = new TextGenerator();
        var settings = TextTestFonts.Settings(_font, 120, 80) with { ResizeTextForBestFit = true };
        // Tags and the surrogate pair are split into pieces, so joining them at random gives
        // whole, broken and nested forms.
        var pieces = Gen.OneOf("<", ">", "<b>", "</b>", "<i>", "</i>", "<color=", "red>", "#ff0000>", "</color>",
            "<size=", "30>", "</size>", " ", "\n", "\u00A0", "\uD83D", "\uDE00", "一", "。", "ab", "\t", "\r");
        // Joins up to 40 pieces per sample. One thread, because the samples share the generator
        // and its font.
        pieces.Array[0, 40].Select(a => string.Concat(a)).Sample(text =>
            {
                generator.Populate(text, settings);
                Assert.Equal(text.Length, generator.Characters.Count);
                Assert.Equal(generator.QuadCharacterIndices.Count * 4, generator.VertexCount);
                for (int q = 1; q < generator.QuadCharacterIndices.Count; q++)
                {
                    // Strictly rising indices mean text order and at most one quad per character.
                    Assert.True(generator.QuadCharacterIndices[q] > generator.QuadCharacterIndices[q - 1]);
                }
            }, iter: 300, threads: 1);
    }
}
