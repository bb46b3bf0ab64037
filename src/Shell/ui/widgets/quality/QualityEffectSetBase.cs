namespace Vamtquist;

/// <summary>
/// A pool of shared item effects, one queue a quality (or effect kind), on the root of its object template. The
/// root stays inactive, so free effects under it are hidden; an effect is free here or held by one icon.
/// </summary>
public abstract class QualityEffectSetBase : Component
{
    /// <summary>At most this many free effects are kept a quality.</summary>
    public const int MaxPooled = 10;

    /// <summary>Entry q - 1 is the effect template of quality q; an empty entry means no effect.</summary>
    public Template?[] templates = [];

    internal Queue<SortingGroup>?[] m_PoolList = [];

    internal int MaxQuality => templates.Length;

    /// <summary>One queue for every entry that holds a template.</summary>
    internal void InitPool()
    {
        m_PoolList = new Queue<SortingGroup>?[templates.Length];
        for (int i = 0; i < templates.Length; i++)
        {
            m_PoolList[i] = templates[i] is null ? null : new Queue<SortingGroup>();
        }
    }

    internal SortingGroup? Take(int nQuality, Transform parent)
    {
        int q = nQuality - 1;
        if (q < 0 || q >= m_PoolList.Length || m_PoolList[q] is not { } queue)
        {
            return null;
        }

        if (queue.TryDequeue(out var effect) && !effect.IsDestroyed)
        {
            effect.Transform.SetParent(parent, keepWorldPose: false);
            return effect;
        }

        return templates[q]?.Instantiate(parent).GetComponent<SortingGroup>();
    }

    internal void Give(int nQuality, SortingGroup effect)
    {
        int q = nQuality - 1;
        if (q >= 0 && q < m_PoolList.Length && m_PoolList[q] is { Count: < MaxPooled } queue)
        {
            effect.Transform.SetParent(Transform, keepWorldPose: false);
            queue.Enqueue(effect);
            return;
        }

        effect.SceneObject.Destroy();
    }

    /// <summary>An effect of the quality from a set, or none when the set is gone.</summary>
    internal static SortingGroup? TakeFrom(QualityEffectSetBase? set, int nQuality, Transform parent) =>
        set is { IsDestroyed: false } ? set.Take(nQuality, parent) : null;

    /// <summary>Gives an effect back to a set; without one that lives, the effect is destroyed.</summary>
    internal static void GiveTo(QualityEffectSetBase? set, int nQuality, SortingGroup? effect)
    {
        if (effect is null || effect.IsDestroyed)
        {
            return;
        }

        if (set is { IsDestroyed: false })
        {
            set.Give(nQuality, effect);
            return;
        }

        effect.SceneObject.Destroy();
    }

    protected override void OnDestroyed()
    {
        for (int i = 0; i < m_PoolList.Length; i++)
        {
            if (m_PoolList[i] is not { } queue)
            {
                continue;
            }

            while (queue.TryDequeue(out var effect))
            {
                if (!effect.IsDestroyed)
                {
                    effect.SceneObject.Destroy();
                }
            }
        }
    }

    /// <summary>
    /// Loads the set's template at once, makes its inactive root kept across scene loads, and ties the template's
    /// loader reference to that root. Null when the template cannot be had.
    /// </summary>
    internal static T? Build<T>(string templatePath, string rootName)
        where T : QualityEffectSetBase
    {
        CommonLoader loader = LoaderManager.Load(templatePath, LoaderMode.Sync);
        if (loader.ResultObject is not Template template)
        {
            loader.Release();
            EngineLog.Error($"{rootName}: the template {templatePath} could not be loaded.");
            return null;
        }

        var root = template.Instantiate();
        root.ResetTransform();
        root.SetActive(false);
        root.Name = rootName;
        var set = root.GetComponent<T>();
        if (set is null)
        {
            loader.Release();
            root.Destroy();
            EngineLog.Error($"{rootName}: the template {templatePath} has no {typeof(T).Name} on its root.");
            return null;
        }

        set.InitPool();
        root.KeepAcrossLoads();
        root.AddComponent<ReferenceLoader>().SetLoader(loader);
        return set;
    }
}
