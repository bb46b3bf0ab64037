/*
 * Builds small object trees under a given parent and returns their main component. Rect creates
 * the object, Panel and Label add an image or text to it, and the widget builders stack these and
 * hand the parts to the component. Positions and sizes are relative to the parent's anchors, so
 * where anchors are stretched a size delta is a difference from the parent's size, not a size.
 * Labels and purely decorative images turn RaycastTarget off so that they do not take the pointer
 * from the widget.
 */
namespace Vamtquist.Engine;

/// <summary>
/// Widgets put together in code with the plain look of <see cref="UISprites"/>: each is placed at a position in
/// its parent (from the parent's centre) with a size, ready to use.
/// </summary>
public static partial class UIFactory
{
    public static readonly Color Face = new(0.93f, 0.94f, 0.97f);
    public static readonly Color Ink = new(0.12f, 0.14f, 0.2f);
    public static readonly Color Accent = new(0.25f, 0.55f, 0.95f);

    /// <summary>A plain rectangle; it takes its parent's layer, so that the camera that draws the parent draws it.</summary>
    public static UIRect Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var item = new SceneObject(name) { Layer = parent.SceneObject.Layer };
        var rect = item.AddComponent<UIRect>();
        // Parented before it is placed, since the anchored position is measured against the
        // parent.
        rect.SetParent(parent, keepWorldPose: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Makes a rectangle fill its parent, inset by a margin.</summary>
    public static UIRect Fill(UIRect rect, float margin = 0)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With stretched anchors a margin of 8 gives a delta of -16 on both axes, which is 8 on
        // each side around a centred pivot.
        rect.SizeDelta = new Vector2(-2 * margin);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color colour)
    {
        var image = Rect(name, parent, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = UISprites.Box;
        // Slicing keeps the box's corners at their own size while the middle stretches, so one
        // small sprite serves panels of many sizes.
        image.Type = ImageType.Sliced;
        image.Color = colour;
        return image;
    }

    public static Label Label(string name, Transform parent, Vector2 position, Vector2 size, string text, int fontSize = 20,
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = Rect(name, parent, position, size).SceneObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = Ink;
        label.RaycastTarget = false;
        label.Value = text;
        return label;
    }

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string text)
    {
        var image = Panel(name, parent, position, size, Face);
        var button = image.SceneObject.AddComponent<Button>();
        var label = Label("Label", image.Transform, Vector2.Zero, size, text, alignment: TextAnchor.MiddleCenter);
        // Stretched over the image, so the label follows if the button is resized later.
        Fill(label.Rect);
        return button;
    }

    public static Toggle Toggle(string name, Transform parent, Vector2 position, string text, float width = 200)
    {
        var root = Rect(name, parent, position, new Vector2(width, 30));
        var hit = root.SceneObject.AddComponent<Image>();
        // Invisible, but it covers the whole row, so a click on the text or the gap flips the
        // toggle as well as one on the box.
        hit.Color = Color.Clear;
        var toggle = root.SceneObject.AddComponent<Toggle>();
        // The box's centre lies 15 in from the row's left edge: at a width of 200 it is at -85,
        // and the box spans -98 to -72.
        var box = Panel("Box", root, new Vector2((-width / 2) + 15, 0), new Vector2(26, 26), Face);
        var mark = Panel("Mark", box.Transform, Vector2.Zero, new Vector2(16, 16), Accent);
        mark.Sprite = UISprites.Disc;
        mark.Type = ImageType.Simple;
        mark.RaycastTarget = false;
        // Set by hand because the lookup in TargetGraphic would find the transparent Image on the
        // root, where a tint cannot be seen.
        toggle.TargetGraphic = box;
        toggle.Mark = mark;
        // At a width of 200 the text is 160 wide around 20, so it runs from -60 to the row's right
        // edge at 100, clear of the box.
        Label("Label", root, new Vector2(20, 0), new Vector2(width - 40, 30), text, fontSize: 18);
        return toggle;
    }

    public static Slider Slider(string name, Transform parent, Vector2 position, float width)
    {
        var track = Panel(name, parent, position, new Vector2(width, 12), new Color(0.75f, 0.78f, 0.85f));
        var slider = track.SceneObject.AddComponent<Slider>();
        var fill = Panel("Fill", track.Transform, Vector2.Zero, Vector2.Zero, Accent);
        fill.RaycastTarget = false;
        // Leaves a size delta of zero, so the fill's extent comes only from the anchors the slider
        // writes.
        Fill(fill.Rect);
        var handle = Panel("Handle", track.Transform, Vector2.Zero, new Vector2(24, 0), Color.White);
        handle.Sprite = UISprites.Disc;
        handle.Type = ImageType.Simple;
        // The slider stretches the handle's anchors over the track's height of 12, so a delta of
        // 12 makes it 24 high and the disc stays round.
        handle.Rect.SizeDelta = new Vector2(24, 12);
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.TargetGraphic = handle;
        // Assigning the rectangles does not lay them out. This call does, even though the value is
        // 0 already, and it tells no listener.
        slider.SetValueWithoutNotify(0);
        return slider;
    }

    public static Scrollbar Scrollbar(string name, Transform parent, Vector2 position, Vector2 size, SlideDirection direction)
    {
        var track = Panel(name, parent, position, size, new Color(0.8f, 0.82f, 0.88f));
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        var handle = Panel("Handle", track.Transform, Vector2.Zero, Vector2.Zero, new Color(0.55f, 0.6f, 0.7f));
        // With no size of its own, the handle covers just what its anchors span.
        handle.Rect.SizeDelta = Vector2.Zero;
        bar.Direction = direction;
        bar.HandleRect = handle.Rect;
        bar.TargetGraphic = handle;
        bar.Size = 0.3f;
        return bar;
    }
}
