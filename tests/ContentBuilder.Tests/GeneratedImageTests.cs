/*
 * Draws images from JSON descriptions and checks their pixels directly, without running a build.
 * Each test writes a description through the fixture and hands the file to GeneratedImage.Draw.
 * The tests cover colour channel order, patterns staying within their shape, and the error for an
 * unknown pattern.
 */
using Vamtquist.ContentBuilder.Building;
using Vamtquist.ContentBuilder.Importers;

namespace Vamtquist.ContentBuilder.Tests;

public sealed class GeneratedImageTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("#20c02080", 0x20, 0xc0, 0x20, 0x80)]
    [InlineData("#3c6fb4", 0x3c, 0x6f, 0xb4, 0xff)]
    public void A_fill_colour_reads_red_green_blue_then_alpha(string colour, int r, int g, int b, int a)
    {
        string file = _content.Write("box.image.json", $$"""{"width": 4, "height": 4, "shape": "box", "color": "{{colour}}"}""");

        RgbaImage image = GeneratedImage.Draw(file);

        // Drawing goes through premultiplied pixels, which may round a channel by one.
        int[] expected = [r, g, b, a];
        // These four bytes are the first pixel, a corner that the box covers. For example, green
        // 0xc0 is 192; at alpha 128 it is stored as 96 and comes back as 191.
        for (int i = 0; i < 4; i++)
        {
            Assert.InRange(image.Pixels[i], expected[i] - 1, expected[i] + 1);
        }
    }

    [Theory]
    [InlineData("box", "roof")]
    [InlineData("box", "planks")]
    [InlineData("circle", "ripples")]
    [InlineData("diamond", "tiles")]
    [InlineData("diamond", "stones")]
    [InlineData("box", "flagstones")]
    [InlineData("circle", "cobbles")]
    [InlineData("circle", "grass")]
    public void A_pattern_draws_detail_inside_the_shape_and_nothing_outside_it(string shape, string pattern)
    {
        // Both images share size, shape, colour and margin, so the flat one serves as a mask for
        // the patterned one.
        string flat = _content.Write("flat.image.json",
            $$"""{"width": 64, "height": 48, "shape": "{{shape}}", "color": "#8a6d4f", "margin": 4}""");
        string drawn = _content.Write("drawn.image.json",
            $$"""{"width": 64, "height": 48, "shape": "{{shape}}", "color": "#8a6d4f", "margin": 4, "pattern": "{{pattern}}", "shade": true}""");

        RgbaImage plain = GeneratedImage.Draw(flat), textured = GeneratedImage.Draw(drawn);

        Assert.NotEqual(plain.Pixels, textured.Pixels);
        for (int y = 0; y < 48; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                // This reads as an implication: wherever the flat image is fully transparent, the
                // patterned one must be too. Partly covered edge pixels count as inside.
                Assert.True(plain.Alpha(x, y) > 0 || textured.Alpha(x, y) == 0, $"texture outside the shape at {x}, {y}");
            }
        }
    }

    [Fact]
    public void An_unknown_pattern_fails_the_build_naming_the_field()
    {
        string file = _content.Write("odd.image.json", """{"width": 8, "height": 8, "pattern": "bricks"}""");

        BuildError error = Assert.Throws<BuildError>(() => GeneratedImage.Draw(file));

        Assert.Contains("bricks", error.Message);
    }
}
