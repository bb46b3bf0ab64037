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
    private readonly List<IClippable> _clippers = [];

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

    /// <summary>The other clippables registered with this mask.</summary>
    public IReadOnlyList<IClippable> Clippers => _clippers;

    public void AddClippable(IClippable clippable)
    {
        if (!_clippers.Contains(clippable))
        {
            _clippers.Add(clippable);
        }
    }

    public void RemoveClippable(IClippable clippable) => _clippers.Remove(clippable);

    /// <summary>
    /// The nearest active and enabled mask above an element, up to the canvas that draws it: the mask that clips it.
    /// </summary>
    public static RectMask? FindClipping(Transform element)
    {
        for (var t = element.Parent; t is not null; t = t.Parent)
        {
            var item = t.SceneObject;
            if (item.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask)
            {
                return mask;
            }

            if (item.GetComponent<Canvas>() is { IsDrawRoot: true })
            {
                return null;
            }
        }

        return null;
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !IsActiveAndEnabled || UIGeometry.ContainsScreenPoint((UIRect)Transform, screenPoint, eventCamera);

    /// <summary>Hands this frame's clip rectangle, in world units, to the registered clippables.</summary>
    internal void SendClip(Rect worldClip)
    {
        for (int i = _clippers.Count - 1; i >= 0; i--)
        {
            if (_clippers[i].SceneObject.IsDestroyed)
            {
                _clippers.RemoveAt(i);
            }
        }

        for (int i = 0; i < _clippers.Count; i++)
        {
            _clippers[i].SetClipRect(worldClip, validRect: true);
        }
    }

    protected internal override void OnEnabled() => UIHierarchy.Changed();

    protected internal override void OnDisabled() => UIHierarchy.Changed();
}
