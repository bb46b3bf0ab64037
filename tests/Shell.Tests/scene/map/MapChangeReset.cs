namespace Vamtquist.Tests.Scene.Map;

/// <summary>Ends a map change that a test started and puts the scene module back to no change under way.</summary>
internal static class MapChangeReset
{
    public static void Reset()
    {
        // A change left under way would go on in a later test's frames, and its memory collection, still running,
        // would swallow that test's own request to collect.
        KCoroutine.StopCoroutine(SceneModule.s_unloadResourceThenLoadSceneEnumer);
        SceneModule.s_unloadResourceThenLoadSceneEnumer = null;
        for (int i = 0; i < 50 && ResourceCache.IsCollect(); i++)
        {
            AssetLoading.Pump();
            ResourceModule.Pump();
        }

        SceneModule.loadState = SceneModule.LoadState.Idle;
        SceneModule.s_bOnLoadingScene = false;
        SceneModule.s_nMapTemplateID = -1;
        SceneModule.s_mapName = null;
        ResourceModule.SetMapLoadingTopPriority(false);
    }
}
