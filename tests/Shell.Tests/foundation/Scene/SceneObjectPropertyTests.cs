/*
 * Checks how a SceneObjectProperty settles visibility when shows and hides of different weights
 * compete, and how the result reaches its children. Make attaches the component to a new
 * SceneObject, which needs the EngineWorld held by the test class for the length of each test.
 */
namespace Vamtquist.Tests.Foundation.Scene;

public sealed class SceneObjectPropertyTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static SceneObjectProperty Make(string name) => new SceneObject(name).AddComponent<SceneObjectProperty>();

    [Fact]
    public void AHideHoldsAgainstWeakerShows()
    {
        SceneObjectProperty p = Make("p");
        var changes = new List<bool>();
        p.VisibleChangedEvent = changes.Add;
        Assert.False(p.Visible);

        p.SetVisible(true, 0);
        p.SetVisible(true, 0);
        p.SetVisible(false, 5);
        p.SetVisible(true, 3);
        Assert.False(p.Visible);
        // A weaker hide must not lower the standing hold from 5 to 2, or the show at 4 would win.
        // Equal weight is enough to lift it: 5 against 5.
        p.SetVisible(false, 2);
        p.SetVisible(true, 4);
        Assert.False(p.Visible);
        p.SetVisible(true, 5);
        Assert.True(p.Visible);
        p.SetVisible(true, 0);

        Assert.Equal([true, false, true], changes);
    }

    [Fact]
    public void ChildrenFollowUnlessTheirOwnHideIsStronger()
    {
        SceneObjectProperty parent = Make("parent");
        SceneObjectProperty weak = Make("weak");
        SceneObjectProperty strong = Make("strong");
        weak.SetParent(parent);
        strong.SetParent(parent);
        strong.SetVisible(false, 9);

        parent.SetVisible(true, 1);

        Assert.True(weak.Visible);
        Assert.False(strong.Visible);
    }

    [Fact]
    public void ReParentingMovesTheChild()
    {
        SceneObjectProperty a = Make("a");
        SceneObjectProperty b = Make("b");
        SceneObjectProperty c = Make("c");
        c.SetParent(a);
        c.SetParent(b);

        // The second SetParent took c away from a, so showing a must not reach it.
        a.SetVisible(true, 0);
        Assert.False(c.Visible);
        b.SetVisible(true, 0);
        Assert.True(c.Visible);
        Assert.True(c.SceneObject.IsVisibled());
    }
}
