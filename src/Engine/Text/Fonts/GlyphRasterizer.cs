using SkiaSharp;

namespace Vamtquist.Engine.Text;

/// <summary>
/// Measures and draws single glyphs at their final pixel size, synthesising bold (a stroke) and italic (a skew) where
/// the face has no such style. Glyphs are drawn from their outlines, so every size is sharp.
/// </summary>
internal static class GlyphRasterizer
{
    // Slant of a synthesised italic: x grows by this much per pixel above the baseline.
    private const float ItalicSkew = 0.2f;

    // Stroke of a synthesised bold, as a part of the pixel size.
    private const float BoldStroke = 1f / 18;

    public static GlyphEntry Measure(SKTypeface face, GlyphKey key)
    {
        using var font = NewFont(face, key.PixelSize);
        Span<ushort> glyphs = [key.GlyphId];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> unused = stackalloc SKRect[1];
        font.GetGlyphWidths(glyphs, widths, unused, null);
        using var path = Outline(font, key);
        float stroke = key.SynthBold ? key.PixelSize * BoldStroke : 0;
        float advance = widths[0] + stroke;
        if (path is null || path.IsEmpty)
        {
            return new GlyphEntry(key, advance, 0, 0, 0, 0);
        }

        var bounds = path.TightBounds;
        bounds.Inflate(stroke / 2, stroke / 2);
        // The box is odd-sized around the ink's middle and the ink shifted by under half a pixel so that its middle
        // falls on the middle of a texel: texts that sample "the middle of a glyph" then find ink, not an edge.
        float midX = (bounds.Left + bounds.Right) / 2;
        float midY = (bounds.Top + bounds.Bottom) / 2;
        int halfWidth = Math.Max(0, (int)MathF.Ceiling(bounds.Width / 2 - 0.5f));
        int halfHeight = Math.Max(0, (int)MathF.Ceiling(bounds.Height / 2 - 0.5f));
        int left = (int)MathF.Floor(midX) - halfWidth;
        int top = (int)MathF.Floor(midY) - halfHeight;
        int width = 2 * halfWidth + 1;
        int height = 2 * halfHeight + 1;
        var shift = new Vector2(MathF.Floor(midX) + 0.5f - midX, MathF.Floor(midY) + 0.5f - midY);
        return new GlyphEntry(key, advance, left, top, width, height) { InkShift = shift };
    }

    /// <summary>The glyph's coverage, <see cref="GlyphEntry.Width"/> bytes a row, top row first.</summary>
    public static byte[] Draw(SKTypeface face, GlyphEntry entry)
    {
        var key = entry.Key;
        using var font = NewFont(face, key.PixelSize);
        using var path = Outline(font, key)!;
        using var bitmap = new SKBitmap(new SKImageInfo(entry.Width, entry.Height, SKColorType.Alpha8));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            if (key.SynthBold)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = key.PixelSize * BoldStroke;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }

            canvas.Translate(entry.InkShift.X - entry.Left, entry.InkShift.Y - entry.Top);
            canvas.DrawPath(path, paint);
        }

        var pixels = new byte[entry.Width * entry.Height];
        var source = bitmap.GetPixelSpan();
        for (int row = 0; row < entry.Height; row++)
        {
            source.Slice(row * bitmap.RowBytes, entry.Width).CopyTo(pixels.AsSpan(row * entry.Width));
        }

        return pixels;
    }

    /// <summary>Ascent and descent (both positive) and the gap between lines, in pixels.</summary>
    public static (float Ascent, float Descent, float Leading) LineMetrics(SKTypeface face, int pixelSize)
    {
        using var font = NewFont(face, pixelSize);
        font.GetFontMetrics(out var m);
        return (-m.Ascent, m.Descent, Math.Max(0, m.Leading));
    }

    private static SKFont NewFont(SKTypeface face, int pixelSize) =>
        new(face, pixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };

    private static SKPath? Outline(SKFont font, GlyphKey key)
    {
        var path = font.GetGlyphPath(key.GlyphId);
        if (path is not null && key.SynthItalic)
        {
            path.Transform(SKMatrix.CreateSkew(-ItalicSkew, 0));
        }

        return path;
    }
}
