/*
 * Exercises the components that decide where and in what order UI pieces appear: template anchors,
 * relative sorting groups, safe-area elements and clippables. Each test builds scene objects by
 * hand in a fresh engine world, triggers the component through activation, a direct call or a
 * frame step, and reads the resulting hierarchy, sorting orders, anchors or renderer state. The
 * constructor points the preferences at a temporary folder, and disposal ends the world before
 * that folder is removed.
 */
namespace Vamtquist.Tests.ui.widgets.placement;

public sealed class PlacementTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly TempFolder _folder = new();

    public PlacementTests() => Preferences.Open(_folder["preferences.json"]);

    public void Dispose()
    {
        QualityModule.UpdateSafeAreaAnchor();
        _world.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Builds a template holding a rectangle at (3, 4). The source object is destroyed immediately,
    /// so only the template remains, and its path-like name lets a test see which part becomes the
    /// instance name.
    /// </summary>
    private static Template Piece()
    {
        var original = new SceneObject("Shared");
        original.AddComponent<UIRect>().AnchoredPosition = new Vector2(3, 4);
        var template = Template.FromObject(original);
        template.Name = "UI/pieces/Shared.template";
        original.DestroyImmediate();
        return template;
    }

    [Fact]
    public void An_anchor_makes_one_instance_named_like_its_template_at_its_local_place()
    {
        var holder = new SceneObject("Anchor");
        // The holder stays inactive until m_Prefab is set. Adding the anchor to an active object
        // would let its start-up code run with no template.
        holder.SetActive(false);
        holder.AddComponent<UIRect>().Position = new Vector3(100, 0, 0);
        var anchor = holder.AddComponent<PrefabAnchor>();
        anchor.m_Prefab = Piece();
        holder.SetActive(true);
        // Create is called explicitly after activation, and the child count of one must hold
        // whichever of the two made the instance.
        anchor.Create();

        Assert.Equal(1, holder.Transform.ChildCount);
        Assert.Equal("Shared", anchor.m_Inst!.Name);
        // The holder sits at x = 100, yet the instance must still read (3, 4), so the template's
        // position is kept relative to its parent.
        Assert.Equal(new Vector2(3, 4), ((UIRect)anchor.m_Inst.Transform).AnchoredPosition);
    }

    [Fact]
    public void An_anchor_whose_instance_is_gone_or_that_has_no_template_removes_itself()
    {
        // This anchor is active from the start and has no template, so one frame is enough to
        // remove its object. The prepared anchor must survive that same frame.
        var empty = new SceneObject("Empty").AddComponent<PrefabAnchor>();
        var holder = new SceneObject("Anchor");
        holder.SetActive(false);
        var anchor = holder.AddComponent<PrefabAnchor>();
        anchor.m_Prefab = Piece();
        holder.SetActive(true);
        _world.Step();
        Assert.True(empty.IsDestroyed);
        Assert.False(holder.IsDestroyed);

        // Destroying only the instance leaves the anchor pointing at something gone. Two frames
        // are allowed for the anchor to notice and remove its own holder.
        anchor.m_Inst!.Destroy();
        _world.Step(2);
        Assert.True(holder.IsDestroyed);
    }

    /// <summary>
    /// The group's canvas goes from 100 to 10, an offset of -90. The children follow: 101 becomes
    /// 11, 95 becomes 5, and 20 would become -70 but stops at 0.
    /// </summary>
    [Fact]
    public void Moving_a_group_shifts_every_order_under_it_by_one_offset_and_never_below_zero()
    {
        var root = new SceneObject("Group");
        root.AddComponent<UIRect>();
        var own = root.AddComponent<Canvas>();
        own.SortingOrder = 100;
        var group = root.AddComponent<RelativeSortingGroup>();
        var orders = new List<Canvas>();
        foreach (int order in new[] { 101, 95, 20 })
        {
            var child = new SceneObject($"c{order}");
            child.AddComponent<UIRect>().SetParent(root.Transform, false);
            var canvas = child.AddComponent<Canvas>();
            canvas.SortingOrder = order;
            orders.Add(canvas);
        }

        // The child with order 20 is switched off first, which proves that inactive canvases are
        // shifted too.
        orders[2].SceneObject.SetActive(false);
        group.SetSortingOrder(10);

        Assert.Equal([11, 5, 0], orders.ConvertAll(c => c.SortingOrder));
        Assert.Equal(10, own.SortingOrder);
    }

    [Fact]
    public void A_safe_area_element_follows_the_anchors_when_the_orientation_changes()
    {
        var element = new SceneObject("Safe");
        var rect = element.AddComponent<UIRect>();
        element.AddComponent<SafeAreaElement>();
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));

        Screen.SafeArea = new Rect(64, 0, Screen.Width - 128, Screen.Height);
        // A 64-pixel inset on both sides becomes fractions of the width, 64 / width on the left
        // and 1 - 64 / width on the right. The element must take them without a frame step.
        QualityModule.SaveSafeArea(64f / Screen.Width, 0, 1 - (64f / Screen.Width), 1);

        Assert.Equal(64f / Screen.Width, rect.AnchorMin.X, 5);
        Assert.Equal(1 - (64f / Screen.Width), rect.AnchorMax.X, 5);
        // The iOS rectangle still spans the whole screen here, although Screen.SafeArea was
        // narrowed above.
        Assert.Equal(new Rect(0, 0, Screen.Width, Screen.Height), SafeAreaUtils.GetForIOS());
    }

    [Fact]
    public void A_clippable_registers_with_the_mask_above_and_writes_its_rectangle_to_the_renderers_it_found()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var view = UIFactory.Rect("View", canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        var mask = view.SceneObject.AddComponent<RectMask>();
        var holder = UIFactory.Rect("Effect", view, Vector2.Zero, new Vector2(10, 10));
        var early = new SceneObject("Sparks");
        early.Transform.SetParent(holder, false);
        var renderer = early.AddComponent<SpriteRenderer>();
        // The clippable is added between the two sprites, so only the first is under the holder
        // when it appears. SetClipRect then writes a property block to that one and leaves the
        // later sprite without any.
        var clip = holder.SceneObject.AddComponent<UIClippable>();
        var late = new SceneObject("Late");
        late.Transform.SetParent(holder, false);
        var lateRenderer = late.AddComponent<SpriteRenderer>();

        Assert.Same(mask, clip.m_ParentMask);
        Assert.Contains(clip, mask.Clippers);
        clip.SetClipRect(new Rect(1, 2, 3, 4), validRect: true);
        Assert.NotNull(renderer.PropertyBlock);
        Assert.Null(lateRenderer.PropertyBlock);

        clip.Enabled = false;
        Assert.DoesNotContain(clip, mask.Clippers);
    }
}
