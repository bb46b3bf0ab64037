namespace Vamtquist.Engine;

/// <summary>One graphic under a screen point, with what orders it against the others (front first).</summary>
public readonly record struct UIHit(
    Graphic Graphic,
    Canvas Canvas,
    Camera? Camera,
    Vector3 WorldPosition,
    Vector2 ScreenPosition,
    int SortingLayer,
    int SortingOrder,
    int Depth,
    bool Overlay)
{
    public SceneObject SceneObject => Graphic.SceneObject;

    public bool IsValid => Graphic is { IsDestroyed: false };
}
