namespace Vamtquist;

/// <summary>
/// An outline around text or any UI graphic: eight copies of its geometry in the effect colour, shifted in the
/// eight directions of the effect distance, drawn behind the unshifted geometry.
/// </summary>
public class FontOutline : ShadowEffect
{
    // A single-precision constant on purpose; the diagonals were tuned with it rather than with the exact root.
    private const float Diagonal = 0.707f;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsEffectActive)
        {
            return;
        }

        var original = ListPool<GraphicVertex>.Get();
        var output = ListPool<GraphicVertex>.Get();
        mesh.GetTriangleList(original);
        output.EnsureCapacity(original.Count * 9);
        AddCopies(original, output);
        output.AddRange(original);
        mesh.SetTriangleList(output);
        ListPool<GraphicVertex>.Release(original);
        ListPool<GraphicVertex>.Release(output);
    }

    protected override void AddCopies(List<GraphicVertex> original, List<GraphicVertex> output)
    {
        var d = EffectDistance;
        float x = d.X * Diagonal;
        float y = d.Y * Diagonal;
        AddShifted(original, output, -x, -y);
        AddShifted(original, output, -x, y);
        AddShifted(original, output, x, -y);
        AddShifted(original, output, x, y);
        AddShifted(original, output, -d.X, 0);
        AddShifted(original, output, d.X, 0);
        AddShifted(original, output, 0, -d.Y);
        AddShifted(original, output, 0, d.Y);
    }
}
