/*
 * Follows resources through their whole life: request, archive opening, callback, release and
 * collection. Loads go through ResourceModule directly or through the AssetResourceModule and
 * UIResourceModule queues, which move on only when their Activate is called. RunUntil drives
 * frames until an answer arrives, and Collect runs a full cache collection. Caches and archives
 * are static, so tests compare against counts taken beforehand or use archive names of their own.
 */
namespace Vamtquist.Tests.Resources;

public sealed class ArchiveLoadingTests
{
    /// <summary>
    /// Stops after 30 frames, so a load that never answers fails the test and does not hang it.
    /// </summary>
    private static void RunUntil(Func<bool> done)
    {
        for (int i = 0; i < 30 && !done(); i++)
        {
            ResourceContent.Frame();
        }

        Assert.True(done());
    }

    private static void Collect()
    {
        ResourceModule.UnLoadResourceCache(true);
        // Unloading spreads over frames, so the counts are settled only once IsCollect turns
        // false.
        RunUntil(() => !ResourceCache.IsCollect());
    }

    [Fact]
    public void Released_and_collected_loads_give_back_archives_and_texture_bytes()
    {
        ResourceContent.Use();
        // Asked before the counts are taken, so anything this lookup opens belongs to the baseline
        // and not to the loads under test.
        BundleManager.GetAllDependencies("ui/panel");
        Collect();
        int archivesBefore = Archive.OpenArchives.Count;
        long bytesBefore = LoadedAssets.TotalBytes<Texture>();

        Asset? fromModule = null;
        ResourceCacheData? fromQueue = null;
        ResourceModule.LoadResourceAsync(false, ResourceContent.PanelAsset, (obj, _) => fromModule = obj as Asset, null);
        AssetResourceModule.AddRequest(ResourceContent.TextureAsset, ResourceWaitResSortWeight.RWRSW_WORLD_EFFECT, (entry, _, _) =>
        {
            fromQueue = entry;
            // The reference is taken inside the callback, so the entry is held from the moment it
            // arrives.
            entry.AddRef();
        }, null);
        RunUntil(() =>
        {
            AssetResourceModule.Activate();
            return fromModule is not null && fromQueue is not null;
        });

        Assert.IsType<Texture>(fromModule);
        Assert.IsType<Texture>(fromQueue!.Asset);
        Assert.NotNull(BundleManager.GetBundle("tex/base"));
        // One reference comes from ui/panel, which depends on this archive, and one from the
        // texture's own load.
        Assert.Equal(2, BundleManager.GetBundleInfo("tex/base")!.refCount);
        // Two square textures at 4 bytes a pixel; the bound is a minimum, as extra bytes are
        // allowed.
        Assert.True(LoadedAssets.TotalBytes<Texture>() >= bytesBefore + (2 * 4 * ResourceContent.TextureSide * ResourceContent.TextureSide));

        // The order matters: the reference goes first so that the queue can let go of its entry,
        // the local is cleared next, and only then can the collection free the textures and close
        // the archives.
        fromQueue.RemoveRef();
        AssetResourceModule.ReleaseCacheLoader(10, true);
        fromModule = null;
        Collect();

        Assert.Equal(archivesBefore, Archive.OpenArchives.Count);
        Assert.Equal(bytesBefore, LoadedAssets.TotalBytes<Texture>());
        Assert.Null(ResourceCache.GetCache(ResourceContent.PanelAsset));
    }

    [Fact]
    public void A_collection_keeps_what_a_queue_entry_still_holds()
    {
        ResourceContent.Use();
        const string path = "m/a/a.txt";
        ResourceCacheData? held = null;
        AssetResourceModule.AddRequest(path, ResourceWaitResSortWeight.RWRSW_WORLD_EFFECT, (entry, _, _) => held = entry, null);
        RunUntil(() =>
        {
            AssetResourceModule.Activate();
            return held is not null;
        });
        held!.AddRef();
        // Loads the same path a second time without holding it; the collection must still spare
        // the asset because the queue entry has a reference.
        Assert.NotNull(ResourceModule.LoadResourceSync(path));

        Collect();

        Assert.IsType<TextAsset>(held.Asset);
        Assert.False(held.Asset!.IsDestroyed);
        // The cache must still serve the very same object, not a reloaded copy.
        Assert.Same(held.Asset, ResourceCache.GetCache(path));
        held.RemoveRef();
        AssetResourceModule.ReleaseCacheLoader(10, true);
        Collect();
        Assert.Null(BundleManager.GetBundle("m/a"));
    }

    [Fact]
    public void A_damaged_archive_answers_without_asset_and_loads_once_mended()
    {
        ResourceContent.Use();
        ResourceContent.WriteBroken("broken/one");
        using var log = new ResourceLog();
        // Null is the expected answer, so the starting value has to be something else to tell "no
        // answer yet" from "answered with nothing".
        object? answer = "none yet";
        ResourceModule.LoadResourceAsync(false, ResourceContent.BrokenAsset("broken/one"), (obj, _) => answer = obj, null);
        RunUntil(() => answer is not "none yet");

        Assert.Null(answer);
        Assert.True(log.Has("Load Bundle is NULL! Path:broken/one"));
        Assert.True(log.Has("Load Resource " + ResourceContent.BrokenAsset("broken/one") + " Failed!!! "));
        Assert.True(ResourceModule.CheckAllResourceLoadFinish());
        // The failed archive leaves no record behind, which is what lets the second request open
        // the mended one.
        Assert.Null(BundleManager.GetBundle("broken/one"));

        ResourceContent.WriteGoodBroken("broken/one");
        ResourceModule.LoadResourceAsync(false, ResourceContent.BrokenAsset("broken/one"), (obj, _) => answer = obj, null);
        RunUntil(() => answer is TextAsset);
        Assert.Equal("mended", ((TextAsset)answer!).Text);
    }

    [Fact]
    public void A_missing_archive_in_the_interface_queue_is_answered_and_loads_once_present()
    {
        ResourceContent.Use();
        ResourceCacheData? answer = null;
        UIResourceModule.AddRequest(ResourceContent.BrokenAsset("broken/two"), (entry, _, _) => answer = entry, null);
        RunUntil(() =>
        {
            UIResourceModule.Activate();
            return answer is not null;
        });

        // A failure still delivers an entry, only with no asset in it, so the callback tells the
        // two apart by Asset.
        Assert.Null(answer!.Asset);
        Assert.Equal(0, UIResourceModule.GetWaitLoadResCount());
        Assert.Equal(0, UIResourceModule.GetLoadingCount());
        // A failed entry left in cacheLoader could be handed to the next request in place of a new
        // load.
        Assert.False(UIResourceModule.cacheLoader.ContainsKey(ResourceContent.BrokenAsset("broken/two")));

        ResourceContent.WriteGoodBroken("broken/two");
        // Cleared so that the wait below cannot be satisfied by the first answer.
        answer = null;
        UIResourceModule.AddRequest(ResourceContent.BrokenAsset("broken/two"), (entry, _, _) => answer = entry, null);
        RunUntil(() =>
        {
            UIResourceModule.Activate();
            return answer is not null;
        });
        Assert.IsType<TextAsset>(answer!.Asset);
    }

    [Fact]
    public void A_failed_open_never_gives_back_a_reference_it_was_not_given()
    {
        ResourceContent.Use();
        BundleLoader failed = BundleLoader.Load("broken/three", LoaderMode.Async);
        RunUntil(() => failed.IsCompleted);
        Assert.Null(failed.ResultObject);

        ResourceContent.WriteGoodBroken("broken/three");
        Archive? opened = null;
        // A synchronous load calls back before it returns, so the archive can be checked on the
        // next line.
        BundleManager.LoadBundle(null, "broken/three", LoaderMode.Sync, (archive, _) => opened = archive, null);
        Assert.NotNull(opened);

        // This loader never got an archive, so its release must not lower the count that belongs
        // to the later, successful load. If it did, the count would drop from 1 to 0 and close an
        // archive still in use.
        failed.Release();

        Assert.False(opened!.IsClosed);
        Assert.Equal(1, BundleManager.GetBundleInfo("broken/three")!.refCount);
        // Gives back the one real reference, and only that closes the archive.
        BundleManager.ReleaseBundle(null, "broken/three", opened, Guid.Empty);
        Assert.True(opened.IsClosed);
    }
}
