namespace Vamtquist.Engine.Tests.Text;

/// <summary>Fonts the tests lay out with; each test gets fresh ones so atlases start empty.</summary>
internal static class TextTestFonts
{
    /// <summary>A Latin font without Chinese, so Chinese comes through fallback.</summary>
    public static Font Latin() => new Font("DejaVu Sans");

    public static Font Chinese() => new Font("Arial.ttf");

    public static TextGenerationSettings Settings(Font font, float width = 1000, float height = 1000) => new()
    {
        Font = font,
        FontSize = 20,
        GenerationExtents = new Vector2(width, height),
        Pivot = new Vector2(0, 1),
    };
}
