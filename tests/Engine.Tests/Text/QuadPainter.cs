/*
 * Rasterises text in software: SavePng walks the vertices four at a time, and Paint fills the
 * rectangle between two opposite corners, sampling the atlas and blending over a dark background.
 * Scaling moves positions only, so the UVs keep pointing at the same atlas pixels.
 */
using SkiaSharp;

namespace Vamtquist.Engine.Tests.Text;

/// <summary>Paints a generator's quads from its font's atlas into an image, as a renderer would draw them.</summary>
internal static class QuadPainter
{
    /// <summary>Draws the quads (positions in pixels, the pivot at the top left) and writes a PNG.</summary>
    public static void SavePng(TextGenerator generator, GlyphAtlas atlas, int width, int height, string path,
        float scale = 1)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Erase(new SKColor(24, 28, 40));
        var vertices = generator.VertexSpan;
        // Vertices 0 and 2 of each group are top left and bottom right. An incomplete last group
        // is skipped.
        for (int q = 0; q + 3 < vertices.Length; q += 4)
        {
            Paint(bitmap, atlas, Scaled(vertices[q], scale), Scaled(vertices[q + 2], scale), height);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static TextVertex Scaled(TextVertex v, float scale) => v with { Position = v.Position * scale };

    // Glyph quads are axis-aligned apart from italics, which the skew already put into the glyph's pixels.
    private static void Paint(SKBitmap bitmap, GlyphAtlas atlas, TextVertex topLeft, TextVertex bottomRight, int height)
    {
        int x0 = (int)MathF.Round(topLeft.Position.X);
        int x1 = (int)MathF.Round(bottomRight.Position.X);
        // Text positions run upwards and bitmap rows downwards, so y is negated: -12 becomes row
        // 12.
        int yTop = (int)MathF.Round(-topLeft.Position.Y);
        int yBottom = (int)MathF.Round(-bottomRight.Position.Y);
        for (int py = yTop; py < yBottom; py++)
        {
            for (int px = x0; px < x1; px++)
            {
                if (px < 0 || py < 0 || px >= bitmap.Width || py >= height)
                {
                    continue;
                }

                // Samples at pixel centres: in a quad 4 wide, s runs from 0.125 to 0.875. An empty
                // quad never gets here, so the divisor is not zero.
                float s = (px + 0.5f - x0) / (x1 - x0);
                float t = (py + 0.5f - yTop) / (yBottom - yTop);
                float u = topLeft.Uv.X + s * (bottomRight.Uv.X - topLeft.Uv.X);
                float v = topLeft.Uv.Y + t * (bottomRight.Uv.Y - topLeft.Uv.Y);
                // Keeps a coordinate that reaches 1 from indexing past the last column.
                int ax = Math.Clamp((int)(u * atlas.Width), 0, atlas.Width - 1);
                int ay = Math.Clamp((int)(v * atlas.Height), 0, atlas.Height - 1);
                // Glyph coverage times vertex alpha. The top left vertex's colour serves for the
                // whole quad.
                float alpha = atlas.AlphaAt(ax, ay) / 255f * topLeft.Color.A / 255f;
                var under = bitmap.GetPixel(px, py);
                bitmap.SetPixel(px, py, new SKColor(
                    Mix(under.Red, topLeft.Color.R, alpha),
                    Mix(under.Green, topLeft.Color.G, alpha),
                    Mix(under.Blue, topLeft.Color.B, alpha)));
            }
        }
    }

    /// <summary>
    /// Linear blend: 20 under 220 at alpha 0.5 gives 120. For alpha from 0 to 1 the result lies
    /// between the inputs and fits a byte.
    /// </summary>
    private static byte Mix(byte under, byte over, float alpha) => (byte)MathF.Round(under + (over - under) * alpha);
}
