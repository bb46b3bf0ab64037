/*
 * Checks when component callbacks run as objects are activated, moved, disabled and destroyed, by
 * comparing the "name:moment" entries that Probe writes. The journal is static and shared by the
 * probes, so the constructor empties it before each test, and some tests empty it again to drop
 * their setup entries. Created, enabled and disabled are written inside the call that causes them,
 * while start, frame and late come only from stepping the world.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public LifeCycleTests() => Probe.Journal.Clear();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Adding_to_an_active_object_creates_and_enables_inside_the_call_and_starts_before_the_first_frame()
    {
        var item = new SceneObject("a");
        item.AddComponent<Probe>();
        Assert.Equal(["a:created", "a:enabled"], Probe.Journal);

        // Start runs once and each frame adds frame and late, so two frames bring the journal from
        // 2 entries to 2 + 1 + 2 * 2 = 7.
        _world.Step(2);
        Assert.Equal(["a:created", "a:enabled", "a:start", "a:frame", "a:late", "a:frame", "a:late"], Probe.Journal);
    }

    [Fact]
    public void An_inactive_object_waits_for_its_first_activation_and_ancestors_switch_it_synchronously()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        root.SetActive(false);
        // The child's own switch is on, but its root is off, so even the created call is held back
        // until the root is activated.
        child.AddComponent<Probe>();
        Assert.Empty(Probe.Journal);

        root.SetActive(true);
        Assert.Equal(["child:created", "child:enabled"], Probe.Journal);

        root.SetActive(false);
        Assert.Equal("child:disabled", Probe.Journal[^1]);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_at_once()
    {
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var item = new SceneObject("item");
        item.AddComponent<Probe>();

        item.Transform.SetParent(hidden.Transform);

        Assert.Equal(["item:created", "item:enabled", "item:disabled"], Probe.Journal);
    }

    [Fact]
    public void Disabling_the_component_stops_its_frame_calls_but_not_its_object()
    {
        var item = new SceneObject("a");
        var probe = item.AddComponent<Probe>();
        _world.Step();
        // The first step uses up the start call, so the lists below hold no "a:start"; enabling
        // the component again does not repeat it.
        Probe.Journal.Clear();

        probe.Enabled = false;
        _world.Step();
        Assert.Equal(["a:disabled"], Probe.Journal);

        probe.Enabled = true;
        _world.Step();
        Assert.Equal(["a:disabled", "a:enabled", "a:frame", "a:late"], Probe.Journal);
    }

    [Fact]
    public void Components_destroyed_and_added_in_the_middle_of_the_frame_phase_are_handled_safely()
    {
        var first = new SceneObject("first").AddComponent<Probe>();
        var second = new SceneObject("second").AddComponent<Probe>();
        var third = new SceneObject("third").AddComponent<Probe>();
        _world.Step();
        Probe.Journal.Clear();

        // The callback runs after its moment is written, so "first:frame" precedes what it causes.
        // The second probe is destroyed before its turn and gets no frame entry. The late-comer is
        // created and enabled inside AddComponent but gets no start, frame or late in this step,
        // while the third keeps its turn.
        first.During = (_, moment) =>
        {
            if (moment == "frame")
            {
                second.DestroyImmediate();
                new SceneObject("late-comer").AddComponent<Probe>();
            }
        };
        _world.Step();

        Assert.Equal(
            ["first:frame", "second:disabled", "second:destroyed", "second:released", "late-comer:created",
             "late-comer:enabled", "third:frame", "first:late", "third:late"],
            Probe.Journal);
        Assert.True(third.IsActiveAndEnabled);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_others_still_run()
    {
        var logged = new List<LogEntry>();
        // The event is static, so the handler must come off in the finally block or it would
        // outlive the test. Removal works with a second logged.Add because delegates with the same
        // target and method are equal.
        EngineLog.Logged += logged.Add;
        try
        {
            var failing = new SceneObject("failing").AddComponent<Probe>();
            failing.During = (_, moment) =>
            {
                if (moment == "frame")
                {
                    throw new InvalidOperationException("boom");
                }
            };
            new SceneObject("other").AddComponent<Probe>();
            _world.Step();
        }
        finally
        {
            EngineLog.Logged -= logged.Add;
        }

        Assert.Contains("other:frame", Probe.Journal);
        // The throw ends only that one frame call: the same probe still gets its late call in the
        // same step, and exactly one entry is logged.
        Assert.Contains("failing:late", Probe.Journal);
        var entry = Assert.Single(logged);
        Assert.Equal(LogKind.Exception, entry.Kind);
        Assert.Contains("boom", entry.Text);
    }

    [Fact]
    public void Deactivating_itself_inside_the_disabled_call_and_destroying_itself_at_creation_are_safe()
    {
        var item = new SceneObject("a");
        item.AddComponent<Probe>().During = (probe, moment) =>
        {
            if (moment == "disabled")
            {
                // This re-enters SetActive while the outer SetActive(false) is still running its
                // disabled calls, so the nested call must neither recurse without end nor upset
                // the outer one.
                probe.SceneObject.SetActive(false);
            }
        };
        item.AddComponent<Probe>().Enabled = false;
        item.SetActive(false);
        Assert.False(item.ActiveSelf);

        var doomed = new SceneObject("doomed");
        var probe = new SceneObject("x").AddComponent<Probe>();
        probe.DestroyImmediate();
        Assert.True(probe.IsDestroyed);
        // The object is switched off first so that created waits for activation. On an active
        // object it would run inside AddComponent, before During could be set.
        doomed.SetActive(false);
        var selfDestroying = doomed.AddComponent<Probe>();
        selfDestroying.During = (p, moment) =>
        {
            if (moment == "created")
            {
                p.SceneObject.DestroyImmediate();
            }
        };
        doomed.SetActive(true);
        Assert.True(doomed.IsDestroyed);
        Assert.DoesNotContain("doomed:enabled", Probe.Journal);
    }
}
