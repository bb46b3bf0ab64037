/*
 * Checks PreloadResource's pools of recycled scene objects and its preloads kept per map.
 * Recycling parks an object under the path in its ResourceInfo, and a later request for that path
 * takes it from the pool before a new instance is made. Requests are answered through
 * ResourceContent.Frame, while trimming runs from Active. The pools are static and outlive a test,
 * so tests use their own paths or clear the pools first.
 */
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Resources;

public sealed class PreloadPoolTests
{
    /// <summary>
    /// RecycleSceneObject gets no path argument, so the ResourceInfo set here is what decides the
    /// pool the object goes to.
    /// </summary>
    private static SceneObject Tagged(string path)
    {
        var obj = new SceneObject("pooled");
        obj.AddComponent<ResourceInfo>().SetInfo(path, null);
        return obj;
    }

    [Fact]
    public void A_recycled_object_is_parked_once_and_handed_out_again_before_a_new_instance()
    {
        ResourceContent.Use();
        PreloadResource.Init();
        string path = ResourceContent.MarkerTemplate;
        SceneObject parked = Tagged(path);
        PreloadResource.RecycleSceneObject(parked, ResourceRecycleType.Common);
        // The object is already parked, so the second call must not add it again; otherwise two
        // requests could receive the same object.
        PreloadResource.RecycleSceneObject(parked, ResourceRecycleType.Common);
        Assert.Equal(1, PreloadResource.m_recycleResPools[path].Count);
        Assert.False(parked.ActiveSelf);

        var delivered = new List<SceneObject>();
        // The handler returns true to keep the object; false would send it back to the pool.
        PreloadResource.LoadResourceAsync(false, path, (obj, _) => { delivered.Add(obj); return true; }, null);
        PreloadResource.LoadResourceAsync(false, path, (obj, _) => { delivered.Add(obj); return true; }, null);
        for (int i = 0; i < 20 && delivered.Count < 2; i++)
        {
            ResourceContent.Frame();
        }

        Assert.Equal(2, delivered.Count);
        // The first request empties the pool, so the second has to build its object from the
        // template, whose content names it Marker.
        Assert.Same(parked, delivered[0]);
        Assert.NotSame(parked, delivered[1]);
        Assert.Equal("Marker", delivered[1].Name);
        Assert.Equal(path, delivered[1].GetComponent<ResourceInfo>()!.m_szPath);
        Assert.True(delivered[1].ActiveSelf);
    }

    [Fact]
    public void A_handler_that_declines_sends_the_object_back_to_its_pool()
    {
        ResourceContent.Use();
        PreloadResource.Init();
        // No archive holds this path, so only the parked object can answer the request.
        string path = "declined/path";
        PreloadResource.RecycleSceneObject(Tagged(path), ResourceRecycleType.Common);
        bool called = false;
        PreloadResource.LoadResourceAsync(false, path, (_, _) =>
        {
            called = true;
            return false;
        }, null);
        // The object leaves the pool as soon as it is requested, although the handler runs only in
        // the next frame.
        Assert.Equal(0, PreloadResource.m_recycleResPools[path].Count);
        ResourceContent.Frame();
        Assert.True(called);
        Assert.Equal(1, PreloadResource.m_recycleResPools[path].Count);
    }

    [Fact]
    public void Trimming_deletes_down_to_the_upper_limit_and_spares_recently_used_pools_below_it()
    {
        using var time = new ManualTime(new DateTime(2026, 3, 1));
        PreloadResource.Init();
        // Objects parked by other tests would change the totals counted below.
        PreloadResource.ClearRecycle();
        for (int i = 0; i < 30; i++)
        {
            // The remainder of i by 3 spreads the 30 objects over three paths, 10 in each pool.
            PreloadResource.RecycleSceneObject(Tagged("trim/" + (i % 3)), ResourceRecycleType.Common);
        }

        // The limits are 10 and 20. The first check cuts 30 objects to 20, and the second deletes
        // nothing because the pools were used recently. After 11 idle minutes the third goes down
        // to 10.
        PreloadResource.SetGcCheckInfo(10, 20);
        // Set again before each Active, so that a check is due in that very call.
        PreloadResource.m_needCheckNow = true;
        PreloadResource.Active();
        Assert.Equal(20, Parked());

        PreloadResource.m_needCheckNow = true;
        PreloadResource.Active();
        Assert.Equal(20, Parked());

        time.Advance(TimeSpan.FromMinutes(11));
        PreloadResource.m_needCheckNow = true;
        PreloadResource.Active();
        Assert.Equal(10, Parked());
    }

    private static int Parked()
    {
        int total = 0;
        foreach (ResourceRecyclePool pool in PreloadResource.m_recycleResPools.Values)
        {
            total += pool.Count;
        }

        return total;
    }

    [Fact]
    public void A_map_change_keeps_only_its_own_preloads_and_the_shared_ones()
    {
        ResourceContent.Use();
        var reported = new List<(int, string)>();
        Action<int, string>? toLua = PreloadResource.OnLoadResFinishLua;
        PreloadResource.OnLoadResFinishLua = (map, path) => reported.Add((map, path));
        // Map -1 holds the shared preloads, so entering map 7 drops only the entry of map 8.
        foreach (int map in new[] { 7, -1, 8 })
        {
            PreloadResource.AddPreloadRes(map, "m/b/a.txt", false);
        }

        for (int i = 0; i < 20 && reported.Count < 3; i++)
        {
            ResourceContent.Frame();
        }

        PreloadResource.OnLoadMap(7);
        Assert.Equal([-1, 7], PreloadResource.m_mapPreloadRes.Keys.Order());
        Assert.Equal(3, reported.Count);
    }
}
