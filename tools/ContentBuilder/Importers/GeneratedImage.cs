using System.Runtime.InteropServices;
using SkiaSharp;
using Vamtquist.ContentBuilder.Building;
using Vamtquist.ContentBuilder.Descriptions;

namespace Vamtquist.ContentBuilder.Importers;

/// <summary>
/// An image drawn at build time from a small description ("*.image.json"), so the sample needs no image files:
/// a filled shape with an optional outline, inside a transparent margin.
/// </summary>
internal sealed record GeneratedImage
{
    public int Width { get; init; } = 32;

    public int Height { get; init; } = 32;

    /// <summary>"box", "circle", "diamond" or "polygon".</summary>
    public string Shape { get; init; } = "box";

    public string Color { get; init; } = "#ffffff";

    public string? Outline { get; init; }

    /// <summary>Transparent pixels around the shape, which sprite packing trims away.</summary>
    public int Margin { get; init; }

    /// <summary>A polygon's corners as fractions of the area, [x, y] each, y down from the top.</summary>
    public float[][] Points { get; init; } = [];

    /// <summary>A second colour sprinkled over the shape in small dots at fixed places, for ground and stone.</summary>
    public string? Speckle { get; init; }

    public static RgbaImage Draw(string file)
    {
        GeneratedImage image = DescriptionReader.Read<GeneratedImage>(file);
        if (image.Width is < 1 or > 4096 || image.Height is < 1 or > 4096 || image.Margin < 0
            || 2 * image.Margin >= Math.Min(image.Width, image.Height))
        {
            throw new BuildError(file, "", "the size or margin is out of range");
        }

        return image.Render(file);
    }

    private RgbaImage Render(string file)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            SKRect area = new SKRect(Margin, Margin, Width - Margin, Height - Margin);
            using var fill = new SKPaint { Color = ParseColor(file, Color, "color"), IsAntialias = true };
            DrawShape(canvas, area, fill);
            if (Speckle is not null)
            {
                using var dots = new SKPaint { Color = ParseColor(file, Speckle, "speckle"), IsAntialias = true };
                var random = new Random(Width * 31 + Height);
                for (int i = 0; i < Width * Height / 256; i++)
                {
                    float x = area.Left + (random.NextSingle() * area.Width), y = area.Top + (random.NextSingle() * area.Height);
                    canvas.DrawCircle(x, y, 0.5f + (random.NextSingle() * 1.5f), dots);
                }
            }

            if (Outline is not null)
            {
                using var stroke = new SKPaint
                {
                    Color = ParseColor(file, Outline, "outline"),
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = 2,
                };
                area.Inflate(-1, -1);
                DrawShape(canvas, area, stroke);
            }
        }

        var unpremultiplied = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] topDown = new byte[unpremultiplied.BytesSize];
        GCHandle pin = GCHandle.Alloc(topDown, GCHandleType.Pinned);
        try
        {
            bitmap.PeekPixels().ReadPixels(unpremultiplied, pin.AddrOfPinnedObject(), unpremultiplied.RowBytes, 0, 0);
        }
        finally
        {
            pin.Free();
        }

        return ImageReader.FromTopDown(Width, Height, topDown);
    }

    private void DrawShape(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        switch (Shape)
        {
            case "circle":
                canvas.DrawOval(area, paint);
                break;
            case "polygon" when Points.Length >= 3:
                var corners = new System.Text.StringBuilder();
                for (int i = 0; i < Points.Length; i++)
                {
                    float x = area.Left + (Points[i][0] * area.Width), y = area.Top + (Points[i][1] * area.Height);
                    corners.Append(FormattableString.Invariant($"{(i == 0 ? 'M' : 'L')}{x},{y} "));
                }

                using (SKPath path = SKPath.ParseSvgPathData(corners.Append('Z').ToString()))
                {
                    canvas.DrawPath(path, paint);
                }

                break;
            case "diamond":
                string outline = FormattableString.Invariant($"M{area.MidX},{area.Top} L{area.Right},{area.MidY} ")
                    + FormattableString.Invariant($"L{area.MidX},{area.Bottom} L{area.Left},{area.MidY} Z");
                using (SKPath path = SKPath.ParseSvgPathData(outline))
                {
                    canvas.DrawPath(path, paint);
                }

                break;
            default:
                canvas.DrawRect(area, paint);
                break;
        }
    }

    private static SKColor ParseColor(string file, string text, string field) =>
        SKColor.TryParse(text, out SKColor color)
            ? color
            : throw new BuildError(file, field, $"\"{text}\" is not a colour");
}
