/*
 * Init and ReInit start Routine, which asks BundleManager for the dependencies, requests them all,
 * waits until each has answered, and only then requests the loader's own archive and finishes. The
 * answers arrive through callbacks that set the counters and flags Routine polls. DoDispose gives
 * back every request made, using the stored archive and request id, so it also works in the middle
 * of a load.
 */
using System.Collections;

namespace Vamtquist;

/// <summary>Opens an archive together with every archive it depends on; its result is the archive or null.</summary>
public sealed class BundleLoader : BaseLoader
{
    private const string Context = "BundleLoader";

    public Archive? Bundle { get; private set; }

    public Guid RequestID { get; private set; }

    public BundleInfo[]? DependentAbList { get; private set; }

    public IEnumerator? InitEnumerator { get; private set; }

    public int DependentAbCount { get; private set; }

    public int DependentAbLoadedCount { get; private set; }

    public bool LoadingFinished { get; private set; }

    /// <summary>One dependency of the loader: the archive received (null on failure) and its request.</summary>
    public sealed class BundleInfo
    {
        public Archive? bundle { get; set; }

        public string bundlePath { get; set; } = "";

        public Guid requestId { get; set; }
    }

    public static BundleLoader Load(string url, LoaderMode loaderMode) =>
        LoaderManager.GetLoader<BundleLoader>(url, null, loaderMode, null);

    public override void Init(string url, LoaderMode loaderMode, object?[]? args)
    {
        // BundleManager compares archive names by exact case, so the name is lower-cased before it
        // becomes Url; ReInit relies on that stored value.
        base.Init(url.ToLowerInvariant(), loaderMode, args);
        InitEnumerator = KCoroutine.StartCoroutine(Routine());
    }

    public override void ReInit(LoaderMode loaderMode, object?[]? args)
    {
        base.ReInit(loaderMode, args);
        // An earlier routine must not go on beside the new one, since both would write the same
        // counters and list.
        KCoroutine.StopCoroutine(InitEnumerator);
        InitEnumerator = KCoroutine.StartCoroutine(Routine());
    }

    private IEnumerator Routine()
    {
        DebugEx.Log("mainifest Ready Go next Load" + Url);
        string[]? dependencies = BundleManager.GetAllDependencies(Url);
        if (dependencies is { Length: > 0 })
        {
            DependentAbCount = dependencies.Length;
            DependentAbLoadedCount = 0;
            DependentAbList = new BundleInfo[dependencies.Length];
            // The whole list is filled before the first request, because a callback may answer
            // inside LoadBundle and writes to its entry at once.
            for (int i = 0; i < dependencies.Length; i++)
            {
                DependentAbList[i] = new BundleInfo { bundlePath = dependencies[i] };
            }

            for (int i = 0; i < dependencies.Length; i++)
            {
                DependentAbList[i].requestId = BundleManager.LoadBundle(Url, dependencies[i], LoaderMode, OnDependentBundleLoadFinish, [i]);
            }

            // A failed dependency counts as answered too: with three dependencies and one failure
            // the count still reaches 3, and the own archive is requested all the same.
            while (DependentAbLoadedCount < DependentAbCount)
            {
                yield return null;
            }
        }

        // Cleared before the request, since the callback may set it before LoadBundle returns.
        LoadingFinished = false;
        Archive? received = null;
        RequestID = BundleManager.LoadBundle(null, Url, LoaderMode, (bundle, _) =>
        {
            received = bundle;
            LoadingFinished = true;
        }, null);
        while (!LoadingFinished)
        {
            yield return null;
        }

        // Only an archive that was answered is counted, so only that one is given back.
        Bundle = received;
        // Cleared before OnFinish, whose callbacks may release this loader; disposal then finds no
        // routine to stop.
        InitEnumerator = null;
        OnFinish(Bundle);
    }

    private void OnDependentBundleLoadFinish(Archive? bundle, object?[]? param)
    {
        try
        {
            // The parameter is the one-element array holding the entry's index. After disposal the
            // list is null, so a late answer is logged and not counted.
            if (param is not [int index] || DependentAbList is null)
            {
                LogHelper.ERROR(Context, "OnDependentBundleLoadFinish wrong param!");
                return;
            }

            DependentAbList[index].bundle = bundle;
            DependentAbLoadedCount++;
        }
        catch (Exception e)
        {
            LogHelper.ERROR(Context, "{0}", e.ToString());
        }
    }

    public override void DoDispose()
    {
        ResetBase();
        if (DependentAbList is not null)
        {
            foreach (BundleInfo dependency in DependentAbList)
            {
                BundleManager.ReleaseBundle(null, dependency.bundlePath, dependency.bundle, dependency.requestId);
            }
        }

        DependentAbList = null;
        DependentAbCount = 0;
        DependentAbLoadedCount = 0;
        // With the load still pending, Bundle is null but RequestID is set, so the request itself
        // is given back. Clearing both makes a second disposal skip this.
        if (Bundle is not null || RequestID != Guid.Empty)
        {
            BundleManager.ReleaseBundle(null, Url, Bundle, RequestID);
            Bundle = null;
        }

        KCoroutine.StopCoroutine(InitEnumerator);
        InitEnumerator = null;
        RequestID = Guid.Empty;
    }
}
