/*
 * Checks the request queues that stand between callers and the loaders: order, throttling,
 * sharing, cancelling and handlers that throw or ask again. A request waits by path until the
 * queue's Activate starts its load, and ResourceContent.Frame then moves the loading forward.
 * ResourceModule's own requests need only the frames. The shared modules keep their state between
 * tests, so most tests use paths of their own and release the cached loaders at the end.
 */
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Resources;

public sealed class RequestQueueTests
{
    /// <summary>
    /// The condition runs before each of up to 30 frames and once more in the final assertion.
    /// Several conditions call Activate themselves, so they must still hold when evaluated again
    /// after first coming true.
    /// </summary>
    private static void RunUntil(Func<bool> done)
    {
        for (int i = 0; i < 30 && !done(); i++)
        {
            ResourceContent.Frame();
        }

        Assert.True(done());
    }

    /// <summary>A queue of its own that records the order in which it answers paths.</summary>
    private sealed class RecordingQueue : BaseAssetResourceModule
    {
        public List<string> Answered { get; } = [];

        /// <summary>
        /// Overriding the response records the path directly, so the requests need no handlers.
        /// </summary>
        public override void OnResResponse(string resPath, ResourceCacheData info) => Answered.Add(resPath);
    }

    [Fact]
    public void Limited_loads_start_by_weight_then_age()
    {
        ResourceContent.Use();
        using var time = new ManualTime(new DateTime(2026, 1, 1));
        // With one load at a time, the order in which paths appear as loading is the order the
        // queue chose.
        var queue = new RecordingQueue { _OnceLoadResCount = 1 };
        (string Path, ResourceWaitResSortWeight Weight)[] requests =
        [
            ("q/a/a.txt", ResourceWaitResSortWeight.RWRSW_WORLD_EFFECT),
            ("q/b/a.txt", ResourceWaitResSortWeight.RWRSW_OTHER_ROLE),
            ("q/c/a.txt", ResourceWaitResSortWeight.RWRSW_OTHER_ROLE),
            ("q/d/a.txt", ResourceWaitResSortWeight.RWRSW_UI),
            ("q/e/a.txt", ResourceWaitResSortWeight.RWRSW_MISSILE),
        ];
        foreach (var (path, weight) in requests)
        {
            queue.AddWaitRequest(path, weight);
            // The manual clock gives each request its own age, so q/b, asked 5 ms before q/c with
            // the same weight, must start first.
            time.Advance(TimeSpan.FromMilliseconds(5));
        }

        var started = new List<string>();
        for (int pass = 0; pass < 40 && queue.Answered.Count < requests.Length; pass++)
        {
            queue.Activate();
            Assert.True(queue.GetLoadingCount() <= 1);
            // Loading paths are read between Activate and Frame, because the frame may finish a
            // load and remove its path before it is seen.
            foreach (string path in queue.loadingResPath.Keys)
            {
                if (!started.Contains(path))
                {
                    started.Add(path);
                }
            }

            ResourceContent.Frame();
        }

        // UI comes first, then the two other-role requests by age, then the missile, and the world
        // effect last although it was asked for first.
        string[] expected = ["q/d/a.txt", "q/b/a.txt", "q/c/a.txt", "q/e/a.txt", "q/a/a.txt"];
        Assert.Equal(expected, started);
        Assert.Equal(expected, queue.Answered);
        queue.ReleaseCacheLoader(10, true);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_are_still_answered_once()
    {
        ResourceContent.Use();
        using var log = new ResourceLog();
        const string path = "l/a/a.txt";
        int secondCalls = 0;
        // The throwing handler is registered first, so the second one is reached only if the
        // exception is caught for each handler separately.
        AssetResourceModule.AddRequest(path, ResourceWaitResSortWeight.RWRSW_MISSILE, (_, _, _) => throw new InvalidOperationException("boom"), null);
        AssetResourceModule.AddRequest(path, ResourceWaitResSortWeight.RWRSW_MISSILE, (_, _, _) => secondCalls++, null);
        object? moduleAnswer = null;
        // The same pair is repeated through ResourceModule, which has its own callback path and
        // its own log message.
        ResourceModule.LoadResourceAsync(false, path, (_, _) => throw new InvalidOperationException("bang"), null);
        ResourceModule.LoadResourceAsync(false, path, (obj, _) => moduleAnswer = obj, null);

        RunUntil(() =>
        {
            AssetResourceModule.Activate();
            return secondCalls > 0 && moduleAnswer is not null;
        });
        // Further passes after both answers would raise secondCalls to 2 if a handler stayed
        // registered.
        AssetResourceModule.Activate();
        ResourceContent.Frame(2);

        Assert.Equal(1, secondCalls);
        Assert.True(ResourceModule.CheckAllResourceLoadFinish());
        Assert.True(log.Has("boom"));
        Assert.True(log.Has("ResourceTaskAsync DoFinish callback catch exception !!"));
        Assert.True(log.Has("bang"));
        AssetResourceModule.ReleaseCacheLoader(10, true);
    }

    [Fact]
    public void A_handler_asking_again_for_its_own_path_is_answered()
    {
        ResourceContent.Use();
        const string path = "l/b/a.txt";
        int generalAnswers = 0;
        void AskAgain(ResourceCacheData entry, long id, object? param)
        {
            // The counter is raised before the new request is made, so an answer given inside that
            // request would count as the second and not ask again.
            if (++generalAnswers == 1)
            {
                AssetResourceModule.AddRequest(path, ResourceWaitResSortWeight.RWRSW_MISSILE, AskAgain, null);
            }
        }

        AssetResourceModule.AddRequest(path, ResourceWaitResSortWeight.RWRSW_MISSILE, AskAgain, null);
        RunUntil(() =>
        {
            AssetResourceModule.Activate();
            return generalAnswers == 2;
        });

        int npcAnswers = 0;
        void NpcAskAgain(ResourceCacheData entry, int npc, object? param)
        {
            // This is the same check for the queue keyed by npc, where the repeated request has
            // both the same npc and the same path.
            if (++npcAnswers == 1)
            {
                NpcResourceModule.Instance.AddNpcResRequest(npc, "l/c/a.txt", ResourceWaitResSortWeight.RWRSW_OTHER_ROLE, NpcAskAgain, null);
            }
        }

        NpcResourceModule.Instance.AddNpcResRequest(7, "l/c/a.txt", ResourceWaitResSortWeight.RWRSW_OTHER_ROLE, NpcAskAgain, null);
        RunUntil(() =>
        {
            NpcResourceModule.Instance.Activate();
            return npcAnswers == 2;
        });

        int moduleAnswers = 0;
        void ModuleAskAgain(object? obj, object? param)
        {
            if (++moduleAnswers == 1)
            {
                // The new request comes while the first one for this path is still being answered,
                // and must not be lost with it.
                ResourceModule.LoadResourceAsync(false, "l/d/a.txt", ModuleAskAgain, null);
            }
        }

        ResourceModule.LoadResourceAsync(false, "l/d/a.txt", ModuleAskAgain, null);
        RunUntil(() => moduleAnswers == 2);
        AssetResourceModule.ReleaseCacheLoader(10, true);
        NpcResourceModule.Instance.ReleaseCacheLoader(10, true);
    }

    [Fact]
    public void Throttled_module_loads_hold_back_the_third_until_one_finishes()
    {
        ResourceContent.Use();
        ResourceModule.SetOnceLoadResCount(2);
        var answered = new List<string>();
        foreach (string path in new[] { "t/a/a.txt", "t/b/a.txt", "t/c/a.txt" })
        {
            // The path is also passed as the parameter, so each callback can record which request
            // it answers.
            ResourceModule.LoadResourceAsync(false, path, (_, p) => answered.Add((string)p!), path);
        }

        // No frame has run yet, so the limit of 2 is applied inside the request call: two loads
        // have started and one waits.
        Assert.Equal(1, ResourceModule.GetResourceWaitCount());
        Assert.Equal(2, ResourceModule.GetResourceLoadingCount());
        RunUntil(() => answered.Count == 3);
        // Only the third position is checked, since the first two loads run side by side.
        Assert.Equal("t/c/a.txt", answered[2]);
    }

    [Fact]
    public void Npcs_share_one_load_per_path_and_a_cancel_drops_the_wait_only_with_the_last_npc()
    {
        ResourceContent.Use();
        MainRoleResourceModule queue = MainRoleResourceModule.Instance;
        var answered = new List<int>();
        void Handler(ResourceCacheData entry, int npc, object? param) => answered.Add(npc);
        queue.AddMainRoleResRequest(1, "q/a/a.txt", ResourceWaitResSortWeight.RWRSW_OWN_ROLE, Handler, null);
        // Npc 1 is already waiting for this path, so this second handler is not added. That is why
        // -1 is missing from the answers and their count stops at 2.
        queue.AddMainRoleResRequest(1, "q/a/a.txt", ResourceWaitResSortWeight.RWRSW_OWN_ROLE, (_, _, _) => answered.Add(-1), null);
        queue.AddMainRoleResRequest(2, "q/a/a.txt", ResourceWaitResSortWeight.RWRSW_OWN_ROLE, Handler, null);
        queue.AddMainRoleResRequest(3, "q/b/a.txt", ResourceWaitResSortWeight.RWRSW_OWN_ROLE, Handler, null);
        queue.AddMainRoleResRequest(4, "q/b/a.txt", ResourceWaitResSortWeight.RWRSW_OWN_ROLE, Handler, null);

        // Npc 4 still waits for q/b, so the path stays queued until npc 4 is cancelled too.
        // Activate has not run yet, so neither path has started to load.
        queue.DelMainRoleResRequest(3);
        Assert.True(queue.waitResRequest.ContainsKey("q/b/a.txt"));
        queue.DelMainRoleResRequest(4);
        Assert.False(queue.waitResRequest.ContainsKey("q/b/a.txt"));

        RunUntil(() =>
        {
            queue.Activate();
            return answered.Count == 2;
        });
        // The answers are sorted first, so the test does not depend on which npc is answered
        // first.
        Assert.Equal([1, 2], answered.Order());

        // A cached path is answered inside the request.
        queue.AddMainRoleResRequest(5, "q/a/a.txt", ResourceWaitResSortWeight.RWRSW_OWN_ROLE, Handler, null);
        Assert.Equal(5, answered[^1]);
        queue.ReleaseCacheLoader(10, true);
    }
}
