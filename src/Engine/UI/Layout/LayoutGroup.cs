using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>
/// The base of layouts that place their children: it lists the children that take part, keeps its own size
/// wishes for the parent's layout, and lays out again when a child or its own rectangle changes size.
/// </summary>
[RequiresComponent(typeof(UIRect))]
public abstract class LayoutGroup : Component, ILayoutItem, ILayoutGroup, IRectListener
{
    private readonly List<UIRect> _children = [];
    private Vector2 _min;
    private Vector2 _preferred;
    private Vector2 _flexible;
    private Padding _padding;
    private TextAnchor _alignment;

    [Serialized]
    public Padding Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    [Serialized]
    public TextAnchor ChildAlignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public UIRect Rect => (UIRect)Transform;

    public float MinWidth => _min.X;
    public float PreferredWidth => _preferred.X;
    public float FlexibleWidth => _flexible.X;
    public float MinHeight => _min.Y;
    public float PreferredHeight => _preferred.Y;
    public float FlexibleHeight => _flexible.Y;
    public int LayoutPriority => 0;

    /// <summary>The children laid out: active, and not asking to be ignored.</summary>
    protected List<UIRect> Children => _children;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        var rect = Rect;
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is UIRect child && child.SceneObject.ActiveInHierarchy && !LayoutUtility.IgnoresLayout(child))
            {
                _children.Add(child);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Records this group's own size wishes on one axis.</summary>
    protected void SetLayoutInput(int axis, float min, float preferred, float flexible)
    {
        if (axis == 0)
        {
            _min.X = min;
            _preferred.X = preferred;
            _flexible.X = flexible;
        }
        else
        {
            _min.Y = min;
            _preferred.Y = preferred;
            _flexible.Y = flexible;
        }
    }

    /// <summary>Where a block of this size starts on an axis, after padding and alignment.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        float available = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        float padding = axis == 0 ? _padding.Horizontal : _padding.Vertical;
        float surplus = available - requiredWithoutPadding - padding;
        float alignment = axis == 0 ? ((int)_alignment % 3) * 0.5f : ((int)_alignment / 3) * 0.5f;
        return (axis == 0 ? _padding.Left : _padding.Top) + (surplus * alignment);
    }

    /// <summary>Places a child from the top-left corner: x grows rightwards, y downwards.</summary>
    protected static void SetChildAlongAxis(UIRect child, int axis, float position, float? size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        var delta = child.SizeDelta;
        float extent = size ?? (axis == 0 ? delta.X : delta.Y);
        if (size is { } given)
        {
            child.SizeDelta = axis == 0 ? delta with { X = given } : delta with { Y = given };
        }

        var anchored = child.AnchoredPosition;
        child.AnchoredPosition = axis == 0
            ? anchored with { X = position + (extent * child.Pivot.X) }
            : anchored with { Y = -position - (extent * (1 - child.Pivot.Y)) };
    }

    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkDirty();
        }
    }

    protected void MarkDirty()
    {
        if (IsActiveAndEnabled)
        {
            LayoutRebuilder.MarkForRebuild(Rect);
        }
    }

    protected internal override void OnEnabled()
    {
        Rect.AddListener(this);
        MarkDirty();
    }

    protected internal override void OnDisabled()
    {
        Rect.RemoveListener(this);
        LayoutRebuilder.MarkForRebuild(Rect);
    }

    void IRectListener.OnRectChanged(bool resized)
    {
        if (resized)
        {
            MarkDirty();
        }
    }

    void IRectListener.OnChildResized() => MarkDirty();
}
