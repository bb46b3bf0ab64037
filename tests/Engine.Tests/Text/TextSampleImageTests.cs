/*
 * Lays out mixed Latin, Chinese and tagged text in a 600 by 400 box. The quads are then painted
 * from the font's atlas into a PNG in the test output folder. The checks only catch a missing or
 * nearly empty result, so the look of the picture is for a person to judge.
 */
namespace Vamtquist.Engine.Tests.Text;

public sealed class TextSampleImageTests
{
    [Theory]
    [InlineData("DejaVu Sans", "text-sample.png", 1)]
    [InlineData("Arial.ttf", "text-sample-synthesised-styles.png", 1)]
    [InlineData("Arial.ttf", "text-sample-on-a-canvas-scaled-twice.png", 2)]
    public void A_sample_of_English_Chinese_and_tags_paints_from_the_atlas(string fontName, string file, float scale)
    {
        var font = new Font(fontName);
        var generator = new TextGenerator();
        var settings = TextTestFonts.Settings(font, 600, 400) with
        {
            FontSize = 24,
            LineSpacing = 1.1f,
            Anchor = TextAnchor.MiddleCenter,
            ScaleFactor = scale,
        };
        const string text = "The quick brown fox <b>jumps</b> over the <i>lazy</i> dog.\n"
            + "<color=#ffcc00>金色</color>的<size=36>文字</size>，换行测试：一二三四五六七八九十。\n"
            + "<color=lime>lime <b><i>bold italic</i></b></color> <color=#ff000080>half red</color> a\u00A0b *十*\n"
            + "Wrapping a long line of English words inside the box, then 中文在方框里自动换行，标点不在行首。";
        Assert.True(generator.Populate(text, settings));

        string folder = Path.Combine(AppContext.BaseDirectory, "test-output");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, file);
        // The layout was given the same scale, so the picture grows with it: a scale of 2 makes
        // 1200 by 800 pixels.
        QuadPainter.SavePng(generator, font.Atlas, (int)(600 * scale), (int)(400 * scale), path, scale);
        Assert.True(generator.VertexCount > 4 * 60);
        Assert.True(new FileInfo(path).Length > 1000);
    }
}
