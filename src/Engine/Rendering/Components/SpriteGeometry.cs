namespace Vamtquist.Engine.Rendering;

/// <summary>World-space quads of a sprite: simple, or nine slices whose borders keep their size.</summary>
internal static class SpriteGeometry
{
    /// <summary>Nine quads over a 4×4 grid of vertices, row by row from the bottom.</summary>
    public static readonly ushort[] SlicedIndices = MakeSlicedIndices();

    /// <summary>
    /// Writes the corners bottom-left, top-left, top-right, bottom-right and returns their world bounds. A flip
    /// mirrors the quad about the pivot and swaps its texture coordinates with it.
    /// </summary>
    public static Rect Simple(Sprite sprite, Rect local, bool flipX, bool flipY, in Matrix4x4 toWorld, uint colour,
        Span<Vertex> into)
    {
        var uv = sprite.UVRect;
        float x0 = local.X;
        float x1 = local.XMax;
        float y0 = local.Y;
        float y1 = local.YMax;
        float u0 = uv.X;
        float u1 = uv.XMax;
        float v0 = uv.Y;
        float v1 = uv.YMax;
        if (flipX)
        {
            (x0, x1) = (-x1, -x0);
            (u0, u1) = (u1, u0);
        }

        if (flipY)
        {
            (y0, y1) = (-y1, -y0);
            (v0, v1) = (v1, v0);
        }

        // A corner (x, y, 0) maps to origin + x·row1 + y·row2 of the row-vector matrix.
        var origin = toWorld.Translation;
        var axisX = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13);
        var axisY = new Vector3(toWorld.M21, toWorld.M22, toWorld.M23);
        var left = origin + (axisX * x0);
        var right = origin + (axisX * x1);
        var bottom = axisY * y0;
        var top = axisY * y1;
        var bl = left + bottom;
        var tl = left + top;
        var tr = right + top;
        var br = right + bottom;
        into[0] = new Vertex(bl, colour, new Vector2(u0, v0));
        into[1] = new Vertex(tl, colour, new Vector2(u0, v1));
        into[2] = new Vertex(tr, colour, new Vector2(u1, v1));
        into[3] = new Vertex(br, colour, new Vector2(u1, v0));
        var min = Vector3.Min(Vector3.Min(bl, tl), Vector3.Min(tr, br));
        var max = Vector3.Max(Vector3.Max(bl, tl), Vector3.Max(tr, br));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The drawn rectangle in local units: the sprite's own, or the given size around its pivot.</summary>
    public static Rect LocalRect(Sprite sprite, bool stretched, Vector2 size) =>
        stretched ? new Rect(-sprite.Pivot * size, size) : sprite.LocalBounds;

    /// <summary>Writes a 4×4 grid row by row from the bottom; returns 16.</summary>
    public static int Sliced(Sprite sprite, Vector2 size, bool flipX, bool flipY, in Matrix4x4 toWorld, uint colour,
        Span<Vertex> into)
    {
        float ppu = sprite.PixelsPerUnit;
        var border = sprite.Border / ppu;
        var min = -sprite.Pivot * size;
        var max = min + size;

        // Borders wider than the drawn size shrink in proportion, so slices never overlap.
        float shrinkX = border.X + border.Z > size.X && border.X + border.Z > 0 ? size.X / (border.X + border.Z) : 1f;
        float shrinkY = border.Y + border.W > size.Y && border.Y + border.W > 0 ? size.Y / (border.Y + border.W) : 1f;
        Span<float> xs = [min.X, min.X + (border.X * shrinkX), max.X - (border.Z * shrinkX), max.X];
        Span<float> ys = [min.Y, min.Y + (border.Y * shrinkY), max.Y - (border.W * shrinkY), max.Y];
        var r = sprite.Rect;
        float tw = sprite.Texture.Width;
        float th = sprite.Texture.Height;
        Span<float> us = [r.X / tw, (r.X + sprite.Border.X) / tw, (r.XMax - sprite.Border.Z) / tw, r.XMax / tw];
        Span<float> vs = [r.Y / th, (r.Y + sprite.Border.Y) / th, (r.YMax - sprite.Border.W) / th, r.YMax / th];
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                float x = flipX ? -xs[column] : xs[column];
                float y = flipY ? -ys[row] : ys[row];
                into[(row * 4) + column] = new Vertex(Vector3.Transform(new Vector3(x, y, 0), toWorld), colour,
                    new Vector2(us[column], vs[row]));
            }
        }

        return 16;
    }

    public static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return default;
        }

        var min = new Vector2(vertices[0].Position.X, vertices[0].Position.Y);
        var max = min;
        for (int i = 1; i < vertices.Length; i++)
        {
            var p = new Vector2(vertices[i].Position.X, vertices[i].Position.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }

    private static ushort[] MakeSlicedIndices()
    {
        var indices = new ushort[54];
        int at = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                ushort bl = (ushort)((row * 4) + column);
                ushort tl = (ushort)(bl + 4);
                ushort tr = (ushort)(tl + 1);
                ushort br = (ushort)(bl + 1);
                indices[at++] = bl;
                indices[at++] = tl;
                indices[at++] = tr;
                indices[at++] = tr;
                indices[at++] = br;
                indices[at++] = bl;
            }
        }

        return indices;
    }
}
