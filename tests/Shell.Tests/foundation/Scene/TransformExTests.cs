/*
 * Tests Transform helpers for paths, searches, child copies, collider heights and enum-indexed
 * children. The constructor builds the chain a, b, c inside a fresh EngineWorld, and the tests add
 * further objects to it or beside it. The world must exist before the first SceneObject, which the
 * field initializer ensures by running ahead of the constructor body.
 */
namespace Vamtquist.Tests.Foundation.Scene;

public sealed class TransformExTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly Transform _a;
    private readonly Transform _b;
    private readonly Transform _c;

    public TransformExTests()
    {
        _a = new SceneObject("a").Transform;
        _b = new SceneObject("b").Transform;
        _c = new SceneObject("c").Transform;
        _b.SetParent(_a);
        _c.SetParent(_b);
    }

    /// <summary>
    /// The gap at 1 shows that children are stored by enum value, not by position in the enum.
    /// </summary>
    public enum BodySlot
    {
        Head = 0,
        Body = 2,
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void PathsRunFromBelowTheRoot()
    {
        // The given root is left out of the path, so a root asked for its own path gives an empty
        // string; the full form starts with a slash and includes the top.
        Assert.Equal("b/c", _c.GetPath(_a));
        Assert.Equal("/a/b/c", _c.GetFullHierarchyPath());
        Assert.Equal("", _a.GetPath(_a));
    }

    [Fact]
    public void ChildrenAreFoundByPath()
    {
        Assert.Same(_c, _a.GetChildByPath("b/c"));
        Assert.Same(_a, _a.GetChildByPath(""));
        Assert.Null(_a.GetChildByPath("x/c"));
        Assert.True(_c.HasParent("a") && !_c.HasParent("c"));
        Assert.True(_a.IsMyChild(_c) && !_c.IsMyChild(_c));
        Assert.Same(_a, _c.TopParent());
    }

    [Fact]
    public void SearchesGoDepthFirstAndRespectActiveFlags()
    {
        // With b inactive, c can be reached only by passing through it, so the search limited to
        // active objects finds nothing.
        _b.SceneObject.SetActive(false);
        Assert.Same(_c, _a.FindFirstChildWithName("c"));
        Assert.Null(_a.FindFirstChildWithName("c", true));
        Assert.Same(_b, _a.FindFirstChildWhereNameContains("b"));
        Assert.Same(_c.SceneObject, _a.SceneObject.FindChild("c"));
    }

    [Fact]
    public void SafeGetChildMakesWhatIsMissing()
    {
        Transform made = TransformEx.SafeGetChild(_a, "new");
        Assert.Same(_a, made.Parent);
        Assert.Same(made, TransformEx.SafeGetChild(_a, "new"));
        // An existing path is walked, not taken as the name of a new child.
        Assert.Same(_c, TransformEx.SafeGetChild(_a, "b/c"));
    }

    [Fact]
    public void CopyFixNumChildCopiesTheFirstChildOrDropsTheLast()
    {
        var parent = new SceneObject("p").Transform;
        var first = new SceneObject("first").Transform;
        first.SetParent(parent);
        first.LocalScale = new Vector3(2f);
        new SceneObject("second").Transform.SetParent(parent);

        // Two children grow to five by cloning the first, hence the scale of 2 on the last one.
        parent.CopyFixNumChild(5);
        Assert.Equal(5, parent.ChildCount);
        Assert.Equal(new Vector3(2f), parent.GetChild(4).LocalScale);
        Assert.Equal("first", parent.GetChild(4).Name.Replace("(Clone)", "", StringComparison.Ordinal).Trim());

        parent.CopyFixNumChild(1);
        // The surplus children are counted only after a frame has run, when their removal has
        // taken effect.
        _world.Step();
        Assert.Equal(1, parent.ChildCount);
        Assert.Same(first, parent.GetChild(0));
    }

    [Fact]
    public void ColliderHeightTakesTheFirstShapeItHas()
    {
        var box = new SceneObject("box");
        box.AddComponent<BoxCollider3D>().Size = new Vector3(1, 3, 1);
        var sphere = new SceneObject("sphere");
        sphere.AddComponent<SphereCollider3D>().Radius = 0.7f;
        // The box wins over the sphere: 9 is its height, while the sphere's diameter would be 1.4.
        // Without a collider the height comes from the scale's y, here 4.
        sphere.AddComponent<BoxCollider3D>().Size = new Vector3(9);
        var bare = new SceneObject("bare");
        bare.Transform.LocalScale = new Vector3(1, 4, 1);

        Assert.Equal((3f, 9f, 4f), (box.ColliderHeight(), sphere.ColliderHeight(), bare.ColliderHeight()));
        Assert.False(bare.HasRigidbody());
    }

    [Fact]
    public void EnumChildrenLandAtTheirValues()
    {
        new SceneObject("body").Transform.SetParent(_a);
        new SceneObject("tail").Transform.SetParent(_a);
        var slots = new Transform?[3];
        // "body" matches Body despite its case and lands at index 2. "tail" and "b" match no name,
        // so the count is 1.
        Assert.Equal(1, _a.GetEnumChildren<BodySlot>(slots));
        Assert.Equal("body", slots[2]!.Name);
        Assert.Equal(0, _a.GetEnumChildren<BodySlot>(null));
    }
}
