namespace Vamtquist.Engine;

/// <summary>
/// Conversions between screen pixels (origin bottom-left) and UI rectangles. With no camera the screen is the
/// world, as on an overlay canvas; with one, the point is cast along the camera's view onto the rectangle's plane,
/// so rotated rectangles, and rectangles with a zero z scale, are hit where they are drawn.
/// </summary>
public static class UIGeometry
{
    private static readonly List<IRaycastFilter> Filters = [];

    /// <summary>The world point on the rectangle's plane under a screen point; false when the plane is edge-on.</summary>
    public static bool ScreenPointToWorld(UIRect rect, Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        Vector3 origin;
        Vector3 direction;
        if (camera is null || camera.IsDestroyed)
        {
            origin = new Vector3(screenPoint, 0);
            direction = Vector3.UnitZ;
        }
        else
        {
            origin = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
            direction = camera.Transform.Forward;
        }

        var normal = rect.Forward;
        float facing = Vector3.Dot(direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
        {
            world = default;
            return false;
        }

        float distance = Vector3.Dot(rect.Position - origin, normal) / facing;
        world = origin + (direction * distance);
        return true;
    }

    /// <summary>The point in the rectangle's local units (origin at the pivot) under a screen point.</summary>
    public static bool ScreenPointToLocal(UIRect rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        if (!ScreenPointToWorld(rect, screenPoint, camera, out var world))
        {
            local = default;
            return false;
        }

        // Undo position and rotation, then the x and y scales; a zero scale on an axis maps it to zero.
        var relative = Vector3.Transform(world - rect.Position, Quaternion.Inverse(rect.Rotation));
        var scale = rect.LossyScale;
        local = new Vector2(Divide(relative.X, scale.X), Divide(relative.Y, scale.Y));
        return true;
    }

    public static bool ContainsScreenPoint(UIRect rect, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocal(rect, screenPoint, camera, out var local) && Contains(rect.Rect, local);

    /// <summary>Inside, with the lower edges included and the upper ones not.</summary>
    public static bool Contains(Rect rect, Vector2 point) =>
        point.X >= rect.X && point.X < rect.XMax && point.Y >= rect.Y && point.Y < rect.YMax;

    /// <summary>A world point to screen pixels through the camera, or as is with none.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world) =>
        camera is null || camera.IsDestroyed ? new Vector2(world.X, world.Y)
            : new Vector2(camera.WorldToScreenPoint(world).X, camera.WorldToScreenPoint(world).Y);

    internal static bool FiltersAllow(SceneObject start, Vector2 screenPoint, Camera? camera)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            t.SceneObject.GetComponents(Filters);
            bool allowed = true;
            for (int i = 0; i < Filters.Count && allowed; i++)
            {
                allowed = Filters[i].IsRaycastLocationValid(screenPoint, camera);
            }

            Filters.Clear();
            if (!allowed)
            {
                return false;
            }

            if (t.SceneObject.GetComponent<Canvas>() is { } canvas && canvas.IsRootCanvas)
            {
                break;
            }
        }

        return true;
    }

    private static float Divide(float value, float by) => by == 0 || !float.IsFinite(by) ? 0 : value / by;
}
