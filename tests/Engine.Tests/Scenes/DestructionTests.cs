/*
 * Checks when destruction takes effect and which calls a component gets on the way out. Destroy
 * only marks an object until a later Step, while DestroyImmediate acts at once. Probe writes its
 * life-cycle calls to a static journal, which some tests compare.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class DestructionTests : IDisposable
{
    private readonly EngineWorld _world = new();

    /// <summary>
    /// The journal is static, so lines from an earlier test would still be in it.
    /// </summary>
    public DestructionTests() => Probe.Journal.Clear();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Deferred_destruction_happens_at_frame_end_but_finders_skip_the_doomed_at_once()
    {
        var item = new SceneObject("a");
        var probe = item.AddComponent<Probe>();

        probe.Destroy();
        Assert.False(probe.IsDestroyed);
        Assert.Null(item.GetComponent<Probe>());
        // The doomed probe is still alive here, yet lookups pass over it and find the new one.
        var replacement = item.AddComponent<Probe>();
        Assert.Same(replacement, item.GetComponent<Probe>());

        _world.Step();
        Assert.True(probe.IsDestroyed);
        Assert.True(EngineObject.IsAbsent(probe));
        Assert.False(replacement.IsDestroyed);
    }

    [Fact]
    public void An_object_never_active_gets_no_destroyed_call_but_is_released()
    {
        var item = new SceneObject("a");
        // Made inactive before the probe is added, so the probe never wakes and has nothing to be
        // told but its release.
        item.SetActive(false);
        item.AddComponent<Probe>();

        item.DestroyImmediate();

        Assert.Equal(["a:released"], Probe.Journal);
        Assert.True(item.IsDestroyed);
        Assert.Null(SceneObject.Find("a"));
        Assert.Equal(0, Scenes.Active.RootCount);
    }

    [Fact]
    public void Destroying_a_parent_destroys_the_subtree_and_frees_the_ids()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var probe = child.AddComponent<Probe>();
        // Taken now, since the id must be looked up again after the probe is gone.
        int id = probe.InstanceId;
        Assert.Same(probe, SceneObject.FindById(id));

        root.Destroy();
        _world.Step();

        Assert.True(child.IsDestroyed);
        Assert.Null(SceneObject.FindById(id));
        Assert.Equal(["child:disabled", "child:destroyed", "child:released"],
            Probe.Journal.Where(line => !line.EndsWith(":frame") && !line.EndsWith(":late")
                && !line.EndsWith(":start") && !line.EndsWith(":created") && !line.EndsWith(":enabled")));
    }

    [Fact]
    public void A_delayed_destruction_waits_for_game_time()
    {
        var item = new SceneObject("a");
        item.Destroy(0.5f);
        // Four steps reach 0.4, short of the 0.5 delay; six reach 0.6.
        _world.Step(frames: 4, seconds: 0.1);
        Assert.False(item.IsDestroyed);
        _world.Step(frames: 2, seconds: 0.1);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void Using_a_destroyed_component_throws_while_testing_it_does_not()
    {
        var probe = new SceneObject("a").AddComponent<Probe>();
        probe.SceneObject.Destroy();
        _world.Step();

        Assert.True(EngineObject.IsAbsent(probe));
        Assert.Throws<DestroyedObjectException>(() => probe.SceneObject);
        Assert.Throws<DestroyedObjectException>(() => probe.Transform);
        // The name can still be read, unlike the scene object and transform.
        Assert.Equal("a", probe.Name);
    }
}
