using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Stacks its children in a column and stretches one chosen child over the height that is left; it never resizes
/// itself.
/// </summary>
[LuaExport]
public sealed class FillChildLayout : TinyLayoutElement
{
    /// <summary>The child that receives the height left over.</summary>
    public UIRect? fillChild;

    public override Vector2 UpdateLayout()
    {
        var own = OwnRect.Size;
        if (!isDirty)
        {
            return own;
        }

        isDirty = false;
        if (!SceneObject.ActiveSelf)
        {
            return Vector2.Zero;
        }

        float cursor = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = (UIRect)Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (ReferenceEquals(child, fillChild))
            {
                // Children after the fill child start at the same height.
                child.AnchoredPosition = new Vector2(0, cursor);
                child.SizeDelta = new Vector2(own.X, own.Y - Math.Abs(cursor));
                continue;
            }

            if (!TryMeasureChild(child, out var size))
            {
                continue;
            }

            child.AnchoredPosition = new Vector2(0, cursor);
            cursor -= size.Y;
        }

        return own;
    }

    protected override void OnLateFrame()
    {
        if (isDirty && IsRoot)
        {
            UpdateLayout();
        }
    }
}
