using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Base of the light layout family: an element that is laid out only after something marked it dirty. Dirtiness
/// climbs to the enclosing elements, and the outermost dirty one lays out its whole tree in one pass.
/// </summary>
[LuaExport]
public class TinyLayoutElement : Component
{
    public Graphic? _graphic;

    /// <summary>The enclosing layout skips this element, and dirtiness stops here.</summary>
    public bool ignoreParentLayout;

    public bool isDirty;

    public float minWidth;

    public float maxWidth = 100000;

    public float minHeight;

    public float maxHeight = 100000;

    private Action? _layoutDirty;

    /// <summary>The cached delegate, so that registering and unregistering find the same callback.</summary>
    protected Action LayoutDirtyCallback => _layoutDirty ??= LayoutDirty;

    protected UIRect OwnRect => (UIRect)Transform;

    /// <summary>Lays the element out if it is dirty and returns its size.</summary>
    public virtual Vector2 UpdateLayout()
    {
        isDirty = false;
        return OwnRect.SizeDelta;
    }

    /// <summary>Marks this element and the enclosing ones dirty, up to one that ignores its parent layout.</summary>
    public void LayoutDirty()
    {
        TinyLayoutElement? e = this;
        while (e is not null)
        {
            if (e.IsDestroyed)
            {
                if (e._graphic is { IsDestroyed: false } graphic)
                {
                    graphic.UnregisterDirtyLayoutCallback(e.LayoutDirtyCallback);
                }

                return;
            }

            e.isDirty = true;
            if (e.ignoreParentLayout)
            {
                return;
            }

            e = e.Transform.Parent?.SceneObject.GetComponent<TinyLayoutElement>();
        }
    }

    /// <summary>Clamps a measured size; when the minimum exceeds the maximum the minimum wins.</summary>
    protected static float Clamp(float measured, float min, float max) => Math.Max(min, Math.Min(measured, max));

    /// <summary>True when no enclosing element will lay this one out.</summary>
    protected bool IsRoot => Transform.Parent?.SceneObject.GetComponent<TinyLayoutElement>() is null;

    protected override void OnCreated()
    {
        _graphic = GetComponent<Graphic>();
        _graphic?.RegisterDirtyLayoutCallback(LayoutDirtyCallback);
    }

    protected override void OnEnabled() => LayoutDirty();

    protected override void OnDisabled() => LayoutDirty();

    protected override void OnDestroyed()
    {
        if (_graphic is { IsDestroyed: false } graphic)
        {
            graphic.UnregisterDirtyLayoutCallback(LayoutDirtyCallback);
        }
    }

    /// <summary>The size a child takes in a pass: its own layout's, or its size delta when it has none.</summary>
    protected static bool TryMeasureChild(Transform child, out Vector2 size)
    {
        var rect = (UIRect)child;
        if (child.SceneObject.GetComponent<TinyLayoutElement>() is { } element)
        {
            if (element.ignoreParentLayout)
            {
                size = default;
                return false;
            }

            size = element.UpdateLayout();
            return true;
        }

        size = rect.SizeDelta;
        return true;
    }
}
