using System.Runtime.InteropServices;

namespace Vamtquist.Engine;

/// <summary>
/// Draws the mesh once more behind itself, shifted by a distance and in a colour, optionally multiplied by each
/// vertex's own alpha. <see cref="AddShifted"/> is the step that subclasses repeat for more copies.
/// </summary>
public class ShadowEffect : MeshEffect
{
    private static readonly List<GraphicVertex> Original = [];
    private static readonly List<GraphicVertex> Output = [];
    private Color _colour = new(0, 0, 0, 0.5f);
    private Vector2 _distance = new(1, -1);
    private bool _useGraphicAlpha = true;

    [Serialized]
    public Color EffectColor
    {
        get => _colour;
        set
        {
            _colour = value;
            Refresh();
        }
    }

    [Serialized]
    public Vector2 EffectDistance
    {
        get => _distance;
        set
        {
            _distance = value;
            Refresh();
        }
    }

    [Serialized]
    public bool UseGraphicAlpha
    {
        get => _useGraphicAlpha;
        set
        {
            _useGraphicAlpha = value;
            Refresh();
        }
    }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        mesh.GetTriangleList(Original);
        Output.Clear();
        AddCopies(Original, Output);
        Output.AddRange(Original);
        mesh.SetTriangleList(Output);
        ReusedBuffers.Release(Original);
        ReusedBuffers.Release(Output);
    }

    /// <summary>Adds the shadow copies to the output, which the original is drawn over.</summary>
    protected virtual void AddCopies(List<GraphicVertex> original, List<GraphicVertex> output) =>
        AddShifted(original, output, _distance.X, _distance.Y);

    /// <summary>Appends a copy of the triangles moved by (x, y) in the effect colour.</summary>
    protected void AddShifted(List<GraphicVertex> original, List<GraphicVertex> output, float x, float y)
    {
        var source = CollectionsMarshal.AsSpan(original);
        var shade = Color32.FromColor(_colour);
        for (int i = 0; i < source.Length; i++)
        {
            var v = source[i];
            v.Position += new Vector3(x, y, 0);
            byte alpha = _useGraphicAlpha ? (byte)((shade.A * v.Color.A) / 255) : shade.A;
            v.Color = shade with { A = alpha };
            output.Add(v);
        }
    }
}
