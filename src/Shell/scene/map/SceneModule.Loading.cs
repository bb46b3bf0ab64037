using System.Collections;

namespace Vamtquist;

// A map change: the core names the map, the old map's caches go, the scene loads, the core hears of it.
public sealed partial class SceneModule
{
    /// <summary>
    /// Starts a map change. A repeat of the template being loaded is ignored; a change under way is abandoned.
    /// Template 0 loads at once; any other first releases the presentation's caches and collects memory.
    /// </summary>
    public static void LoadMap(string szMapName, string szParam2, int nMapTemplateID)
    {
        LogHelper.INFO(Context, "MapLoad:8:SceneMgr:LoadMap {0}:{1}", szMapName, nMapTemplateID);
        try
        {
            if (IsLoading() && nMapTemplateID == s_nMapTemplateID)
            {
                return;
            }

            DebugEx.Log(string.Format("SceneModule.LoadMap szMapName={0} nMapTemplateID={1} IsLoading={2}",
                szMapName, nMapTemplateID, IsLoading()));
            if (IsLoading() && s_unloadResourceThenLoadSceneEnumer is not null)
            {
                KCoroutine.StopCoroutine(s_unloadResourceThenLoadSceneEnumer);
                s_unloadResourceThenLoadSceneEnumer = null;
            }

            loadState = LoadState.StartLoad;
            s_nLoadGeneration++;
            s_LoadTime = UtilsHelper.GetTickCount();
            s_nMapTemplateID = nMapTemplateID;
            s_bOnLoadingScene = true;
            s_isLoadSceneFinished = false;
            SceneOcclusion.Instance().UnInit();
            PreloadResource.OnLoadMap(nMapTemplateID);
            ResourceModule.SetMapLoadingTopPriority(true);
            NpcManager.ClearSelectTarget(0);
            NpcManager.ClearSelectTarget(1);
            s_mapName = szMapName;
            if (nMapTemplateID == 0)
            {
                ResourceModule.UnLoadResourceCache(true);
                if (_LoadScene(szMapName))
                {
                    PreloadNextSceneResource();
                }

                return;
            }

            s_unloadResourceThenLoadSceneEnumer = KCoroutine.StartCoroutine(UnloadResourceThenLoadScene());
            ReadMapInfo(nMapTemplateID);
        }
        catch (Exception e)
        {
            DebugEx.LogError("LoadMap:" + e.Message);
        }
    }

    /// <summary>The overlays' part of the release step (floating texts, bars, head texts, bubbles); they register it.</summary>
    internal static Action? ReleaseOverlays { get; set; }

    private static void PreloadNextSceneResource() => CppModule.CallLua("PreloadResource:OnChangeMap", s_nMapTemplateID);

    /// <summary>The map's region counts from its info file and its backdrop; a template not in the list is skipped.</summary>
    private static void ReadMapInfo(int nMapTemplateID)
    {
        if (!ms_MapSetting.TryGetValue(nMapTemplateID, out MapInfo info))
        {
            return;
        }

        string path = "Setting/Map/" + info.sInfoPath + "/3d/info.txt";
        if (NpcManager.m_Player is { } player)
        {
            PlayerColoursChanged?.Invoke(player);
        }

        if (ResourceExists(path))
        {
            var ini = new IniFile();
            ini.Load(path);
            ini.GetInteger("BaseInfo", "RegionCountX", out s_nCurMapRegionWidth);
            ini.GetInteger("BaseInfo", "RegionCountY", out s_nCurMapRegionHeight);
        }
        else
        {
            LogHelper.ERROR(Context, "Map:GetCurrMapBaseInfo Failed.");
        }

        SceneScroll.SetScroll(nMapTemplateID);
    }

    /// <summary>Reapplies the own player's name and blood-bar colours; the overlays register it.</summary>
    internal static Action<Npc>? PlayerColoursChanged { get; set; }

    /// <summary>Whether the core's pack (when packs are used) or the resources hold the file.</summary>
    private static bool ResourceExists(string path) => GameEnv.IsUsePack && CppApi.IsBound
        ? CppApi.GetResFileSize(path) > 0
        : ResourceDef.GetResourceFullPath(path, false, out _) != 0;

    private static IEnumerator UnloadResourceThenLoadScene()
    {
        Release(NpcManager.AdjustPool);
        Release(MissileManager.AdjustPool);
        if (ReleaseOverlays is { } overlays)
        {
            Release(overlays);
        }

        Release(PreloadResource.ClearRecycle);
        long second = UtilsHelper.GetTickCount();
        Release(NpcManager.ClearAllNpcSpecialStateCache);
        ResourceModule.UnLoadResourceCache(true);
        while (ResourceCache.m_isCollecting)
        {
            yield return null;
        }

        LogHelper.INFO(Context, "~~~~~~~~~~~~~~~~~~~ResourceLoader.UnLoadResource[TemplateId:{0}] CostTime: {1}s!",
            s_nMapTemplateID, (UtilsHelper.GetTickCount() - second) / 1000f);
        s_unloadResourceThenLoadSceneEnumer = null;
        if (_LoadScene(s_mapName ?? ""))
        {
            PreloadNextSceneResource();
            CppModule.CallLua("Loading:StartLoadScene");
        }
    }

    /// <summary>A release step that fails is logged; the map change goes on, or it would never end.</summary>
    private static void Release(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            LogHelper.ERROR(Context, "Release before the map load: {0}", e.Message);
        }
    }

    /// <summary>Starts the scene's load; false when it failed at once (the failure has been reported).</summary>
    private static bool _LoadScene(string sceneName)
    {
        if (GameEnv.HyrnOpen)
        {
            HyrnFPSMeasureTimer.Instance.EndScene();
            HyrnFPSMeasureTimer.Instance.BeginScene(sceneName);
            HyrnFPSMeasureTimer.Instance.BeginLoadScene();
        }

        loadState = LoadState.LoadScene;
        s_StartLoadTime = UtilsHelper.GetTickCount();
        LogHelper.INFO(Context, "_LoadScene: {0}", sceneName);
        if (!GameEnv.IsUseAB)
        {
            return true;
        }

        s_SceneLoader?.Release();
        int generation = s_nLoadGeneration;
        s_SceneLoader = SceneLoader.Load(ScenePath(sceneName), LoaderMode.Async,
            result => OnLoaderFinished(generation, result));

        // An unknown scene fails inside the load call; the Lua calls that would follow are skipped.
        return loadState == LoadState.LoadScene;
    }

    /// <summary>
    /// The scene loader's completion: none means the load failed, which ends the change with "Map:OnMapLoadFail".
    /// A loader that an abandoned change started is no longer the module's and is ignored.
    /// </summary>
    public static void OnLoaderCallBack(object? resultObject) => OnLoaderFinished(s_nLoadGeneration, resultObject);

    // Counts map changes, so that a loader of an abandoned change is told apart from the current one's.
    private static int s_nLoadGeneration;

    private static void OnLoaderFinished(int generation, object? resultObject)
    {
        if (resultObject is not null || generation != s_nLoadGeneration || loadState != LoadState.LoadScene)
        {
            return;
        }

        s_bOnLoadingScene = false;
        s_isLoadSceneFinished = true;
        loadState = LoadState.Idle;
        ResourceModule.SetMapLoadingTopPriority(false);
        s_SceneLoader?.Release();
        s_SceneLoader = null;
        CppModule.CallLua("Map:OnMapLoadFail", s_nMapTemplateID);
    }

    /// <summary>The engine loaded a scene; only the scene of the current change finishes it.</summary>
    public static void OnLevelWasLoaded(string name)
    {
        if (name != s_mapName || loadState != LoadState.LoadScene)
        {
            return;
        }

        s_isLoadSceneFinished = true;
        LogHelper.INFO(Context, "~~~~~~~~~~~~~~~~~~~LoadSene[TemplateId:{0}] CostTime: {1}s!", s_nMapTemplateID,
            (UtilsHelper.GetTickCount() - s_StartLoadTime) / 1000f);
        OnLoadSceneFinished();
    }

    private static void OnLoadSceneFinished()
    {
        s_bOnLoadingScene = false;
        GC.Collect();
        if (!GameEnv.IsUseAB)
        {
            s_LoadMapAsyncOperation = null;
        }

        if (s_nMapTemplateID == 0)
        {
            CppModule.CallLua("Map:OnMapLoaded", s_nMapTemplateID);
        }

        if (CppApi.IsBound)
        {
            RepresentEvent.OnLogicReptEvent(LogicRepEventDef.logic_rep_load_map_finish, 0, 0, 0, 0);
        }

        ResourceModule.SetMapLoadingTopPriority(false);
        s_LoadTime = UtilsHelper.GetTickCount() - s_LoadTime;
        s_StartLoadTime = 0;
        s_EndLoadTime = 0;
        if (s_nMapTemplateID != 0)
        {
            SceneOcclusion.Instance().SceneLoaded = true;
            SceneOcclusion.Instance().Init();
        }

        loadState = LoadState.LoadFinish;
        DebugEx.Log(string.Format("SceneModule._OnLoadSceneFinished {0}", s_nMapTemplateID));
        NavigationModule_AStar.Init();
        LoadObstacleGrid();
        s_SceneLoader?.Release();
        s_SceneLoader = null;
        if (GameEnv.HyrnOpen)
        {
            HyrnFPSMeasureTimer.Instance.EndLoadScene();
        }
    }

    /// <summary>Hands the map scene's obstacle data, when it has some, to the grid path finder.</summary>
    private static void LoadObstacleGrid()
    {
        if (SceneObject.Find("scene")?.GetComponent<SceneObstacleFile>()?._Text is { } data)
        {
            NavigationModule_AStar.LoadInfo(data.Bytes);
        }
    }
}
