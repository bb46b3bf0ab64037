using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Stacks its children in a row or a column from one top corner and sizes itself to them. Children are expected
/// to be anchored and pivoted at that corner; positions grow downward, so a column goes towards negative y.
/// </summary>
[LuaExport]
public sealed class LinearLayout : TinyLayoutElement
{
    public enum Orientation
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum ChildrenAlign
    {
        LeftTop = 0,
        RightTop = 1,
    }

    public Orientation orientation;

    public float paddingLeft;

    public float paddingRight;

    public float paddingTop;

    public float paddingBottom;

    public ChildrenAlign align;

    /// <summary>Gap after a child along the main axis; none after the last child index.</summary>
    public float spacing;

    public override Vector2 UpdateLayout()
    {
        var rect = OwnRect;
        if (!isDirty)
        {
            return rect.SizeDelta;
        }

        isDirty = false;
        if (!SceneObject.ActiveSelf)
        {
            return Vector2.Zero;
        }

        int n = Transform.ChildCount;
        float cursor = 0;
        float extent = 0;
        for (int i = 0; i < n; i++)
        {
            var child = (UIRect)Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf || !TryMeasureChild(child, out var size))
            {
                continue;
            }

            // The gap follows the child index, not the children that take part.
            float gap = i < n - 1 ? spacing : 0;
            if (orientation == Orientation.Vertical)
            {
                float x = align == ChildrenAlign.LeftTop ? paddingLeft : -paddingRight;
                child.AnchoredPosition = new Vector2(x, cursor - paddingTop);
                cursor -= size.Y + gap;
                extent = Math.Max(extent, size.X);
            }
            else if (align == ChildrenAlign.LeftTop)
            {
                child.AnchoredPosition = new Vector2(cursor + paddingLeft, -paddingTop);
                cursor += size.X + gap;
                extent = Math.Max(extent, size.Y);
            }
            else
            {
                child.AnchoredPosition = new Vector2(cursor - paddingRight, -paddingTop);
                cursor -= size.X + gap;
                extent = Math.Max(extent, size.Y);
            }
        }

        float w = orientation == Orientation.Vertical ? Math.Abs(extent) : Math.Abs(cursor);
        float h = orientation == Orientation.Vertical ? Math.Abs(cursor) : Math.Abs(extent);
        var result = new Vector2(
            Clamp(w + paddingLeft + paddingRight, minWidth, maxWidth),
            Clamp(h + paddingTop + paddingBottom, minHeight, maxHeight));
        rect.SizeDelta = result;
        return result;
    }

    protected override void OnLateFrame()
    {
        if (isDirty && IsRoot)
        {
            OwnRect.SizeDelta = UpdateLayout();
        }
    }
}
