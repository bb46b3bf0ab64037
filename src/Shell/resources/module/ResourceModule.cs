using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The resource front of the shell: its start-up opens the core's pack and the archive index, and once a frame,
/// in the late phase, it pumps archive opens, the loaders' routines, its task lists and deferred loader callbacks.
/// </summary>
[LuaExport]
public sealed partial class ResourceModule : Component
{
    private const string Context = "ResourceModule";

    static ResourceModule()
    {
        EngineSession.JoinWithStartValues(typeof(ResourceModule));
        EngineSession.Join(static () =>
        {
            _RuningTask.Clear();
            _AsyncLoadCmdCache.Clear();
            _WaitLoadRes.Clear();
            _LoadingRes.Clear();
        });
    }

    public static int _OnceLoadResCount { get; set; } = -1;

    /// <summary>Set by the quality level and readable from Lua; nothing here uses it.</summary>
    public static int CacheRecycleLine { get; set; } = -1;

    public static Dictionary<string, ResourceTask> _RuningTask { get; } = new(StringComparer.Ordinal);

    public static List<(string path, OnResourceFinishEventHandler? finish, object? param, bool isUI)> _AsyncLoadCmdCache { get; } = [];

    public static List<string> _WaitLoadRes { get; } = [];

    public static List<string> _LoadingRes { get; } = [];

    private static ResourceModule? s_instance;

    /// <summary>The start-up routine: pack, archive index, pools and built-in resources; ends a frame later.</summary>
    public static IEnumerator Init()
    {
        if (IsAbsent(s_instance))
        {
            var owner = new SceneObject("ResourceModule");
            owner.KeepAcrossLoads();
            s_instance = owner.AddComponent<ResourceModule>();
        }

        if (GameEnv.IsUsePack)
        {
            OpenPackFile();
        }
        else if (CppApi.IsBound)
        {
            // Loose resource files lie in the installed folder itself, laid out as in the pack.
            CppApi.SetDebugPathInfo(ResourceDef.ProductPathWithoutFileProtocol);
        }

        if (!InitIndex(out string? failure))
        {
            throw new InvalidOperationException(failure);
        }

        ResourceCache.fnCollectFinish = OnCollectFinish;

        // The request queues tick on logic frames, after the modules that start later and tick before them.
        CppModule.LogicFrameWork -= ResourceQueues.Active;
        CppModule.LogicFrameWork += ResourceQueues.Active;
        PreloadResource.Init();
        ResourceGlobal.Init();

        // Window sort orders must be known before the first window opens.
        UISetting.Init();
        yield return null;
    }

    /// <summary>
    /// Loads the archive index. A failure deletes the persistent resource folder so that the next start fetches
    /// it again; outside development mode it also ends the start-up.
    /// </summary>
    internal static bool InitIndex(out string? failure)
    {
        failure = null;
        try
        {
            BundleManager.Init();
            return true;
        }
        catch (Exception e)
        {
            string text = e.ToString();
            LogHelper.ERROR(Context, "初始化资源加载错误:{0}", text);
            if (Directory.Exists(ResourceDef.PersistentResPath))
            {
                Directory.Delete(ResourceDef.PersistentResPath, recursive: true);
            }

            failure = text;
            return GameEnv.IsDevMode;
        }
    }

    protected override void OnLateFrame() => Pump();

    /// <summary>One frame's work of the loading machinery, in its fixed order.</summary>
    public static void Pump()
    {
        BundleManager.Update();
        KCoroutine.Update();
        ResourceTaskAsyncManager.Activate();
        LoaderManager.Activate();
    }

    /// <summary>
    /// Opens the core's pack: the persistent one, else the installed one until the updater has copied it; with
    /// neither, the core serves the loose files.
    /// </summary>
    public static void OpenPackFile()
    {
        string persistent = ResourceDef.PersistentResPath + "pack.idx";
        string installed = ResourceDef.StreamingResPath + "pack.idx";
        string? pack = File.Exists(persistent) ? persistent : File.Exists(installed) ? installed : null;
        if (pack is not null)
        {
            CppApi.FilePackOpenInfo(pack);
        }
    }

    public static void ClosePackFile() => CppApi.FilePackCloseInfo();

    /// <summary>During a map load the task lists have no time budget; afterwards 10 ms a list a frame.</summary>
    public static void SetMapLoadingTopPriority(bool bStart)
    {
        ResourceTaskAsyncManager._OnceTaskFinishTime = bStart ? -1.0f : 10.0f;
        BackgroundPriority = bStart ? HighBackgroundPriority : 0;
    }

    private const int HighBackgroundPriority = 100;

    /// <summary>The engine's priority for background opens and loads started now; high while a map loads.</summary>
    internal static int BackgroundPriority { get; private set; }

    public static bool CheckAllResourceLoadFinish() => _RuningTask.Count == 0;

    public static void UnLoadResourceCache(bool bGC) => ResourceCache.UnloadUnusedAssets(bGC);

    public static void SetOnceLoadResCount(int count) => _OnceLoadResCount = count;

    public static int GetResourceCacheCount() => ResourceCache.GetCacheCount();

    public static int GetResourceWaitCount() => _WaitLoadRes.Count;

    public static int GetResourceRuningCount() => _RuningTask.Count;

    public static int GetResourceLoadingCount() => _LoadingRes.Count;

    /// <summary>Drops a held-back path and its callbacks; a path already loading is left alone.</summary>
    public static void RemoveWaitLoadRes(string szPath)
    {
        if (_WaitLoadRes.Remove(szPath))
        {
            _RuningTask.Remove(szPath);
        }
    }
}
