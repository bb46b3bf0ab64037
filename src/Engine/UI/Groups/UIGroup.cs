using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>
/// Settings for a subtree of UI elements: an alpha that multiplies theirs (and nested groups' unless they ignore
/// parents), and whether its elements are interactable and block pointer raycasts.
/// </summary>
public sealed class UIGroup : Component
{
    [Serialized]
    public float Alpha { get; set; } = 1;

    [Serialized]
    public bool Interactable { get; set; } = true;

    [Serialized]
    public bool BlocksRaycasts { get; set; } = true;

    [Serialized]
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the enabled groups' alphas on and above an object, up to one that ignores parents.</summary>
    public static float InheritedAlpha(SceneObject item)
    {
        float alpha = 1;
        for (var t = item.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha;
    }

    /// <summary>Whether the groups on and above an object let it be interacted with.</summary>
    public static bool AllowsInteraction(SceneObject item) => Walk(item, interaction: true);

    /// <summary>Whether the groups on and above an object let pointer raycasts hit it.</summary>
    public static bool AllowsRaycasts(SceneObject item) => Walk(item, interaction: false);

    protected internal override void OnEnabled() => UIHierarchy.Changed();

    protected internal override void OnDisabled() => UIHierarchy.Changed();

    private static bool Walk(SceneObject item, bool interaction)
    {
        for (var t = item.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIGroup>() is { IsActiveAndEnabled: true } group)
            {
                if (!(interaction ? group.Interactable : group.BlocksRaycasts))
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
