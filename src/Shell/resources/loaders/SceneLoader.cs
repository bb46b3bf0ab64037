/*
 * Loads a scene in a coroutine: it resolves the archive from the asset path, in Async mode waits
 * for missing archives to download, opens the archive through a BundleLoader and then loads the
 * scene by name. LoaderManager creates the loader through Load and calls Init, or ReInit for a
 * pooled one that is not complete; both start Routine. Routine ends through Finish, which passes
 * null on failure. The running routine and the archive loader are kept in fields so that DoDispose
 * can stop the one and release the other.
 */
using System.Collections;

namespace Vamtquist;

/// <summary>Loads a scene from its archive, replacing the current one; its result is the archive's loader.</summary>
public sealed class SceneLoader : BaseLoader
{
    private const string Context = "SceneLoader";

    private string m_sceneName = "";
    private BundleLoader? m_assetBundleLoader;
    private IEnumerator? m_initEnumerator;

    /// <summary>0 or 1: the archive loader's progress.</summary>
    public override float Progress
    {
        // Stays 0 while archives download, because Routine creates the archive loader only
        // afterwards; writes are ignored.
        get => m_assetBundleLoader?.Progress ?? 0;
        set { }
    }

    public static SceneLoader Load(string url, LoaderMode loaderMode, LoaderCallBack? onCallBack) =>
        LoaderManager.GetLoader<SceneLoader>(url, onCallBack, loaderMode, null);

    public override void Init(string url, LoaderMode loaderMode, object?[]? args)
    {
        base.Init(url, loaderMode, args);
        // The scene is loaded by bare file name: "maps/city.unity" gives "city".
        m_sceneName = Path.GetFileNameWithoutExtension(url);
        m_initEnumerator = KCoroutine.StartCoroutine(Routine());
    }

    public override void ReInit(LoaderMode loaderMode, object?[]? args)
    {
        base.ReInit(loaderMode, args);
        // The earlier routine must stop first, or two would write the same fields and both finish
        // this loader.
        KCoroutine.StopCoroutine(m_initEnumerator);
        m_initEnumerator = KCoroutine.StartCoroutine(Routine());
    }

    private IEnumerator Routine()
    {
        string archive = BundleManager.GetBundlePathFromAssetPath(Url);
        if (archive.Length == 0)
        {
            LogHelper.ERROR(Context, "Path:{0} Not Found Bundle!", Url);
            Finish(null);
            yield break;
        }

        if (LoaderMode == LoaderMode.Async)
        {
            yield return KCoroutine.StartCoroutine(WaitAllAbInDisk(archive));
        }

        // A failed download does not end the load: the archive is requested regardless, and a null
        // result below decides failure.
        m_assetBundleLoader = BundleLoader.Load(archive, LoaderMode);
        while (!m_assetBundleLoader.IsCompleted)
        {
            yield return null;
        }

        if (m_assetBundleLoader.ResultObject is null)
        {
            LogHelper.ERROR(Context, "Load Bundle is NULL! Path:{0}", archive);
            Finish(null);
            yield break;
        }

        if (LoaderMode == LoaderMode.Sync)
        {
            Scenes.Load(m_sceneName);
        }
        else
        {
            // Waiting for IsDone holds the finish back until the background load has ended.
            SceneLoad load = Scenes.LoadInBackground(m_sceneName);
            while (!load.IsDone)
            {
                yield return null;
            }
        }

        Finish(m_assetBundleLoader);
    }

    private void Finish(object? result)
    {
        // Cleared before OnFinish, so a DoDispose reached from there finds no routine to stop.
        m_initEnumerator = null;
        OnFinish(result);
    }

    /// <summary>The map's archive downloads first, at top priority, with its progress reported; then its dependencies.</summary>
    private static IEnumerator WaitAllAbInDisk(string archive)
    {
        string fixedPath = BundleDownloads.GetFixedPath(archive);
        if (BundleDownloads.IsBundleDownloaded(fixedPath))
        {
            BundleDownloads.UpdateMapDownloadProgress(fixedPath, false, 1, 0);
        }
        else
        {
            IBundleDownload? request = BundleDownloads.DownloadAssetBundleAsync(fixedPath, true);
            BundleDownloads.UpdateMapDownloadProgress(fixedPath, true, 0, 0);
            if (request is null)
            {
                DebugEx.LogError(string.Format("[DLC]error bundle not exist : {0}", fixedPath));
                yield break;
            }

            int tries = request.nRetry;
            float progress = 0;
            while (!request.isCompleted && request.error is null)
            {
                if (request.fProgress != progress)
                {
                    progress = request.fProgress;
                    BundleDownloads.UpdateMapDownloadProgress(fixedPath, true, progress, request.nRetry);
                }

                // Once a retry has been counted, the wait lasts only while the count keeps
                // changing. If nRetry goes from 0 to 1, that tick reports it; if the next tick
                // still reads 1, the loop breaks with neither completion nor error. With nRetry at
                // 0 it keeps waiting.
                if (request.nRetry != tries)
                {
                    tries = request.nRetry;
                    BundleDownloads.UpdateMapDownloadProgress(fixedPath, true, progress, tries);
                }
                else if (tries > 0)
                {
                    break;
                }

                yield return null;
            }

            // The false flag closes the progress report on success, error or early break alike,
            // with the last values reached.
            BundleDownloads.UpdateMapDownloadProgress(fixedPath, false, request.fProgress, request.nRetry);
            if (request.error is not null)
            {
                DebugEx.LogError(string.Format("[DLC]error download {0}, error is {1}", fixedPath, request.error));
            }

            BundleDownloads.RemoveRequest(fixedPath);
        }

        // Dependencies download one at a time, and a null list counts as none.
        foreach (string name in BundleManager.GetAllDependencies(archive) ?? [])
        {
            string dependency = BundleDownloads.GetFixedPath(name);
            if (BundleDownloads.IsBundleDownloaded(dependency))
            {
                continue;
            }

            IBundleDownload? request = BundleDownloads.DownloadAssetBundleAsync(dependency, false);
            if (request is null)
            {
                DebugEx.LogError(string.Format("[DLC]error bundle not exist : {0}", dependency));
                // A dependency without a request ends the wait, leaving later ones unrequested,
                // whereas a download error is only logged and the loop goes on.
                yield break;
            }

            while (!request.isCompleted && request.error is null)
            {
                yield return null;
            }

            if (request.error is not null)
            {
                DebugEx.LogError(string.Format("[DLC]error download {0}, error is {1}", dependency, request.error));
            }

            BundleDownloads.RemoveRequest(dependency);
        }

        yield return null;
    }

    public override void DoDispose()
    {
        ResetBase();
        // Returns the reference taken in Routine; clearing the field keeps a repeated call from
        // releasing it twice.
        m_assetBundleLoader?.Release();
        m_assetBundleLoader = null;
        KCoroutine.StopCoroutine(m_initEnumerator);
        m_initEnumerator = null;
    }
}
