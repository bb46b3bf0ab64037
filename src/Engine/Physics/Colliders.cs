namespace Vamtquist.Engine;

/// <summary>The enabled colliders, and queries against them.</summary>
public static class Colliders
{
    private static readonly List<Collider> Enabled = [];
    private static readonly Comparison<Collider> NearestFirst = CompareDepth;

    public static int EnabledCount => Enabled.Count;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders on the layers of the mask that contain
    /// the world point, nearest first (smaller world z is nearer); returns how many.
    /// </summary>
    public static int OverlapPoint(Vector2 point, List<Collider> results, int layerMask = Layers.AllMask)
    {
        results.Clear();
        foreach (var collider in Enabled)
        {
            if ((layerMask & (1 << collider.SceneObject.Layer)) != 0 && collider.OverlapPoint(point))
            {
                results.Add(collider);
            }
        }

        if (results.Count > 1)
        {
            results.Sort(NearestFirst);
        }

        return results.Count;
    }

    /// <summary>The nearest collider on the mask's layers that contains the point, or null.</summary>
    public static Collider? OverlapPoint(Vector2 point, int layerMask = Layers.AllMask)
    {
        Collider? nearest = null;
        foreach (var collider in Enabled)
        {
            if ((layerMask & (1 << collider.SceneObject.Layer)) != 0 && collider.OverlapPoint(point)
                && (nearest is null || CompareDepth(collider, nearest) < 0))
            {
                nearest = collider;
            }
        }

        return nearest;
    }

    internal static void Add(Collider collider) => Enabled.Add(collider);

    internal static void Remove(Collider collider) => Enabled.Remove(collider);

    private static int CompareDepth(Collider a, Collider b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);
}
