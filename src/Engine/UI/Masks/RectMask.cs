using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>
/// Clips the maskable graphics below it to its rectangle, cutting their triangles, and stops raycasts outside it.
/// Graphics register with the nearest one as clippables.
/// </summary>
[RequiresComponent(typeof(UIRect))]
public sealed class RectMask : Component, IRaycastFilter
{
    private readonly List<Graphic> _clippables = [];

    /// <summary>The graphics registered with this mask.</summary>
    public IReadOnlyList<Graphic> Clippables => _clippables;

    public void AddClippable(Graphic graphic)
    {
        if (!_clippables.Contains(graphic))
        {
            _clippables.Add(graphic);
        }
    }

    public void RemoveClippable(Graphic graphic) => _clippables.Remove(graphic);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !IsActiveAndEnabled || UIGeometry.ContainsScreenPoint((UIRect)Transform, screenPoint, eventCamera);

    protected internal override void OnEnabled() => UIHierarchy.Changed();

    protected internal override void OnDisabled() => UIHierarchy.Changed();
}
