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

    /// <summary>
    /// "box", "circle", "diamond", "polygon", or "faces": a grid of little faces, one a cell, for an emoji sheet.
    /// </summary>
    public string Shape { get; init; } = "box";

    public string Color { get; init; } = "#ffffff";

    public string? Outline { get; init; }

    /// <summary>Columns and rows of a sheet of faces.</summary>
    public int[] Cells { get; init; } = [1, 1];

    /// <summary>The faces' colours, cell after cell from the top-left, repeated when there are fewer.</summary>
    public string[] Colors { get; init; } = [];

    /// <summary>Transparent pixels around the shape, which sprite packing trims away.</summary>
    public int Margin { get; init; }

    /// <summary>A polygon's corners as fractions of the area, [x, y] each, y down from the top.</summary>
    public float[][] Points { get; init; } = [];

    /// <summary>A second colour sprinkled over the shape in small dots at fixed places, for ground and stone.</summary>
    public string? Speckle { get; init; }

    /// <summary>
    /// Drawn texture laid over the shape and kept inside it: "roof" (tiled roof over a planked wall with a door),
    /// "planks" (a boarded crate with a brace), "ripples" (rings on water), "tiles" (rows of roof tiles), "stones"
    /// (courses of a stone wall), "flagstones" (paving slabs), "cobbles" (a cobbled road), "grass" (tufts of blades)
    /// or "lamp" (the lit panes of a street lamp's lantern, for a lamp-post polygon).
    /// </summary>
    public string? Pattern { get; init; }

    /// <summary>Lights the top of the shape and darkens its bottom, so flat shapes read as lit from above.</summary>
    public bool Shade { get; init; }

    public static RgbaImage Draw(string file)
    {
        GeneratedImage image = DescriptionReader.Read<GeneratedImage>(file);
        if (image.Pattern is not (null or "roof" or "planks" or "ripples" or "tiles" or "stones" or "flagstones"
            or "cobbles" or "grass" or "lamp"))
        {
            throw new BuildError(file, "pattern", $"\"{image.Pattern}\" is not a pattern");
        }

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
            if (Shape == "faces")
            {
                DrawFaces(canvas, file);
            }
            else
            {
                DrawShape(canvas, area, fill);
            }

            if (Pattern is not null || Shade)
            {
                canvas.Save();
                ClipToShape(canvas, area);
                GeneratedTexture.Draw(canvas, area, Pattern, ParseColor(file, Color, "color"), Shade);
                canvas.Restore();
            }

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
        if (Shape == "circle")
        {
            canvas.DrawOval(area, paint);
        }
        else if (OutlinePath(area) is { } outline)
        {
            using SKPath path = SKPath.ParseSvgPathData(outline);
            canvas.DrawPath(path, paint);
        }
        else
        {
            canvas.DrawRect(area, paint);
        }
    }

    /// <summary>A polygon's or diamond's outline as path data; null for the other shapes.</summary>
    private string? OutlinePath(SKRect area)
    {
        switch (Shape)
        {
            case "polygon" when Points.Length >= 3:
                var corners = new System.Text.StringBuilder();
                for (int i = 0; i < Points.Length; i++)
                {
                    float x = area.Left + (Points[i][0] * area.Width), y = area.Top + (Points[i][1] * area.Height);
                    corners.Append(FormattableString.Invariant($"{(i == 0 ? 'M' : 'L')}{x},{y} "));
                }

                return corners.Append('Z').ToString();
            case "diamond":
                return FormattableString.Invariant($"M{area.MidX},{area.Top} L{area.Right},{area.MidY} ")
                    + FormattableString.Invariant($"L{area.MidX},{area.Bottom} L{area.Left},{area.MidY} Z");
            default:
                return null;
        }
    }

    private void ClipToShape(SKCanvas canvas, SKRect area)
    {
        if (Shape == "circle")
        {
            canvas.ClipRoundRect(new SKRoundRect(area, area.Width / 2, area.Height / 2), SKClipOperation.Intersect, true);
        }
        else if (OutlinePath(area) is { } outline)
        {
            using SKPath path = SKPath.ParseSvgPathData(outline);
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
        }
        else
        {
            canvas.ClipRect(area);
        }
    }

    private void DrawFaces(SKCanvas canvas, string file)
    {
        if (Cells is not [> 0 and <= 64, > 0 and <= 64] || Colors.Length == 0)
        {
            throw new BuildError(file, "cells", "a sheet of faces needs two cell counts of 1 to 64 and some colours");
        }

        // A faint ground keeps the sheet whole when sprites are trimmed, so its cells stay where the table says.
        canvas.Clear(new SKColor(0, 0, 0, 1));
        float width = Width / (float)Cells[0];
        float height = Height / (float)Cells[1];
        using var ink = new SKPaint { Color = new SKColor(40, 30, 20), IsAntialias = true };
        using var smile = new SKPaint
        {
            Color = new SKColor(40, 30, 20),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width / 14,
        };
        for (int row = 0; row < Cells[1]; row++)
        {
            for (int column = 0; column < Cells[0]; column++)
            {
                int index = (row * Cells[0]) + column;
                var cell = new SKRect(column * width, row * height, (column + 1) * width, (row + 1) * height);
                cell.Inflate(-Margin, -Margin);
                using var face = new SKPaint { Color = ParseColor(file, Colors[index % Colors.Length], "colors"), IsAntialias = true };
                canvas.DrawOval(cell, face);
                float eye = cell.Width / 11;
                canvas.DrawCircle(cell.Left + (cell.Width * 0.34f), cell.Top + (cell.Height * 0.38f), eye, ink);
                canvas.DrawCircle(cell.Left + (cell.Width * 0.66f), cell.Top + (cell.Height * 0.38f), eye, ink);
                var mouth = new SKRect(cell.Left + (cell.Width * 0.28f), cell.Top + (cell.Height * 0.4f),
                    cell.Right - (cell.Width * 0.28f), cell.Bottom - (cell.Height * 0.2f));
                // Every other face frowns, so that neighbouring cells are told apart at a glance.
                canvas.DrawArc(mouth, index % 2 == 0 ? 20 : 200, 140, false, smile);
            }
        }
    }

    /// <summary>"#rrggbb" or "#rrggbbaa"; the alpha comes last, where the drawing library wants it first.</summary>
    private static SKColor ParseColor(string file, string text, string field)
    {
        string argb = text.Length == 9 && text[0] == '#' ? "#" + text[7..] + text[1..7] : text;
        return SKColor.TryParse(argb, out SKColor color)
            ? color
            : throw new BuildError(file, field, $"\"{text}\" is not a colour");
    }
}
