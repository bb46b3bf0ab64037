/*
 * Tests the layout TextGenerator produces: quads, character and line entries, preferred sizes,
 * clipping, best fit, anchors and glyph scale. Populate fills the generator's lists from a text
 * and its settings, while the GetPreferred methods measure without a Populate call first. Each
 * test has its own generator, and several populate it repeatedly to compare settings. Positions
 * run upwards, so lower lines have smaller y.
 */
namespace Vamtquist.Engine.Tests.Text;

public sealed class TextGeneratorTests
{
    private readonly Font _font = TextTestFonts.Latin();
    private readonly TextGenerator _generator = new();

    [Fact]
    public void Quads_come_only_for_drawn_glyphs_and_map_to_their_characters()
    {
        _generator.Populate("a b\n\tc", TextTestFonts.Settings(_font));
        // The space, line break and tab at 1, 3 and 4 have entries but no quads.
        Assert.Equal([0, 2, 5], _generator.QuadCharacterIndices);
        Assert.Equal(12, _generator.VertexCount);
        Assert.Equal(6, _generator.Characters.Count);
        // The line break belongs to the line it ends, so the second line starts at 4.
        Assert.Equal([0, 4], [_generator.Lines[0].StartCharIndex, _generator.Lines[1].StartCharIndex]);
    }

    [Fact]
    public void Quad_corners_run_top_left_top_right_bottom_right_bottom_left_with_uvs_to_match()
    {
        _generator.Populate("W", TextTestFonts.Settings(_font));
        var v = _generator.Vertices;
        // Edges are compared exactly, since corners on one side must share the same coordinate.
        Assert.True(v[0].Position.X < v[1].Position.X && v[0].Position.Y == v[1].Position.Y);
        Assert.True(v[2].Position.Y < v[1].Position.Y && v[2].Position.X == v[1].Position.X);
        Assert.True(v[3].Position.X == v[0].Position.X && v[3].Position.Y == v[2].Position.Y);
        // The atlas keeps row 0 at the bottom, so a glyph's top has the larger v.
        Assert.True(v[0].Uv.Y > v[3].Uv.Y && v[1].Uv.X > v[0].Uv.X);
    }

    [Fact]
    public void Each_half_of_a_surrogate_pair_has_an_entry_and_the_pair_one_quad()
    {
        // U+1D400 is outside the basic plane; a lone surrogate draws as a replacement character.
        string text = "a\U0001D400b\uD800c";
        _generator.Populate(text, TextTestFonts.Settings(_font));
        Assert.Equal(text.Length, _generator.Characters.Count);
        // The pair occupies 1 and 2 and draws once, at its first half. The lone surrogate at 4
        // gets its own quad.
        Assert.Equal([0, 1, 3, 4, 5], _generator.QuadCharacterIndices);
        var lead = _generator.Characters[1];
        var trail = _generator.Characters[2];
        Assert.True(lead.Width > 0);
        Assert.Equal(0, trail.Width);
        // The second half sits at the first half's cursor, and the next character follows after
        // the pair's full width.
        Assert.Equal(lead.CursorPosition, trail.CursorPosition);
        Assert.Equal(lead.CursorPosition.X + lead.Width, _generator.Characters[3].CursorPosition.X, 3);
    }

    [Fact]
    public void Preferred_sizes_are_known_without_populating_and_empty_text_measures_zero()
    {
        // Measurements are divided by pixels per unit, so size 20 gives a line of about 10 units.
        var settings = TextTestFonts.Settings(_font) with { PixelsPerUnit = 2 };
        float one = _generator.GetPreferredWidth("ab", settings);
        Assert.Equal(one * 2, _generator.GetPreferredWidth("abab", settings), 1);
        float line = _generator.GetPreferredHeight("ab", settings);
        Assert.InRange(line, 20 / 2 * 0.9f, 20 / 2 * 1.5f);
        Assert.Equal(line * 2, _generator.GetPreferredHeight("ab\nab", settings), 2);
        Assert.Equal(0, _generator.GetPreferredWidth("", settings));
        Assert.Equal(0, _generator.GetPreferredHeight("", settings));
        Assert.Equal(0, _generator.GetPreferredHeight(null, settings));
    }

    [Fact]
    public void Preferred_height_wraps_at_the_extents_width()
    {
        var settings = TextTestFonts.Settings(_font);
        float single = _generator.GetPreferredHeight("word word", settings);
        // The 2 extra units let one word fit but not two, which forces exactly one wrap.
        float width = _generator.GetPreferredWidth("word", settings) + 2;
        Assert.Equal(single * 2, _generator.GetPreferredHeight("word word", settings with
        {
            GenerationExtents = new Vector2(width, 0),
        }), 2);
    }

    [Fact]
    public void Characters_that_fit_stop_at_the_box_bottom()
    {
        string text = "1\n2\n3\n4\n5";
        var settings = TextTestFonts.Settings(_font);
        float line = _generator.GetPreferredHeight("1", settings);
        // Room for three and a half lines: a line that only partly fits is left out. The three
        // kept lines hold six characters, line breaks included.
        _generator.Populate(text, settings with { GenerationExtents = new Vector2(100, line * 3.5f) });
        Assert.Equal(6, _generator.CharacterCountVisible);
        Assert.Equal(3, _generator.LineCount);
        Assert.Equal([0, 2, 4], _generator.QuadCharacterIndices);

        // With overflow the box height no longer limits anything, so all five lines appear in a
        // box one line high.
        _generator.Populate(text, settings with { VerticalOverflow = VerticalWrapMode.Overflow, GenerationExtents = new Vector2(100, line) });
        Assert.Equal(text.Length, _generator.CharacterCountVisible);
        Assert.Equal(5, _generator.LineCount);
    }

    [Fact]
    public void Glyphs_outside_the_box_are_dropped_only_when_asked()
    {
        var settings = TextTestFonts.Settings(_font, 100, 30) with { VerticalOverflow = VerticalWrapMode.Overflow };
        _generator.Populate("a\nb\nc\nd", settings);
        Assert.Equal(4, _generator.QuadCharacterIndices.Count);
        _generator.Populate("a\nb\nc\nd", settings with { GenerateOutOfBounds = false });
        // Only a and b, at 0 and 2, reach into the box 30 high; c and d lie wholly below it.
        Assert.Equal([0, 2], _generator.QuadCharacterIndices);
    }

    [Fact]
    public void Line_spacing_sets_the_distance_between_line_tops()
    {
        _generator.Populate("a\nb", TextTestFonts.Settings(_font) with { LineSpacing = 1.5f });
        var (first, second) = (_generator.Lines[0], _generator.Lines[1]);
        // The tolerance of 0.6 leaves room for line positions rounded to whole pixels.
        Assert.Equal(first.Height * 1.5f, first.TopY - second.TopY, 0.6f);
        Assert.Equal(first.Height * 0.5f, first.Leading, 0.01f);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits()
    {
        var settings = TextTestFonts.Settings(_font, 200, 60) with
        {
            ResizeTextForBestFit = true,
            ResizeTextMinSize = 6,
            ResizeTextMaxSize = 60,
        };
        string text = "a longer text that needs several lines at any size";
        _generator.Populate(text, settings);
        int size = _generator.FontSizeUsedForBestFit;
        // Strictly inside the limits of 6 and 60, so the box decided the size and not a limit.
        Assert.InRange(size, 7, 59);
        Assert.Equal(text.Length, _generator.CharacterCountVisible);
        var fixedSize = settings with { ResizeTextForBestFit = false };
        // The chosen size fits a height of 60 and one size larger does not, which shows that it is
        // the largest.
        Assert.True(_generator.GetPreferredHeight(text, fixedSize with { FontSize = size }) <= 60.01f);
        Assert.True(_generator.GetPreferredHeight(text, fixedSize with { FontSize = size + 1 }) > 60);

        // In a box with ample room the maximum size is the only limit.
        _generator.Populate("a", settings with { GenerationExtents = new Vector2(200, 1000) });
        Assert.Equal(60, _generator.FontSizeUsedForBestFit);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 1)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1, 0)]
    public void Anchors_place_the_block_in_the_box(TextAnchor anchor, float column, float row)
    {
        // Pivot at the box's bottom left: the box spans (0, 0) to (300, 200).
        var settings = TextTestFonts.Settings(_font, 300, 200) with
        {
            Anchor = anchor,
            Pivot = Vector2.Zero,
            AlignByGeometry = true,
        };
        _generator.Populate("HH", settings);
        var ink = _generator.Extents;
        // Column is the share of free width left of the ink: with ink 30 wide, 0.5 puts it at 135
        // and 1 at 270.
        Assert.Equal(column * (300 - ink.Width), ink.X, 1f);
        // Row is the share of free height below the line, so 1 is the top of the box and 0 the
        // bottom.
        Assert.Equal(row * (200 - _generator.Lines[0].Height), _generator.Lines[0].TopY - _generator.Lines[0].Height, 1f);
    }

    [Fact]
    public void Populating_an_unchanged_text_again_allocates_nothing()
    {
        var settings = TextTestFonts.Settings(_font, 300, 200);
        string text = "Some <b>text</b> 文字";
        _generator.Populate(text, settings);
        _generator.Populate(text, settings); // the first comparison makes the runtime's comparers
        // Warms up measuring too, so that one-time allocations happen before counting starts.
        _generator.GetPreferredWidth(text, settings);
        // The count covers this thread only, so tests running on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            _generator.Populate(text, settings);
        }

        // Splits the count, so a failure shows whether populating or measuring allocated.
        long mid = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            _generator.GetPreferredWidth(text, settings);
            _generator.GetPreferredHeight(text, settings);
        }

        Assert.Equal((0L, 0L), (mid - before, GC.GetAllocatedBytesForCurrentThread() - mid));
    }

    [Fact]
    public void Glyphs_are_drawn_at_the_scaled_size_so_they_stay_sharp()
    {
        var settings = TextTestFonts.Settings(_font) with { FontSize = 20 };
        Assert.True(_font.TryGetCharacterInfo('H', 20, FontStyle.Normal, out var small));
        Assert.True(_font.TryGetCharacterInfo('H', 60, FontStyle.Normal, out var large));
        // Size 20 at scale 3 renders the glyph at 60 pixels, then divides positions by 3 to keep
        // the layout size.
        _generator.Populate("H", settings with { ScaleFactor = 3 });
        var v = _generator.Vertices;
        // A UV span times the atlas height gives the glyph's height in atlas pixels.
        float uvHeight = (v[0].Uv.Y - v[3].Uv.Y) * _font.Atlas.Height;
        Assert.Equal(large.Height, uvHeight, 0.01f);
        Assert.Equal(large.Height / 3, v[0].Position.Y - v[3].Position.Y, 0.01f);
        Assert.True(large.Height > small.Height * 2.5f);
    }

    [Fact]
    public void A_missing_font_generates_nothing()
    {
        _generator.Populate("abc", TextTestFonts.Settings(_font));
        // These settings name no font. Populate returns false and must also drop the quads left by
        // the call before.
        Assert.False(_generator.Populate("abc", new TextGenerationSettings()));
        Assert.Equal(0, _generator.VertexCount);
        // The same text and settings worked above, so the refusal can only come from the font
        // being destroyed.
        _font.Destroy();
        Assert.False(_generator.Populate("abc", TextTestFonts.Settings(_font)));
    }
}
