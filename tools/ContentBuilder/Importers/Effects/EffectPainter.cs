/*
 * Draws an effect shape by name on a canvas whose origin the caller has already moved to the
 * middle of the frame. Draw turns the canvas first, so the shape code works in fixed axes with +x
 * as the pointing direction, and then runs the branch for the shape. Sizes are fractions of the
 * radius, t drives growth and fading, and the frame number drives the bolt's flicker. The turn,
 * and the ring's scaling, stay on the canvas afterwards, so each frame needs a canvas of its own,
 * as EffectSet.Draw gives it.
 */
using SkiaSharp;

namespace Vamtquist.ContentBuilder.Importers.Effects;

/// <summary>Draws one frame of an effect shape about the canvas origin, pointing at a screen angle.</summary>
internal static class EffectPainter
{
    /// <param name="t">Progress through the run, 0 to 1.</param>
    public static void Draw(SKCanvas canvas, string shape, float angle, float t, int frame, float radius, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };

        // Skia's y grows downward; our angles are counterclockwise with y up.
        canvas.RotateDegrees(-angle);
        switch (shape)
        {
            case "bolt":
                Bolt(canvas, paint, radius, frame, colour);
                break;
            case "ring":
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = radius * 0.12f;
                // Opacity falls from full at t = 0 to about a fifth at t = 1. WithAlpha replaces
                // whatever alpha the colour came with.
                paint.Color = colour.WithAlpha((byte)(255 * (1 - (t * 0.8f))));
                canvas.Scale(1, 0.5f);
                canvas.DrawCircle(0, 0, radius * (0.3f + (0.65f * t)), paint);
                break;
            case "glow":
                // The half sine gives 0.6 at t = 0, 1 at t = 0.5 and 0.6 again at t = 1, so the
                // last frame leads back into the first.
                float pulse = 0.6f + (0.4f * MathF.Sin(t * MathF.PI));
                paint.Shader = SKShader.CreateRadialGradient(SKPoint.Empty, radius * pulse,
                    [colour, colour.WithAlpha(0)], SKShaderTileMode.Clamp);
                canvas.DrawCircle(0, 0, radius * pulse, paint);
                break;
            case "arrow":
                Polygon(canvas, paint, [new SKPoint(radius * 0.9f, 0), new SKPoint(radius * 0.1f, -radius * 0.35f),
                    new SKPoint(radius * 0.25f, 0), new SKPoint(radius * 0.1f, radius * 0.35f)]);

                break;
            case "star":
                Star(canvas, paint, radius * 0.9f);
                break;
            // "burst" has no case of its own: it arrives here together with any name not listed
            // above.
            default:
                Burst(canvas, paint, radius, t, colour);
                break;
        }
    }

    /// <summary>A glowing head with a tail that flickers from frame to frame.</summary>
    private static void Bolt(SKCanvas canvas, SKPaint paint, float radius, int frame, SKColor colour)
    {
        // The tail is 0.75 of the radius on even frames and 0.9 on odd ones, while the head below
        // has three sizes, so the flicker repeats every six frames.
        float tail = radius * (0.75f + (0.15f * (frame % 2)));
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(-tail, 0), new SKPoint(radius * 0.6f, 0),
            [colour.WithAlpha(0), colour], SKShaderTileMode.Clamp);
        canvas.DrawOval(new SKRect(-tail, -radius * 0.18f, radius * 0.6f, radius * 0.18f), paint);
        // A shader takes the place of the paint's colour, so it has to go before the white head is
        // drawn.
        paint.Shader = null;
        paint.Color = SKColors.White;
        canvas.DrawCircle(radius * 0.45f, 0, radius * (0.14f + (0.03f * (frame % 3))), paint);
    }

    /// <summary>Rays that grow and fade over the run.</summary>
    private static void Burst(SKCanvas canvas, SKPaint paint, float radius, float t, SKColor colour)
    {
        paint.Color = colour.WithAlpha((byte)(255 * (1 - (t * 0.85f))));
        paint.StrokeWidth = radius * 0.1f;
        paint.StrokeCap = SKStrokeCap.Round;
        float inner = radius * 0.15f * (1 + t);
        // At t = 1 the rays end at 0.95 of the radius and their round caps add the last 0.05, so
        // the burst just fills it.
        float outer = radius * (0.35f + (0.6f * t));
        for (int i = 0; i < 8; i++)
        {
            // Eight rays 45 degrees apart, all turning by 0.6 radians, about 34 degrees, over the
            // run.
            float a = (i * MathF.PI / 4) + (t * 0.6f);
            canvas.DrawLine(MathF.Cos(a) * inner, MathF.Sin(a) * inner, MathF.Cos(a) * outer, MathF.Sin(a) * outer, paint);
        }

        canvas.DrawCircle(0, 0, inner, paint);
    }

    private static void Star(SKCanvas canvas, SKPaint paint, float radius)
    {
        var points = new SKPoint[10];
        for (int i = 0; i < 10; i++)
        {
            // Even corners are tips and odd ones notches, 36 degrees apart, which makes five
            // points.
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            float a = (-MathF.PI / 2) + (i * MathF.PI / 5);
            points[i] = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        Polygon(canvas, paint, points);
    }

    /// <summary>A filled polygon as a fan of triangles drawn from the origin.</summary>
    private static void Polygon(SKCanvas canvas, SKPaint paint, SKPoint[] corners)
    {
        // Two more than the corners: the origin in front, and the first corner again at the end to
        // close the last triangle. The star's 10 corners give 12 points and 10 triangles. The fill
        // matches the outline only if every edge can be seen from the origin, as the star's can.
        var fan = new SKPoint[corners.Length + 2];
        fan[0] = SKPoint.Empty;
        corners.CopyTo(fan, 1);
        fan[^1] = corners[0];
        var colours = new SKColor[fan.Length];
        Array.Fill(colours, paint.Color);
        using var vertices = SKVertices.CreateCopy(SKVertexMode.TriangleFan, fan, colours);
        canvas.DrawVertices(vertices, SKBlendMode.Src, paint);
    }
}
