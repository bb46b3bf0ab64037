using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// An image whose opacity fades across it: each vertex keeps its colour and takes the start, end or average
/// alpha by the mode. For a plain image the vertices are bottom-left, top-left, top-right, bottom-right.
/// </summary>
public sealed class ZorvFadeImage : Image
{
    public FadeMode FadeMode = FadeMode.LeftTORight;
    public byte FadeStartAlpha;
    public byte FadeEndAlpha = 255;

    protected override void BuildMesh(MeshBuilder mesh)
    {
        base.BuildMesh(mesh);
        if (FadeMode is < FadeMode.LeftTORight or > FadeMode.LeftDownTORightUp)
        {
            return;
        }

        byte average = (byte)((FadeStartAlpha + FadeEndAlpha) / 2);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh.GetVertex(i);
            vertex.Color = vertex.Color with { A = AlphaOf(i, average) };
            mesh.SetVertex(i, vertex);
        }
    }

    private byte AlphaOf(int index, byte average) => (FadeMode, index) switch
    {
        (FadeMode.LeftTORight, 0 or 1) => FadeStartAlpha,
        (FadeMode.UpToDown, 0 or 3) => FadeStartAlpha,
        (FadeMode.LeftUpTORightDown, 1) => FadeStartAlpha,
        (FadeMode.LeftUpTORightDown, 0 or 2) => average,
        (FadeMode.LeftDownTORightUp, 0) => FadeStartAlpha,
        (FadeMode.LeftDownTORightUp, 1 or 3) => average,
        _ => FadeEndAlpha,
    };
}
