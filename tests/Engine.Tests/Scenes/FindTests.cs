/*
 * Exercises lookup by global name or path, by path relative to a transform, and by component type
 * up or down the tree, each on a small parent chain built in the test. xUnit makes a new instance
 * per test, so the world field is in place before the objects and is disposed after them.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class FindTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Global_find_takes_names_and_root_paths_of_active_objects_and_relative_find_sees_inactive_ones()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.Transform.SetParent(a.Transform);
        var c = new SceneObject("c");
        c.Transform.SetParent(b.Transform);

        Assert.Same(c, SceneObject.Find("c"));
        Assert.Same(c, SceneObject.Find("a/b/c"));
        Assert.Same(c, SceneObject.Find("/a/b/c"));
        // A path is matched from a root, so "b/c" fails although c does sit under b; the bare name
        // "c" matched at depth three.
        Assert.Null(SceneObject.Find("b/c"));

        b.SetActive(false);
        Assert.Null(SceneObject.Find("c"));
        Assert.Null(SceneObject.Find("a/b/c"));
        Assert.Same(c.Transform, a.Transform.Find("b/c"));
    }

    [Fact]
    public void Kept_objects_are_found_and_live_in_a_scene_not_listed_as_loaded()
    {
        var kept = new SceneObject("kept");
        kept.KeepAcrossLoads();

        Assert.Same(kept, SceneObject.Find("kept"));
        Assert.True(kept.IsKeptAcrossLoads);
        Assert.DoesNotContain(Scenes.Persistent, Scenes.Loaded);
    }

    [Fact]
    public void Components_are_found_by_base_type_in_children_and_parents_inactive_on_request()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.SetActive(false);
        var probe = child.AddComponent<Probe>();

        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        // The unfiltered query must answer with the transform, which puts the probe at index 1;
        // otherwise the null branch fails the assertion.
        Assert.Same(probe, child.GetComponent<Component>() is Transform ? child.GetComponentAt(1) : null);
        // The child is itself inactive, so this search passes over its own transform and goes on
        // to the root's.
        Assert.Same(root.Transform, child.GetComponentInParent<Transform>(includeInactive: false));
        Assert.Same(child.Transform, child.GetComponentInParent<Transform>(includeInactive: true));
    }
}
