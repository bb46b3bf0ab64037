using SkiaSharp;

namespace Vamtquist.ContentBuilder.Importers.Figures;

/// <summary>
/// Draws the wolf, about half a person's height: long in profile; seen from the front a chest and a wedge of a head
/// between pointed ears on two forelegs, the haunches behind; seen from behind the haunches and a bushy tail. A
/// fallen wolf lies on its side, whichever way it faced. A wolf has no three-quarter views: its diagonals toward
/// and away from the viewer are drawn head-on and from behind.
/// </summary>
internal static class WolfPainter
{
    private const float Scale = 1.15f;

    /// <summary>
    /// The view a wolf is drawn in for a pose: a diagonal pose turned toward the viewer becomes head-on, one turned
    /// away from behind; only the pure side view is drawn in profile. The client shows a diagonal for any way more
    /// than about 22 degrees off the horizontal, so a wolf running at a steep angle shows its chest or haunches.
    /// </summary>
    public static FigurePose View(FigurePose pose) =>
        pose.Front == 0 ? pose : pose with { Side = 0, Front = MathF.Sign(pose.Front) };

    private static readonly SKColor Eye = new(250, 210, 60);
    private static readonly SKColor Nose = new(30, 26, 28);

    public static void Draw(SKCanvas canvas, FigurePose pose, SKPaint fur, SKPaint belly)
    {
        canvas.Scale(Scale);
        using var shade = new SKPaint { Color = Darker(fur.Color, 0.78f), IsAntialias = true };
        if (pose.Fall > 0)
        {
            Lying(canvas, pose, fur, belly, shade);
        }
        else if (pose.Side != 0)
        {
            InProfile(canvas, pose, fur, belly);
        }
        else if (pose.Front >= 0)
        {
            HeadOn(canvas, pose, fur, belly, shade);
        }
        else
        {
            FromBehind(canvas, pose, fur, belly, shade);
        }
    }

    private static void InProfile(SKCanvas canvas, FigurePose pose, SKPaint fur, SKPaint belly)
    {
        float f = pose.Side;
        const float half = 15;
        float lunge = pose.RightReach * 6 * f;
        using var leg = fur.WithStroke(4);
        float trot = pose.Stride * 5;
        canvas.DrawLine((f * 9) + lunge, -12, (f * 9) + trot + lunge, 0, leg);
        canvas.DrawLine(-f * 9, -12, (-f * 9) - trot, 0, leg);
        canvas.DrawLine((-f * 5) + 2, -12, (-f * 5) + trot + 2, 0, leg);
        canvas.DrawOval(new SKRect(-half + lunge, -22, half + lunge, -10), fur);
        canvas.DrawOval(new SKRect(-half + 4 + lunge, -16, half - 4 + lunge, -11), belly);
        using var tail = fur.WithStroke(3);
        canvas.DrawLine(-f * half, -18, -f * (half + 8), -26, tail);
        float hx = (f * (half + 3)) + lunge;
        using var ear = fur.WithStroke(3.5f);
        canvas.DrawLine(hx - 1.5f, -21, hx - 3, -27, ear);
        canvas.DrawLine(hx + 1.5f, -21, hx + 3, -27, ear);
        canvas.DrawCircle(hx, -22, 6, fur);
        canvas.DrawOval(new SKRect(hx - 3 + (f * 3), -22, hx + 3 + (f * 6), -17), belly);
        using var eye = new SKPaint { Color = Eye, IsAntialias = true };
        canvas.DrawCircle(hx + (f * 2), -24, 1.3f, eye);
    }

    // Facing the viewer the chest hides most of the body: the haunches show a little above and beside it, the hind
    // legs between the forelegs. The forelegs take turns to lift at a trot; a lunge brings the open jaws down.
    private static void HeadOn(SKCanvas canvas, FigurePose pose, SKPaint fur, SKPaint belly, SKPaint shade)
    {
        float lift = MathF.Abs(pose.Stride) * 3;
        using var hind = shade.WithStroke(3.5f);
        canvas.DrawLine(-7, -12, -7.5f, -0.5f, hind);
        canvas.DrawLine(7, -12, 7.5f, -0.5f, hind);
        canvas.DrawOval(new SKRect(-11, -24, 11, -12), shade);
        using var tail = new SKPathBuilder();
        tail.MoveTo(9, -19);
        tail.QuadTo(14, -18 + pose.Stride, 13, -11 + pose.Stride);
        using var curve = tail.Detach();
        using var brush = shade.WithStroke(3.5f);
        canvas.DrawPath(curve, brush);

        canvas.DrawOval(new SKRect(-9, -26, 9, -9), fur);
        using var foreleg = fur.WithStroke(4.5f);
        using var paw = new SKPaint { Color = Darker(belly.Color, 0.9f), IsAntialias = true };
        foreach (float x in (ReadOnlySpan<float>)[-4.5f, 4.5f])
        {
            float up = (x < 0) == (pose.Stride > 0) ? lift : 0;
            canvas.DrawLine(x, -13, x, -1 - up, foreleg);
            canvas.DrawOval(new SKRect(x - 2.8f, -2.5f - up, x + 2.8f, 0.5f - up), paw);
        }

        canvas.DrawOval(new SKRect(-5, -24, 5, -12), belly);
        float reach = pose.RightReach;
        canvas.Save();
        canvas.Translate(0, reach * 3);
        Head(canvas, fur, belly, shade, open: reach > 0.5f);
        canvas.Restore();
    }

    private static void Head(SKCanvas canvas, SKPaint fur, SKPaint belly, SKPaint shade, bool open)
    {
        using var inner = new SKPaint { Color = Darker(shade.Color, 0.7f), IsAntialias = true };
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            Fill(canvas, Triangle(side * 8.5f, -31, side * 6.5f, -38.5f, side * 2.5f, -33.5f), fur);
            Fill(canvas, Triangle(side * 7.3f, -32.5f, side * 6.4f, -36.5f, side * 4.2f, -33.8f), inner);
        }

        // Ruffed cheeks, the skull between the ears and the pale muzzle narrowing to the nose.
        canvas.DrawOval(new SKRect(-9.5f, -32, 9.5f, -23), fur);
        canvas.DrawOval(new SKRect(-7.5f, -36, 7.5f, -26), fur);
        using (var muzzle = new SKPathBuilder())
        {
            muzzle.MoveTo(-4.2f, -29);
            muzzle.LineTo(4.2f, -29);
            muzzle.LineTo(2.6f, -21.5f);
            muzzle.LineTo(-2.6f, -21.5f);
            muzzle.Close();
            using var path = muzzle.Detach();
            canvas.DrawPath(path, belly);
        }
        if (open)
        {
            using var mouth = new SKPaint { Color = new SKColor(120, 30, 35), IsAntialias = true };
            canvas.DrawOval(new SKRect(-2.6f, -23, 2.6f, -19), mouth);
            using var fang = new SKPaint { Color = SKColors.White, IsAntialias = true };
            Fill(canvas, Triangle(-2, -22.5f, -1.2f, -22.5f, -1.6f, -20.8f), fang);
            Fill(canvas, Triangle(2, -22.5f, 1.2f, -22.5f, 1.6f, -20.8f), fang);
        }

        using var nose = new SKPaint { Color = Nose, IsAntialias = true };
        canvas.DrawOval(new SKRect(-1.9f, -24.2f, 1.9f, -21.8f), nose);
        using var eye = new SKPaint { Color = Eye, IsAntialias = true };
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            Fill(canvas, Triangle(side * 1.6f, -30.2f, side * 5.2f, -31.4f, side * 4.4f, -29), eye);
            canvas.DrawCircle(side * 3.6f, -30.1f, 0.7f, nose);
        }
    }

    // From behind: the haunches in front of the chest, the head's back between its ears above them, the hind legs
    // taking turns and the tail hanging between them, raised a little at a trot.
    private static void FromBehind(SKCanvas canvas, FigurePose pose, SKPaint fur, SKPaint belly, SKPaint shade)
    {
        using var foreleg = shade.WithStroke(3.5f);
        canvas.DrawLine(-8.5f, -12, -8.5f, -0.5f, foreleg);
        canvas.DrawLine(8.5f, -12, 8.5f, -0.5f, foreleg);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            Fill(canvas, Triangle(side * 7.5f, -30, side * 6.3f, -38, side * 2.5f, -32.5f), shade);
        }

        canvas.DrawOval(new SKRect(-7.5f, -36, 7.5f, -25), shade);
        canvas.DrawOval(new SKRect(-11, -26, 11, -10), fur);
        float lift = MathF.Abs(pose.Stride) * 3;
        using var hind = fur.WithStroke(5);
        foreach (float x in (ReadOnlySpan<float>)[-5.5f, 5.5f])
        {
            float up = (x < 0) == (pose.Stride > 0) ? lift : 0;
            canvas.DrawLine(x, -13, x * 1.05f, -1 - up, hind);
        }

        // Darker than the haunches, so that it reads against them.
        float raise = MathF.Abs(pose.Stride) * 3;
        using var tail = new SKPathBuilder();
        tail.MoveTo(0, -19);
        tail.QuadTo(3.5f, -12 - raise, 1.5f, -3 - raise);
        using var curve = tail.Detach();
        using var brush = shade.WithStroke(5.5f);
        canvas.DrawPath(curve, brush);
        using var tip = belly.WithStroke(4);
        canvas.DrawLine(1.8f, -5 - raise, 1.5f, -3 - raise, tip);
    }

    // The fall rolls the wolf onto its side: the body sinks to the ground, the legs swing out from under it until
    // they lie stretched, and the head comes down to rest with its eye shut. Facing the viewer or away it falls
    // toward the viewer's left or right.
    private static void Lying(SKCanvas canvas, FigurePose pose, SKPaint fur, SKPaint belly, SKPaint shade)
    {
        float f = pose.Side != 0 ? pose.Side : (pose.Front >= 0 ? -1 : 1);
        float p = Math.Clamp(pose.Fall, 0, 1);
        float cy = -16 + (9 * p);
        float swing = p * 70 * MathF.PI / 180;
        using var leg = fur.WithStroke(4);
        using var far = shade.WithStroke(3.5f);
        foreach ((float x, bool front, SKPaint paint) in (ReadOnlySpan<(float, bool, SKPaint)>)
            [(9, true, far), (-9, false, far), (6, true, leg), (-6, false, leg)])
        {
            // Straight down while standing; stretched toward the belly's side, forward or back, once down.
            float dir = front ? f : -f;
            float angle = swing * (front ? 0.85f : 1);
            float bx = f * x;
            float by = cy + 4;
            canvas.DrawLine(bx, by, bx + (dir * MathF.Sin(angle) * 11), by + (MathF.Cos(angle) * 11 * (1 - (0.5f * p))), paint);
        }

        canvas.DrawOval(new SKRect(-15, cy - 6, 15, cy + 6), fur);
        canvas.DrawOval(new SKRect(-11, cy, 11, cy + 5), belly);
        using var tail = fur.WithStroke(3);
        canvas.DrawLine(-f * 15, cy - 1, -f * 23, cy + 2 + (3 * p), tail);
        float hx = f * 18;
        float hy = cy - 5 + (4 * p);
        using var ear = fur.WithStroke(3.5f);
        canvas.DrawLine(hx - (f * 1.5f), hy + 1, hx - (f * 5.5f), hy - 3 + (3 * p), ear);
        canvas.DrawCircle(hx, hy, 6, fur);
        canvas.DrawOval(new SKRect(hx - 3 + (f * 3), hy, hx + 3 + (f * 6), hy + 5), belly);
        using var lid = new SKPaint
        {
            Color = Nose,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 1,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawLine(hx + (f * 1), hy - 2, hx + (f * 3.5f), hy - 2, lid);
    }

    private static void Fill(SKCanvas canvas, SKPath path, SKPaint paint)
    {
        using (path)
        {
            canvas.DrawPath(path, paint);
        }
    }

    private static SKPath Triangle(float ax, float ay, float bx, float by, float cx, float cy)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(ax, ay);
        path.LineTo(bx, by);
        path.LineTo(cx, cy);
        path.Close();
        return path.Detach();
    }

    private static SKColor Darker(SKColor colour, float by) =>
        new((byte)(colour.Red * by), (byte)(colour.Green * by), (byte)(colour.Blue * by), colour.Alpha);
}
