/*
 * Start looks up the asset's archive and type, then runs Routine: an async load first waits for
 * downloads, a BundleLoader opens the archive with its dependencies, and the asset is read from it
 * by name. Each way out of Routine goes through Finish, with null on failure, so waiting callbacks
 * are answered. The loader keeps its BundleLoader until DoDispose, and with it the archive under
 * the asset.
 */
using System.Collections;

namespace Vamtquist;

/// <summary>Loads one asset from its archive, after any optional download of the archive and its dependencies.</summary>
public sealed class CommonLoader : BaseLoader
{
    private const string Context = "CommonLoader";

    private Asset? m_asset;
    private BundleLoader? m_assetBundleLoader;
    private AssetLoader? m_assetLoader;
    private IEnumerator? m_initEnumerator;

    public string BundlePath { get; private set; } = "";

    public AbType BundleType { get; private set; }

    /// <summary>The asset; setting it also sets the result, as the cache does after a memory collection.</summary>
    public Asset? Asset
    {
        get => m_asset;
        // IsCompleted stays as it is, so a loader whose asset the cache has taken out for a
        // collection still counts as finished.
        set
        {
            m_asset = value;
            ResultObject = value;
        }
    }

    public override void Init(string url, LoaderMode loaderMode, object?[]? args)
    {
        base.Init(url, loaderMode, args);
        Start();
    }

    public override void ReInit(LoaderMode loaderMode, object?[]? args)
    {
        base.ReInit(loaderMode, args);
        KCoroutine.StopCoroutine(m_initEnumerator);
        Start();
    }

    private void Start()
    {
        // Looked up again at each start. Both values must be set before the routine runs, because
        // it reads them.
        BundlePath = GameEnv.IsUseAB ? BundleManager.GetBundlePathFromAssetPath(Url) : "";
        BundleType = BundleManager.GetBundleType(BundlePath);
        m_initEnumerator = KCoroutine.StartCoroutine(Routine());
    }

    /// <summary>
    /// For shaders and fonts, Release can bring RefCount from 1 to 0 without disposing the loader,
    /// so the asset and its archive stay loaded.
    /// </summary>
    public override bool NeedUnload() => BundleType is not (AbType.shader or AbType.font);

    private IEnumerator Routine()
    {
        if (!GameEnv.IsUseAB)
        {
            m_assetLoader = AssetLoader.Load(Url);
            m_asset = m_assetLoader.AssetObj;
            yield return null;
            Finish(m_asset);
            yield break;
        }

        if (BundlePath.Length == 0)
        {
            LogHelper.ERROR(Context, "Path:{0} Not Found Bundle!", Url);
            Finish(null);
            yield break;
        }

        // A download takes many frames, so a sync load skips the wait and goes straight to opening
        // the archive.
        if (LoaderMode == LoaderMode.Async)
        {
            yield return KCoroutine.StartCoroutine(WaitAllAbInDisk(BundlePath));
        }

        // This reference is kept even when the open fails; DoDispose gives it back.
        m_assetBundleLoader = BundleLoader.Load(BundlePath, LoaderMode);
        while (!m_assetBundleLoader.IsCompleted)
        {
            yield return null;
        }

        if (m_assetBundleLoader.ResultObject is not Archive archive)
        {
            LogHelper.ERROR(Context, "Load Bundle is NULL! Path:{0}", BundlePath);
            Finish(null);
            yield break;
        }

        // Assets are named in the archive by resource folder and path in lower case: a Url of
        // Other/A.template ends in /other/a.template.
        string name = string.Format("{0}/{1}", ResourceDef.ResourceDir, Url).ToLowerInvariant();
        // These two types are requested as Sprite, the others as plain Asset.
        bool asSprite = BundleType is AbType.atlas or AbType.sprite;
        if (LoaderMode == LoaderMode.Sync)
        {
            m_asset = asSprite ? archive.LoadAsset<Sprite>(name) : archive.LoadAsset<Asset>(name);
        }
        else
        {
            int priority = ResourceModule.BackgroundPriority;
            AssetRequest request = asSprite
                ? archive.LoadAssetAsync<Sprite>(name, priority)
                : archive.LoadAssetAsync<Asset>(name, priority);
            while (!request.IsDone)
            {
                yield return null;
            }

            m_asset = request.Asset;
        }

        Finish(m_asset);
    }

    private void Finish(Asset? asset)
    {
        // Cleared before the callbacks run, since one of them may release this loader and lead to
        // its disposal.
        m_initEnumerator = null;
        OnFinish(asset);
    }

    /// <summary>Waits for the archive's download and then each dependency's, asking again after errors.</summary>
    private static IEnumerator WaitAllAbInDisk(string bundlePath)
    {
        // The archive itself comes first, then its dependencies; with none, the list holds one
        // name.
        var names = new List<string> { bundlePath };
        names.AddRange(BundleManager.GetAllDependencies(bundlePath) ?? []);
        foreach (string name in names)
        {
            string fixedPath = BundleDownloads.GetFixedPath(name);
            if (BundleDownloads.IsBundleDownloaded(fixedPath))
            {
                continue;
            }

            for (int retry = 0; ; retry++)
            {
                IBundleDownload? request = BundleDownloads.DownloadAssetBundleAsync(fixedPath, false);
                // No such optional archive: the wait ends here for the remaining names too, and
                // the routine still tries to open the archive.
                if (request is null)
                {
                    DebugEx.LogError(string.Format("[DLC]error bundle not exist : {0}", fixedPath));
                    yield break;
                }

                while (!request.isCompleted && request.error is null)
                {
                    yield return null;
                }

                if (request.error is null)
                {
                    break;
                }

                DebugEx.LogError(string.Format("[DLC]error download {0}, error is {1}, retryCount={2}", fixedPath, request.error, retry));
                // The test comes after the attempt, so a limit of 3 allows four requests, with
                // retry at 0, 1, 2 and 3. Giving up only ends this name's wait; the next name
                // follows.
                if (retry >= BundleDownloads.LoaderMaxRetryTime)
                {
                    break;
                }
            }

            BundleDownloads.RemoveRequest(fixedPath);
        }

        yield return null;
    }

    public override void DoDispose()
    {
        ResetBase();
        // Disposal may come before either loader was requested, so both can be null here.
        m_assetLoader?.Release();
        m_assetLoader = null;
        m_assetBundleLoader?.Release();
        m_assetBundleLoader = null;
        m_asset = null;
        KCoroutine.StopCoroutine(m_initEnumerator);
        m_initEnumerator = null;
    }
}
