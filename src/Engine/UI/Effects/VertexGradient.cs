namespace Vamtquist.Engine;

/// <summary>
/// Tints a graphic's vertices from <see cref="vertex1"/> at its top to <see cref="vertex2"/> at its bottom, over
/// the height of its mesh; the graphic's own colour is multiplied in.
/// </summary>
public sealed class VertexGradient : MeshEffect
{
    private Color _top = Color.White;
    private Color _bottom = Color.Black;

    public Color vertex1
    {
        get => _top;
        set
        {
            _top = value;
            Refresh();
        }
    }

    public Color vertex2
    {
        get => _bottom;
        set
        {
            _bottom = value;
            Refresh();
        }
    }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        int count = mesh.VertexCount;
        if (count == 0)
        {
            return;
        }

        float low = float.MaxValue;
        float high = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            float y = mesh.GetVertex(i).Position.Y;
            low = Math.Min(low, y);
            high = Math.Max(high, y);
        }

        float span = high - low;
        for (int i = 0; i < count; i++)
        {
            GraphicVertex v = mesh.GetVertex(i);
            float t = span > 0 ? (v.Position.Y - low) / span : 1;
            Color tint = Color.Lerp(_bottom, _top, t);
            v.Color = v.Color.Multiply(Color32.FromColor(tint));
            mesh.SetVertex(i, v);
        }
    }
}
