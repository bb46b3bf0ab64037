namespace Vamtquist.Engine;

/// <summary>
/// Carries a scene's navigation mesh as data: ground-plane vertices (x, z pairs, world units) and triangles (three
/// vertex indexes each). While enabled its mesh is the one that path queries use.
/// </summary>
public sealed class NavMeshSurface : Component
{
    public float[] Vertices = [];

    public int[] Triangles = [];

    public NavMesh? Mesh { get; private set; }

    protected internal override void OnEnabled()
    {
        Mesh ??= new NavMesh(Vertices, Triangles);
        NavMesh.Active = Mesh;
    }

    protected internal override void OnDisabled()
    {
        if (NavMesh.Active == Mesh)
        {
            NavMesh.Active = null;
        }
    }
}
