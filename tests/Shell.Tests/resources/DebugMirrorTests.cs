/*
 * Checks that DebugMirror shows its keys as named children of a root scene object, and that the
 * root's name is formatted again with the key count on each change.
 */
namespace Vamtquist.Tests.Resources;

public sealed class DebugMirrorTests
{
    private static IEnumerable<string> Names(SceneObject root) =>
        Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name);

    [Fact]
    public void Keys_become_named_children_and_the_root_carries_their_count()
    {
        var mirror = new DebugMirror("MirrorUnderTest", "MirrorUnderTest({0})");
        mirror.Add("a", "path:a ref:1");
        // The repeated key adds no child, so two distinct keys give a root named
        // MirrorUnderTest(2).
        mirror.Add("a", "path:a ref:9");
        mirror.Add("b", "b");
        mirror.Rename("a", "path:a ref:2");
        SceneObject root = SceneObject.Find("MirrorUnderTest(2)")!;
        Assert.Equal(["path:a ref:2", "b"], Names(root));

        mirror.Remove("a");
        mirror.Remove("missing");
        Assert.Equal("MirrorUnderTest(1)", root.Name);
        Assert.Equal(["b"], Names(root));
        root.DestroyImmediate();
    }
}
