using System.Collections;

namespace Vamtquist;

// The map module's state, its start-up and the map list.
public sealed partial class SceneModule
{
    private const string Context = "SceneModule";

    static SceneModule() => EngineSession.Join(ForgetMapAndFog);

    public enum LoadState
    {
        Idle = 0,
        StartLoad = 1,
        LoadScene = 2,
        LoadLevelModels = 3,
        LoadFinish = 4,
    }

    /// <summary>One row of the map list.</summary>
    public struct MapInfo
    {
        public string mapName;
        public string sInfoPath;
        public string scrollPath;
    }

    /// <summary>The download state of a map archive that is an optional download.</summary>
    public sealed class MapDownloadInfo
    {
        public bool needDownloaded;
        public int size;
        public float progress;
        public int tryCount;
    }

    public static int s_nMapTemplateID = -1;
    public static string? s_mapName;
    public static bool s_bOnLoadingScene;
    public static bool s_isLoadSceneFinished;
    public static LoadState loadState = LoadState.Idle;
    public static SceneLoader? s_SceneLoader;
    public static SceneLoad? s_LoadMapAsyncOperation;
    public static SceneObject? MapObject;
    public static long s_LoadTime;
    public static long s_StartLoadTime;
    public static long s_EndLoadTime;
    public static Dictionary<int, MapInfo> ms_MapSetting = [];
    public static Dictionary<string, MapDownloadInfo> mapDownloadInfos = [];

    internal static IEnumerator? s_unloadResourceThenLoadSceneEnumer;
    private static CppApi.SubWorldCallback? m_fnLoadMap;
    private static CppApi.SubWorldCallback? m_fnBindPlayerObj;
    private static CppApi.IsLoadSceneCallback? m_fnIsLoadSceneCallback;

    // Back to no map and no change under way; the core's callbacks stay, as the core keeps them. A change left
    // running would go on in the next session's frames.
    private static void ForgetMapAndFog()
    {
        KCoroutine.StopCoroutine(s_unloadResourceThenLoadSceneEnumer);
        s_unloadResourceThenLoadSceneEnumer = null;
        loadState = LoadState.Idle;
        s_bOnLoadingScene = false;
        s_isLoadSceneFinished = false;
        s_nMapTemplateID = -1;
        s_mapName = null;
        s_SceneLoader = null;
        s_LoadMapAsyncOperation = null;
        MapObject = null;
        (s_LoadTime, s_StartLoadTime, s_EndLoadTime) = (0, 0, 0);
        ms_MapSetting = [];
        mapDownloadInfos = [];
        ReleaseOverlays = null;
        PlayerColoursChanged = null;
        (s_nCurMapRegionWidth, s_nCurMapRegionHeight) = (-1, -1);
        ForgetFog();
    }

    /// <summary>The start-up routine: the persistent object, the map list, the core's callbacks, the backdrop, fog.</summary>
    public static IEnumerator Init()
    {
        var owner = new SceneObject("SceneModule");
        owner.AddComponent<SceneModule>();
        owner.KeepAcrossLoads();
        LoadMapSetting();
        m_fnLoadMap = LoadMap;
        m_fnBindPlayerObj = BindPlayerObj;
        m_fnIsLoadSceneCallback = IsLoadScene;
        if (CppApi.IsBound)
        {
            CppApi.RegisterSubWorldCallback(1, m_fnLoadMap);
            CppApi.RegisterSubWorldCallback(2, m_fnBindPlayerObj);
            CppApi.RegisterIsLoadSceneCallback(m_fnIsLoadSceneCallback);
        }

        // The world's presentation holds still while a map loads.
        WorldScene.IsLoadingScene = IsLoadScene;
        BundleDownloads.UpdateMapDownloadProgress = UpdateMapDownloadProgress;
        SceneScroll.Init();
        NpcManager.FollowOwnPlayer = SceneScroll.SetTarget;
        SceneOcclusion.Instance().OwnPlayerNpcId = static () => NpcManager.m_Player?.m_nNpcID;

        // Sprite depths are repainted at most once a core run, after it.
        CppModule.AfterCoreRun -= SceneOcclusion.Instance().Breathe;
        CppModule.AfterCoreRun += SceneOcclusion.Instance().Breathe;
        InstallGrayscale();
        bFogActive = true;
        yield return null;
    }

    /// <summary>The grey look of map scenes: its built-in shader, held for the run, then the render feature.</summary>
    private static void InstallGrayscale()
    {
        if (BuiltinResources.Load<Shader>("InternalRes/GrayscaleEffect") is { } shader)
        {
            AssetHolders.Hold(shader);
        }

        PostProcessing.GrayscaleRenderFeature.Install();
    }

    /// <summary>Reads "Setting/Map/maplist.tab"; a later row of one template replaces an earlier one.</summary>
    public static void LoadMapSetting()
    {
        ms_MapSetting.Clear();
        foreach (TabLoader.Row row in TabLoader.Load("Setting/Map/maplist.tab"))
        {
            ms_MapSetting[row.GetInt("TemplateId")] = new MapInfo
            {
                mapName = row.GetStr("ResName").ToLowerInvariant(),
                sInfoPath = row.GetStr("InfoFilePath"),
                scrollPath = row.GetStr("Scroll"),
            };
        }
    }

    public static bool IsLoading() => loadState is not LoadState.Idle and not LoadState.LoadFinish;

    public static bool IsLoadScene() => s_bOnLoadingScene;

    public static bool IsLoad3DSceneFinished() => s_isLoadSceneFinished;

    /// <summary>The scene loader's progress with archives in use, else the engine load's; 0 without either.</summary>
    public static float GetLoadingProgress() => GameEnv.IsUseAB
        ? s_SceneLoader?.Progress ?? 0
        : s_LoadMapAsyncOperation?.Progress ?? 0;

    /// <summary>Accepted and ignored: the map's dynamic obstacles are not part of the mesh.</summary>
    public static void ChangeDynObst(nint anPoints, int nLen, bool bAdd)
    {
    }

    public static void ClearDynObst()
    {
    }

    /// <summary>The NPC becomes the scene camera's target.</summary>
    public static void BindPlayerObj(string szParam1, string szParam2, int nPlayerID)
    {
        try
        {
            if (NpcManager.GetNpc(nPlayerID)?.m_Object is { } target)
            {
                SceneCameraController.SetTarget(target);
            }
        }
        catch (Exception e)
        {
            DebugEx.LogError(e.ToString());
        }
    }

    /// <summary>The scene path of a map inside its archive: "maps/{name}/{name}.scene".</summary>
    internal static string ScenePath(string mapName) => string.Format("maps/{0}/{1}", mapName, mapName) + ".scene";
}
