/*
 * Paints a single layer of a figure per call, on a canvas whose origin is the pivot on the ground
 * between the feet; y grows downward, so heights are negative. Draw moves the canvas for falling,
 * riding, leaning and lifting, hands the layer to the painter for its part, and puts the canvas
 * back. Layers of one figure are drawn in separate calls and meet only because they take their
 * joints from the same helpers: Width, HeadY, Shoulder and Hand. Nothing is kept between calls,
 * and which layer covers which is up to the order in which the caller draws them.
 */
using SkiaSharp;

namespace Vamtquist.ContentBuilder.Importers.Figures;

/// <summary>Draws one layer of a character in one pose with Skia: simple shapes that read as people and beasts.</summary>
internal static class FigurePainter
{
    // A rider is drawn this much above a standing pose, which puts the hips (30 pixels up) on the saddle (34 up).
    private const float RideHeight = 4;

    // Half the length of a person lying down (feet at the pivot, the top of the head about 53 pixels on), so that
    // the lying body is centred on the pivot and no part leaves a 64-pixel frame.
    private const float LyingShift = 24;

    /// <summary>
    /// The colours come in already parsed; the layer is consulted only for its part name. Nothing
    /// is cleared, so the layer lands on top of what the canvas holds.
    /// </summary>
    public static void Draw(SKCanvas canvas, FigureLayer layer, FigurePose pose, bool ride, SKColor color, SKColor trim)
    {
        if (layer.Part == "wolf")
        {
            // The pose is swapped before anything uses it, so the lean, lift and line widths below
            // follow the wolf's view as well.
            pose = WolfPainter.View(pose);
        }

        using var fill = new SKPaint { Color = color, IsAntialias = true };
        using var second = new SKPaint { Color = trim, IsAntialias = true };
        using var limb = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5 * pose.Bulk,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.Save();
        // A wolf lies down in its own way. A person tips over about the feet, its head toward the way it faced, and
        // slides back as it goes down so that, lying, head, body and legs lie along the ground inside the frame.
        if (pose.Fall > 0 && layer.Part is not ("shadow" or "horse_front" or "horse_middle" or "horse_back" or "wolf"))
        {
            float toward = pose.Side <= 0 ? 1 : -1;
            // Canvas calls act on points in reverse order, so the figure is tipped first and then
            // slid along the ground. At Fall 1 a head 53 pixels up lands 49 to one side of the
            // pivot and the feet 4 to the other; the slide of 24 makes that 25 and 28, inside the
            // 32 that half a frame allows.
            canvas.Translate(-LyingShift * MathF.Sin(MathF.PI / 2 * pose.Fall) * toward, 0);
            canvas.RotateDegrees(90 * pose.Fall * toward, 0, -4);
        }

        if (ride && layer.Part is not ("shadow" or "horse_front" or "horse_middle" or "horse_back" or "horse_glow"))
        {
            canvas.Translate(0, -RideHeight);
        }

        // Lean 10 shifts the figure 3 pixels right at Side 0 and 10 left at Side 1. Lift is
        // negated because up is negative.
        canvas.Translate(pose.Lean * (pose.Side == 0 ? 0.3f : -pose.Side), -pose.Lift);
        // A part name without a case draws nothing.
        switch (layer.Part)
        {
            case "body":
                Body(canvas, pose, ride, fill, second, limb);
                break;
            case "left_hand":
                // For a hand, the layer's main colour is the sleeve and its trim the skin.
                Arm(canvas, pose, left: true, limb, second);
                break;
            case "right_hand":
                Arm(canvas, pose, left: false, limb, second);
                break;
            case "head":
                Head(canvas, pose, fill);
                break;
            case "tusks":
                Tusks(canvas, pose, fill);
                break;
            case "hair":
                Hair(canvas, pose, fill);
                break;
            case "sword":
            case "club":
                Weapon(canvas, pose, layer.Part == "club", fill, second);
                break;
            case "shield":
                Shield(canvas, pose, fill, second);
                break;
            case "horse_front":
            case "horse_middle":
            case "horse_back":
                Horse(canvas, pose, layer.Part, fill, second);
                break;
            case "horse_glow":
                // The fixed alpha of 110 replaces the colour's own.
                using (var glow = new SKPaint { Color = color.WithAlpha(110), IsAntialias = true })
                {
                    canvas.DrawOval(new SKRect(-24, -6, 24, 4), glow);
                }

                break;
            case "shadow":
                float half = (ride ? 26 : 15) * pose.Bulk;
                canvas.DrawOval(new SKRect(-half, -5, half, 5), fill);
                break;
            case "wolf":
                WolfPainter.Draw(canvas, pose, fill, second);
                break;
        }

        canvas.Restore();
    }

    /// <summary>
    /// Half the torso's width, not all of it: 8 from the front and 5 in full profile, times the
    /// bulk.
    /// </summary>
    private static float Width(FigurePose pose) => (8 - (3 * MathF.Abs(pose.Side))) * pose.Bulk;

    // A heavy build hunches: its head sits this much lower, on no neck to speak of.
    private static float HeadY(FigurePose pose) => -pose.Hip - 31 + (7 * (pose.Bulk - 1));

    /// <summary>
    /// Legs come first, so that the torso covers their tops, then the paunch, the belt and the
    /// collar, each over what came before.
    /// </summary>
    private static void Body(SKCanvas canvas, FigurePose pose, bool ride, SKPaint coat, SKPaint trousers, SKPaint limb)
    {
        float hip = -pose.Hip;
        using var leg = new SKPaint
        {
            Color = trousers.Color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5 * pose.Bulk,
            StrokeCap = SKStrokeCap.Round,
        };
        // The legs start at 0.6 of the torso's half width: 4.8 pixels from the middle when seen
        // from the front, 3 in profile.
        float w = Width(pose) * 0.6f;
        if (ride)
        {
            // A rider's legs splay 4 pixels outward and hang only 14, whichever way it faces,
            // ending well above the ground.
            canvas.DrawLine(-w, hip, -w - 4, hip + 14, leg);
            canvas.DrawLine(w, hip, w + 4, hip + 14, leg);
        }
        else if (pose.Sitting)
        {
            // Seated thighs run 10 pixels forward in profile and the shins drop from there to the
            // ground. From the front or back nothing runs sideways, and the thighs shorten to a
            // 4-pixel drop.
            float forward = pose.Side == 0 ? 0 : pose.Side * 10;
            canvas.DrawLine(-w, hip, -w + forward, hip + 4, leg);
            canvas.DrawLine(w, hip, w + forward, hip + 4, leg);
            canvas.DrawLine(-w + forward, hip + 4, -w + forward, 0, leg);
            canvas.DrawLine(w + forward, hip + 4, w + forward, 0, leg);
        }
        else
        {
            // In profile a full stride parts the feet by 9 pixels each way. From the front or back
            // they part by only 3, and the step shows as height instead: at Stride 1 one foot is
            // at 0 and the other at -4.
            float swing = pose.Stride * (pose.Side == 0 ? 3 : 9);
            canvas.DrawLine(-w, hip, -w - swing, -2 + (pose.Side == 0 ? pose.Stride * 2 : 0), leg);
            canvas.DrawLine(w, hip, w + swing, -2 - (pose.Side == 0 ? pose.Stride * 2 : 0), leg);
        }

        float half = Width(pose);
        float top = hip - 24;
        var torso = new SKRoundRect(new SKRect(-half, top, half, hip + 2), 4 * pose.Bulk);
        canvas.DrawRoundRect(torso, coat);
        if (pose.Bulk > 1)
        {
            // A brute's paunch: rounder than the torso, bulging forward in profile.
            using var paunch = new SKPaint { Color = Lighter(coat.Color, 1.12f), IsAntialias = true };
            float forward = pose.Side * half * 0.5f;
            float across = half * (pose.Side == 0 ? 0.75f : 0.8f);
            // Left out only when seen straight from behind, where the back would hide it.
            if (pose.Front >= 0 || pose.Side != 0)
            {
                canvas.DrawOval(new SKRect(forward - across, hip - 15, forward + across, hip + 1), paunch);
            }
        }

        // Drawn after the paunch, which reaches from 15 above the hip to 1 below it and would
        // otherwise cover the belt.
        using var belt = new SKPaint { Color = trousers.Color, IsAntialias = true };
        canvas.DrawRect(new SKRect(-half, hip - 4, half, hip - 1), belt);
        if (pose.Front > 0)
        {
            using var collar = new SKPaint { Color = SKColors.White.WithAlpha(150), IsAntialias = true };
            canvas.DrawRect(new SKRect(-2 * pose.Bulk, top, 2 * pose.Bulk, top + 10), collar);
        }

        _ = limb;
    }

    /// <summary>
    /// The shoulder lies 21 pixels above the hip, 3 below the top of the torso. From the front the
    /// two are 8 pixels either side of the middle; in full profile only 2 (5 * 0.4), since one is
    /// then nearly behind the other.
    /// </summary>
    private static (float X, float Y) Shoulder(FigurePose pose, bool left)
    {
        // The character's left is on the viewer's right when it faces the viewer.
        float across = Width(pose) * (1 - (0.6f * MathF.Abs(pose.Side))) * (left ? 1 : -1) * (pose.Front >= 0 ? 1 : -1);
        return (across, -pose.Hip - 21);
    }

    /// <summary>
    /// Arm, Weapon and Shield all ask here for the hand, so a sword or shield on its own layer
    /// stays in the grip. A change moves all three.
    /// </summary>
    private static (float X, float Y) Hand(FigurePose pose, bool left)
    {
        var (sx, sy) = Shoulder(pose, left);
        float reach = left ? 0 : pose.RightReach;
        float raise = left ? pose.LeftRaise : pose.RightRaise;
        float forwardX = pose.Side * 14 * reach;
        // A hanging hand is 16 pixels below the shoulder and a fully raised one 10 above it (16 -
        // 26). Reaching cannot show as sideways movement at Side 0, so there it lifts the hand by
        // up to 6 instead.
        float down = 16 - (26 * raise) - (pose.Side == 0 ? 6 * reach : 0);
        // In profile the arms swing in opposite directions, up to 5 pixels each; at Side 0 they do
        // not swing.
        float swing = pose.Side != 0 ? -pose.Stride * 5 * (left ? 1 : -1) : 0;
        return (sx + forwardX + swing, sy + down);
    }

    private static void Arm(SKCanvas canvas, FigurePose pose, bool left, SKPaint sleeve, SKPaint skin)
    {
        var (sx, sy) = Shoulder(pose, left);
        var (hx, hy) = Hand(pose, left);
        canvas.DrawLine(sx, sy, hx, hy, sleeve);
        canvas.DrawCircle(hx, hy, 3 * pose.Bulk, skin);
    }

    private static void Head(SKCanvas canvas, FigurePose pose, SKPaint skin)
    {
        float cy = HeadY(pose);
        // The shift of 1.5 toward the side it faces is repeated in Hair and Tusks; change them
        // together or they slip off the head.
        canvas.DrawCircle(pose.Side * 1.5f, cy, 8, skin);
        if (pose.Front < 0 && pose.Side == 0)
        {
            return;
        }

        using var eye = new SKPaint { Color = new SKColor(30, 25, 20), IsAntialias = true };
        if (pose.Side == 0)
        {
            canvas.DrawCircle(-3, cy - 1, 1.4f, eye);
            canvas.DrawCircle(3, cy - 1, 1.4f, eye);
            using var mouth = new SKPaint { Color = new SKColor(150, 60, 50), IsAntialias = true };
            canvas.DrawRect(new SKRect(-2, cy + 3, 2, cy + 4), mouth);
        }
        else if (pose.Front >= 0)
        {
            // An exact side view (Front 0) shows one eye and a three-quarter view two. Turned away
            // and to the side, the head stays a plain disc.
            canvas.DrawCircle((pose.Side * 5) + 1, cy - 1, 1.4f, eye);
            if (pose.Front > 0)
            {
                canvas.DrawCircle((pose.Side * 5) + 5, cy - 1, 1.2f, eye);
            }
        }
    }

    // Two tusks jutting up from the lower jaw; from behind none show, in profile the near one.
    private static void Tusks(SKCanvas canvas, FigurePose pose, SKPaint ivory)
    {
        if (pose.Front < 0 && pose.Side == 0)
        {
            return;
        }

        float cy = HeadY(pose);
        using var tusk = ivory.WithStroke(1.8f);
        if (pose.Side == 0)
        {
            canvas.DrawLine(-3, cy + 5, -4, cy + 1.5f, tusk);
            canvas.DrawLine(3, cy + 5, 4, cy + 1.5f, tusk);
            return;
        }

        // The head's own shift of 1.5 plus 5 toward the front of the jaw: 6.5 pixels at Side 1.
        float x = (pose.Side * 1.5f) + (pose.Side * 5);
        canvas.DrawLine(x, cy + 5, x + (pose.Side * 1.5f), cy + 1.5f, tusk);
    }

    /// <summary>
    /// Each channel stops at 255, since a larger value would not fit the byte: 240 * 1.12 = 268.8
    /// becomes 255. Alpha is kept.
    /// </summary>
    private static SKColor Lighter(SKColor colour, float by) => new(
        (byte)Math.Min(255, colour.Red * by), (byte)Math.Min(255, colour.Green * by), (byte)Math.Min(255, colour.Blue * by), colour.Alpha);

    private static void Hair(SKCanvas canvas, FigurePose pose, SKPaint hair)
    {
        float cy = HeadY(pose);
        float x = pose.Side * 1.5f;
        if (pose.Front < 0 && pose.Side == 0)
        {
            // From straight behind the hair is a whole disc, half a pixel larger all round than
            // the head's 8, so no skin shows.
            canvas.DrawCircle(x, cy, 8.5f, hair);
            return;
        }

        // Skia measures from the right and turns clockwise, so 180 degrees on from 180 is the
        // upper half. The oval's middle is at cy - 3, which puts the hairline just above the eyes
        // at cy - 1.
        canvas.DrawArc(new SKRect(x - 9, cy - 10, x + 9, cy + 4), 180, 180, true, hair);
        if (pose.Side != 0)
        {
            // The back of the head, away from the way it faces.
            canvas.DrawCircle(x - (pose.Side * 5), cy - 1, 5, hair);
        }
    }

    private static void Weapon(SKCanvas canvas, FigurePose pose, bool club, SKPaint blade, SKPaint hilt)
    {
        var (hx, hy) = Hand(pose, left: false);
        // Degrees up from the horizontal. At rest this is 100, almost upright, and a 24-pixel
        // sword's tip is about 23.6 above the hand.
        float angle = (pose.RightRaise * -100) + (pose.RightReach * 60) + 100;
        float radians = angle * MathF.PI / 180;
        // Seen from behind the weapon hand is on the viewer's right, so the blade leans out to that side, clear of
        // the body drawn over it; seen from the front it leans out to the left.
        float outward = pose.Front < 0 ? -1 : 1;
        float direction = pose.Side == 0 ? 0.5f * outward : -pose.Side;
        float length = club ? 20 : 24;
        float lean = pose.Side == 0 || pose.Front < 0 ? 6 * outward : 0;
        // At rest a sword seen from the front has its tip about 4 pixels left of the hand, and
        // from behind as far to the right: the angle adds 2 one way and the lean takes 6 the
        // other.
        float ex = hx + (MathF.Cos(radians) * length * -direction) - lean;
        float ey = hy - (MathF.Sin(radians) * length);
        using var line = new SKPaint
        {
            Color = blade.Color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = club ? 6 : 3,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawLine(hx, hy, ex, ey, line);
        canvas.DrawCircle(hx, hy, 2.5f, hilt);
    }

    /// <summary>
    /// The rim is an oval one pixel larger on every side and goes down first, so that it shows as
    /// an edge around the face. It follows the left hand and rises with LeftRaise.
    /// </summary>
    private static void Shield(SKCanvas canvas, FigurePose pose, SKPaint face, SKPaint rim)
    {
        var (hx, hy) = Hand(pose, left: true);
        float w = pose.Side == 0 ? 6 : 3.5f;
        canvas.DrawOval(new SKRect(hx - w - 1, hy - 8, hx + w + 1, hy + 6), rim);
        canvas.DrawOval(new SKRect(hx - w, hy - 7, hx + w, hy + 5), face);
    }

    /// <summary>
    /// Each call draws one of three parts, which fit together because they share the same body
    /// length and facing. Any Side other than 0 uses the long body, 20 pixels each way; from the
    /// front or back it is 9.
    /// </summary>
    private static void Horse(SKCanvas canvas, FigurePose pose, string part, SKPaint coat, SKPaint mane)
    {
        bool side = pose.Side != 0;
        float forward = side ? pose.Side : 0;
        float bodyHalf = side ? 20 : 9;
        using var leg = new SKPaint
        {
            Color = coat.Color.WithRed((byte)(coat.Color.Red * 0.8f)),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            StrokeCap = SKStrokeCap.Round,
        };
        // The legs of a pair swing against each other, and the fore pair against the hind one. At
        // Side 1 and Stride 1 the outer hooves spread to -20 and 20 while the inner ones gather at
        // -2 and 2.
        float gallop = pose.Stride * 6;
        switch (part)
        {
            case "horse_back":
                // Hind legs and tail.
                canvas.DrawLine(-forward * 14, -18, (-forward * 14) - gallop, 0, leg);
                canvas.DrawLine((-forward * 10) + 2, -18, (-forward * 10) + gallop + 2, 0, leg);
                // At Side 0 the tail starts in the middle, and the extra 4 pixels slant it so that
                // it does not hang dead straight.
                canvas.DrawLine(-forward * bodyHalf, -26, (-forward * (bodyHalf + 6)) - (side ? 0 : 4), -12, mane.WithStroke(3));
                break;
            case "horse_middle":
                canvas.DrawOval(new SKRect(-bodyHalf, -32, bodyHalf, -16), coat);
                using (var saddle = new SKPaint { Color = new SKColor(110, 60, 30), IsAntialias = true })
                {
                    canvas.DrawRoundRect(new SKRoundRect(new SKRect(-7, -34, 7, -27), 2), saddle);
                }

                break;
            case "horse_front":
                // Forelegs, neck and head toward the way it faces; seen from the front the head is in the middle.
                canvas.DrawLine(forward * 14, -18, (forward * 14) + gallop, 0, leg);
                canvas.DrawLine((forward * 10) - 2, -18, (forward * 10) - gallop - 2, 0, leg);
                // Seen straight from behind, neck, head and mane are hidden and only the forelegs
                // are drawn.
                if (pose.Front >= 0 || side)
                {
                    // The neck starts 2 pixels inside the end of the barrel, so no gap opens
                    // between them. At Side 0 this is 0 and the neck rises from the middle.
                    float nx = forward * (bodyHalf - 2);
                    canvas.DrawLine(nx, -28, nx + (forward * 8), -42, coat.WithStroke(7));
                    canvas.DrawOval(new SKRect(nx + (forward * 8) - 5, -47, nx + (forward * 8) + 5 + (forward * 5), -39), coat);
                    canvas.DrawLine(nx, -30, nx + (forward * 6), -44, mane.WithStroke(2));
                }

                break;
        }
    }

    /// <summary>
    /// Makes a new paint on each call and leaves the given one alone. Only the colour is carried
    /// over; a shader or other setting is not.
    /// </summary>
    internal static SKPaint WithStroke(this SKPaint paint, float width) => new()
    {
        Color = paint.Color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
    };
}
