/*
 * Sends tap, drag and text commands to a real canvas and checks both the reply and what the
 * controls did. The constructor puts a button centred at screen point (200, 200) and counts its
 * clicks; tests that need another control add it and step a frame before sending a command.
 * Targets are given by instance id as JSON, by path or by screen point, and a target that cannot
 * be used answers "error:notFound".
 */
namespace Vamtquist.Shell.Tests.AutoTest;

public sealed class InputCommandTests : IDisposable
{
    private readonly AutoTestRig _rig = new();
    private readonly Button _button;
    /// <summary>
    /// Starts at 0 for each test, because xUnit builds a new instance of the class per test.
    /// </summary>
    private int _clicks;

    public InputCommandTests()
    {
        _button = _rig.Add<Button>("Button", new Vector2(200, 200), new Vector2(120, 40));
        _button.SceneObject.AddComponent<Image>();
        _button.OnClick.AddListener(() => _clicks++);
        _rig.Step();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Tapping_a_button_by_id_clicks_it_once_and_echoes_the_argument()
    {
        // The name "ok" is not the object's own, so an equal reply shows that the argument is
        // echoed and not rebuilt from the object.
        string j = "{\"id\":\"" + _button.SceneObject.InstanceId + "\",\"name\":\"ok\"}";

        Assert.Equal(j, _rig.Ask("tapObject;" + j + ";left"));
        Assert.Equal(1, _clicks);
        _rig.Ask("findObjectAndTap;/Canvas//Button;left");
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void A_button_that_destroys_itself_on_click_gets_the_note()
    {
        // The target is gone when the reply is written, so the note is appended to the name that
        // was sent.
        _button.OnClick.AddListener(() => _button.SceneObject.Destroy());
        string j = "{\"id\":\"" + _button.SceneObject.InstanceId + "\",\"name\":\"ok\"}";

        string reply = _rig.Ask("tapObject;" + j + ";left");

        Assert.Contains("\"name\":\"ok(target is deleted when clicking or target has no click event)\"", reply, StringComparison.Ordinal);
    }

    [Fact]
    public void An_inactive_target_gets_nothing()
    {
        _button.SceneObject.SetActive(false);

        Assert.Contains("error:notFound", _rig.Ask("tapObject;" + AutoTestRig.J(_button.SceneObject) + ";left"), StringComparison.Ordinal);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Tapping_the_screen_clicks_the_object_that_takes_the_press_there()
    {
        Assert.Contains("\"name\":\"/Canvas/Button\"", _rig.Ask("tapScreen;200;200;left"), StringComparison.Ordinal);

        Assert.Equal(1, _clicks);
        Assert.Contains("error:notFound", _rig.Ask("tapScreen;900;600;left"), StringComparison.Ordinal);
        // The button part is missing, so the command fails before any press, and the count below
        // stays at 1.
        Assert.StartsWith("System.IndexOutOfRangeException", _rig.Ask("tapScreen;200;200"), StringComparison.Ordinal);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_tap_on_a_button_in_a_list_leaves_the_list_free_to_scroll()
    {
        var list = _rig.Add<ScrollView>("List", new Vector2(900, 300), new Vector2(200, 200));
        list.SceneObject.AddComponent<Image>();
        var content = new SceneObject("Content").AddComponent<UIRect>();
        content.SetParent(list.Transform, keepWorldPose: false);
        content.SizeDelta = new Vector2(200, 600);
        list.Content = content;
        // Zero offsets put the item at the centre of the list, so the tap at (900, 300) lands on
        // it and not on the list behind.
        var item = _rig.Add<Button>("Item", Vector2.Zero, new Vector2(100, 40), content.Transform);
        item.SceneObject.AddComponent<Image>();
        int taps = 0;
        item.OnClick.AddListener(() => taps++);
        _rig.Step();

        Assert.Contains("/Canvas/List/Content/Item", _rig.Ask("tapScreen;900;300;left"), StringComparison.Ordinal);

        Assert.Equal(1, taps);
        // The press also falls within the list's area; a drag left open there would keep the list
        // from scrolling normally.
        Assert.False(list.IsDragging);
    }

    [Fact]
    public void Dragging_a_slider_from_its_centre_moves_its_value_to_the_end_point()
    {
        var slider = _rig.Add<Slider>("Slider", new Vector2(600, 400), new Vector2(200, 20));
        slider.SceneObject.AddComponent<Image>();
        slider.MaxValue = 10;
        _rig.Step();

        Assert.Contains("\"name\":\"/Canvas/Slider\"", _rig.Ask("dragObject;/Canvas/Slider;650;400"), StringComparison.Ordinal);
        // Lets the drag play out over further frames before the value is read.
        _rig.Step(4);

        // The slider is 200 wide around x = 600, so it spans 500 to 700; x = 650 is 0.75 of the
        // way, and 0.75 * 10 = 7.5.
        Assert.Equal(7.5f, slider.Value, 3);
        Assert.StartsWith("System.", _rig.Ask("dragObject;/Canvas/Slider;1;2;3"), StringComparison.Ordinal);
    }

    [Fact]
    public void Set_text_types_into_an_input_box_and_other_objects_are_not_found()
    {
        var box = UIFactory.InputBox("Box", _rig.Canvas.Transform, new Vector2(0, 0), new Vector2(200, 40), "say");
        _rig.Step();

        // The text mixes ASCII and Chinese, so it arrives whole only if the request is decoded as
        // UTF-8.
        _rig.Ask("setText;" + AutoTestRig.J(box.SceneObject) + ";hello 你好");

        Assert.Equal("hello 你好", box.Text);
        Assert.Contains("error:notFound", _rig.Ask("setText;" + AutoTestRig.J(_button.SceneObject) + ";x"), StringComparison.Ordinal);
    }
}
