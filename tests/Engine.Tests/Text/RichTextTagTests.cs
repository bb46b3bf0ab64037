/*
 * Tests how the generator reads rich text tags: which characters draw, and how tags alter colour,
 * size and style. A tag's characters keep their entries in Characters but get no quad, so indices
 * always refer to the text as written, and QuadCharacterIndices shows what was drawn.
 */
namespace Vamtquist.Engine.Tests.Text;

public sealed class RichTextTagTests
{
    private readonly Font _font = TextTestFonts.Latin();
    private readonly TextGenerator _generator = new();

    /// <summary>
    /// Indices count tag characters too: in "&lt;b&gt;x&lt;/b&gt;" the x is at 3. In
    /// "&lt;&lt;b&gt;&gt;" the first bracket is plain text, 1 to 3 form a tag, and the last bracket
    /// draws at 4. An unusable value, such as size 0, turns the whole tag into text.
    /// </summary>
    [Theory]
    [InlineData("<b>x</b>", new[] { 3 })]
    [InlineData("<color=red><size=30>x</size></color>", new[] { 20 })]
    [InlineData("<b><i>x</b>y</i>", new[] { 6, 11 })] // closing tags end the latest of their own kind
    [InlineData("<b>x", new[] { 3 })] // still open at the end: closed there
    [InlineData("x</b>", new[] { 0, 1, 2, 3, 4 })] // closes nothing: drawn as written
    [InlineData("<color=nonsense>x", new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 })]
    [InlineData("<<b>>", new[] { 0, 4 })]
    [InlineData("<size=0>x", new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData("<b", new[] { 0, 1 })]
    public void Tags_draw_nothing_and_broken_ones_draw_as_text(string text, int[] drawnIndices)
    {
        _generator.Populate(text, TextTestFonts.Settings(_font));
        Assert.Equal(drawnIndices, _generator.QuadCharacterIndices);
        Assert.Equal(text.Length, _generator.Characters.Count);
    }

    [Fact]
    public void Tags_have_no_width()
    {
        _generator.Populate("a<b>b</b>", TextTestFonts.Settings(_font));
        for (int i = 1; i <= 3; i++)
        {
            Assert.Equal(0, _generator.Characters[i].Width);
        }

        // The b at 4 starts where the tag began, so the tag did not move the cursor.
        Assert.Equal(_generator.Characters[4].CursorPosition, _generator.Characters[1].CursorPosition);
    }

    [Fact]
    public void Nested_colours_and_sizes_apply_innermost_first_and_restore_outward()
    {
        var settings = TextTestFonts.Settings(_font) with { Color = new Color32(10, 20, 30, 128) };
        // The five letters pass through red, lime, red again, red at the base size, and the
        // settings' own colour and size.
        _generator.Populate("<color=#ff0000><size=40>A<color=lime>A</color>A</size>A</color>A", settings);
        // Opaque tag colours take the base alpha, so alpha is 128 throughout.
        Color32[] expected =
        [
            new(255, 0, 0, 128), new(0, 255, 0, 128), new(255, 0, 0, 128), new(255, 0, 0, 128), new(10, 20, 30, 128),
        ];
        float[] heights = new float[5];
        for (int q = 0; q < 5; q++)
        {
            Assert.Equal(expected[q], _generator.Vertices[q * 4].Color);
            // Corner 0 is top left and corner 3 bottom left, so the difference is the glyph's
            // height.
            heights[q] = _generator.Vertices[q * 4].Position.Y - _generator.Vertices[q * 4 + 3].Position.Y;
        }

        Assert.Equal(heights[0], heights[1]);
        Assert.True(heights[2] > heights[3] * 1.5f, "size 40 against size 20");
    }

    [Fact]
    public void Colour_with_alpha_multiplies_the_base_alpha()
    {
        var settings = TextTestFonts.Settings(_font) with { Color = new Color32(255, 255, 255, 128) };
        _generator.Populate("<color=#00ff0080>x</color>", settings);
        // Both alphas are 128, and 128 * 128 / 255 is about 64.
        Assert.Equal(new Color32(0, 255, 0, 64), _generator.Vertices[0].Color);
    }

    [Fact]
    public void Without_rich_text_tags_are_drawn_as_written()
    {
        var settings = TextTestFonts.Settings(_font) with { RichText = false };
        _generator.Populate("<b>x</b>", settings);
        Assert.Equal(8, _generator.QuadCharacterIndices.Count);
    }

    [Fact]
    public void Bold_and_italic_change_the_glyphs()
    {
        var font = TextTestFonts.Chinese(); // one face only: bold and italic are synthesised
        var settings = TextTestFonts.Settings(font) with { FontSize = 40 };
        _generator.Populate("l<b>l</b><i>l</i>", settings);
        var v = _generator.Vertices;
        // Corners 1 and 0 are top right and top left, so this is the width of the quad's box, not
        // the advance.
        float Width(int q) => v[q * 4 + 1].Position.X - v[q * 4].Position.X;
        Assert.True(Width(1) > Width(0) + 1, "a synthesised bold is heavier");
        Assert.True(Width(2) > Width(0) + 4, "a synthesised italic leans, so its box widens");
    }
}
