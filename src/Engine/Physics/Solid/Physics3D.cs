namespace Vamtquist.Engine;

/// <summary>Ray queries against the enabled solid colliders, and the gravity that rigid bodies fall by.</summary>
public static class Physics3D
{
    private static readonly List<Collider3D> Enabled = [];

    /// <summary>Units a second, each second.</summary>
    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The nearest hit along the ray among colliders on the mask's layers, or null.</summary>
    public static RaycastHit? Raycast(
        Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask)
    {
        RaycastHit? nearest = null;
        foreach (var collider in Enabled)
        {
            if ((layerMask & (1 << collider.SceneObject.Layer)) != 0 && collider.Raycast(ray, maxDistance) is { } hit
                && (nearest is null || hit.Distance < nearest.Value.Distance))
            {
                nearest = hit;
            }
        }

        return nearest;
    }

    internal static void Add(Collider3D collider) => Enabled.Add(collider);

    internal static void Remove(Collider3D collider) => Enabled.Remove(collider);
}
