/*
 * Turns the text and caret state into what is seen, and screen points back into text indices.
 * Refresh writes DisplayText to the label and restarts the blink; OnLateFrame then places the
 * caret and selection images from the character positions the label generated. CursorOf maps an
 * index to a position and IndexAt does the reverse. Both read the label's cached generator, so the
 * label is rebuilt first; otherwise they could measure the previous text.
 */
namespace Vamtquist.Engine;

/// <summary>What the box shows: the text with any composition at the caret, the placeholder, caret and selection.</summary>
public partial class InputBox
{
    /// <summary>Seconds of one caret blink, shown then hidden.</summary>
    public const float BlinkPeriod = 1.06f;

    /// <summary>
    /// The composition now included in DisplayText, kept so RefreshComposition can tell when the
    /// input method's text has changed.
    /// </summary>
    private string _shownComposition = "";
    private Image? _caretImage;
    private Image? _selectionImage;
    private float _blinkStart;

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public Color SelectionColor { get; set; } = new(0.66f, 0.8f, 1f, 0.75f);

    /// <summary>The text as shown: the composition appears at the caret until the input method commits it.</summary>
    public string DisplayText => _shownComposition.Length == 0 ? _text : _text.Insert(_caret, _shownComposition);

    /// <summary>
    /// Restarting the blink makes the caret visible right after a change. The placeholder also
    /// hides during a composition, while _text itself may still be empty.
    /// </summary>
    protected void Refresh()
    {
        _blinkStart = (float)Time.RealSinceStartup;
        if (TextComponent is { } label)
        {
            label.Value = DisplayText;
        }

        if (Placeholder is { IsDestroyed: false } placeholder)
        {
            placeholder.Enabled = _text.Length == 0 && _shownComposition.Length == 0;
        }
    }

    /// <summary>
    /// Refreshes only on a real change, since every Refresh restarts the blink and repeated ones
    /// would keep the caret lit.
    /// </summary>
    private void RefreshComposition()
    {
        string composing = Composition;
        if (composing != _shownComposition)
        {
            _shownComposition = composing;
            Refresh();
        }
    }

    /// <summary>The index between units nearest to a screen point, from the label's last generated characters.</summary>
    protected int IndexAt(Vector2 screen)
    {
        if (TextComponent is not { } label)
        {
            return _text.Length;
        }

        label.Rebuild();
        var camera = label.Canvas?.EventCamera;
        if (!UIGeometry.ScreenPointToLocal(label.Rect, screen, camera, out var local))
        {
            return _text.Length;
        }

        var generator = label.CachedGenerator;
        var characters = generator.Characters;
        var lines = generator.Lines;
        int line = 0;
        // Y grows upwards, so the last line whose top is at or above the point wins: with tops 0,
        // -20 and -40, y -25 picks the second line. A point above all lines keeps the first.
        for (int i = 0; i < lines.Count; i++)
        {
            if (local.Y <= lines[i].TopY)
            {
                line = i;
            }
        }

        int first = lines.Count > 0 ? lines[line].StartCharIndex : 0;
        int last = line + 1 < lines.Count ? lines[line + 1].StartCharIndex : Math.Min(characters.Count, _text.Length);
        for (int i = first; i < last && i < _text.Length; i++)
        {
            var c = characters[i];
            // The middle of a character divides its two sides: one at x 10 with width 8 gives its
            // own index below 14, and from 14 on the search continues.
            if (local.X < c.CursorPosition.X + (c.Width / 2))
            {
                return i;
            }
        }

        return Math.Min(last, _text.Length);
    }

    protected internal override void OnLateFrame()
    {
        if (TextComponent is not { } label)
        {
            return;
        }

        if (!IsFocused)
        {
            Show(ref _caretImage, false);
            Show(ref _selectionImage, false);
            return;
        }

        label.Rebuild();
        // The caret sits after the composition: with "ab" before it and three composed characters,
        // it is drawn at index 5 of the shown text.
        var (caretAt, height) = CursorOf(label, _caret + _shownComposition.Length);
        // The caret is on for the first 0.53 s of each 1.06 s period.
        bool blinkOn = ((float)Time.RealSinceStartup - _blinkStart) % BlinkPeriod < BlinkPeriod / 2;
        var caret = Ensure(ref _caretImage, "Caret", label, CaretColor);
        Place(caret, caretAt, new Vector2(2, height));
        Show(ref _caretImage, blinkOn && SelectionEnd == SelectionStart);
        if (SelectionEnd > SelectionStart)
        {
            var (from, _) = CursorOf(label, SelectionStart);
            var (to, _) = CursorOf(label, SelectionEnd);
            var selection = Ensure(ref _selectionImage, "Selection", label, SelectionColor);
            Place(selection, from, new Vector2(from.Y == to.Y ? to.X - from.X : 4, height));
            Show(ref _selectionImage, true);
        }
        else
        {
            Show(ref _selectionImage, false);
        }
    }

    /// <summary>
    /// An index past the last character gives that character's right edge, for example 38 for one
    /// at x 30 with width 8. With no characters it gives the label's top-left corner, and without
    /// lines the height is estimated from the font size.
    /// </summary>
    private static (Vector2 At, float Height) CursorOf(Label label, int index)
    {
        var generator = label.CachedGenerator;
        var characters = generator.Characters;
        var lines = generator.Lines;
        float height = lines.Count > 0 ? lines[0].Height : label.FontSize * 1.2f;
        if (characters.Count == 0)
        {
            var r = label.Rect.Rect;
            return (new Vector2(r.X, r.YMax), height);
        }

        if (index < characters.Count)
        {
            return (characters[index].CursorPosition, LineHeightAt(lines, index, height));
        }

        var end = characters[^1];
        return (end.CursorPosition + new Vector2(end.Width, 0), LineHeightAt(lines, characters.Count - 1, height));
    }

    /// <summary>
    /// Walks to the last line starting at or before the index, so lines must be in text order. With
    /// starts 0, 10 and 20, index 12 takes the second line's height.
    /// </summary>
    private static float LineHeightAt(IReadOnlyList<TextLine> lines, int index, float fallback)
    {
        float height = fallback;
        for (int i = 0; i < lines.Count && lines[i].StartCharIndex <= index; i++)
        {
            height = lines[i].Height;
        }

        return height;
    }

    /// <summary>
    /// Creates the image under the label when it is absent and stores it through the reference. It
    /// takes no raycasts, so presses pass through to what lies behind. The colour is set on every
    /// call, so a changed colour property shows without a new image.
    /// </summary>
    private static Image Ensure(ref Image? image, string name, Label label, Color colour)
    {
        if (EngineObject.IsAbsent(image))
        {
            var item = new SceneObject(name);
            var rect = item.AddComponent<UIRect>();
            rect.SetParent(label.Transform, keepWorldPose: false);
            image = item.AddComponent<Image>();
            image.RaycastTarget = false;
        }

        image!.Color = colour;
        return image;
    }

    /// <summary>
    /// Character positions are measured from the label's pivot, so anchoring there lets them be
    /// used directly as the anchored position. The image's own pivot is its top-left corner, so it
    /// extends right and down.
    /// </summary>
    private static void Place(Image image, Vector2 topLeft, Vector2 size)
    {
        var rect = image.Rect;
        var pivot = ((UIRect)rect.Parent!).Pivot;
        rect.AnchorMin = pivot;
        rect.AnchorMax = pivot;
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = Vector2.Max(size, Vector2.Zero);
        rect.AnchoredPosition = topLeft;
    }

    /// <summary>
    /// Switches the object only when its state differs, and leaves an image that was never made
    /// uncreated.
    /// </summary>
    private static void Show(ref Image? image, bool visible)
    {
        if (!EngineObject.IsAbsent(image) && image!.SceneObject.ActiveSelf != visible)
        {
            image.SceneObject.SetActive(visible);
        }
    }
}
