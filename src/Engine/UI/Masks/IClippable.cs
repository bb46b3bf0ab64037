namespace Vamtquist.Engine;

/// <summary>
/// Something other than a graphic that a <see cref="RectMask"/> clips, such as world renderers inside a scroll
/// view: the mask hands it its clip rectangle, in world units, every frame it draws.
/// </summary>
public interface IClippable
{
    SceneObject SceneObject { get; }

    /// <summary>Finds its mask again after a change of the hierarchy.</summary>
    void RecalculateClipping();

    UIRect RectTransform { get; }

    void Cull(Rect clipRect, bool validRect);

    /// <summary>The clip rectangle in world units; <paramref name="validRect"/> false means nothing clips.</summary>
    void SetClipRect(Rect value, bool validRect);

    void SetClipSoftness(Vector2 clipSoftness);
}
