/*
 * Drives buttons, sliders, toggles and drop-downs with simulated pointer and key input and checks
 * their state and events. Each test builds its widgets in a fresh `UIScene`, steps it so they are
 * laid out, then clicks at screen coordinates. Widgets made through `UIFactory` are placed
 * relative to the root's centre, which is (640, 360) on the screen: a drop-down at (0, 100) is
 * clicked at (640, 460).
 */
namespace Vamtquist.Engine.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_button_clicks_only_while_interactable_but_its_event_can_always_be_invoked_from_code()
    {
        var button = _ui.Add<Button>("Button", new Vector2(100, 100), new Vector2(120, 40));
        button.SceneObject.AddComponent<Image>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _ui.Step();

        _ui.Click(new Vector2(100, 100));
        button.Interactable = false;
        _ui.Click(new Vector2(100, 100));
        button.OnClick.Invoke();

        // The first click and the direct `Invoke` count; the click made while the button was not
        // interactable does not.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_does_not_click()
    {
        var button = _ui.Add<Button>("Button", new Vector2(100, 100), new Vector2(120, 40));
        button.SceneObject.AddComponent<Image>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _ui.Step();

        _ui.Press(new Vector2(100, 100));
        // The button covers 40 to 160 across and 80 to 120 up, so this release is well outside it.
        _ui.Release(new Vector2(400, 400));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_slider_follows_press_and_drag_across_its_area_and_tells_each_change()
    {
        var slider = _ui.Add<Slider>("Slider", new Vector2(400, 300), new Vector2(200, 20));
        slider.SceneObject.AddComponent<Image>();
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        _ui.Step();

        // The slider spans 300 to 500, so 350 is a quarter of the way along and gives 2.5 out of
        // 10; 450 gives 7.5.
        _ui.Press(new Vector2(350, 300));
        Assert.Equal(2.5f, slider.Value, 3);
        _ui.MoveTo(new Vector2(450, 300));
        _ui.Release(new Vector2(450, 300));

        Assert.Equal(7.5f, slider.Value, 3);
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(3.4f);
        Assert.Equal(3, slider.Value);
        // Turning on `WholeNumbers` rounds 7.5 to 8 and tells the listeners, while the silent set
        // rounds 3.4 to 3 and adds nothing. The release at an unchanged place adds nothing either.
        Assert.Equal([2.5f, 7.5f, 8f], values);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_refuses_to_turn_the_last_off_unless_allowed()
    {
        var group = new SceneObject("Group").AddComponent<ToggleGroup>();
        var a = _ui.Add<Toggle>("A", new Vector2(100, 100), new Vector2(40, 40));
        var b = _ui.Add<Toggle>("B", new Vector2(200, 100), new Vector2(40, 40));
        a.SceneObject.AddComponent<Image>();
        b.SceneObject.AddComponent<Image>();
        a.Group = group;
        b.Group = group;
        _ui.Step();

        _ui.Click(new Vector2(100, 100));
        _ui.Click(new Vector2(200, 100));
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
        // B is the only toggle on, so clicking it again leaves it on until the group allows
        // switching off.
        _ui.Click(new Vector2(200, 100));
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        _ui.Click(new Vector2(200, 100));
        Assert.False(b.IsOn);
    }

    [Fact]
    public void A_clicks_stored_listeners_survive_a_copy_and_run_time_ones_do_not()
    {
        var button = UIFactory.Button("Button", _ui.Root, Vector2.Zero, new Vector2(100, 40), "Go");
        var counter = button.SceneObject.AddComponent<ClickCounter>();
        // A stored listener names its target and method as data, so it can be copied along with
        // the button, unlike the delegate added below.
        button.OnClick.StoredListeners.Add(new StoredListener { Target = counter, Method = nameof(ClickCounter.Count) });
        int runTime = 0;
        button.OnClick.AddListener(() => runTime++);

        var copy = SceneObject.Instantiate(button.SceneObject).GetComponent<Button>()!;
        copy.OnClick.Invoke();

        // The counter sits on the copied object, so the copy's listener must point at the copy's
        // own counter; the original's counter stays at 0.
        Assert.Equal(1, copy.SceneObject.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
        Assert.Equal(0, runTime);
        Assert.Equal(0, copy.OnClick.RunTimeListenerCount);
    }

    [Fact]
    public void A_drop_down_opens_its_options_and_a_click_on_one_chooses_it_and_closes()
    {
        var drop = UIFactory.DropDown("Drop", _ui.Root, new Vector2(0, 100), new Vector2(200, 40), "One", "Two", "Three");
        var chosen = new List<int>();
        drop.OnValueChanged.AddListener(chosen.Add);
        _ui.Step();

        _ui.Click(new Vector2(640, 460));
        Assert.True(drop.IsExpanded);
        // Aims at y = 384: 20 down from the centre to the control's lower edge, 36 past the first
        // option, 2 more, then half of the second option's 36. That option has index 1.
        _ui.Click(new Vector2(640, 460 - 20 - 36 - 2 - 36 / 2));

        Assert.Equal([1], chosen);
        Assert.False(drop.IsExpanded);
        Assert.Equal("Two", drop.Caption!.Value);
    }

    // The closing press does only that: the button it lands on is not clicked, and the next press is its own.
    [Theory]
    [InlineData(640, 160)]
    [InlineData(200, 600)]
    public void An_open_drop_down_list_closes_on_a_press_elsewhere_and_that_press_reaches_nothing_else(float x, float y)
    {
        var drop = UIFactory.DropDown("Drop", _ui.Root, new Vector2(0, 100), new Vector2(200, 40), "One", "Two", "Three");
        var other = UIFactory.Button("Other", _ui.Root, new Vector2(0, -200), new Vector2(200, 40), "Other");
        int clicks = 0;
        other.OnClick.AddListener(() => clicks++);
        var chosen = new List<int>();
        drop.OnValueChanged.AddListener(chosen.Add);
        _ui.Step();

        _ui.Click(new Vector2(640, 460));
        Assert.True(drop.IsExpanded);
        _ui.Click(new Vector2(x, y));

        Assert.False(drop.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Empty(chosen);

        // A step after the closing press lets the list go away before the button underneath is
        // clicked again.
        _ui.Step();
        _ui.Click(new Vector2(640, 160));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_back_key_closes_an_open_drop_down_list()
    {
        var drop = UIFactory.DropDown("Drop", _ui.Root, new Vector2(0, 100), new Vector2(200, 40), "One", "Two");
        _ui.Step();
        _ui.Click(new Vector2(640, 460));

        _ui.Key("escape");

        Assert.False(drop.IsExpanded);
    }

    [Fact]
    public void A_drop_downs_list_is_on_its_windows_layer_so_the_windows_camera_draws_it()
    {
        int layer = Layers.NameToLayer("UI");
        var drop = UIFactory.DropDown("Drop", _ui.Root, new Vector2(0, 100), new Vector2(200, 40), "One", "Two");
        // The layer is set on the drop-down after the factory has built it, so the list must carry
        // this layer once open. Checking a child as well shows that the layer reaches below the
        // list's own object.
        drop.SceneObject.Layer = layer;
        _ui.Step();

        _ui.Click(new Vector2(640, 460));

        var list = drop.Transform.Find("List")!;
        Assert.Equal(layer, list.SceneObject.Layer);
        Assert.Equal(layer, list.GetChild(1).SceneObject.Layer);
    }

    public sealed class ClickCounter : Component
    {
        public int Clicks { get; set; }

        /// <summary>
        /// Called through the method name held in a `StoredListener`; `nameof` keeps that name in
        /// step when this is renamed.
        /// </summary>
        public void Count() => Clicks++;
    }
}
