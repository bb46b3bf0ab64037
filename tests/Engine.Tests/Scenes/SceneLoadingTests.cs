/*
 * Checks that loading a scene swaps out the objects of the current one, both at once through Load
 * and over frames through LoadInBackground. Both tests build their asset from the Town JSON, two
 * roots with a Well under Square, and look objects up by name afterwards to see what is live.
 */
using System.Collections;
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class SceneLoadingTests : IDisposable
{
    private const string Town = """
        { "name": "Town", "roots": [ { "name": "Square", "children": [{ "name": "Well" }] }, { "name": "Gate" } ] }
        """;

    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Loading_replaces_every_object_not_kept_with_a_fresh_copy_and_reports_the_name()
    {
        var asset = SceneAsset.FromJson(Town, "maps/town.scene");
        var old = new SceneObject("old");
        var kept = new SceneObject("kept");
        kept.KeepAcrossLoads();
        var reported = new List<string>();
        Scenes.SceneLoaded += reported.Add;

        Scenes.Load(asset);
        // Held across the second load to show that loading the same asset again destroys the first
        // copy and builds another at the same path.
        var firstWell = SceneObject.Find("Square/Well");
        Scenes.Load(asset);

        Assert.True(old.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal(["Town", "Town"], reported);
        Assert.Equal("Town", Scenes.Active.Name);
        Assert.Equal(["Square", "Gate"], Scenes.Active.Roots.Select(root => root.Name));
        Assert.Same(Scenes.Active, Assert.Single(Scenes.Loaded));
        Assert.True(firstWell!.IsDestroyed);
        Assert.NotNull(SceneObject.Find("Square/Well"));
    }

    [Fact]
    public void A_background_load_finishes_on_a_later_frame_and_can_be_awaited_by_a_routine()
    {
        Scenes.Finder = name => name == "Town" ? SceneAsset.FromJson(Town, "town.scene") : null;
        // The routine starts before the load and checks the active scene once per frame. The first
        // step completes the load, and by the end of the second the routine has seen "Town" and
        // finished.
        var waiter = Routines.Start(Wait());
        string? seenAfter = null;

        var load = Scenes.LoadInBackground("Town");
        Assert.False(load.IsDone);
        Assert.Null(SceneObject.Find("Gate"));

        _world.Step();
        Assert.True(load.IsDone);
        Assert.True(load.Succeeded);
        _world.Step();
        Assert.Equal("Town", seenAfter);
        // The finder returns null for this name. The pattern does not match null either, so both a
        // null result and an unfinished load pass.
        Assert.False(Scenes.LoadInBackground("Nowhere") is { IsDone: true });

        IEnumerator Wait()
        {
            while (Scenes.Active.Name != "Town")
            {
                yield return null;
            }

            seenAfter = Scenes.Active.Name;
        }

        Assert.True(waiter.IsDone);
    }
}
