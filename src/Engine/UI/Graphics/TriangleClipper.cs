/*
 * Clips a triangle list by passing each triangle through four cuts, one for each side of the area,
 * and writing what is left as a fan. The polygon moves between two shared static buffers, so calls
 * must not overlap. New vertices go behind the originals while these are still being read, and at
 * the end they slide down to index 0.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine.UI;

/// <summary>
/// Cuts triangles to a rectangle in world x and y, interpolating everything a vertex carries. Each triangle
/// becomes a fan of at most seven points; the new vertices are appended after the originals.
/// </summary>
internal static class TriangleClipper
{
    private static readonly Vertex[] _a = new Vertex[16];
    private static readonly Vertex[] _b = new Vertex[16];

    /// <summary>
    /// On return the vertices hold only clipped points. The source must not share memory with
    /// indices, which is written while source is still being read, and indexCount needs to start at
    /// 0, since the final loop lowers every index in the list.
    /// </summary>
    public static void Clip(Rect area, ReadOnlySpan<ushort> source, ref Vertex[] vertices, ref int vertexCount,
        ref ushort[] indices, ref int indexCount)
    {
        int originals = vertexCount;
        for (int t = 0; t + 2 < source.Length; t += 3)
        {
            _a[0] = vertices[source[t]];
            _a[1] = vertices[source[t + 1]];
            _a[2] = vertices[source[t + 2]];
            int count = 3;
            // Four cuts, an even number, bring the result back into _a, where the copy below reads
            // it.
            count = ClipAgainst(_a, count, _b, 0, area.X, true);
            count = ClipAgainst(_b, count, _a, 0, area.XMax, false);
            count = ClipAgainst(_a, count, _b, 1, area.Y, true);
            count = ClipAgainst(_b, count, _a, 1, area.YMax, false);
            // Fewer than three points means nothing visible is left. Indices are 16-bit, so a
            // triangle that would pass the limit is dropped whole; the originals still count
            // towards it at this point.
            if (count < 3 || vertexCount + count > ushort.MaxValue)
            {
                continue;
            }

            Graphic.Grow(ref vertices, vertexCount + count);
            // A fan of n points has n - 2 triangles, so seven points need 15 indices.
            Graphic.Grow(ref indices, indexCount + ((count - 2) * 3));
            int first = vertexCount;
            for (int i = 0; i < count; i++)
            {
                vertices[vertexCount++] = _a[i];
            }

            for (int i = 1; i + 1 < count; i++)
            {
                indices[indexCount++] = (ushort)first;
                indices[indexCount++] = (ushort)(first + i);
                indices[indexCount++] = (ushort)(first + i + 1);
            }
        }

        // The unclipped originals are no longer referenced; move the clipped ones down over them.
        Array.Copy(vertices, originals, vertices, 0, vertexCount - originals);
        // Indices follow their vertices down: after 100 originals, index 103 becomes 3.
        for (int i = 0; i < indexCount; i++)
        {
            indices[i] = (ushort)(indices[i] - originals);
        }

        vertexCount -= originals;
    }

    /// <summary>
    /// Walks the polygon's edges, keeping points on the inner side and adding one where an edge
    /// crosses. A point exactly on the edge counts as inside.
    /// </summary>
    private static int ClipAgainst(Vertex[] input, int count, Vertex[] output, int axis, float edge, bool keepAbove)
    {
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % count];
            float c = Side(current, axis, edge, keepAbove);
            float n = Side(next, axis, edge, keepAbove);
            if (c >= 0)
            {
                output[written++] = current;
            }

            if ((c >= 0) != (n >= 0))
            {
                // The signed distances c and n lie on different sides, so c - n can't be zero.
                // With c = 2 and n = -6 the crossing is at 2 / 8 = 0.25 of the way.
                output[written++] = Lerp(current, next, c / (c - n));
            }
        }

        return written;
    }

    private static float Side(in Vertex v, int axis, float edge, bool keepAbove)
    {
        float value = axis == 0 ? v.Position.X : v.Position.Y;
        return keepAbove ? value - edge : edge - value;
    }

    private static Vertex Lerp(in Vertex a, in Vertex b, float t) => new()
    {
        Position = Vector3.Lerp(a.Position, b.Position, t),
        Color = LerpColour(a.Color, b.Color, t),
        UV = Vector2.Lerp(a.UV, b.UV, t),
        UV1 = Vector2.Lerp(a.UV1, b.UV1, t),
    };

    /// <summary>
    /// Blends each 8-bit channel separately, so that no channel carries into the next; 0 to 255 at
    /// 0.25 rounds to 64.
    /// </summary>
    private static uint LerpColour(uint a, uint b, float t)
    {
        uint result = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            float x = (a >> shift) & 0xFF;
            float y = (b >> shift) & 0xFF;
            result |= (uint)MathF.Round(x + ((y - x) * t)) << shift;
        }

        return result;
    }
}
