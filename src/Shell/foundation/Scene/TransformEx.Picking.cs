namespace Vamtquist;

// Picking and vertex colours.
public static partial class TransformEx
{
    /// <summary>
    /// The object under the screen point, seen through camera, when it lies below parent; none otherwise or when
    /// parent is inactive. The world is flat, so the camera's ray is the point it meets on the ground plane.
    /// </summary>
    public static SceneObject? PickChild(Transform parent, Camera camera, Vector2 screenPos)
    {
        if (!parent.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        Vector3 world = camera.ScreenToWorldPoint(new Vector3(screenPos, 0));
        if (Colliders.OverlapPoint(new Vector2(world.X, world.Y)) is not { } hit)
        {
            return null;
        }

        return hit.Transform.IsChildOf(parent) && hit.Transform != parent ? hit.SceneObject : null;
    }

    /// <summary>Colours every vertex of the mesh that target's renderer draws.</summary>
    public static void SetVertexColor(Transform target, Color color)
    {
        if (target.SceneObject.GetComponent<MeshRenderer>()?.Mesh is not { } mesh)
        {
            return;
        }

        var colors = new Color[mesh.Vertices.Length];
        Array.Fill(colors, color);
        mesh.Colors = colors;
    }
}
