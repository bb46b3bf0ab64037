namespace Vamtquist;

/// <summary>The process-wide pool of item quality effects, built once at the represent module's start-up.</summary>
public sealed class QualityEffectSet : QualityEffectSetBase
{
    static QualityEffectSet() => EngineSession.JoinWithStartValues(typeof(QualityEffectSet));

    public const string TemplatePath = "Other/QualityEffectSet" + UIModule.TemplateExtension;
    public const string RootName = "QualityEffectSet";

    public static QualityEffectSet? instance { get; internal set; }

    public static Transform? root => instance is { IsDestroyed: false } set ? set.Transform : null;

    public static new int MaxQuality => instance is { IsDestroyed: false } set ? ((QualityEffectSetBase)set).MaxQuality : 0;

    public static void Init() => instance = Build<QualityEffectSet>(TemplatePath, RootName);

    /// <summary>An effect of the quality placed under parent; none for a quality without one.</summary>
    public static SortingGroup? GetQualityEffect(int nQuality, Transform parent) =>
        TakeFrom(instance, nQuality, parent);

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
