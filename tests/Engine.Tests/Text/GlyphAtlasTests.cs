/*
 * Tests the atlas that holds a font's rendered glyphs: the pixels and sizes of glyphs, change
 * tracking, rebuilding when full, and the texture made from it. Glyphs enter through
 * RequestCharacters, TryGetCharacterInfo or a TextGenerator, and the tests then read alpha back at
 * the returned UVs. A rebuild makes earlier UVs stale, so text has to be populated again after
 * one.
 */
namespace Vamtquist.Engine.Tests.Text;

public sealed class GlyphAtlasTests
{
    /// <summary>
    /// Scales a UV to a pixel and truncates: u 0.5 in an atlas 256 wide reads column 128. A
    /// coordinate of exactly 1 would land one past the last pixel.
    /// </summary>
    private static byte AlphaAtUv(GlyphAtlas atlas, Vector2 uv) =>
        atlas.AlphaAt((int)(uv.X * atlas.Width), (int)(uv.Y * atlas.Height));

    public static TheoryData<string, int> AsteriskSizes => new()
    {
        { "DejaVu Sans", 12 }, { "DejaVu Sans", 13 }, { "DejaVu Sans", 24 }, { "DejaVu Sans", 48 },
        { "Arial.ttf", 12 }, { "Arial.ttf", 15 }, { "Arial.ttf", 24 }, { "Arial.ttf", 48 },
    };

    public static TheoryData<string, int> IdeographSizes => new()
    {
        { "DejaVu Sans", 9 }, { "DejaVu Sans", 24 }, { "DejaVu Sans", 34 }, { "Arial.ttf", 12 },
        { "Arial.ttf", 34 }, { "Arial.ttf", 60 },
    };

    [Theory]
    [MemberData(nameof(AsteriskSizes))]
    public void The_middle_of_an_asterisk_is_solid(string name, int size)
    {
        var font = new Font(name);
        Assert.True(font.TryGetCharacterInfo('*', size, FontStyle.Normal, out var info));
        // The strokes cross at the centre, so alpha there must be nearly full; a wrong UV or a
        // blurred glyph would read lower.
        Assert.InRange(AlphaAtUv(font.Atlas, info.UvCenter), 250, 255);
    }

    [Theory]
    [MemberData(nameof(IdeographSizes))]
    public void The_ideograph_ten_is_about_square(string name, int size)
    {
        var font = new Font(name);
        Assert.True(font.TryGetCharacterInfo('十', size, FontStyle.Normal, out var info));
        Assert.InRange(info.Width / info.Height, 0.85f, 1.15f);
        // At size 24 this allows heights from 16.8 to 27.4; the extra 1 leaves room for pixel
        // rounding at small sizes.
        Assert.InRange(info.Height, size * 0.7f, size * 1.1f + 1);
    }

    [Fact]
    public void A_character_the_font_lacks_comes_from_a_font_that_has_it()
    {
        var font = TextTestFonts.Latin();
        // HasCharacter answers for this font alone, while TryGetCharacterInfo also falls back to
        // other fonts.
        Assert.False(font.HasCharacter('字'));
        Assert.True(font.TryGetCharacterInfo('字', 32, FontStyle.Normal, out var info));
        Assert.True(info.Height > 20);
    }

    [Fact]
    public void New_glyphs_mark_the_atlas_dirty_and_known_ones_change_nothing()
    {
        var font = TextTestFonts.Latin();
        font.RequestCharacters("A", 30);
        // Rendering the first A left the atlas dirty, so the flag is reset to show that repeating
        // the request does not set it again.
        font.Atlas.MarkClean();
        int version = font.Atlas.Version;
        font.RequestCharacters("A", 30);
        Assert.Equal(version, font.Atlas.Version);
        Assert.False(font.Atlas.IsDirty);

        font.RequestCharacters("B", 30);
        Assert.True(font.Atlas.Version > version);
        Assert.True(font.TryGetCharacterInfo('B', 30, FontStyle.Normal, out var info));
        var dirty = font.Atlas.Dirty;
        // The UV centre times the atlas size gives pixel coordinates, and the dirty area must
        // cover them or an upload would miss the new glyph.
        Assert.True(dirty.Contains(info.UvCenter * new Vector2(font.Atlas.Width, font.Atlas.Height)));
    }

    [Fact]
    public void Filling_the_atlas_rebuilds_it_and_texts_generate_valid_coordinates_again()
    {
        var font = TextTestFonts.Chinese();
        int notices = 0;
        font.Atlas.Rebuilt += () => notices++;
        var generator = new TextGenerator();
        var settings = TextTestFonts.Settings(font) with { FontSize = 40 };
        generator.Populate("*", settings);
        var before = generator.Vertices[0].Uv;

        // A thousand large ideographs overflow even the largest page.
        font.RequestCharacters(Ideographs(0x4E00, 1200), 100);
        // Growing and clearing each count as a rebuild, yet listeners hear once per request, after
        // the work is done.
        Assert.True(font.Atlas.RebuildCount >= 2, "grown, then cleared");
        Assert.Equal(1, notices); // one notice for the one request
        Assert.Equal(GlyphAtlas.MaxSize, font.Atlas.Width);

        // Text and settings are the same as before, so only the atlas change can make the
        // generator produce new UVs.
        generator.Populate("*", settings);
        var v = generator.Vertices;
        Assert.NotEqual(before, v[0].Uv);
        // Vertices 0 and 2 are opposite corners, so their mean is the quad's centre, where the
        // asterisk is solid.
        Assert.InRange(AlphaAtUv(font.Atlas, (v[0].Uv + v[2].Uv) / 2), 250, 255);
    }

    [Fact]
    public void A_text_that_overflows_the_atlas_is_complete_when_the_notice_comes()
    {
        var font = TextTestFonts.Chinese();
        // Takes up room with 600 glyphs from 0x4E00 to 0x5057. The text below starts at 0x5400, so
        // none of its characters are there yet.
        font.RequestCharacters(Ideographs(0x4E00, 600), 100);
        var generator = new TextGenerator();
        var settings = TextTestFonts.Settings(font, 5000, 5000) with { FontSize = 100 };
        string text = Ideographs(0x5400, 300);
        // Stays -1 if the notice never comes, which fails the check below.
        int seen = -1;
        // Runs inside the outer Populate call. The text must already be complete here, so the
        // nested call finds it unchanged and does not start another round.
        font.Atlas.Rebuilt += () =>
        {
            generator.Populate(text, settings); // unchanged: nothing to do
            seen = generator.VertexCount;
        };

        generator.Populate(text, settings);
        Assert.Equal(300 * 4, seen);
        var v = generator.Vertices;
        // Checks every 50th quad, six in all; four vertices make one quad.
        for (int q = 0; q < v.Count; q += 4 * 50)
        {
            Assert.True(InkUnder(font.Atlas, v[q].Uv, v[q + 2].Uv) > 0, $"quad {q / 4} has ink");
        }
    }

    /// <summary>
    /// Builds a run of consecutive code points. The cast to char needs them to stay within 0xFFFF,
    /// as both callers' ranges do.
    /// </summary>
    private static string Ideographs(int first, int count)
    {
        var text = new System.Text.StringBuilder();
        for (int c = first; c < first + count; c++)
        {
            text.Append((char)c);
        }

        return text.ToString();
    }

    /// <summary>
    /// Sums alpha over a quad's atlas area. Atlas row 0 is at the bottom, so the bottom right
    /// corner has the smaller v and the loop climbs from it. Zero means the quad points at blank
    /// pixels.
    /// </summary>
    private static long InkUnder(GlyphAtlas atlas, Vector2 topLeft, Vector2 bottomRight)
    {
        long sum = 0;
        for (int y = (int)(bottomRight.Y * atlas.Height); y < (int)(topLeft.Y * atlas.Height); y++)
        {
            for (int x = (int)(topLeft.X * atlas.Width); x < (int)(bottomRight.X * atlas.Width); x++)
            {
                sum += atlas.AlphaAt(x, y);
            }
        }

        return sum;
    }

    [Fact]
    public void The_atlas_texture_follows_the_pixels_and_the_size()
    {
        var font = TextTestFonts.Latin();
        Assert.True(font.TryGetCharacterInfo('*', 24, FontStyle.Normal, out var star));
        var texture = font.Atlas.Texture;
        int version = texture.Version;
        var centre = star.UvCenter * new Vector2(texture.Width, texture.Height);
        var pixel = texture.GetPixel((int)centre.X, (int)centre.Y);
        // Texture pixels are white with the glyph's coverage as alpha, so vertex colours can tint
        // them.
        Assert.Equal(Color.White with { A = font.Atlas.AlphaAt((int)centre.X, (int)centre.Y) / 255f }, pixel);
        Assert.True(pixel.A > 0.97f);
        Assert.Same(texture, font.Atlas.Texture);
        Assert.Equal(version, texture.Version);

        // Ten large glyphs change the atlas. The same texture object must follow in size and
        // pixels, so that references already held stay valid.
        font.RequestCharacters("一二三四五六七八九十", 120);
        Assert.Same(texture, font.Atlas.Texture);
        Assert.Equal((font.Atlas.Width, font.Atlas.Height), (texture.Width, texture.Height));
        Assert.True(font.TryGetCharacterInfo('十', 120, FontStyle.Normal, out var ten));
        var middle = ten.UvCenter * new Vector2(texture.Width, texture.Height);
        Assert.Equal(font.Atlas.AlphaAt((int)middle.X, (int)middle.Y) / 255f, texture.GetPixel((int)middle.X, (int)middle.Y).A);
    }

    [Fact]
    public void A_character_no_font_has_draws_at_most_a_box()
    {
        var font = TextTestFonts.Latin();
        var generator = new TextGenerator();
        // The middle character is a surrogate pair, so there are four entries for three
        // characters; it may add one quad or none.
        generator.Populate("a\U0010FFFDb", TextTestFonts.Settings(font));
        Assert.InRange(generator.QuadCharacterIndices.Count, 2, 3);
        Assert.Equal(4, generator.Characters.Count);
    }
}
