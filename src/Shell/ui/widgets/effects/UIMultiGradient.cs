namespace Vamtquist;

/// <summary>
/// Paints a gradient of any number of colour keys over every quad of a UI graphic, rebuilding each quad as bands
/// cut at the keys' times: top to bottom, left to right, or along a diagonal.
/// </summary>
public partial class UIMultiGradient : MeshEffect
{
    private static readonly GraphicVertex[] vbo = new GraphicVertex[4];

    private readonly GradientColorKey[] _tempColorKeys = new GradientColorKey[2];
    private readonly GradientAlphaKey[] _tempAlphaKeys = new GradientAlphaKey[2];
    private Graphic? _graphic;

    public Gradient gradientColor = new();

    public GradientDir gradientDir = GradientDir.Vertical;

    /// <summary>Multiply the key colours with the vertex colours instead of replacing them.</summary>
    public bool isMultiplyTextColor;

    /// <summary>A two-colour gradient, first colour at the start, and the graphic meshed again.</summary>
    public void SetGradientColor(Color gradient1, Color gradient2)
    {
        _tempColorKeys[0] = new GradientColorKey(gradient1, 0);
        _tempColorKeys[1] = new GradientColorKey(gradient2, 1);
        _tempAlphaKeys[0] = new GradientAlphaKey(1, 0);
        _tempAlphaKeys[1] = new GradientAlphaKey(1, 1);
        gradientColor.SetKeys(_tempColorKeys, _tempAlphaKeys);
        if (EngineObject.IsAbsent(_graphic))
        {
            _graphic = Graphic;
        }

        _graphic?.SetVerticesDirty();
    }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsEffectActive)
        {
            return;
        }

        var list = ListPool<GraphicVertex>.Get();
        mesh.GetTriangleList(list);
        mesh.Clear();
        var keys = gradientColor.ColorKeys;
        bool diagonal = gradientDir is GradientDir.DiagonalLeftToRight or GradientDir.DiagonalRightToLeft;
        for (int q = 0; q + 5 < list.Count; q += 6)
        {
            var q0 = list[q];
            var q1 = list[q + 1];
            var q2 = list[q + 2];
            var q3 = list[q + 4];
            if (keys.Length < 2)
            {
                Flat(mesh, keys, q0, q1, q2, q3);
            }
            else if (diagonal)
            {
                DiagonalModifyVertices(mesh, keys, q0, q1, q2, q3);
            }
            else
            {
                ModifyVertices(mesh, keys, q0, q1, q2, q3);
            }
        }

        ListPool<GraphicVertex>.Release(list);
    }

    /// <summary>Bands across the quad from its start edge (A, B) to its end edge (C, D).</summary>
    private void ModifyVertices(MeshBuilder mesh, GradientColorKey[] keys, GraphicVertex q0, GraphicVertex q1,
        GraphicVertex q2, GraphicVertex q3)
    {
        bool vertical = gradientDir == GradientDir.Vertical;
        var a = q0;
        var b = vertical ? q1 : q3;
        var c = vertical ? q3 : q1;
        var d = q2;
        var a0 = multiplyColor(a, keys[0].Color);
        var b0 = multiplyColor(b, keys[0].Color);
        a = a0;
        b = b0;
        for (int i = 1; i < keys.Length - 1; i++)
        {
            float t = keys[i].Time;
            var aCut = CreateVertexByTime(a0, c, t, t);
            var bCut = CreateVertexByTime(b0, d, t, t);
            AddQuad(mesh, a, b, bCut, aCut);
            a = aCut;
            b = bCut;
        }

        var last = keys[^1].Color;
        AddQuad(mesh, a, b, multiplyColor(d, last), multiplyColor(c, last));
    }

    // A gradient of one key (or none) paints the quad in that colour; without keys the quad stays as it is.
    private void Flat(MeshBuilder mesh, GradientColorKey[] keys, GraphicVertex q0, GraphicVertex q1,
        GraphicVertex q2, GraphicVertex q3)
    {
        if (keys.Length == 1)
        {
            q0 = multiplyColor(q0, keys[0].Color);
            q1 = multiplyColor(q1, keys[0].Color);
            q2 = multiplyColor(q2, keys[0].Color);
            q3 = multiplyColor(q3, keys[0].Color);
        }

        AddQuad(mesh, q0, q1, q2, q3);
    }

    /// <summary>Paints a vertex with a key colour: replaced, or multiplied into its own.</summary>
    private GraphicVertex multiplyColor(GraphicVertex vertex, Color key)
    {
        var colour = Color32.FromColor(key);
        vertex.Color = isMultiplyTextColor ? Multiply(vertex.Color, colour) : colour;
        return vertex;
    }

    /// <summary>Channel by channel, (a × b) shifted right by 8, so 255 × 255 gives 254.</summary>
    private static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)((a.R * b.R) >> 8), (byte)((a.G * b.G) >> 8), (byte)((a.B * b.B) >> 8), (byte)((a.A * b.A) >> 8));

    /// <summary>A vertex a fraction f of the way from s to e, coloured with the gradient at time t.</summary>
    private GraphicVertex CreateVertexByTime(GraphicVertex s, GraphicVertex e, float f, float t)
    {
        f = Math.Clamp(f, 0, 1);
        var v = default(GraphicVertex);
        v.Position = Vector3.Lerp(s.Position, e.Position, f);
        v.Normal = Vector3.Lerp(s.Normal, e.Normal, f);
        v.Tangent = Vector4.Lerp(s.Tangent, e.Tangent, f);
        v.Uv0 = new Vector4(Lerp(s.Uv0.X, e.Uv0.X, f), Lerp(s.Uv0.Y, e.Uv0.Y, f), 0, 0);
        v.Uv1 = new Vector4(Lerp(s.Uv1.X, e.Uv1.X, f), Lerp(s.Uv1.Y, e.Uv1.Y, f), 0, 0);
        var colour = Color32.FromColor(gradientColor.Evaluate(t));
        v.Color = isMultiplyTextColor ? Multiply(colour, Blend(s.Color, e.Color, t)) : colour;
        return v;
    }

    private static float Lerp(float a, float b, float f) => a + (b - a) * f;

    private static Color32 Blend(Color32 a, Color32 b, float t) =>
        Color32.FromColor(Color.Lerp(a, b, Math.Clamp(t, 0, 1)));

    /// <summary>Adds corners first to fourth as the triangles first-second-third and third-fourth-first.</summary>
    private static void AddQuad(MeshBuilder mesh, GraphicVertex first, GraphicVertex second, GraphicVertex third,
        GraphicVertex fourth)
    {
        vbo[0] = first;
        vbo[1] = second;
        vbo[2] = third;
        vbo[3] = fourth;
        mesh.AddQuad(vbo);
    }
}
