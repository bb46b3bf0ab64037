/*
 * Cuts a quad into bands parallel to the diagonal through its two middle corners. The walk over
 * the inner keys keeps the last cut in r1 and r2, r1 on the m1 side and r2 on the m2 side, and
 * each key adds the band between that cut and its own. It relies on keys in ascending time, with
 * at least two of them, since the first and last colour the outer corners.
 */
namespace Vamtquist;

/// <summary>The diagonal rebuild: bands from one corner to the opposite one, the middle corners at time 0.5.</summary>
public partial class UIMultiGradient
{
    private const float Middle = 0.5f;
    private const float Tolerance = 0.0001f;

    private void DiagonalModifyVertices(MeshBuilder mesh, GradientColorKey[] keys, GraphicVertex q0,
        GraphicVertex q1, GraphicVertex q2, GraphicVertex q3)
    {
        bool leftToRight = gradientDir == GradientDir.DiagonalLeftToRight;
        var s = leftToRight ? q0 : q1;
        var m1 = leftToRight ? q1 : q0;
        var m2 = leftToRight ? q3 : q2;
        var e = leftToRight ? q2 : q3;
        var middle = Color32.FromColor(gradientColor.Evaluate(Middle));
        if (isMultiplyTextColor)
        {
            middle = Multiply(middle, Blend(s.Color, e.Color, Middle));
        }

        m1.Color = middle;
        m2.Color = middle;
        var r1 = multiplyColor(s, keys[0].Color);
        // Both ends of the first edge are the start corner, so the first band is a triangle.
        var r2 = r1;
        var s0 = r1;
        bool crossed = false;
        for (int i = 1; i < keys.Length - 1; i++)
        {
            float t = keys[i].Time;
            float v = t - Middle;
            if (v < -Tolerance)
            {
                // The first half of the time spans the whole side from s to a middle corner, hence
                // the doubling: time 0.25 cuts at 0.5 of the side.
                var y = CreateVertexByTime(s0, m2, 2 * t, t);
                var x = CreateVertexByTime(s0, m1, 2 * t, t);
                AddQuad(mesh, r1, r2, y, x);
                r1 = x;
                r2 = y;
                continue;
            }

            if (MathF.Abs(v) < Tolerance)
            {
                AddQuad(mesh, r1, r2, m2, m1);
                r1 = m1;
                r2 = m2;
                crossed = true;
                continue;
            }

            if (!crossed)
            {
                // The first key past the middle closes the first half at the middle corners,
                // because a band running past them would cut those corners off.
                AddQuad(mesh, r1, r2, m2, m1);
                r1 = m1;
                r2 = m2;
            }

            // Time 0.75 gives v = 0.25, a cut halfway from the middle corners to e.
            var yAfter = CreateVertexByTime(m2, e, 2 * v, t);
            var xAfter = CreateVertexByTime(m1, e, 2 * v, t);
            AddQuad(mesh, r1, r2, yAfter, xAfter);
            r1 = xAfter;
            r2 = yAfter;
            crossed = true;
        }

        var end = multiplyColor(e, keys[^1].Color);
        if (crossed)
        {
            AddQuad(mesh, r1, r2, end, end);
            return;
        }

        // With no inner key at or past the middle, the rest needs two pieces: up to the middle
        // corners, then the closing triangle.
        AddQuad(mesh, r1, r2, m2, m1);
        AddQuad(mesh, m1, m2, end, end);
    }
}
