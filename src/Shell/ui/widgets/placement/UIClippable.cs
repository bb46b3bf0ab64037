using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Lets world renderers (particles, sprites) under a scroll view be clipped by the view's rectangle mask: it registers
/// with the mask and writes the mask's rectangle into each renderer's property block.
/// </summary>
[LuaExport]
public sealed class UIClippable : Component, IClippable
{
    private static readonly int CLIP_RECT_ID = Shader.PropertyToId("_ClipRect");
    private static readonly int ENABLE_CLIP_RECT_ID = Shader.PropertyToId("_EnableClipRect");

    public RectMask? m_ParentMask;

    /// <summary>The renderers found when the component was created; later ones are not clipped.</summary>
    public List<Renderer> renderers = [];

    public UIRect RectTransform => (UIRect)Transform;

    public void RecalculateClipping()
    {
        var mask = IsActiveAndEnabled ? RectMask.FindClipping(Transform) : null;
        if (m_ParentMask is { } old && (!ReferenceEquals(old, mask) || mask is not { IsActiveAndEnabled: true }))
        {
            old.RemoveClippable(this);
        }

        if (mask is { IsActiveAndEnabled: true })
        {
            mask.AddClippable(this);
        }

        m_ParentMask = mask;
    }

    public void Cull(Rect clipRect, bool validRect)
    {
    }

    /// <summary>The mask's rectangle arrives in world units, so it is used as it comes.</summary>
    public void SetClipRect(Rect value, bool validRect)
    {
        var clipRect = new Vector4(value.X, value.Y, value.XMax, value.YMax);
        foreach (var renderer in renderers)
        {
            if (renderer.IsDestroyed)
            {
                continue;
            }

            // The renderer's own block keeps its other values; it is made once, then written in place.
            var block = renderer.PropertyBlock ??= new MaterialPropertyBlock();
            if (validRect)
            {
                block.SetVector(CLIP_RECT_ID, clipRect);
            }

            block.SetFloat(ENABLE_CLIP_RECT_ID, validRect ? 1 : 0);
        }
    }

    public void SetClipSoftness(Vector2 clipSoftness)
    {
    }

    public void Rebuild(int executing)
    {
    }

    public void LayoutComplete()
    {
    }

    public void GraphicUpdateComplete()
    {
    }

    protected override void OnCreated() => GetComponentsInChildren(renderers);

    protected override void OnEnabled() => RecalculateClipping();

    protected override void OnDisabled()
    {
        RecalculateClipping();
        SetClipRect(default, validRect: false);
    }

    protected override void OnParentChanged()
    {
        if (IsActiveAndEnabled)
        {
            RecalculateClipping();
        }
    }
}
