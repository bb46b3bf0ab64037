namespace Vamtquist;

/// <summary>Small helpers that the widget and layout code share.</summary>
public static class ComponentExtensions
{
    /// <summary>The component's transform when it is a rectangle, null when it is a plain transform.</summary>
    public static UIRect? rectTransform(this Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Transform as UIRect;
    }

    /// <summary>Maps a value from the range [from1, to1] onto [from2, to2], linearly and without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}
