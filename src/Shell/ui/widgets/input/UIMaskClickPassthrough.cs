using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Makes a full-screen mask stop touches everywhere except over one object, the hole.</summary>
[LuaExport]
public sealed class UIMaskClickPassthrough : Component, IRaycastFilter
{
    public SceneObject? passObject;

    /// <summary>The hole in screen pixels, as last computed.</summary>
    public Rect rt;

    public void SetPassObject(SceneObject? obj) => passObject = obj;

    /// <summary>True (the mask is hit) outside the hole while enabled; false everywhere while disabled.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        // Without a hole object the mask has no hole.
        if (passObject is not { IsDestroyed: false } hole || hole.Transform is not UIRect rect)
        {
            return true;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var bottomLeft = ToScreen(corners[0], eventCamera);
        var topRight = ToScreen(corners[2], eventCamera);
        rt = new Rect(bottomLeft.X, bottomLeft.Y, topRight.X - bottomLeft.X, topRight.Y - bottomLeft.Y);
        return !rt.Contains(screenPoint);
    }

    private static Vector2 ToScreen(Vector3 world, Camera? camera)
    {
        if (camera is null)
        {
            return new Vector2(world.X, world.Y);
        }

        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
