namespace Vamtquist.Engine;

/// <summary>The sizes the layout items on one object ask for, resolved by priority.</summary>
public static class LayoutUtility
{
    private static readonly List<ILayoutItem> Items = [];

    public static float GetMinSize(UIRect rect, int axis) =>
        Resolve(rect, axis == 0 ? static i => i.MinWidth : static i => i.MinHeight, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(UIRect rect, int axis) => Math.Max(GetMinSize(rect, axis),
        Resolve(rect, axis == 0 ? static i => i.PreferredWidth : static i => i.PreferredHeight, 0));

    public static float GetFlexibleSize(UIRect rect, int axis) =>
        Resolve(rect, axis == 0 ? static i => i.FlexibleWidth : static i => i.FlexibleHeight, 0);

    /// <summary>Whether some enabled item on the object asks to be left out of its parent's layout.</summary>
    public static bool IgnoresLayout(UIRect rect) =>
        rect.SceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    private static float Resolve(UIRect rect, Func<ILayoutItem, float> read, float fallback)
    {
        rect.SceneObject.GetComponents(Items);
        float value = fallback;
        int best = int.MinValue;
        for (int i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (item is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            float v = read(item);
            if (v < 0)
            {
                continue;
            }

            if (item.LayoutPriority > best)
            {
                best = item.LayoutPriority;
                value = v;
            }
            else if (item.LayoutPriority == best)
            {
                value = Math.Max(value, v);
            }
        }

        Items.Clear();
        return value;
    }
}
