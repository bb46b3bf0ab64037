namespace Vamtquist.Engine;

/// <summary>A component that can refuse a hit on its object's graphic; it is asked even when disabled.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
