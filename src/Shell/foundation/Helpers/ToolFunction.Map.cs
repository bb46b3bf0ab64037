namespace Vamtquist;

// The map change as Lua's development entries and the loading screen see it.
public static partial class ToolFunction
{
    /// <summary>The time a timed load takes to read as complete, in milliseconds.</summary>
    private const float LoadMapMilliseconds = 3000f;

    /// <summary>The share of a load that is shown while its last resources are still outstanding.</summary>
    private const float LoadMapPendingShare = 0.95f;

    public static void LoadMap(string szMapName, int nMapTemplateID) => SceneModule.LoadMap(szMapName, "", nMapTemplateID);

    /// <summary>
    /// The map load's fraction for the loading screen. While the scene loads: the loader's progress, held at 0.95
    /// while memory is collected or resources are still loading, and 0.95 in place of a finished loader. Otherwise:
    /// the time since the load started over 3 s, at most 1; 1 when no load is timed.
    /// </summary>
    public static float GetLoadMapPercent()
    {
        if (SceneModule.s_bOnLoadingScene)
        {
            float progress = SceneModule.GetLoadingProgress();
            if (ResourceCache.m_isCollecting || !ResourceModule.CheckAllResourceLoadFinish())
            {
                progress = Math.Max(progress, LoadMapPendingShare);
            }

            return progress >= 1f ? LoadMapPendingShare : progress;
        }

        long elapsed = SceneModule.s_EndLoadTime - SceneModule.s_StartLoadTime;
        if (elapsed < 0)
        {
            elapsed = UtilsHelper.GetTickCount() - SceneModule.s_StartLoadTime;
        }

        return elapsed <= 0 ? 1f : Math.Min(elapsed, LoadMapMilliseconds) / LoadMapMilliseconds;
    }
}
