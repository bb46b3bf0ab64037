namespace Vamtquist.Tests.ui.widgets;

/// <summary>A mesh effect that keeps a copy of the mesh it is given, as the canvas would draw it.</summary>
internal sealed class MeshProbe : MeshEffect
{
    public List<GraphicVertex> Vertices { get; } = [];

    public List<GraphicVertex> Triangles { get; } = [];

    public override void ModifyMesh(MeshBuilder mesh)
    {
        Vertices.Clear();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Vertices.Add(mesh.GetVertex(i));
        }

        mesh.GetTriangleList(Triangles);
    }

    /// <summary>The centre of quad k of the mesh.</summary>
    public Vector2 QuadCentre(int k)
    {
        var sum = Vector3.Zero;
        for (int i = 0; i < 4; i++)
        {
            sum += Vertices[(4 * k) + i].Position;
        }

        return new Vector2(sum.X / 4, sum.Y / 4);
    }

    /// <summary>Makes a graphic of type T on a new object with a rectangle of the size, and a probe after it.</summary>
    public static (T Graphic, MeshProbe Probe) On<T>(Vector2 size)
        where T : Graphic, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        var graphic = obj.AddComponent<T>();
        graphic.Rect.SizeDelta = size;
        return (graphic, obj.AddComponent<MeshProbe>());
    }
}
