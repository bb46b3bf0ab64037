/*
 * Fills the lower part of a given column with three small demonstrations, placed by fixed offsets
 * from the column's centre. Build makes the growing button and its sparks itself, then calls
 * BuildEffects for the rest of that row and BuildSizes for the row beneath. The class keeps no
 * state: the click and resize listeners hold the objects they work on.
 */
namespace Vamtquist.Client.Startup;

/// <summary>
/// A corner of the gallery's last page: a button that grows while pressed and restarts its sparks, effects placed
/// and handed back through the pooled resource layer, and a text box whose size changes are reported.
/// </summary>
internal static class WidgetGalleryPressPanel
{
    public static void Build(Transform column)
    {
        WidgetGalleryLastPage.Caption(column, new Vector2(0, -168), "Press, effects, sizes · 按下、特效、尺寸");
        var grow = SmallButton("Grow", column, new Vector2(-115, -212), 110, "Grow · 变大");
        grow.SceneObject.AddComponent<UIAnimScaleUp>();
        grow.SceneObject.AddComponent<UIClickEffect>().Particles.Add(Sparks(grow.Transform));
        BuildEffects(column);
        BuildSizes(column);
    }

    /// <summary>A button with a text small enough for the bilingual captions of these corners.</summary>
    internal static Button SmallButton(string name, Transform column, Vector2 at, float width, string text)
    {
        // The height is fixed at 40. At 110 wide, the three buttons at x -115, 5 and 125 leave
        // gaps of 10.
        var button = UIFactory.Button(name, column, at, new Vector2(width, 40), text);
        button.SceneObject.GetComponentInChildren<Label>()!.FontSize = 16;
        return button;
    }

    // A burst of sparks that plays once on each click.
    private static ParticleSystem Sparks(Transform parent)
    {
        var holder = new SceneObject("Sparks") { Layer = Layers.NameToLayer("UI") };
        holder.Transform.SetParent(parent, false);
        // An emission rate of 120 over a duration of 0.2 gives about 24 sparks in a burst, thrown
        // in all directions.
        var sparks = holder.AddComponent<ParticleSystem>();
        (sparks.EmissionRate, sparks.StartLifetime, sparks.StartSpeed, sparks.StartSize) = (120, 0.5f, 1.6f, 0.05f);
        (sparks.SpreadDegrees, sparks.Duration, sparks.Looping, sparks.StartColor) = (360, 0.2f, false, new Color(1, 0.8f, 0.3f, 1));
        // Without this a burst would also play when the button first appears; the click effect
        // that holds the system is meant to start it.
        sparks.PlayOnStart = false;
        var renderer = holder.AddComponent<ParticleSystemRenderer>();
        renderer.SortingLayerName = "UI";
        // Sorted 20 above the gallery's own order, so the sparks are drawn over its widgets.
        renderer.SortingOrder = WidgetGallery.Order + 20;
        return sparks;
    }

    private static void BuildEffects(Transform column)
    {
        // The slot has the same centre as the Effect button, so effects appear there. Its one
        // component serves both buttons, so Clear hands back what Effect placed.
        var slot = UIFactory.Rect("EffectSlot", column, new Vector2(5, -212), new Vector2(10, 10));
        var effects = slot.SceneObject.AddComponent<UIShowEffect>();
        var show = SmallButton("Effect", column, new Vector2(5, -212), 110, "Effect · 特效");
        show.OnClick.AddListener(() => effects.ShowEffect(ScreenClickEffect.EffectPath + UIModule.TemplateExtension,
            slot.SceneObject, true, 1.5f));
        var clear = SmallButton("Clear", column, new Vector2(125, -212), 110, "Clear · 清除");
        clear.OnClick.AddListener(effects.RecycleEffectItem);
    }

    private static void BuildSizes(Transform column)
    {
        var box = UIFactory.Panel("Box", column, new Vector2(-70, -262), new Vector2(200, 36), new Color(0, 0, 0, 0.3f));
        var text = UIFactory.Rect("Text", box.Transform, Vector2.Zero, Vector2.Zero);
        // Stretches the zero-sized text area over the box, so the text's room changes with each
        // resize.
        UIFactory.Fill(text);
        var label = text.SceneObject.AddComponent<ShrinkText>();
        label.FontSize = 16;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        // Written by hand to match the starting size, because the listener is attached only
        // afterwards.
        label.Value = "Width 200 · 宽 200";
        var listener = box.SceneObject.AddComponent<ListenerRectChange>();
        // Rewrites the label from the box's current width, rounded to a whole number. Only the
        // text inside changes, not the box's size, so this does not set off another report.
        listener.RectTransformChangeAction!.AddListener(() =>
            label.Value = $"Width {box.Rect.SizeDelta.X:0} · 宽 {box.Rect.SizeDelta.X:0}");
        var widen = SmallButton("Widen", column, new Vector2(110, -262), 130, "Resize · 改尺寸");
        // Alternates between two widths: 200 becomes 150, and 150, being below 200, becomes 200
        // again. The height stays 36.
        widen.OnClick.AddListener(() =>
            box.Rect.SizeDelta = new Vector2(box.Rect.SizeDelta.X >= 200 ? 150 : 200, 36));
    }
}
