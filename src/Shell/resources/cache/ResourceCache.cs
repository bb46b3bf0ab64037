using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The resource module's path cache, without reference counts, emptied of what nobody uses by a memory
/// collection: the cache lets go of its assets, the engine unloads unused ones, and the survivors are put back.
/// </summary>
[LuaExport]
public static class ResourceCache
{
    // A fresh engine state has destroyed every cached asset: the cache starts over empty.
    static ResourceCache() => EngineSession.Join(() =>
    {
        fnCollectFinish = null;
        m_isCollecting = false;
        m_cacheResource.Clear();
        m_tempCacheRes.Clear();
    });

    private const string Context = "ResourceCache";

    /// <summary>Called when a collection ends.</summary>
    public delegate void OnCollectFinish();

    public static OnCollectFinish? fnCollectFinish { get; set; }

    public static bool m_isCollecting { get; private set; }

    public static Dictionary<string, ResourceCacheInfo> m_cacheResource { get; } = new(StringComparer.Ordinal);

    /// <summary>During a collection, the assets the cache let go of (the engine decides whether they live).</summary>
    public static Dictionary<string, Asset> m_tempCacheRes { get; } = new(StringComparer.Ordinal);

    /// <summary>One cached path with the loader whose one reference the cache holds.</summary>
    public sealed class ResourceCacheInfo(string resPath, CommonLoader loader, long lastUseTime) : IComparable<ResourceCacheInfo>
    {
        public string resPath { get; } = resPath;

        public CommonLoader loader { get; } = loader;

        public long lastUseTime { get; } = lastUseTime;

        public int CompareTo(ResourceCacheInfo? other) => other is null ? -1 : lastUseTime.CompareTo(other.lastUseTime);
    }

    /// <summary>Keeps a loader that has an asset; a duplicate is refused and its reference given back.</summary>
    public static void DoCache(string szPath, CommonLoader? loader)
    {
        if (loader?.Asset is null)
        {
            return;
        }

        if (m_cacheResource.ContainsKey(szPath))
        {
            LogHelper.WARN(Context, "DoCacheResource AllReady Have Res={0}", szPath);
            loader.Release();
            return;
        }

        m_cacheResource[szPath] = new ResourceCacheInfo(szPath, loader, UtilsHelper.GetTickCount());
    }

    public static Asset? GetCache(string szPath)
    {
        if (!m_cacheResource.TryGetValue(szPath, out ResourceCacheInfo? info))
        {
            return null;
        }

        if (!m_isCollecting || !m_tempCacheRes.Remove(szPath, out Asset? asset))
        {
            return info.loader.Asset;
        }

        if (asset.IsDestroyed)
        {
            Drop(szPath, info);
            return null;
        }

        info.loader.Asset = asset;
        return asset;
    }

    public static bool IsCollect() => m_isCollecting;

    public static int GetCacheCount() => m_cacheResource.Count;

    public static void UnloadUnusedAssets(bool bGC)
    {
        if (!m_isCollecting)
        {
            KCoroutine.StartCoroutine(CollectMemory(bGC));
        }
    }

    public static IEnumerator CollectMemory(bool bGC)
    {
        m_isCollecting = true;
        m_tempCacheRes.Clear();
        foreach ((string path, ResourceCacheInfo info) in m_cacheResource)
        {
            // A loader that others hold too keeps its asset: they rely on it.
            if (info.loader.RefCount <= 1 && info.loader.Asset is { } asset)
            {
                m_tempCacheRes[path] = asset;
                info.loader.Asset = null;
            }
        }

        UnloadRequest unload = UnusedAssets.UnloadAsync();
        while (!unload.IsDone)
        {
            yield return null;
        }

        // Lua's light step, and with bGC its full collection, let go of objects that only dead Lua values held.
        CppModule._LuaEnv?.Collect(false);
        yield return null;
        if (bGC)
        {
            CppModule._LuaEnv?.Collect(true);
            yield return null;
        }

        GC.Collect();
        yield return null;
        Sweep();
        m_isCollecting = false;
        fnCollectFinish?.Invoke();
        m_tempCacheRes.Clear();
    }

    private static void Sweep()
    {
        foreach ((string path, Asset asset) in m_tempCacheRes)
        {
            if (!m_cacheResource.TryGetValue(path, out ResourceCacheInfo? info))
            {
                continue;
            }

            if (asset.IsDestroyed)
            {
                Drop(path, info);
            }
            else
            {
                info.loader.Asset = asset;
            }
        }
    }

    /// <summary>The path leaves the cache, and the cache's loader reference goes back.</summary>
    private static void Drop(string path, ResourceCacheInfo info)
    {
        m_cacheResource.Remove(path);
        info.loader.Release();
    }
}
