namespace Vamtquist;

/// <summary>On an item icon: the frame sprite of the item's quality, and that quality's shared effect above it.</summary>
public class ItemQualityEffect : Component
{
    /// <summary>Sorting steps above the enclosing canvas at which the effect draws.</summary>
    protected virtual int OrderAboveCanvas => 1;

    public Image? image;

    /// <summary>Entry q - 1 is the frame of quality q.</summary>
    public Sprite?[] sprites = [];

    public SortingGroup? effect;

    public int CurrentQuality = 1;

    private Canvas? canvas;

    /// <summary>Shows the frame of the quality and, when asked, takes the quality's effect.</summary>
    public void SetQuality(int nQuality, bool bEnableEffect)
    {
        try
        {
            if (nQuality > 0 && sprites.Length >= nQuality && image is { IsDestroyed: false } frame)
            {
                frame.Sprite = sprites[nQuality - 1];
            }

            Swap(nQuality, bEnableEffect);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, nameof(ItemQualityEffect));
        }
    }

    /// <summary>
    /// Gives the held effect back and takes the new one; the kind it was taken under is recorded at once, so a
    /// failure after the take still returns it to the right queue later.
    /// </summary>
    protected void Swap(int kind, bool enable)
    {
        if (effect is not null)
        {
            Release(CurrentQuality, effect);
            effect = null;
        }

        if (enable)
        {
            effect = Take(kind, Transform);
            if (effect is not null)
            {
                CurrentQuality = kind;
                canvas ??= SceneObject.GetComponentInParent<Canvas>(includeInactive: true);
                effect.SortingOrder = (canvas?.SortingOrder ?? 0) + OrderAboveCanvas;
            }
        }

        CurrentQuality = kind;
    }

    protected virtual SortingGroup? Take(int kind, Transform parent) =>
        QualityEffectSet.GetQualityEffect(kind, parent);

    protected virtual void Release(int kind, SortingGroup held) => QualityEffectSet.ReleaseQualityEffect(kind, held);

    protected override void OnDestroyed()
    {
        if (effect is not null)
        {
            Release(CurrentQuality, effect);
            effect = null;
        }
    }
}
