namespace Vamtquist;

/// <summary>The process-wide pool of black item effects by effect kind, built on first use.</summary>
public sealed class QualityEffectSetBlack : QualityEffectSetBase
{
    public const string TemplatePath = "Other/QualityEffectSet_Black" + UIModule.TemplateExtension;
    public const string RootName = "QualityEffectSet_Black";

    public static QualityEffectSetBlack? instance { get; internal set; }

    public static Transform? root => instance is { IsDestroyed: false } set ? set.Transform : null;

    public static new int MaxQuality => instance is { IsDestroyed: false } set ? ((QualityEffectSetBase)set).MaxQuality : 0;

    public static void Init() => instance = Build<QualityEffectSetBlack>(TemplatePath, RootName);

    /// <summary>Builds the set when it has no instance yet.</summary>
    public static void TryInit()
    {
        if (instance is not { IsDestroyed: false })
        {
            Init();
        }
    }

    /// <summary>An effect of the quality placed under parent; none for a quality without one.</summary>
    public static SortingGroup? GetQualityEffect(int nQuality, Transform parent)
    {
        TryInit();
        return TakeFrom(instance, nQuality, parent);
    }

    /// <summary>Takes an effect back into its quality's queue, or destroys it when it cannot be kept.</summary>
    public static void ReleaseQualityEffect(int nQuality, SortingGroup? effect) => GiveTo(instance, nQuality, effect);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
