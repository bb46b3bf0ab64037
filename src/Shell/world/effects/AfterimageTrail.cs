namespace Vamtquist;

/// <summary>
/// The settings, interval timer and pool of afterimages that both trails share; each kind of afterimage has its
/// own root and pool.
/// </summary>
public abstract class AfterimageTrail<TImage> : Component
    where TImage : Component, new()
{
    public static Transform? root;
    public static ComponentPool<TImage>? Pool;

    /// <summary>Seconds until an afterimage has faded.</summary>
    public float shadowLifeTime = 0.15f;

    /// <summary>Starting alpha of an afterimage.</summary>
    public float shadowAlpha = 0.7f;

    /// <summary>Seconds between two afterimages.</summary>
    public float shadowInterval = 0.03f;

    [NonSerialized]
    public float _curTime;

    /// <summary>
    /// Applies a trail event of the core: life time in milliseconds, alpha in percent and interval in milliseconds;
    /// alpha and interval below 1 keep their previous values. False for a life time of 0 or less.
    /// </summary>
    public bool Configure(int lifeTimeMs, int alphaPercent, int intervalMs)
    {
        if (lifeTimeMs <= 0)
        {
            return false;
        }

        shadowLifeTime = lifeTimeMs / 1000f;
        if (alphaPercent >= 1)
        {
            shadowAlpha = alphaPercent / 100f;
        }

        if (intervalMs >= 1)
        {
            shadowInterval = intervalMs / 1000f;
        }

        Enabled = true;
        return true;
    }

    /// <summary>True when the interval has passed; the remainder is dropped.</summary>
    protected bool Tick()
    {
        _curTime += Time.Delta;
        if (_curTime <= shadowInterval)
        {
            return false;
        }

        _curTime = 0;
        return true;
    }

    /// <summary>Places an afterimage under the kind's root at the owner's pose.</summary>
    protected static void Place(Transform image, Transform? root, Transform owner, float raise)
    {
        image.SetParent(root, false);
        Vector3 p = owner.Position;
        image.Position = new Vector3(p.X, p.Y + raise, p.Z);
        image.Rotation = owner.Rotation;
        image.LocalScale = owner.LocalScale;
    }

    public static void SetThreshold(int nMinCount, int nMaxCount)
    {
        if (Pool is not { } pool)
        {
            return;
        }

        pool.nMinCount = nMinCount;
        pool.nMaxCount = nMaxCount;
        pool.PreSpawn(nMinCount);
    }

    public static void Adjust() => Pool?.Adjust();

    public static void Adjust2MinCount() => Pool?.Adjust2MinCount();

    /// <summary>The kind's root, kept across scene loads, and its pool.</summary>
    protected static void MakePool(string rootName, string tag)
    {
        if (root is null || root.IsDestroyed)
        {
            var obj = new SceneObject(rootName);
            obj.KeepAcrossLoads();
            root = obj.Transform;
        }

        Pool ??= new ComponentPool<TImage>(tag);
    }
}
