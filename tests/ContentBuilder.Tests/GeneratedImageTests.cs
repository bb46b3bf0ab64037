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
        for (int i = 0; i < 4; i++)
        {
            Assert.InRange(image.Pixels[i], expected[i] - 1, expected[i] + 1);
        }
    }
}
