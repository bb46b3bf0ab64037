/*
 * Builds the vertices for the ways an image can cover its rectangle, and appends them to a
 * MeshBuilder without clearing it first. Sliced and the straight fills end in Quad, while the
 * round fills add a triangle fan of their own. Partial fills are worked out in a unit square,
 * where 0 to 1 spans the rectangle, and the same fractions are then applied to the position and
 * texture rectangles, so the picture is cut off rather than squeezed. No state is kept between
 * calls.
 */
namespace Vamtquist.Engine.UI;

/// <summary>The meshes of images: one quad, nine slices, and the partial fills.</summary>
internal static class ImageMeshes
{
    /// <summary>
    /// The corners go bottom-left, top-left, top-right, bottom-right, because AddQuad joins them by
    /// position as 0 1 2 and 2 3 0; another order would fold the quad over itself.
    /// </summary>
    public static void Quad(MeshBuilder mesh, Rect r, Rect uv, Color32 colour)
    {
        Span<GraphicVertex> quad = stackalloc GraphicVertex[4];
        quad[0] = new GraphicVertex(new Vector3(r.X, r.Y, 0), colour, new Vector2(uv.X, uv.Y));
        quad[1] = new GraphicVertex(new Vector3(r.X, r.YMax, 0), colour, new Vector2(uv.X, uv.YMax));
        quad[2] = new GraphicVertex(new Vector3(r.XMax, r.YMax, 0), colour, new Vector2(uv.XMax, uv.YMax));
        quad[3] = new GraphicVertex(new Vector3(r.XMax, r.Y, 0), colour, new Vector2(uv.XMax, uv.Y));
        mesh.AddQuad(quad);
    }

    /// <summary>Nine quads; borders wider than the rectangle shrink in proportion so slices never overlap.</summary>
    public static void Sliced(MeshBuilder mesh, Rect r, Sprite sprite, float pixelsPerUnit, Color32 colour, bool fillCenter)
    {
        // Border holds left, bottom, right and top in X, Y, Z and W, in texture pixels. Dividing
        // by pixelsPerUnit gives the size on screen; a value of zero or less counts as 1, which
        // avoids a division by zero.
        var border = sprite.Border / (pixelsPerUnit > 0 ? pixelsPerUnit : 1);
        // With left and right borders of 20 each and a width of 30, the scale is 30 / 40 = 0.75.
        // Both borders become 15 and the middle column has no width left.
        float scaleX = border.X + border.Z > r.Width && border.X + border.Z > 0 ? r.Width / (border.X + border.Z) : 1;
        float scaleY = border.Y + border.W > r.Height && border.Y + border.W > 0 ? r.Height / (border.Y + border.W) : 1;
        Span<float> xs = [r.X, r.X + (border.X * scaleX), r.XMax - (border.Z * scaleX), r.XMax];
        Span<float> ys = [r.Y, r.Y + (border.Y * scaleY), r.YMax - (border.W * scaleY), r.YMax];
        var t = sprite.Texture;
        var px = sprite.Rect;
        // The texture cuts use the unscaled border, so a shrunken border still shows its whole
        // strip of the sprite, only smaller.
        Span<float> us = [px.X / t.Width, (px.X + sprite.Border.X) / t.Width, (px.XMax - sprite.Border.Z) / t.Width, px.XMax / t.Width];
        Span<float> vs = [px.Y / t.Height, (px.Y + sprite.Border.Y) / t.Height, (px.YMax - sprite.Border.W) / t.Height, px.YMax / t.Height];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // Columns and rows without a positive size are skipped, which covers sprites
                // lacking a border on some side and middles squeezed to nothing.
                if ((x == 1 && y == 1 && !fillCenter) || xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y])
                {
                    continue;
                }

                Quad(mesh, Rect.FromMinMax(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1])),
                    Rect.FromMinMax(new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1])), colour);
            }
        }
    }

    public static void Filled(MeshBuilder mesh, Rect r, Rect uv, Color32 colour, FillMethod method, int origin,
        float amount, bool clockwise)
    {
        // Only the lower end is checked here; an amount above 1 is passed on unchanged.
        if (amount <= 0)
        {
            return;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                Linear(mesh, r, uv, colour, method == FillMethod.Vertical, origin == 1, amount);
                break;
            default:
                Radial(mesh, r, uv, colour, method, origin, amount, clockwise);
                break;
        }
    }

    private static void Linear(MeshBuilder mesh, Rect r, Rect uv, Color32 colour, bool vertical, bool fromEnd, float amount)
    {
        // An amount of 0.25 covers 0 to 0.25 from the start, or 0.75 to 1 from the end.
        float from = fromEnd ? 1 - amount : 0;
        float to = fromEnd ? 1 : amount;
        var part = vertical ? new Rect(0, from, 1, to - from) : new Rect(from, 0, to - from, 1);
        Quad(mesh, Within(r, part), Within(uv, part), colour);
    }

    /// <summary>
    /// A fan from the fill's centre (a corner, a side's middle or the middle) over the swept angle, its rim on the
    /// rectangle's edge; texture coordinates follow the positions.
    /// </summary>
    private static void Radial(MeshBuilder mesh, Rect r, Rect uv, Color32 colour, FillMethod method, int origin,
        float amount, bool clockwise)
    {
        // Angles are in degrees, with 0 towards positive x and 90 towards positive y. A clockwise
        // fill starts at the high end of the span and sweeps downwards.
        var (centre, low, span) = RadialFrame(method, origin);
        float from = clockwise ? low + span : low;
        float sweep = span * amount * (clockwise ? -1 : 1);
        // Holds at most six angles: the two ends of the sweep and four corners.
        Span<float> angles = stackalloc float[8];
        int count = 0;
        angles[count++] = from;
        // Each corner inside the sweep must be a point of the fan, or the straight edge between
        // its neighbours would cut that corner off. For Radial90 at origin 0, clockwise with
        // amount 0.75, the sweep runs from 90 down to 22.5 and takes in the corner at 45, giving
        // three rim points and two triangles.
        Span<Vector2> corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        float lo = Math.Min(from, from + sweep);
        float hi = Math.Max(from, from + sweep);
        for (int i = 0; i < 4; i++)
        {
            var d = corners[i] - centre;
            // A corner that is itself the centre has no direction, so it can't be a rim point.
            if (d.LengthSquared() < 1e-8f)
            {
                continue;
            }

            float a = Normalise(MathF.Atan2(d.Y, d.X) * 180 / MathF.PI, lo);
            // The comparison is strict because both ends of the sweep are in the list already.
            if (a > lo && a < hi)
            {
                angles[count++] = a;
            }
        }

        angles[count++] = from + sweep;
        // Rising order puts neighbouring rim points next to each other and gives both fill
        // directions the same winding.
        angles[..count].Sort();
        int first = mesh.VertexCount;
        mesh.AddVertex(Vertex(r, uv, centre, colour));
        for (int i = 0; i < count; i++)
        {
            mesh.AddVertex(Vertex(r, uv, RimPoint(centre, angles[i]), colour));
        }

        // The centre is vertex first and the rim follows it, so count rim points make count - 1
        // triangles.
        for (int i = 1; i < count; i++)
        {
            mesh.AddTriangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>
    /// Gives the centre in the unit square, the lowest angle and the widest sweep that stays inside
    /// the square. The last arm takes every other method as a full turn about the middle, where
    /// origin only changes the starting angle.
    /// </summary>
    private static (Vector2 Centre, float Low, float Span) RadialFrame(FillMethod method, int origin) => method switch
    {
        FillMethod.Radial90 => origin switch
        {
            0 => (new Vector2(0, 0), 0f, 90f),
            1 => (new Vector2(0, 1), 270f, 90f),
            2 => (new Vector2(1, 1), 180f, 90f),
            _ => (new Vector2(1, 0), 90f, 90f),
        },
        FillMethod.Radial180 => origin switch
        {
            0 => (new Vector2(0.5f, 0), 0f, 180f),
            1 => (new Vector2(0, 0.5f), 270f, 180f),
            2 => (new Vector2(0.5f, 1), 180f, 180f),
            _ => (new Vector2(1, 0.5f), 90f, 180f),
        },
        _ => origin switch
        {
            0 => (new Vector2(0.5f, 0.5f), 270f, 360f),
            1 => (new Vector2(0.5f, 0.5f), 180f, 360f),
            2 => (new Vector2(0.5f, 0.5f), 90f, 360f),
            _ => (new Vector2(0.5f, 0.5f), 0f, 360f),
        },
    };

    /// <summary>Where a ray from the centre at this angle leaves the unit square.</summary>
    private static Vector2 RimPoint(Vector2 centre, float degrees)
    {
        float radians = degrees * MathF.PI / 180;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float t = float.MaxValue;
        // The nearest side ahead wins, hence the minimum. Components close to zero are ignored: at
        // 90 degrees from centre (0, 0), the cosine comes out as a tiny negative number, and
        // dividing by it would give a distance of 0 and collapse the point onto the centre.
        if (d.X > 1e-6f)
        {
            t = Math.Min(t, (1 - centre.X) / d.X);
        }
        else if (d.X < -1e-6f)
        {
            t = Math.Min(t, -centre.X / d.X);
        }

        if (d.Y > 1e-6f)
        {
            t = Math.Min(t, (1 - centre.Y) / d.Y);
        }
        else if (d.Y < -1e-6f)
        {
            t = Math.Min(t, -centre.Y / d.Y);
        }

        return Vector2.Clamp(centre + (d * t), Vector2.Zero, Vector2.One);
    }

    /// <summary>
    /// Shifts an angle by whole turns into the range from `from` up to, but not including, `from` +
    /// 360, so it can be compared with a sweep that passes 360. With `from` at 270, an angle of 26
    /// becomes 386.
    /// </summary>
    private static float Normalise(float degrees, float from)
    {
        while (degrees < from)
        {
            degrees += 360;
        }

        while (degrees >= from + 360)
        {
            degrees -= 360;
        }

        return degrees;
    }

    private static GraphicVertex Vertex(Rect r, Rect uv, Vector2 at, Color32 colour) =>
        new(new Vector3(r.X + (r.Width * at.X), r.Y + (r.Height * at.Y), 0), colour,
            new Vector2(uv.X + (uv.Width * at.X), uv.Y + (uv.Height * at.Y)));

    private static Rect Within(Rect outer, Rect part) =>
        new(outer.X + (outer.Width * part.X), outer.Y + (outer.Height * part.Y), outer.Width * part.Width, outer.Height * part.Height);
}
