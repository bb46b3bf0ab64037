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
    public static bool ScreenPointToWorld(UIRect rect, Vector2 screenPoint, Camera? camera, out Vector3 world) =>
        new ScreenToRect(rect, camera).ToWorld(screenPoint, out world);

    /// <summary>The point in the rectangle's local units (origin at the pivot) under a screen point.</summary>
    public static bool ScreenPointToLocal(UIRect rect, Vector2 screenPoint, Camera? camera, out Vector2 local) =>
        new ScreenToRect(rect, camera).ToLocal(screenPoint, out local);

    public static bool ContainsScreenPoint(UIRect rect, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocal(rect, screenPoint, camera, out var local) && Contains(rect.Rect, local);

    /// <summary>Inside, with the lower edges included and the upper ones not.</summary>
    public static bool Contains(Rect rect, Vector2 point) =>
        point.X >= rect.X && point.X < rect.XMax && point.Y >= rect.Y && point.Y < rect.YMax;

    /// <summary>A world point to screen pixels through the camera, or as is with none.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera is null || camera.IsDestroyed)
        {
            return new Vector2(world.X, world.Y);
        }

        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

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
}
