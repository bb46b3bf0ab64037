/*
 * On start, looks through the parent's children from index 1 up to this object. If one of them
 * shows, this object's height is set to zero and tweened back to its full size.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Unfolds a centre message from no height when an earlier message is already showing.</summary>
[LuaExport]
public sealed class UICenterMsgAnimator : Component
{
    public const float UnfoldSeconds = 0.3f;

    private static readonly List<Image> Images = [];

    protected override void OnStart()
    {
        var parent = Transform.Parent;
        if (parent is null || Transform is not UIRect rect)
        {
            return;
        }

        // The parent's first child is never looked at.
        for (int i = 1; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i);
            if (ReferenceEquals(sibling, Transform))
            {
                // Only siblings placed before this one count; reaching itself means the message
                // keeps its full height.
                return;
            }

            if (IsShowing(sibling))
            {
                var size = rect.SizeDelta;
                // The full size is kept in a local first, since it is the goal of the tween.
                rect.SizeDelta = size with { Y = 0 };
                Tweens.Resize(rect, size, UnfoldSeconds);
                return;
            }
        }
    }

    private static bool IsShowing(Transform sibling)
    {
        try
        {
            sibling.SceneObject.GetComponentsInChildren(Images);
            return Images.Count > 0 && Images[0].Color.A > 0.01f;
        }
        finally
        {
            // The list is shared by all instances, so it is emptied even when the lookup throws.
            Images.Clear();
        }
    }
}
