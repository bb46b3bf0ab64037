/*
 * Checks how UIView and UIViewAnimationScale work together when a window is shown and hidden. Hide
 * starts a closing animation and the window goes inactive at its end; Show switches it on, calls
 * the open function and starts the opening. The animation acts on the window's child, so the tests
 * read the child's scale and alpha between world steps. Zero times skip the animation, and an
 * interrupted closing must be finished before the opening starts.
 */
using Vamtquist.Engine;
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework;

public sealed class ViewAnimationTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();
    private readonly UIView _view;
    private readonly UIViewAnimationScale _scale;
    private readonly Transform _child;

    public ViewAnimationTests()
    {
        var root = new SceneObject("Window");
        // Inactive while it is put together, so the view and the animation wake up with the child
        // and each other in place.
        root.SetActive(false);
        root.AddComponent<UIRect>();
        _child = new SceneObject("Body").AddComponent<UIRect>();
        _child.SetParent(root.Transform, keepWorldPose: false);
        _scale = root.AddComponent<UIViewAnimationScale>();
        _view = root.AddComponent<UIView>();
        root.SetActive(true);
    }

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The test adds no UIGroup to the child, so this read works only after the animation has put
    /// one there.
    /// </summary>
    private float Alpha => _child.SceneObject.GetComponent<UIGroup>()!.Alpha;

    [Fact]
    public void An_animated_close_then_an_instant_open_shows_the_children_whole()
    {
        _view.Hide();
        // Twenty steps outlast the closing, which ends at scale 0.8 and alpha 0.
        _world.Step(20);
        Assert.False(_view.SceneObject.ActiveSelf);
        Assert.Equal((0.8f, 0f), (_child.LocalScale.X, Alpha));

        // With no opening time no animation runs, so Show itself must put back the 0.8 and 0 left
        // by the closing.
        _scale._OpenTime = 0;
        _view.Show(_lua.Recorder("open"), null);

        Assert.True(_view.SceneObject.ActiveSelf);
        Assert.Equal((1f, 1f), (_child.LocalScale.X, Alpha));
        Assert.Equal(["open"], _lua.Calls);
    }

    [Fact]
    public void Showing_during_a_closing_finishes_it_then_opens_and_calls_the_open_function_once()
    {
        _view.Hide();
        // A single step leaves the closing unfinished, which is the state that Show has to deal
        // with.
        _world.Step();
        Assert.Equal(UIViewAnimationScale.State.closing, _scale.m_enumState);

        _view.Show(_lua.Recorder("open"), [3]);

        Assert.True(_view.SceneObject.ActiveSelf);
        Assert.False(_view.m_Closing);
        Assert.Equal(UIViewAnimationScale.State.openning, _scale.m_enumState);
        // The open function has run once, with its argument, while the opening animation is still
        // under way.
        Assert.Equal(["open,3"], _lua.Calls);
        _world.Step(30);
        Assert.Equal(UIViewAnimationScale.State.idle, _scale.m_enumState);
        // The opening arrives at 1 through float steps, so the comparison allows a small
        // difference.
        Assert.Equal((1f, 1f), (_child.LocalScale.X, Alpha), new ToleranceComparer());
    }

    [Fact]
    public void With_no_closing_time_the_window_hides_at_once()
    {
        _scale._CloseTime = 0;
        _view.Hide();

        Assert.False(_view.SceneObject.ActiveSelf);
        Assert.Equal(UIViewAnimationScale.State.idle, _scale.m_enumState);
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Pairs that count as equal can differ in value, so a hash made from the values could
        /// break the rule that equal items share one.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
