/*
 * Checks how a panel clones, deletes and forgets objects, and how its caches follow. Cloning
 * returns a key that later lookups accept, and deleting a key must clear it and everything below
 * it from each cache. Destruction takes effect when a frame is stepped, so the tests step before
 * they look at the results.
 */
namespace Vamtquist.Tests.ui.framework.Panel;

public sealed class UIPanelObjectTests : IDisposable
{
    private readonly PanelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_clone_goes_under_the_named_parent_with_a_key_that_finds_it()
    {
        UIPanel p = _f.Panel;
        SceneObject template = _f.Make("Map/Markers/Template");
        // The template is hidden, offset and scaled so that the clone's reset to active, zero
        // position and unit scale can be seen.
        template.SetActive(false);
        template.Transform.LocalPosition = new Vector3(5, 5, 0);
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        SceneObject players = _f.Make("Map/Markers/Player");

        // The parent name is resolved beside the template: "Map/Markers/" plus "Player" plus
        // "/player7" gives the key below.
        string? key = p.CloneObject("Map/Markers/Template", "player7", "Player");

        Assert.Equal("Map/Markers/Player/player7", key);
        SceneObject clone = p.GetObject(key!)!;
        Assert.Same(players.Transform, clone.Transform.Parent);
        Assert.True(clone.ActiveSelf);
        Assert.Equal((Vector3.Zero, Vector3.One), (clone.Transform.LocalPosition, clone.Transform.LocalScale));
    }

    [Fact]
    public void A_clone_without_a_name_is_named_by_its_instance_id_and_one_at_the_top_goes_under_the_panel()
    {
        UIPanel p = _f.Panel;
        _f.Make("Item").Transform.Position = new Vector3(3, 4, 0);
        string? key = p.CloneObjectAsSamePosition("Item");

        SceneObject clone = p.GetObject(key!)!;
        // The template sits at the top, so its parent path is empty and the key begins with the
        // slash: "/" and then the instance id.
        Assert.Equal("/" + clone.InstanceId, key);
        Assert.Same(_f.Root.Transform, clone.Transform.Parent);
        Assert.Equal(new Vector3(3, 4, 0), clone.Transform.Position);
    }

    [Fact]
    public void A_clone_whose_parent_key_does_not_resolve_is_not_made()
    {
        UIPanel p = _f.Panel;
        _f.Make("Item");
        int children = _f.Root.Transform.ChildCount;

        // The parent is unknown, so no clone may be left behind; the unchanged child count proves
        // it.
        Assert.Null(p.CloneObject("Item", "x", "Nowhere"));
        Assert.Equal(children, _f.Root.Transform.ChildCount);
        Assert.Null(p.CloneObject("Nope"));
    }

    [Fact]
    public void Deleting_a_key_forgets_it_and_the_keys_below_it_but_not_a_longer_name()
    {
        UIPanel p = _f.Panel;
        SceneObject list = _f.Make("List");
        _f.Add<Label>("List/A");
        _f.Add<Label>("ListB");
        _f.Add<UIAnimation>("List/Anim");
        // These lookups fill the object, text and animation caches, and setting the text adds an
        // entry to m_LocalizeList. Without them the checks after the deletion would pass on empty
        // caches.
        p.GetObject("List");
        p.GetText("List/A");
        p.GetText("ListB");
        p.GetUIAnimation("List/Anim");
        p.Label_SetText("List/A", "a");

        p.DeleteObject("List");
        _f.Step();

        Assert.True(list.IsDestroyed);
        Assert.False(p.m_ObjectList.ContainsKey("List"));
        Assert.False(p.m_TextList.ContainsKey("List/A"));
        Assert.False(p.m_UIAnimationList.ContainsKey("List/Anim"));
        Assert.False(p.m_LocalizeList.ContainsKey("List/A"));
        // "ListB" begins with "List" but has no slash after it, so it is not below the deleted
        // key.
        Assert.True(p.m_TextList.ContainsKey("ListB"));
    }

    [Fact]
    public void A_key_deleted_and_cloned_again_finds_the_new_frame_animation()
    {
        UIPanel p = _f.Panel;
        _f.Add<UIAnimation>("Template");
        string key = p.CloneObject("Template", "Fx")!;
        UIAnimation first = p.GetUIAnimation(key)!;

        p.DeleteObject(key);
        _f.Step();
        // The name is the same, so the key is again "/Fx". A cached animation surviving from the
        // first clone would be returned in place of the new one.
        string again = p.CloneObject("Template", "Fx")!;

        UIAnimation? second = p.GetUIAnimation(again);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Forgetting_a_path_destroys_nothing()
    {
        UIPanel p = _f.Panel;
        SceneObject kept = _f.Make("Kept");
        p.GetObject("Kept");
        // Drops the cache entry alone; the step that follows would carry out a destruction if one
        // had been queued.
        p.DeleteObjectListPath("Kept");
        _f.Step();

        Assert.False(kept.IsDestroyed);
        Assert.False(p.m_ObjectList.ContainsKey("Kept"));
    }

    /// <summary>
    /// A key matches when it equals the path or continues it with a slash. "AB" fails against "A"
    /// for want of the slash, and "A" fails against "A/B" because the path is longer than the key.
    /// </summary>
    [Theory]
    [InlineData("A", "A", true)]
    [InlineData("A/B/C", "A", true)]
    [InlineData("AB", "A", false)]
    [InlineData("A", "A/B", false)]
    public void A_key_lies_under_a_path_only_at_a_slash(string key, string path, bool under) =>
        Assert.Equal(under, UIPanel.CheckContain(key, path));
}
