/*
 * Checks opening and loading in the background, where a request is handed out at once and filled
 * in later. AssetLoading.Pump is the main thread's turn: the bed sets FinishOnNextFrame, so one
 * Pump finishes the waiting work and the tests need no timing. One test turns that off to use the
 * real loading thread. Several others put a blocking call, a close or an unload between request
 * and Pump, where the two ways of loading could collide.
 */
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine.Tests.Assets;

public sealed class BackgroundLoadingTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly AssetTestBed _bed = new();

    /// <summary>
    /// The bed goes first because its Dispose pumps pending loads and destroys assets, which then
    /// still happens while the world exists.
    /// </summary>
    public void Dispose()
    {
        _bed.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void A_routine_that_yields_a_request_goes_on_once_it_is_done()
    {
        var opener = new SceneObject("opener").AddComponent<Opener>();
        opener.Path = _bed.Write("base", AssetTestBed.TextureAndSprite());

        opener.StartRoutine(opener.Open());
        // No Pump is called here, so stepping the world has to drive the request and wake the
        // routine by itself.
        _world.Step(frames: 3);

        Assert.Equal(["opening", "loaded"], opener.Steps);
    }

    [Fact]
    public void A_background_open_and_load_are_done_on_the_next_frame_with_references_loaded_first()
    {
        ArchiveRequest open = Archive.OpenAsync(_bed.Write("base", AssetTestBed.TextureAndSprite()));
        Assert.False(open.IsDone);
        AssetLoading.Pump();
        Assert.True(open.IsDone);

        AssetRequest load = open.Archive!.LoadAssetAsync<FakeSprite>("assets/game/ui/button");
        Assert.False(load.IsDone);
        AssetLoading.Pump();

        var sprite = Assert.IsType<FakeSprite>(load.Asset);
        Assert.NotNull(sprite.Texture);
        // The final step of making a texture must happen on the thread that calls Pump.
        Assert.Equal(Environment.CurrentManagedThreadId, sprite.Texture.FinishedOnThread);
        Assert.Null(load.Error);
        Assert.Equal(1, load.Progress);
    }

    [Fact]
    public void The_loading_thread_decodes_and_the_main_thread_finishes()
    {
        // With this off, work is done at the loading thread's own pace, so the test must keep
        // pumping until the request is done.
        AssetLoading.FinishOnNextFrame = false;
        Archive archive = Archive.Open(_bed.Write("base", AssetTestBed.TextureAndSprite()))!;

        AssetRequest load = archive.LoadAllAssetsAsync<Asset>();
        // Each try pumps first, because the request cannot finish without the main thread. The
        // time limit turns a stuck load into a failed test instead of a hang.
        bool done = SpinWait.SpinUntil(() =>
        {
            AssetLoading.Pump();
            return load.IsDone;
        }, TimeSpan.FromSeconds(30));

        Assert.True(done);
        Assert.Equal(2, load.AllAssets.Count);
        var texture = Assert.Single(load.AllAssets.OfType<FakeTexture>());
        Assert.Equal(Environment.CurrentManagedThreadId, texture.FinishedOnThread);
    }

    [Fact]
    public void Background_work_of_higher_priority_goes_first()
    {
        var order = new List<string>();
        // This codec notes the name of each payload as it is decoded, which makes the working
        // order visible.
        AssetCodecs.Register("test-order", payload =>
        {
            order.Add(payload.Name);
            return new TextAsset([]);
        });
        var writer = new ArchiveWriter("ordered");
        foreach (string name in new[] { "low", "high", "middle" })
        {
            writer.Add(name, "test-order", []);
        }

        Archive archive = Archive.Open(_bed.Write("ordered", writer))!;
        // Requests are queued as low, high, middle and nothing is decoded until Pump, so the order
        // 10, 5, 0 comes from priority and not from the order of asking.
        archive.LoadAssetAsync("low", priority: 0);
        archive.LoadAssetAsync("high", priority: 10);
        archive.LoadAssetAsync("middle", priority: 5);
        AssetLoading.Pump();

        Assert.Equal(["high", "middle", "low"], order);
    }

    [Fact]
    public void A_blocking_open_takes_over_an_abandoned_background_open_of_the_same_file()
    {
        string path = _bed.Write("base", AssetTestBed.TextureAndSprite());
        ArchiveRequest abandoned = Archive.OpenAsync(path);

        // The blocking open must not report the file as already open because of the waiting
        // request. It finishes that work itself, and the request later yields the same archive.
        Archive archive = Archive.Open(path)!;
        AssetLoading.Pump();

        Assert.True(abandoned.IsDone);
        Assert.Same(archive, abandoned.Archive);
        Assert.Null(abandoned.Error);
        Assert.Single(Archive.OpenArchives);
        Assert.Empty(_bed.Errors);
    }

    [Fact]
    public void A_second_background_open_of_one_file_fails_and_the_first_succeeds()
    {
        string path = _bed.Write("base", AssetTestBed.TextureAndSprite());

        ArchiveRequest first = Archive.OpenAsync(path);
        // Unlike a blocking open, a second background open does not join the first. It fails
        // through its own Error, and the first is unharmed.
        ArchiveRequest second = Archive.OpenAsync(path);
        AssetLoading.Pump();

        Assert.NotNull(first.Archive);
        Assert.Null(second.Archive);
        Assert.Contains("already open", second.Error);
    }

    [Fact]
    public void Closing_an_archive_during_a_background_load_completes_the_request_empty()
    {
        Archive archive = Archive.Open(_bed.Write("base", AssetTestBed.TextureAndSprite()))!;
        AssetRequest load = archive.LoadAssetAsync("assets/game/ui/button.png");

        // The load is still waiting when its archive closes. The request must still become done,
        // with an error and no asset, or a routine waiting for it would never go on.
        archive.Close(destroyLoadedAssets: true);
        AssetLoading.Pump();

        Assert.True(load.IsDone);
        Assert.Null(load.Asset);
        Assert.Contains("closed", load.Error);
    }

    [Fact]
    public void A_blocking_load_during_a_background_load_of_the_same_asset_gives_one_asset()
    {
        Archive archive = Archive.Open(_bed.Write("base", AssetTestBed.TextureAndSprite()))!;
        AssetRequest load = archive.LoadAssetAsync("assets/game/ui/button.png");

        Asset? now = archive.LoadAsset("assets/game/ui/button.png");
        AssetLoading.Pump();

        Assert.Same(now, load.Asset);
        // Loaded assets are counted globally, so those from before the test are added. The two new
        // ones are the sprite and its texture; a duplicate from the second load would raise the
        // count.
        Assert.Equal(_bed.EarlierCount + 2, LoadedAssets.Count);
    }

    [Fact]
    public void Unloading_in_the_middle_of_a_background_load_spares_what_it_has_made_so_far()
    {
        // This sprite kind unloads unused assets while it decodes, after its texture has been made.
        AssetCodecs.Register("test-unloading-sprite", payload =>
        {
            // At this moment the texture exists but no sprite refers to it yet, so the unload
            // would take it for unused unless the running load protects it.
            UnusedAssets.Unload();
            return new FakeSprite { Texture = payload.Resolve<FakeTexture>(payload.ReadText()) };
        });
        var writer = new ArchiveWriter("base")
            .Add("assets/game/atlas.tex", FakeTexture.Kind, FakeTexture.Payload(2, 2))
            .Add("assets/game/icon.png", "test-unloading-sprite", FakeSprite.Payload("assets/game/atlas.tex"),
                "assets/game/atlas.tex");
        Archive archive = Archive.Open(_bed.Write("base", writer))!;

        AssetRequest load = archive.LoadAssetAsync<FakeSprite>("assets/game/icon.png");
        AssetLoading.Pump();

        var sprite = Assert.IsType<FakeSprite>(load.Asset);
        Assert.False(sprite.Texture!.IsDestroyed);
    }
}
