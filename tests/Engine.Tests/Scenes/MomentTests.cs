/*
 * Checks pause, focus and quit notices, the saving of preferences on quit, the order of component
 * calls among frame systems, and the notice a subtree gets when it is moved. Listener writes what
 * it hears as text, while Ordinary and Early write to one list handed to them, so the tests
 * compare plain sequences.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class MomentTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Application_moments_reach_listeners_and_live_components_only()
    {
        var live = new SceneObject("live").AddComponent<Listener>();
        var disabled = new SceneObject("disabled").AddComponent<Listener>();
        disabled.Enabled = false;
        var heard = new List<bool>();
        AppMoments.PauseChanged += heard.Add;

        AppMoments.RaisePause(true);
        AppMoments.RaiseFocus(false);
        AppMoments.RaiseQuit();
        // A repeated quit is not passed on: the live listener ends with a single "Quit:True".
        AppMoments.RaiseQuit();

        Assert.Equal([true], heard);
        Assert.Equal(["Pause:True", "Focus:False", "Quit:True"], live.Heard);
        Assert.Empty(disabled.Heard);
        Assert.True(AppMoments.IsPaused);
    }

    [Fact]
    public void Quitting_saves_the_preferences_that_changed()
    {
        string file = Path.Combine(Path.GetTempPath(), $"vamtquist-prefs-{Guid.NewGuid():N}.json");
        try
        {
            Preferences.Open(file);
            Preferences.SetInt("Volume", 7);
            // SetInt alone leaves no file, so the write is down to the quit that follows. The GUID
            // in the name keeps runs apart, and File.Delete accepts a file that was never made.
            Assert.False(File.Exists(file));

            AppMoments.RaiseQuit();

            Preferences.Open(file);
            Assert.Equal(7, Preferences.GetInt("Volume"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Run_order_places_component_calls_among_the_frame_systems()
    {
        var journal = new List<string>();
        Action system = () => journal.Add("system");
        // Order -5 falls after Early's -10 and before Ordinary, which carries no order of its own
        // here. The delegate is held in a variable so that the same one can be unregistered.
        Frames.Register(FramePhase.Frame, -5, system);
        try
        {
            // Created in the reverse of the expected order, so creation order alone could not
            // produce the expected journal.
            new SceneObject("late").AddComponent<Ordinary>().Journal = journal;
            new SceneObject("early").AddComponent<Early>().Journal = journal;
            _world.Step();
        }
        finally
        {
            Frames.Unregister(FramePhase.Frame, system);
        }

        Assert.Equal(["early", "system", "ordinary"], journal);
    }

    [Fact]
    public void Reparenting_tells_the_moved_subtree()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var listener = child.AddComponent<Listener>();

        // Only the root moves, yet the child's listener hears it. The listener was added after the
        // child's own SetParent, so that earlier move leaves no entry.
        root.Transform.SetParent(new SceneObject("other").Transform);

        Assert.Equal(["parent"], listener.Heard);
    }

    public sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        protected internal override void OnMoment(Moment moment, bool value) => Heard.Add($"{moment}:{value}");

        protected internal override void OnParentChanged() => Heard.Add("parent");
    }

    public class Ordinary : Component
    {
        public List<string>? Journal { get; set; }

        /// <summary>
        /// Early inherits this method, so the type test is what tells the two apart in the shared
        /// journal.
        /// </summary>
        protected internal override void OnFrame() => Journal?.Add(this is Early ? "early" : "ordinary");
    }

    [RunOrder(-10)]
    public sealed class Early : Ordinary
    {
    }
}
