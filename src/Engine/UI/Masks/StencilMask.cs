using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>
/// Limits the maskable graphics below it to the shape of the graphic on its own object, through the stencil.
/// Raycasts outside that graphic's rectangle do not reach what it masks.
/// </summary>
[RequiresComponent(typeof(UIRect))]
public sealed class StencilMask : Component, IRaycastFilter
{
    private bool _showMaskGraphic = true;

    /// <summary>Whether the mask's own graphic is drawn as well as used as the mask.</summary>
    [Serialized]
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set
        {
            _showMaskGraphic = value;
            UIHierarchy.Changed();
        }
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !IsActiveAndEnabled || UIGeometry.ContainsScreenPoint((UIRect)Transform, screenPoint, eventCamera);

    protected internal override void OnEnabled() => UIHierarchy.Changed();

    protected internal override void OnDisabled() => UIHierarchy.Changed();
}
