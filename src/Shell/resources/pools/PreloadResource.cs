/*
 * Serves scene objects by resource path and reuses them through one ResourceRecyclePool per path.
 * A request first tries the path's pool and loads the asset only when the pool yields nothing.
 * RecycleSceneObject brings an object back, using the path in its ResourceInfo to find the pool.
 * Init has to run before objects can be parked, because the pools hang their objects under the
 * root it makes.
 */
using Vamtquist.Scripting;
namespace Vamtquist;

/// <summary>
/// Hands out instantiated objects by resource path and takes them back into per-path recycle pools; trims the
/// parked objects towards the quality level's limits; keeps the assets preloaded for a map.
/// </summary>
[LuaExport]
public static partial class PreloadResource
{
    static PreloadResource()
    {
        EngineSession.JoinWithStartValues(typeof(PreloadResource));
        // The collections are emptied in place, so the dictionary that Init gives to AssetHolders
        // stays the one in use.
        EngineSession.Join(static () =>
        {
            m_recycleResPools.Clear();
            m_tempClearRes.Clear();
            m_mapPreloadRes.Clear();
            m_tempClearMapId.Clear();
        });
    }

    private const string Context = "PreloadResource";

    public static Transform? m_recycleResRootTrans;
    public static readonly Dictionary<string, ResourceRecyclePool> m_recycleResPools = new(StringComparer.Ordinal);
    public static readonly List<ResourceRecyclePool> m_tempClearRes = [];
    public static readonly Dictionary<int, Dictionary<string, Asset>> m_mapPreloadRes = [];
    public static readonly List<int> m_tempClearMapId = [];
    public static int m_resMinCount = -1;
    public static int m_resMaxCount = -1;
    /// <summary>
    /// Set when a trimming pass ended still above the maximum; the next Active call then skips the
    /// interval.
    /// </summary>
    public static bool m_needCheckNow;
    /// <summary>
    /// In milliseconds; at 0 or less Active checks on every call.
    /// </summary>
    public static long m_checkInterval = 5000;
    public static long m_lastCheckTime;
    /// <summary>
    /// Idle milliseconds before a pool may be trimmed below the maximum: 600000 is ten minutes.
    /// </summary>
    public static long m_notUseTime = 600000;
    /// <summary>
    /// Milliseconds one trimming pass may spend; the clock is read before each deletion.
    /// </summary>
    public static long m_onceMaxGcTime = 10;

    /// <summary>Tells the scripts that a map's preload finished: (map template id, path).</summary>
    public static Action<int, string>? OnLoadResFinishLua { get; set; } =
        static (map, path) => CppModule.CallLua("PreloadResource:OnLoadResFinish", map, path);

    public static void Init()
    {
        // A repeated call does nothing while the root lives, so the holder is not added again.
        if (m_recycleResRootTrans is null || m_recycleResRootTrans.IsDestroyed)
        {
            var root = new SceneObject("ResourceRecyleRoot");
            root.SetActive(false);
            root.KeepAcrossLoads();
            m_recycleResRootTrans = root.Transform;

            // The preloaded assets are in use while kept here.
            AssetHolders.AddHolder(m_mapPreloadRes);
        }
    }

    public static void SetGcCheckInfo(int minResCount, int maxResCount)
    {
        m_resMinCount = minResCount;
        m_resMaxCount = maxResCount;
    }

    public static void PreloadResFinish()
    {
    }

    public static void LoadResourceAsync(bool isUI, string? resPath, OnPreResFinishHandler? finishHandler, object? param)
    {
        if (string.IsNullOrEmpty(resPath))
        {
            LogHelper.ERROR(Context, "LoadResourceAsync resPath is empty");
            ResourceTaskAsyncManager.AddNormalTask(null, param, null, null);
            return;
        }

        var request = new Delivery(resPath, finishHandler, param);
        if (m_recycleResPools.TryGetValue(resPath, out ResourceRecyclePool? pool) && pool.Spawn() is { } parked)
        {
            // A parked object is also delivered through a task list, so the handler does not run
            // inside this call. The task has no check and is ready on its first pass; its own
            // param serves only the failure log.
            OnResourceFinishEventHandler deliver = request.Deliver;
            if (isUI)
            {
                ResourceTaskAsyncManager.AddUiTask(parked, param, deliver, null);
            }
            else
            {
                ResourceTaskAsyncManager.AddNormalTask(parked, param, deliver, null);
            }

            return;
        }

        ResourceModule.LoadResourceAsync(isUI, resPath, request.OnLoaded, param);
    }

    /// <summary>A parked object (inactive) or a new instance that holds its loader; null on failure.</summary>
    public static SceneObject? LoadResourceSync(string resPath)
    {
        if (m_recycleResPools.TryGetValue(resPath, out ResourceRecyclePool? pool) && pool.Spawn() is { } parked)
        {
            return parked;
        }

        CommonLoader? loader = LoaderManager.Load(resPath, LoaderMode.Sync);
        if (loader is null)
        {
            LogHelper.ERROR(Context, "{0} LoadResource Failed!", resPath);
            return null;
        }

        if (Instantiate(loader.Asset) is not { } instance)
        {
            LogHelper.ERROR(Context, "LoadResourceSync instantiate failed resPath = {0}", resPath);
            // No instance exists to hold the loader, so it is released here.
            loader.Release();
            return null;
        }

        // The instance gets a ReferenceLoader and no ResourceInfo here; RecycleSceneObject
        // destroys an object that has no ResourceInfo.
        instance.AddMissingComponent<ReferenceLoader>().SetLoader(loader);
        return instance;
    }

    public static void RecycleSceneObject(SceneObject? gameObj, ResourceRecycleType resType)
    {
        if (EngineObject.IsAbsent(gameObj))
        {
            return;
        }

        ResourceInfo? info = gameObj!.GetComponent<ResourceInfo>();
        // Fired before the choice between parking and destroying, so it runs in both cases.
        info?.FireRecycle();
        if (info is null || string.IsNullOrEmpty(info.m_szPath) || m_recycleResRootTrans is null)
        {
            gameObj.Destroy();
            return;
        }

        if (!m_recycleResPools.TryGetValue(info.m_szPath, out ResourceRecyclePool? pool))
        {
            // resType counts only when the pool is made: a path first recycled as Scene stays a
            // Scene pool even if later objects come back as Common.
            pool = new ResourceRecyclePool(m_recycleResRootTrans, resType, info.m_szPath);
            m_recycleResPools[info.m_szPath] = pool;
        }

        pool.Despawn(gameObj);
    }

    public static void ClearRecycle()
    {
        // The emptied pools stay in the dictionary and keep their kind and last use time.
        foreach (ResourceRecyclePool pool in m_recycleResPools.Values)
        {
            pool.DeleteAll();
        }
    }

    /// <summary>
    /// An asset that is neither a Template nor a SceneObject gives null, which the callers log as a
    /// failed instantiation.
    /// </summary>
    internal static SceneObject? Instantiate(object? asset) => asset switch
    {
        Template template => template.Instantiate(),
        SceneObject original => SceneObject.Instantiate(original),
        _ => null,
    };
}
