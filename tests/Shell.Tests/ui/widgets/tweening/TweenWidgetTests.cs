/*
 * Checks the tween-driven widgets by stepping an EngineWorld through known amounts of time and
 * reading the state between steps. Grids and lists receive their items through OnSetElement and
 * then reveal or slide them on a staggered schedule, ignoring an item handed over twice. The other
 * tests cover what happens at the edges of an animation: the final value and callback, restoring a
 * rectangle, restarting on enable and refusing an overlapping shake. Most assertions depend on the
 * frame count times the frame length, so a changed delay or duration means reworking those
 * numbers.
 */
namespace Vamtquist.Tests.ui.widgets.tweening;

public sealed class TweenWidgetTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_grid_shows_its_items_one_by_one_after_the_delay_and_counts_a_repeated_item_once()
    {
        var grid = new SceneObject("Grid").AddComponent<UIItemGridTweenAnimation>();
        var items = Enumerable.Range(0, 5).Select(i => new SceneObject($"i{i}")).ToList();
        // Room is made for three although five items follow, so the grid must also accept items
        // beyond the announced number.
        grid.InitArray(3);
        items.ForEach(grid.OnSetElement);
        grid.OnSetElement(items[0]);
        Assert.Equal(5, grid.nCount);

        var shownAt = new double?[5];
        for (int frame = 0; frame < 120; frame++)
        {
            _world.Step(1, 0.01);
            for (int i = 0; i < 5; i++)
            {
                // The null-coalescing assignment keeps the time of the first frame in which an
                // item is active.
                shownAt[i] ??= items[i].ActiveSelf ? Time.SinceStart : null;
            }
        }

        // The first item appears after 0.5 seconds and the rest 0.1 apart. The 120 frames cover
        // 1.2 seconds, and rounding absorbs the frame length of 0.01.
        Assert.Equal([0.5, 0.6, 0.7, 0.8, 0.9], shownAt.Select(t => Math.Round(t!.Value, 1)));
    }

    [Fact]
    public void A_grid_made_for_no_items_shows_later_ones_only_when_asked()
    {
        var grid = new SceneObject("Grid").AddComponent<UIItemGridTweenAnimation>();
        grid.InitArray(0);
        var item = new SceneObject("late");
        grid.OnSetElement(item);
        // One second is well past the half second at which a grid with announced items starts to
        // show them.
        _world.Step(100, 0.01);
        Assert.False(item.ActiveSelf);

        grid.ShowAllGrid();
        Assert.True(item.ActiveSelf);
    }

    [Fact]
    public void A_rolling_number_ends_on_its_end_value_and_calls_Lua_once_after_the_last_text()
    {
        using var lua = new Vamtquist.Scripting.LuaState();
        var roll = new SceneObject("Roll").AddComponent<UITweenRollNumber>();
        roll.textValue = UIFactory.Label("Text", new SceneObject("Root").AddComponent<UIRect>(), Vector2.Zero, new Vector2(10, 10), "");
        lua.SetGlobal("label", roll.textValue);
        // The callback stores the label's text at the moment it runs. Finding "12345" there shows
        // that the last text was written before the call, and a list length of 1 that it ran once.
        lua.DoString("finished = {}; function done() finished[#finished + 1] = label.Value end");

        roll.Play(0, 12345, lua.GetFunction("done"));
        _world.Step(90);

        Assert.Equal("12345", roll.textValue.Value);
        Assert.Equal(1L, lua.DoString("return #finished")[0]);
        Assert.Equal("12345", lua.DoString("return finished[1]")[0]);
    }

    [Fact]
    public void A_sequence_marked_to_delete_and_restore_restores_the_rectangle_with_a_flat_scale()
    {
        var rect = new SceneObject("Moved").AddComponent<UIRect>();
        rect.AnchoredPosition = new Vector2(5, 6);
        var animation = rect.SceneObject.AddComponent<UISequenceAnimation>();
        // With both flags set, restoring wins: the rectangle survives and returns to (5, 6).
        animation.Init(rect, isDelete: true, isRecover: true, isSetNotActive: false);
        animation.Append(animation.DOLocalMove(100, 100, 0.2f, 0));
        // Join runs the scale beside the move, so the sequence lasts 0.2 seconds and not 0.4.
        animation.Join(animation.DOScale(2, 2, 0.2f));

        _world.Step(30);

        Assert.False(rect.IsDestroyed);
        Assert.Equal(new Vector2(5, 6), rect.AnchoredPosition);
        // Restoring leaves z at 0, not 1; code that reads the scale afterwards has to expect that.
        Assert.Equal(new Vector3(1, 1, 0), rect.LocalScale);
    }

    [Fact]
    public void A_progress_fill_restarts_from_empty_after_its_delay_each_time_it_is_enabled()
    {
        var root = new SceneObject("Bar");
        // Kept inactive while the fields are filled in, because enabling is what starts the
        // animation.
        root.SetActive(false);
        root.AddComponent<UIRect>();
        var image = root.AddComponent<Image>();
        image.Type = ImageType.Filled;
        var fill = root.AddComponent<UIProgressTweenAnimation>();
        fill.image = image;
        fill.delay = 0.2f;
        fill.duration = 0.2f;
        fill.endValue = 0.8f;
        root.SetActive(true);
        // 0.1 seconds lie within the delay of 0.2, so the fill is empty and not done. Another 0.5
        // pass the end at 0.2 + 0.2.
        _world.Step(10, 0.01);
        Assert.Equal((0f, false), (image.FillAmount, fill.IsDone()));
        _world.Step(50, 0.01);
        Assert.Equal(0.8f, image.FillAmount, 3);

        root.SetActive(false);
        root.SetActive(true);
        // No step is taken after enabling: the fill is emptied at once, before the delay runs.
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void A_second_shake_while_the_first_runs_does_nothing()
    {
        var shaker = new SceneObject("Shaker").AddComponent<UIShakeEffect>();
        shaker.target = new SceneObject("Target");
        shaker.Shake();
        var first = shaker.tweener;
        _world.Step(10);
        shaker.Shake();
        Assert.Same(first, shaker.tweener);
        _world.Step(40);
        // The field returns to null when the shake ends, so a non-null tweener marks one in
        // progress.
        Assert.Null(shaker.tweener);
    }

    [Fact]
    public void Ten_list_items_of_one_frame_slide_in_one_after_another()
    {
        var list = new SceneObject("List").AddComponent<UIScrollViewTweenAnimation>();
        var items = Enumerable.Range(0, 10).Select(i =>
        {
            var item = new SceneObject($"i{i}");
            item.AddComponent<UIRect>();
            return item;
        }).ToList();
        items.ForEach(list.OnSetElement);
        // Handing over an item that is already waiting must not queue it again or disturb the
        // stagger.
        list.OnSetElement(items[3]);
        _world.Step(1, 0.01);
        _world.Step(1, 0.01);

        // Items start 100 below their place. After two short frames the first has barely moved and
        // the tenth is still waiting.
        Assert.InRange(items[0].Transform.LocalPosition.Y, -100, -80);
        Assert.Equal(-100, items[9].Transform.LocalPosition.Y, 3);
        _world.Step(55, 0.01);
        Assert.Equal(0, items[0].Transform.LocalPosition.Y, 3);
        // 0.57 seconds in, the first item has arrived while the tenth has covered less than a
        // tenth of its way.
        Assert.True(items[9].Transform.LocalPosition.Y < -90);
        _world.Step(100, 0.01);
        Assert.All(items, i => Assert.Equal(0, i.Transform.LocalPosition.Y, 3));
        Assert.Empty(list.animatingItem);
    }
}
