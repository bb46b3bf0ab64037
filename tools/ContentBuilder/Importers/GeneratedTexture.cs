/*
 * Paints detail over a shape that has already been filled: Draw picks one pattern by name, then
 * lays an optional light-to-dark gradient over the result. The pattern methods paint straight onto
 * the canvas and keep nothing between calls; several run past the area's edges, so they rely on
 * the clip the caller sets beforehand. Their shades come mostly from Tint and their strokes from
 * Line, while DrawTiles and DrawBoards are building blocks for the house and the crate. Where
 * shades or positions vary, the random seed comes from the area's size, so equal inputs repeat the
 * same picture.
 */
using SkiaSharp;

namespace Vamtquist.ContentBuilder.Importers;

/// <summary>
/// The drawn detail of a generated image: boards, roof tiles and water rings in tints of the shape's own colour, so
/// the art keeps one palette. The caller clips to the shape.
/// </summary>
internal static class GeneratedTexture
{
    public static void Draw(SKCanvas canvas, SKRect area, string? pattern, SKColor color, bool shade)
    {
        // A null or unmatched name draws no pattern but still lets the shade through.
        // GeneratedImage.Draw keeps its own list of accepted names, so a new case here must be
        // added there as well.
        switch (pattern)
        {
            case "roof":
                DrawHouse(canvas, area, color);
                break;
            case "planks":
                DrawCrate(canvas, area, color);
                break;
            case "ripples":
                DrawRipples(canvas, area, color);
                break;
            case "tiles":
                DrawTiles(canvas, area, color);
                break;
            case "stones":
                // A wall's row is a fifth of the height, held to 6 to 14 pixels: a height of 32
                // asks for 6.4, a height of 100 for 14 instead of 20.
                DrawCourses(canvas, area, color, new Courses(Math.Clamp(area.Height / 5, 6, 14), 2.2f, 0.43f, 0.24f, true));
                break;
            case "flagstones":
                // An eighth of the height makes eight rows at any size.
                DrawCourses(canvas, area, color, new Courses(area.Height / 8, 1.25f, 0.8f, 0.12f, false));
                break;
            case "cobbles":
                DrawCobbles(canvas, area, color);
                break;
            case "grass":
                DrawGrass(canvas, area, color);
                break;
            case "lamp":
                DrawLantern(canvas, area);
                break;
        }

        if (shade)
        {
            // White at alpha 56 fades out 45% of the way down, then black grows to alpha 72 at the
            // bottom. It is laid last, so that the pattern is lit together with the shape.
            using var light = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(area.MidX, area.Top), new SKPoint(area.MidX, area.Bottom),
                    [new SKColor(255, 255, 255, 56), new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 72)],
                    [0, 0.45f, 1], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(area, light);
        }
    }

    /// <summary>The colour scaled towards black (below 1) or white (above 1).</summary>
    public static SKColor Tint(SKColor color, float factor)
    {
        // Below 1 the channel is multiplied, above 1 it moves through its remaining distance to
        // 255: 200 becomes 120 at 0.6 and 219 at 1.35. A factor of 2 already gives white, and the
        // clamp keeps larger ones from wrapping round in the byte cast.
        static byte Channel(byte value, float factor) => (byte)Math.Clamp(factor <= 1
            ? value * factor
            : value + ((255 - value) * (factor - 1)), 0, 255);

        // Alpha is carried over unchanged, so a translucent shape gets equally translucent detail.
        return new SKColor(Channel(color.Red, factor), Channel(color.Green, factor), Channel(color.Blue, factor), color.Alpha);
    }

    /// <summary>
    /// Each call makes a new paint, which the caller owns and must dispose.
    /// </summary>
    private static SKPaint Line(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };

    /// <summary>
    /// Draws only joints and highlights, with no fill, so the tiles take the colour already on the
    /// canvas.
    /// </summary>
    private static void DrawTiles(SKCanvas canvas, SKRect area, SKColor color)
    {
        // Six rows fit unless the 5 pixel minimum applies: a height of 17.6 gives rows at 0, 5, 10
        // and 15, the last one ending at 20, below the area.
        float row = Math.Max(5, area.Height / 6);
        float tile = row * 1.5f;
        using var joint = Line(Tint(color, 0.6f), 1.2f);
        using var edge = Line(Tint(color, 1.35f), 1);
        int index = 0;
        for (float y = area.Top; y < area.Bottom; y += row, index++)
        {
            // Odd rows start half a tile to the left, which puts their joints under the middle of
            // the tiles above and leaves no gap at the left edge.
            float offset = index % 2 == 0 ? 0 : tile / 2;
            for (float x = area.Left - offset; x < area.Right; x += tile)
            {
                // Each tile hangs in a curve over the row below; its top catches the light.
                using SKPath curve = SKPath.ParseSvgPathData(FormattableString.Invariant(
                    $"M{x},{y + row} Q{x + (tile / 2)},{y + (row * 1.35f)} {x + tile},{y + row}"));
                canvas.DrawPath(curve, joint);
                canvas.DrawLine(x, y + 1, x, y + row, joint);
                canvas.DrawLine(x + 2, y + 1.5f, x + tile - 2, y + 1.5f, edge);
            }
        }
    }

    private static void DrawHouse(SKCanvas canvas, SKRect area, SKColor roof)
    {
        var top = new SKRect(area.Left, area.Top, area.Right, area.Top + (area.Height * 0.55f));
        var wall = new SKRect(area.Left, top.Bottom, area.Right, area.Bottom);
        // The roof must come before the wall: its last row can hang below the roof's rectangle,
        // where the clip does not stop it, and the wall's fill then covers the excess.
        DrawTiles(canvas, top, roof);

        var timber = new SKColor(0xc9, 0xa8, 0x7a);
        using (var fill = new SKPaint { Color = timber, IsAntialias = true })
        {
            canvas.DrawRect(wall, fill);
        }

        DrawBoards(canvas, wall, timber, Math.Max(4, wall.Height / 4));
        // The eave straddles the line between roof and wall, so it is drawn after both; the wall's
        // fill would otherwise hide its lower half.
        using (var eave = Line(Tint(roof, 0.45f), 2.5f))
        {
            canvas.DrawLine(area.Left, top.Bottom, area.Right, top.Bottom, eave);
        }

        // A door in the middle and a window either side.
        float doorWidth = area.Width * 0.16f;
        var door = new SKRect(area.MidX - (doorWidth / 2), wall.Top + (wall.Height * 0.25f), area.MidX + (doorWidth / 2), wall.Bottom);
        using (var wood = new SKPaint { Color = Tint(timber, 0.45f), IsAntialias = true })
        {
            canvas.DrawRect(door, wood);
        }

        using var frame = Line(Tint(timber, 0.3f), 1.5f);
        canvas.DrawRect(door, frame);
        // The smaller limit keeps the square pane inside the wall and clear of the door: a window
        // spans at most 16% to 28% of the width from its side, while the door starts at 42%.
        float pane = Math.Min(wall.Height * 0.4f, area.Width * 0.12f);
        using var glass = new SKPaint { Color = new SKColor(0x5d, 0x7f, 0x9a), IsAntialias = true };
        foreach (float centre in new[] { area.Left + (area.Width * 0.22f), area.Right - (area.Width * 0.22f) })
        {
            var window = new SKRect(centre - (pane / 2), wall.Top + (wall.Height * 0.25f), centre + (pane / 2), wall.Top + (wall.Height * 0.25f) + pane);
            canvas.DrawRect(window, glass);
            canvas.DrawRect(window, frame);
            canvas.DrawLine(window.MidX, window.Top, window.MidX, window.Bottom, frame);
            canvas.DrawLine(window.Left, window.MidY, window.Right, window.MidY, frame);
        }
    }

    /// <summary>
    /// Only seams are drawn, so the ground must be painted beforehand: DrawHouse fills its wall
    /// first, and DrawCrate relies on the shape's own fill.
    /// </summary>
    private static void DrawBoards(SKCanvas canvas, SKRect area, SKColor color, float board)
    {
        using var seam = Line(Tint(color, 0.62f), 1);
        using var grain = Line(Tint(color, 1.2f), 1);
        int index = 0;
        // The first seam lies one board down, and each pass adds the butt joint of the board above
        // its seam. With a height of 14.4 and boards of 4, seams fall at 4, 8 and 12, and the last
        // 2.4 pixels stay plain.
        for (float y = area.Top + board; y < area.Bottom; y += board, index++)
        {
            canvas.DrawLine(area.Left, y, area.Right, y, seam);
            canvas.DrawLine(area.Left, y + 1, area.Right, y + 1, grain);
            // Boards end at staggered butt joints.
            float joint = area.Left + (area.Width * (index % 2 == 0 ? 0.35f : 0.7f));
            canvas.DrawLine(joint, y - board, joint, y, seam);
        }
    }

    /// <summary>
    /// The lit panes of a street lamp's lantern, in the top third of a lamp-post silhouette: warm light with a
    /// bright core and the frame's cross bars, so that the shape reads as a lamp and not as a marker.
    /// </summary>
    private static void DrawLantern(SKCanvas canvas, SKRect area)
    {
        // The panes sit at fixed fractions, the middle half of the width and 15% to 31% of the
        // height, so a lamp-post polygon needs its lantern there. The colours are fixed too and
        // ignore the shape's own.
        var panes = new SKRect(area.Left + (area.Width * 0.25f), area.Top + (area.Height * 0.15f),
            area.Right - (area.Width * 0.25f), area.Top + (area.Height * 0.31f));
        using var light = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(panes.MidX, panes.MidY), panes.Height * 0.8f,
                [new SKColor(255, 248, 210), new SKColor(255, 196, 80)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(panes, light);
        using var bar = Line(new SKColor(40, 36, 40), Math.Max(1, area.Width / 16));
        canvas.DrawLine(panes.MidX, panes.Top, panes.MidX, panes.Bottom, bar);
    }

    private static void DrawCrate(SKCanvas canvas, SKRect area, SKColor color)
    {
        DrawBoards(canvas, area, color, Math.Max(4, area.Height / 4));
        // A seventh of the shorter side, at least 3 pixels; a 32 pixel crate gets a rim of about
        // 4.6. The frame, brace and nails all scale from it.
        float rim = Math.Max(3, Math.Min(area.Width, area.Height) / 7);
        var inner = new SKRect(area.Left + rim, area.Top + rim, area.Right - rim, area.Bottom - rim);
        using var frame = Line(Tint(color, 0.7f), rim);
        // A stroke is centred on its path, so a rectangle set in by half the rim makes the frame
        // fill exactly the band between the area's edge and the inner rectangle.
        var middle = new SKRect(area.Left + (rim / 2), area.Top + (rim / 2), area.Right - (rim / 2), area.Bottom - (rim / 2));
        canvas.DrawRect(middle, frame);
        using var brace = Line(Tint(color, 0.78f), rim * 0.9f);
        canvas.DrawLine(inner.Left, inner.Bottom, inner.Right, inner.Top, brace);
        using var nail = new SKPaint { Color = Tint(color, 0.35f), IsAntialias = true };
        foreach (SKPoint corner in new[] { new SKPoint(middle.Left, middle.Top), new SKPoint(middle.Right, middle.Top),
                     new SKPoint(middle.Left, middle.Bottom), new SKPoint(middle.Right, middle.Bottom) })
        {
            canvas.DrawCircle(corner, rim * 0.3f, nail);
        }
    }

    /// <summary>
    /// How blocks are laid: a row's height in pixels, a block's width for its height, the joints' tint, how much
    /// one block's shade differs from the next, and whether rows are staggered (a wall) or not (paving).
    /// </summary>
    private readonly record struct Courses(float Row, float Aspect, float Joint, float Spread, bool Staggered);

    /// <summary>
    /// Courses of stone blocks (a wall) or paving slabs, each block a little lighter or darker than the next, with
    /// dark joints; rows and blocks divide the area evenly, so a ground tile repeats without a seam.
    /// </summary>
    private static void DrawCourses(SKCanvas canvas, SKRect area, SKColor color, Courses courses)
    {
        // The requested size only sets a count, and the area is then divided evenly by it. A 32 by
        // 32 wall asks for blocks of 14.08 by 6.4 and gets two columns of 16 and five rows of 6.4.
        int rows = Math.Max(1, (int)Math.Round(area.Height / courses.Row));
        int columns = Math.Max(1, (int)Math.Round(area.Width / (courses.Row * courses.Aspect)));
        float height = area.Height / rows, width = area.Width / columns;
        float spread = courses.Spread;
        using var seam = Line(Tint(color, courses.Joint), Math.Max(1, height / 14));
        using var edge = Line(Tint(color, 1.25f), 1);
        var random = new Random(rows * 131 + columns);
        for (int r = 0; r < rows; r++)
        {
            float y = area.Top + (r * height);
            float offset = courses.Staggered && r % 2 == 1 ? width / 2 : 0;
            // Starting one block early fills the half-block gap that the shift leaves at the left
            // of odd staggered rows. In other rows that block falls outside the area, but it still
            // uses up a random number.
            for (int c = -1; c < columns; c++)
            {
                float x = area.Left + (c * width) + offset;
                // The factor is centred on 1: a spread of 0.24 gives tints from 0.88 to 1.12.
                using var face = new SKPaint { Color = Tint(color, 1 - (spread / 2) + (random.NextSingle() * spread)), IsAntialias = true };
                var block = new SKRect(x, y, x + width, y + height);
                canvas.DrawRect(block, face);
                // Neighbours share an edge, and the next block's face covers half of this joint
                // before stroking it again, so each seam has to follow its own face.
                canvas.DrawRect(block, seam);
                if (courses.Staggered)
                {
                    canvas.DrawLine(x + 2, y + 2, x + width - 2, y + 2, edge);
                }
            }
        }
    }

    /// <summary>Rows of rounded cobbles, each lit on its upper side, over dark sand between them.</summary>
    private static void DrawCobbles(SKCanvas canvas, SKRect area, SKColor color)
    {
        using (var sand = new SKPaint { Color = Tint(color, 0.55f), IsAntialias = true })
        {
            canvas.DrawRect(area, sand);
        }

        // A quarter of the height, held to 8 to 24 pixels. Rows are then stretched to fit: a
        // height of 20 gives size 8, 2.5 rows rounded to 2, and so rows of 10.
        float size = Math.Max(8, Math.Min(area.Height / 4, 24));
        int rows = Math.Max(1, (int)Math.Round(area.Height / size));
        float height = area.Height / rows;
        var random = new Random(rows * 17 + (int)area.Width);
        for (int r = 0; r < rows; r++)
        {
            // Stones repeat every 1.2 sizes, so 0.6 shifts odd rows by half a stone.
            float offset = r % 2 == 0 ? 0 : size * 0.6f;
            for (float x = area.Left - offset; x < area.Right; x += size * 1.2f)
            {
                float y = area.Top + (r * height);
                // The inset of 1.5 on each side leaves 3 pixels of sand between neighbouring
                // stones.
                var stone = new SKRect(x + 1.5f, y + 1.5f, x + (size * 1.2f) - 1.5f, y + height - 1.5f);
                using var face = new SKPaint { Color = Tint(color, 0.85f + (random.NextSingle() * 0.3f)), IsAntialias = true };
                canvas.DrawRoundRect(stone, size * 0.35f, size * 0.35f, face);
                using var light = Line(Tint(color, 1.3f), 1.2f);
                // Angles run clockwise from the right, so this arc goes from the upper left over
                // the top to the upper right, along the oval inside the stone's rectangle.
                canvas.DrawArc(stone, 200, 110, false, light);
            }
        }
    }

    /// <summary>Tufts of grass blades in lighter and darker greens, wrapped at the edges so a ground tile repeats.</summary>
    private static void DrawGrass(SKCanvas canvas, SKRect area, SKColor color)
    {
        var random = new Random((int)(area.Width * 7 + area.Height));
        using var dark = Line(Tint(color, 0.72f), 1.4f);
        using var light = Line(Tint(color, 1.28f), 1.2f);
        // One tuft for each full 900 square pixels: 64 by 64 gets 4, and an area under 900 gets
        // none.
        int tufts = (int)(area.Width * area.Height / 900);
        for (int i = 0; i < tufts; i++)
        {
            // Position and height come from one random sequence, so adding, removing or reordering
            // a draw changes every later tuft.
            float x = area.Left + (random.NextSingle() * area.Width), y = area.Top + (random.NextSingle() * area.Height);
            float tall = 4 + (random.NextSingle() * 6);
            SKPaint blade = i % 3 == 0 ? light : dark;
            for (int k = -1; k <= 1; k++)
            {
                // Each blade is drawn nine times, shifted by a whole area in both directions, so
                // that a part cut off at one edge reappears at the opposite one. The clip removes
                // the rest.
                foreach (float wrapX in new[] { x - area.Width, x, x + area.Width })
                {
                    foreach (float wrapY in new[] { y - area.Height, y, y + area.Height })
                    {
                        // The three roots stand a pixel apart while the tips land at -2, 1 and 4,
                        // a fan leaning slightly right.
                        canvas.DrawLine(wrapX + k, wrapY, wrapX + (k * 3) + 1, wrapY - tall, blade);
                    }
                }
            }
        }
    }

    private static void DrawRipples(SKCanvas canvas, SKRect area, SKColor color)
    {
        // Deeper in the middle, lighter at the shore.
        using (var depth = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(area.MidX, area.MidY), Math.Max(area.Width, area.Height) / 2,
                [Tint(color, 0.7f), color, Tint(color, 1.3f)], [0, 0.7f, 1], SKShaderTileMode.Clamp),
        })
        {
            // This covers the whole area, so the rings and the glint have to follow it.
            canvas.DrawRect(area, depth);
        }

        using var ring = Line(Tint(color, 1.55f), 1.3f);
        // Each entry holds a centre as fractions of the width and height, then a radius as a
        // fraction of the width.
        float[][] rings = [[0.32f, 0.42f, 0.16f], [0.62f, 0.6f, 0.2f], [0.5f, 0.3f, 0.1f]];
        foreach (float[] r in rings)
        {
            float cx = area.Left + (area.Width * r[0]), cy = area.Top + (area.Height * r[1]);
            for (int k = 1; k <= 2; k++)
            {
                // The two rings have 0.6 and 1.2 times the listed radius: 9.6 and 19.2 for 0.16 of
                // a width of 100. The height follows the area's proportions, so rings flatten on
                // wide water.
                float rx = area.Width * r[2] * k * 0.6f, ry = rx * (area.Height / area.Width);
                canvas.DrawArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), 200, 140, false, ring);
            }
        }

        using var glint = Line(new SKColor(255, 255, 255, 150), 1.5f);
        canvas.DrawLine(area.Left + (area.Width * 0.7f), area.Top + (area.Height * 0.25f),
            area.Left + (area.Width * 0.82f), area.Top + (area.Height * 0.25f), glint);
    }
}
