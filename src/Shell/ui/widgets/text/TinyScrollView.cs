using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Keeps a vertical scroll view's items stacked and the view scrolled to its newest, bottom content.</summary>
[LuaExport]
public sealed class TinyScrollView : Component
{
    private const int InitialWaitFrame = 1;

    public ScrollView? scrollRect;

    public UIRect? contentRoot;

    public bool isDirty;

    /// <summary>Frames of restacking before the content is sized and scrolled.</summary>
    public int waitFrame = InitialWaitFrame;

    /// <summary>Asks for restacking; each request starts the wait anew.</summary>
    public void SetDirty()
    {
        isDirty = true;
        waitFrame = InitialWaitFrame;
    }

    protected override void OnCreated()
    {
        scrollRect = GetComponent<ScrollView>();
        contentRoot = scrollRect?.Content;
    }

    protected override void OnLateFrame()
    {
        if (!isDirty || contentRoot is not { IsDestroyed: false } content)
        {
            return;
        }

        if (waitFrame > 0)
        {
            Stack(content);
            waitFrame--;
            return;
        }

        isDirty = false;
        float height = 0;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = (UIRect)content.GetChild(i);
            if (child.SceneObject.ActiveSelf)
            {
                height += child.SizeDelta.Y;
            }
        }

        content.SizeDelta = content.SizeDelta with { Y = height };
        if (scrollRect is { IsDestroyed: false } view)
        {
            view.VerticalNormalizedPosition = 0;
        }
    }

    // A rectangle's local position follows its anchored position, so items are placed through the latter.
    private static void Stack(UIRect content)
    {
        float y = 0;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = (UIRect)content.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (child.AnchoredPosition.Y != y)
            {
                child.AnchoredPosition = new Vector2(0, y);
            }

            y -= child.SizeDelta.Y;
        }
    }
}
