/*
 * Draws the minimap from a map's blocked area and its objects, then returns it with rows from the
 * bottom. Painting order matters, as later shapes cover earlier ones. X and Y convert logic
 * coordinates to pixels for both the outlines and the lines, so a change of scale there must match
 * the image size that Draw computes.
 */
using System.Runtime.InteropServices;
using NetTopologySuite.Geometries;
using SkiaSharp;

namespace Vamtquist.ContentBuilder.Importers.Maps;

/// <summary>
/// Draws a map's minimap: one pixel for 128 x 256 logic units, the pixel grid of the fog of war, so the two line
/// up. Ground, then obstacles, then the building objects' lines.
/// </summary>
internal static class MinimapPicture
{
    private const float PixelWidth = 128;
    private const float PixelHeight = 256;

    public static RgbaImage Draw(MapDescription map, MapGeometry geometry)
    {
        // A region of 8192 logic units becomes 64 by 32 pixels, so a map of 2 by 3 regions gives
        // 128 by 96.
        int width = (int)(geometry.Width / PixelWidth), height = (int)(geometry.Height / PixelHeight);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x5b, 0x7a, 0x4a));
            using var block = new SKPaint { Color = new SKColor(0x6e, 0x5a, 0x48), IsAntialias = true };
            for (int i = 0; i < geometry.Blocked.NumGeometries; i++)
            {
                // Clipping obstacles to the map can leave bare lines or points where one only
                // touches the border; these have no area and are skipped.
                if (geometry.Blocked.GetGeometryN(i) is Polygon polygon)
                {
                    using SKPath path = Outline(polygon, height);
                    canvas.DrawPath(path, block);
                }
            }

            using var line = new SKPaint { Color = new SKColor(0xd8, 0xc8, 0xa0), StrokeWidth = 1, IsAntialias = true };
            foreach (MapObject obj in map.Objects)
            {
                // Point and above objects are left out: their second point is only a fixed offset
                // from the first, not a drawn extent.
                if (obj.Kind is "tree" or "line")
                {
                    canvas.DrawLine(X(obj.X1), Y(obj.Y1, height), X(obj.X2), Y(obj.Y2, height), line);
                }
            }
        }

        // The canvas is disposed by now, so drawing is finished before the pixels are copied.
        byte[] topDown = new byte[info.BytesSize];
        Marshal.Copy(bitmap.GetPixels(), topDown, 0, topDown.Length);
        return ImageReader.FromTopDown(width, height, topDown);
    }

    /// <summary>The polygon with its holes as SVG path data, filled even-odd.</summary>
    private static SKPath Outline(Polygon polygon, int height)
    {
        var data = new System.Text.StringBuilder();
        AddRing(data, polygon.ExteriorRing, height);
        foreach (LineString hole in polygon.InteriorRings)
        {
            AddRing(data, hole, height);
        }

        SKPath path = SKPath.ParseSvgPathData(data.ToString());
        // Even-odd filling leaves holes open whichever way their rings run, so ring direction need
        // not be checked.
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }

    private static void AddRing(System.Text.StringBuilder data, LineString ring, int height)
    {
        Coordinate[] points = ring.Coordinates;
        for (int i = 0; i < points.Length; i++)
        {
            // Invariant formatting keeps the decimal point a dot; a decimal comma would read as a
            // separator in path data. In an image 32 high, the logic point (256, 512) starts a
            // ring as "M2,30".
            data.Append(FormattableString.Invariant($"{(i == 0 ? 'M' : 'L')}{X(points[i].X)},{Y(points[i].Y, height)} "));
        }

        data.Append("Z ");
    }

    private static float X(double logicX) => (float)(logicX / PixelWidth);

    // Skia's rows run top down; logic y runs up.
    private static float Y(double logicY, int height) => height - (float)(logicY / PixelHeight);
}
