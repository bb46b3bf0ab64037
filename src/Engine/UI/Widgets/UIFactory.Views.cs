/*
 * Assembles larger widgets from the Panel, Label, Rect and Scrollbar helpers of the same class.
 * Each builder puts the main component on a panel's object, creates the child parts under it,
 * hands those parts to the component and returns it. The scroll view also needs a listener, which
 * carries the scrollbar's value to the view's position.
 */
namespace Vamtquist.Engine;

/// <summary>Composite widgets: scroll views, input boxes and drop-downs.</summary>
public static partial class UIFactory
{
    /// <summary>A vertical scroll view clipped by a rectangle mask, with a content rectangle of the given height.</summary>
    public static ScrollView ScrollView(string name, Transform parent, Vector2 position, Vector2 size, float contentHeight)
    {
        var back = Panel(name, parent, position, size, new Color(0.97f, 0.97f, 0.99f));
        back.SceneObject.AddComponent<RectMask>();
        var view = back.SceneObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        var content = Rect("Content", back.Transform, Vector2.Zero, Vector2.Zero);
        // Anchors and pivot lie on the top edge, so the content keeps its top in place and grows
        // downwards when its height changes.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // The anchors stretch across the view, so -16 makes the content 16 narrower than it, and
        // the shift of -8 below puts that whole gap on the right, where the scrollbar stands.
        content.SizeDelta = new Vector2(-16, contentHeight);
        content.AnchoredPosition = new Vector2(-8, 0);
        view.Content = content;
        var bar = Scrollbar("Scrollbar", back.Transform, Vector2.Zero, new Vector2(12, 0), SlideDirection.BottomToTop);
        bar.Rect().AnchorMin = new Vector2(1, 0);
        bar.Rect().AnchorMax = new Vector2(1, 1);
        bar.Rect().Pivot = new Vector2(1, 0.5f);
        // The width is 12, as both anchors share the right edge; the height follows the view less
        // 4, leaving 2 free at each end.
        bar.Rect().SizeDelta = new Vector2(12, -4);
        bar.Rect().AnchoredPosition = new Vector2(-2, 0);
        bar.OnValueChanged.AddListener(v => view.VerticalNormalizedPosition = v);
        view.VerticalScrollbar = bar;
        return view;
    }

    public static InputBox InputBox(string name, Transform parent, Vector2 position, Vector2 size, string placeholder)
    {
        var back = Panel(name, parent, position, size, Color.White);
        var box = back.SceneObject.AddComponent<InputBox>();
        var hint = Label("Placeholder", back.Transform, Vector2.Zero, size, placeholder, fontSize: 18);
        hint.Color = new Color(0.5f, 0.52f, 0.58f);
        Fill(hint.Rect, 8);
        var text = Label("Text", back.Transform, Vector2.Zero, size, "", fontSize: 18);
        // Uses the same margin as the hint, so typed text starts where the hint did.
        Fill(text.Rect, 8);
        box.TextComponent = text;
        box.Placeholder = hint;
        return box;
    }

    public static DropDown DropDown(string name, Transform parent, Vector2 position, Vector2 size, params string[] options)
    {
        var back = Panel(name, parent, position, size, Face);
        var drop = back.SceneObject.AddComponent<DropDown>();
        var caption = Label("Caption", back.Transform, Vector2.Zero, size, "", fontSize: 18);
        // Fill stretches the caption over the panel, then the new size delta leaves 10 free on the
        // left and on the right.
        Fill(caption.Rect).SizeDelta = new Vector2(-20, 0);
        var arrow = Label("Arrow", back.Transform, Vector2.Zero, size, "▼", fontSize: 14, alignment: TextAnchor.MiddleRight);
        Fill(arrow.Rect).SizeDelta = new Vector2(-20, 0);
        drop.Caption = caption;
        drop.AddOptions(options);
        return drop;
    }

    /// <summary>The rectangle of a component's object.</summary>
    public static UIRect Rect(this Component component) => (UIRect)component.Transform;
}
