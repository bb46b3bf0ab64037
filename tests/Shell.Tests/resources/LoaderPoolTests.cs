/*
 * Checks how LoaderManager and BundleManager share loaders and archives by path and count their
 * references. Loads in the background advance only when the tests pump them, while a Sync load
 * finishes within its call. Each Load adds a reference that a Release must give back, and the last
 * one closes the archive unless it is a font. The managers are static, so each test must release
 * what it loaded.
 */
namespace Vamtquist.Tests.Resources;

public sealed class LoaderPoolTests
{
    [Fact]
    public void Requests_for_one_path_share_one_loader_and_a_late_one_is_answered_on_the_next_pump()
    {
        ResourceContent.Use();
        var answers = new List<string>();
        CommonLoader first = LoaderManager.Load("q/c/a.txt", LoaderMode.Async, _ => answers.Add("first"));
        CommonLoader second = LoaderManager.Load("q/c/a.txt", LoaderMode.Async, _ => answers.Add("second"));
        Assert.Same(first, second);
        Assert.Equal(2, first.RefCount);
        for (int i = 0; i < 20 && !first.IsCompleted; i++)
        {
            // The engine's background opens are pumped first, so the bundle and coroutine updates
            // can pick up their results in the same pass.
            AssetLoading.Pump();
            BundleManager.Update();
            KCoroutine.Update();
        }

        Assert.Equal(["first", "second"], answers);
        // The loader is already complete, but the callback does not run inside Load. It is queued
        // until Activate, which is why the count is still 2 on the next line.
        LoaderManager.Load("q/c/a.txt", LoaderMode.Async, _ => answers.Add("third"));
        Assert.Equal(2, answers.Count);
        LoaderManager.Activate();
        Assert.Equal("third", answers[2]);

        // Three Load calls took three references, so the third Release is the one that resets the
        // loader and closes its archive.
        for (int i = 0; i < 3; i++)
        {
            first.Release();
        }

        Assert.False(first.IsCompleted);
        Assert.Null(BundleManager.GetBundle("q/c"));
    }

    [Fact]
    public void A_sync_request_restarts_a_loading_loader_and_answers_everyone_within_the_call()
    {
        ResourceContent.Use();
        var answers = new List<object?>();
        CommonLoader loader = LoaderManager.Load("q/d/a.txt", LoaderMode.Async, answers.Add);
        // Both callbacks are answered before this call returns, including the one from the earlier
        // Async request, without a single pump.
        LoaderManager.Load("q/d/a.txt", LoaderMode.Sync, answers.Add);
        Assert.True(loader.IsCompleted);
        Assert.Equal(2, answers.Count);
        Assert.All(answers, answer => Assert.IsType<TextAsset>(answer));
        loader.Release();
        loader.Release();
        Assert.Null(BundleManager.GetBundle("q/d"));
    }

    [Fact]
    public void A_font_archive_stays_open_after_its_last_release_and_a_count_below_zero_is_reset()
    {
        ResourceContent.Use();
        using var log = new ResourceLog();
        Archive? font = null;
        BundleManager.LoadBundle(null, "fonts/main", LoaderMode.Sync, (archive, _) => font = archive, null);
        // The load left the count at 1, so the two releases take it to 0 and then to -1. An
        // archive of another type would close at 0.
        BundleManager.ReleaseBundle(null, "fonts/main", font, Guid.Empty);
        BundleManager.ReleaseBundle(null, "fonts/main", font, Guid.Empty);
        Assert.False(font!.IsClosed);
        Assert.Equal(-1, BundleManager.GetBundleInfo("fonts/main")!.refCount);

        // The count of -1 is logged and reset to 0 before this load adds its own reference, giving
        // 1 rather than 0.
        BundleManager.LoadBundle(null, "fonts/main", LoaderMode.Async, null, null);
        Assert.True(log.Has("Bundle[fonts/main] Error RefCount[-1]!"));
        Assert.Equal(1, BundleManager.GetBundleInfo("fonts/main")!.refCount);
    }

    [Fact]
    public void Background_opens_of_one_archive_share_one_open_and_a_cancelled_one_is_not_answered()
    {
        ResourceContent.Use();
        var answered = new List<string>();
        Guid a = BundleManager.LoadBundle(null, "q/e", LoaderMode.Async, (_, _) => answered.Add("a"), null);
        Guid b = BundleManager.LoadBundle(null, "q/e", LoaderMode.Async, (_, _) => answered.Add("b"), null);
        Assert.NotEqual(a, b);
        // The archive is not open yet, so the request is cancelled by its Guid with a null
        // archive. Only b's reference remains when the open ends.
        BundleManager.ReleaseBundle(null, "q/e", null, a);
        for (int i = 0; i < 10 && BundleManager.IsPending("q/e"); i++)
        {
            AssetLoading.Pump();
            BundleManager.Update();
        }

        Assert.Equal(["b"], answered);
        Assert.Equal(1, BundleManager.GetBundleInfo("q/e")!.refCount);
        Archive archive = BundleManager.GetBundle("q/e")!;
        // An open archive is released by passing it with an empty Guid, and as this was the last
        // reference the archive closes.
        BundleManager.ReleaseBundle(null, "q/e", archive, Guid.Empty);
        Assert.True(archive.IsClosed);
    }

    [Fact]
    public void A_deferred_callback_that_throws_is_logged_and_the_rest_still_run_once()
    {
        ResourceContent.Use();
        using var log = new ResourceLog();
        CommonLoader loader = LoaderManager.Load("c/a/a.txt", LoaderMode.Sync);
        int calls = 0;
        LoaderManager.Load("c/a/a.txt", LoaderMode.Sync, _ => throw new InvalidOperationException("deferred boom"));
        LoaderManager.Load("c/a/a.txt", LoaderMode.Sync, _ => calls++);

        LoaderManager.Activate();
        // The second pass proves that the queue was emptied by the first one, even though a
        // callback threw in it.
        LoaderManager.Activate();

        Assert.Equal(1, calls);
        Assert.True(log.Has("deferred boom"));
        for (int i = 0; i < 3; i++)
        {
            loader.Release();
        }
    }
}
