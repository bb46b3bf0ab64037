namespace Vamtquist;

/// <summary>On an item icon: the black effect of an effect kind, drawn one step above the quality effect.</summary>
public sealed class ItemQualityEffectBlack : ItemQualityEffect
{
    protected override int OrderAboveCanvas => 2;

    /// <summary>The kind under which the held effect was taken.</summary>
    public int CurrentEffectKind
    {
        get => CurrentQuality;
        set => CurrentQuality = value;
    }

    /// <summary>Takes the black effect of the kind, giving back the one held; errors are logged.</summary>
    public void SetEffect(int nEffectKind, bool bEnableEffect)
    {
        try
        {
            Swap(nEffectKind, bEnableEffect);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, nameof(ItemQualityEffectBlack));
        }
    }

    protected override SortingGroup? Take(int kind, Transform parent) =>
        QualityEffectSetBlack.GetQualityEffect(kind, parent);

    protected override void Release(int kind, SortingGroup held) =>
        QualityEffectSetBlack.ReleaseQualityEffect(kind, held);
}
