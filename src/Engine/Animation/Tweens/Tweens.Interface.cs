/*
 * Shortcuts that tween UI properties by handing Tweener<T>.Rent the UI object together with a
 * matching pair of static accessors. The accessors receive the object as an argument, so one
 * delegate pair serves every tween of that property and no closure is made. Rent also makes the
 * object the tween's target, which is how Kill finds it, and attaches the tween to the running
 * list at once. The start value is read later, when the tween begins, unless From supplied one.
 */
namespace Vamtquist.Engine;

public static partial class Tweens
{
    /// <summary>
    /// The casts in these accessors hold because each shortcut's typed parameter fixes what owner
    /// is passed; a new shortcut must pair accessors with the same type.
    /// </summary>
    private static readonly Func<object, float> GetGroupAlpha = static o => ((UIGroup)o).Alpha;
    private static readonly Action<object, float> SetGroupAlpha = static (o, v) => ((UIGroup)o).Alpha = v;
    private static readonly Func<object, Color> GetGraphicColor = static o => ((Graphic)o).Color;
    private static readonly Action<object, Color> SetGraphicColor = static (o, v) => ((Graphic)o).Color = v;
    private static readonly Func<object, float> GetGraphicAlpha = static o => ((Graphic)o).Color.A;
    /// <summary>
    /// Reads the colour afresh on each write and replaces only alpha, so red, green and blue
    /// changed by other code during the fade are kept.
    /// </summary>
    private static readonly Action<object, float> SetGraphicAlpha = static (o, v) =>
    {
        var graphic = (Graphic)o;
        graphic.Color = graphic.Color with { A = v };
    };

    /// <summary>
    /// The amount is passed on as mixed, without clamping here: from 0 to 1, an ease that
    /// overshoots to 1.1 writes 1.1.
    /// </summary>
    private static readonly Func<object, float> GetFill = static o => ((Image)o).FillAmount;
    private static readonly Action<object, float> SetFill = static (o, v) => ((Image)o).FillAmount = v;
    private static readonly Func<object, Vector2> GetAnchored = static o => ((UIRect)o).AnchoredPosition;
    private static readonly Action<object, Vector2> SetAnchored = static (o, v) => ((UIRect)o).AnchoredPosition = v;
    private static readonly Func<object, Vector2> GetSizeDelta = static o => ((UIRect)o).SizeDelta;
    private static readonly Action<object, Vector2> SetSizeDelta = static (o, v) => ((UIRect)o).SizeDelta = v;

    /// <summary>Fades a UI group, and with it everything under it.</summary>
    public static Tweener<float> Fade(UIGroup group, float endAlpha, float duration) =>
        Tweener<float>.Rent(group, GetGroupAlpha, SetGroupAlpha, endAlpha, duration);

    /// <summary>Fades a graphic's colour alpha.</summary>
    public static Tweener<float> Fade(Graphic graphic, float endAlpha, float duration) =>
        Tweener<float>.Rent(graphic, GetGraphicAlpha, SetGraphicAlpha, endAlpha, duration);

    /// <summary>
    /// Writes all four channels, alpha included. If a Fade runs on the same graphic, both set alpha
    /// and the one later in the running list has the last word each frame.
    /// </summary>
    public static Tweener<Color> Color(Graphic graphic, Color end, float duration) =>
        Tweener<Color>.Rent(graphic, GetGraphicColor, SetGraphicColor, end, duration);

    /// <summary>Fills an image to an amount from 0 to 1.</summary>
    public static Tweener<float> Fill(Image image, float endAmount, float duration) =>
        Tweener<float>.Rent(image, GetFill, SetFill, endAmount, duration);

    /// <summary>Moves a UI rectangle's anchored position.</summary>
    public static Tweener<Vector2> AnchorMove(UIRect rect, Vector2 end, float duration) =>
        Tweener<Vector2>.Rent(rect, GetAnchored, SetAnchored, end, duration);

    /// <summary>Changes a UI rectangle's size beyond its anchors.</summary>
    public static Tweener<Vector2> Resize(UIRect rect, Vector2 endSizeDelta, float duration) =>
        Tweener<Vector2>.Rent(rect, GetSizeDelta, SetSizeDelta, endSizeDelta, duration);
}
