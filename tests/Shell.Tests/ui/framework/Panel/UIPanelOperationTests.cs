/*
 * Checks the panel operations that scripts call by key: texts, colours, sliders, visibility,
 * sorting orders and button labels. Each test makes widgets, calls the panel and reads the widget
 * back. The operations treat a missing key differently: some answer an empty value, some do
 * nothing, and some throw.
 */
namespace Vamtquist.Tests.ui.framework.Panel;

public sealed class UIPanelOperationTests : IDisposable
{
    private readonly PanelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Setting_a_text_hands_its_label_to_the_script_once_and_never_to_one_created_later()
    {
        UIPanel p = _f.Panel;
        var label = _f.Add<Label>("Title");
        var localised = label.SceneObject.AddComponent<LocalisedLabel>();
        localised.Term = "title_term";

        // No label exists yet, but the key is marked as handled in m_LocalizeList. The
        // LocalisedLabel created next therefore keeps "late_term" when the text is set again.
        p.Label_SetText("Late", "x");
        _f.Add<Label>("Late").SceneObject.AddComponent<LocalisedLabel>().Term = "late_term";
        p.Label_SetText("Late", "now");
        p.Label_SetText("Title", "Hello");
        // The hand-over happened with the first text, so a term set afterwards must survive the
        // second one.
        localised.Term = "again";
        p.Label_SetText("Title", "Hello 2");

        Assert.Equal("now", p.Label_GetText("Late"));
        Assert.Equal("late_term", p.GetText("Late")!.GetComponent<LocalisedLabel>()!.Term);
        Assert.Equal(("Hello 2", "again"), (label.Value, localised.Term));
        Assert.True(p.m_LocalizeList.ContainsKey("Late"));
    }

    [Fact]
    public void Colours_come_in_as_fractions_for_labels_and_as_bytes_for_images()
    {
        UIPanel p = _f.Panel;
        var label = _f.Add<Label>("L");
        var image = _f.Add<Image>("I");

        // Three values are enough for a label; the alpha comes out as 1.
        p.Label_SetColor("L", 1, 0, 0);
        Assert.Equal(new Color(1, 0, 0, 1), label.Color);
        p.Sprite_SetColor("I", 255, 0, 0, 255);
        Assert.Equal(new Color(1, 0, 0, 1), image.Color);
        // Image channels are divided by 255, so 1 becomes about 0.004 and the image is almost
        // black and clear.
        p.Sprite_SetColor("I", 1, 0, 0, 1);
        Assert.True(image.Color.R < 0.01f && image.Color.A < 0.01f);
    }

    [Fact]
    public void A_slider_range_upside_down_changes_and_logs_nothing_even_for_a_missing_key()
    {
        UIPanel p = _f.Panel;
        var slider = _f.Add<Slider>("S");
        p.Slider_SetRange("S", 10, 5);
        // The range is rejected before the key is looked up, so even a missing slider logs no
        // line.
        p.Slider_SetRange("Nope", 10, 5);
        Assert.Equal((0f, 1f), (slider.MinValue, slider.MaxValue));
        Assert.Empty(_f.PanelLines);

        p.Slider_SetRange("S", 2, 8);
        // The value 20 is held to the upper end of the range 2 to 8.
        p.Slider_SetValue("S", 20);
        Assert.Equal(8f, p.Slider_GetValue("S"));
    }

    [Fact]
    public void Getters_of_missing_widgets_answer_empty_values_and_guarded_operations_raise()
    {
        UIPanel p = _f.Panel;
        Assert.Equal("", p.Label_GetText("Nope"));
        Assert.False(p.Toggle_GetChecked("Nope"));
        Assert.Equal(0, p.Dropdown_GetValue("Nope"));
        Assert.False(p.IsActive("Nope"));
        // Showing a missing object is silently ignored, whereas the two calls below throw.
        p.SetActive("Nope", true);

        Assert.Throws<InvalidOperationException>(() => p.Object_SetLocalPosition("Nope", Vector3.One));
        Assert.Throws<InvalidOperationException>(() => p.ScrollRect_GetVerticalNormalizedPosition("Nope"));
    }

    [Fact]
    public void A_hidden_child_is_shown_by_its_key()
    {
        SceneObject hidden = _f.Make("Box/Hidden");
        hidden.SetActive(false);
        // The child is inactive and was never looked up before, so the panel has to find it by
        // path first.
        _f.Panel.SetActive("Box/Hidden", true);
        Assert.True(hidden.ActiveSelf);
    }

    [Fact]
    public void Sorting_orders_come_from_the_nearest_canvas_and_the_deepest_one_inside()
    {
        UIPanel p = _f.Panel;
        // Null stands for the panel itself, and with no canvas present the answer is 0.
        Assert.Equal(0, p.GetMaxSortingOrderInChildren(null));
        _f.Root.AddComponent<Canvas>().SortingOrder = 1000;
        _f.Add<Canvas>("Inner").SortingOrder = 1005;
        SceneObject deep = _f.Make("Plain/Deep");

        // Deep has no canvas of its own, so the order comes from the window's canvas above it.
        Assert.Equal(1000, p.GetSortingOrder(deep.Transform));
        // The larger of 1000 on the window and 1005 on the inner canvas wins.
        Assert.Equal(1005, p.GetMaxSortingOrderInChildren(null));
        p.SetPanelSortingOrder(7);
        Assert.Equal(7, p.GetPanelSortingOrder());
    }

    [Fact]
    public void A_button_text_goes_to_the_label_at_its_path_and_a_wrong_path_says_so()
    {
        UIPanel p = _f.Panel;
        _f.Add<Button>("Ok");
        var label = _f.Add<Label>("Ok/Text");
        p.Button_SetText("Ok", "Go", "Text");
        // The label path is relative to the button. A wrong one logs a line and leaves the text
        // set before untouched.
        p.Button_SetText("Ok", "Go", "Missing");

        Assert.Equal("Go", label.Value);
        Assert.Equal(["[UIPanel] Button_SetText Error ! Button=Ok szTextPath=Missing is not exist !!"], _f.PanelLines);
    }
}
