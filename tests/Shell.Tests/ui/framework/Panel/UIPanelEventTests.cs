/*
 * Checks how a panel ties widget events to Lua functions: clicks, toggles, drop-downs, long
 * presses and drags. Each test builds widgets under the fixture's window, binds recorders through
 * the panel by key, fires the widget and compares the recorded "tag,args" texts. The binding rules
 * differ by widget: a button keeps only its latest binding, while a drop-down collects them.
 */
namespace Vamtquist.Tests.ui.framework.Panel;

public sealed class UIPanelEventTests : IDisposable
{
    private readonly PanelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_bound_click_calls_with_the_bound_values_and_a_new_binding_or_a_clear_replaces_it()
    {
        UIPanel p = _f.Panel;
        var button = _f.Add<Button>("Ok");
        int assetCalls = 0;
        // One listener is stored with the widget and one is added at run time. Binding drops the
        // run-time one, so assetCalls stays 0, but leaves the stored entry in its list.
        button.OnClick.StoredListeners.Add(new StoredListener());
        button.OnClick.AddListener(() => assetCalls++);

        p.Button_BindEvent("Ok", _f.Lua.Recorder("f"), 1L, "two");
        button.OnClick.Invoke();
        p.Button_BindEvent("Ok", _f.Lua.Recorder("g"));
        button.OnClick.Invoke();
        // After the clear the third click reaches no function, so three clicks leave just two
        // recorded calls.
        p.Button_ClearEvent("Ok");
        button.OnClick.Invoke();

        Assert.Equal(["f,1,two", "g"], _f.Lua.Calls);
        Assert.Equal(0, assetCalls);
        Assert.Single(button.OnClick.StoredListeners);
    }

    [Fact]
    public void The_function_bound_to_a_deleted_clone_is_given_back_at_the_next_binding()
    {
        UIPanel p = _f.Panel;
        _f.Add<Button>("Template");
        string key = p.CloneObject("Template", "Row1")!;
        Vamtquist.Scripting.LuaFunction first = _f.Lua.Recorder("row1");
        p.Button_BindEvent(key, first);
        p.DeleteObject(key);
        // The deletion takes effect as the frame runs, so the clone is gone before the next
        // binding is made.
        _f.Step();

        string next = p.CloneObject("Template", "Row2")!;
        // This binding is on a different key, yet making it is enough to release the function of
        // the deleted clone.
        p.Button_BindEvent(next, _f.Lua.Recorder("row2"));

        Assert.True(first.IsReleased);
    }

    [Fact]
    public void A_toggle_binding_selects_its_group_look_and_gets_the_state()
    {
        UIPanel p = _f.Panel;
        var toggle = _f.Add<Toggle>("T");
        var look = toggle.SceneObject.AddComponent<ButtonGroupTransition>();
        var image = _f.Add<Image>("T/Img");
        look.image.Add(new ButtonGroupTransition.ImageGroup
        {
            image = image,
            transition = ButtonGroupTransition.ImageTransition.ColorTint,
            SelectedColor = new Color(1, 0, 0, 1),
            NormalColor = new Color(0, 0, 1, 1),
        });

        p.Toggle_BindEvent("T", _f.Lua.Recorder("t"));
        p.Toggle_SetChecked("T", true);
        // Read between the two changes, because the second one recolours the image: checked gives
        // the selected red, unchecked the normal blue.
        Color on = image.Color;
        p.Toggle_SetChecked("T", false);

        Assert.Equal(["t,true", "t,false"], _f.Lua.Calls);
        Assert.Equal(new Color(1, 0, 0, 1), on);
        Assert.Equal(new Color(0, 0, 1, 1), image.Color);
    }

    [Fact]
    public void Drop_down_bindings_add_up_in_binding_order()
    {
        UIPanel p = _f.Panel;
        var drop = _f.Add<DropDown>("D");
        p.Dropdown_ResetOptions("D", ["a", "b", "c"]);
        p.Dropdown_BindEvent("D", _f.Lua.Recorder("f"));
        // Unlike a button, the second binding joins the first, so one change to 2 records "f,2"
        // and then "g,2".
        p.Dropdown_BindEvent("D", _f.Lua.Recorder("g"));
        p.Dropdown_SetValue("D", 2);

        Assert.Equal(["f,2", "g,2"], _f.Lua.Calls);
        Assert.Equal(["a", "b", "c"], drop.Options);
    }

    [Fact]
    public void Long_press_bindings_share_one_added_component_and_timings_never_add_one()
    {
        UIPanel p = _f.Panel;
        SceneObject button = _f.Make("Hold");
        p.Button_BindLongPressUp("Hold", _f.Lua.Recorder("up"));
        p.Button_BindLongPressEnd("Hold", _f.Lua.Recorder("end"));
        // Both bindings must land on this one component; a second component would leave one of the
        // two callbacks null here.
        var press = button.GetComponent<UILongPressEnd>()!;
        Assert.NotNull(press._luaUpCallback);
        Assert.NotNull(press._luaEndCallback);
        p.SetLongPressEndTime("Hold", 2);
        Assert.Equal(2f, press.EnterTime);

        _f.Make("Bare");
        // Timings need a component that a binding has already added. Without one the call throws,
        // and the object is left without a UILongPressLoop.
        Assert.Throws<InvalidOperationException>(() => p.SetLongPressLoopTime("Bare", 1, 1));
        Assert.Null(_f.Root.Transform.Find("Bare")!.SceneObject.GetComponent<UILongPressLoop>());
        Assert.Throws<InvalidOperationException>(() => p.Button_BindLongPressLoop("Nope", _f.Lua.Recorder("x")));
    }

    [Fact]
    public void Drag_set_up_keeps_an_unresolved_container_as_an_empty_slot()
    {
        UIPanel p = _f.Panel;
        SceneObject gem = _f.Make("Gem");
        // The cast works because Make adds a UIRect, which then serves as the object's Transform.
        var slot = (UIRect)_f.Make("SlotA").Transform;
        p.DragInit("Gem", ["SlotA", "Nope"], "Gem");

        var drag = gem.GetComponent<UIDrag>()!;
        // "Nope" resolves to nothing but keeps its place as null, so container indexes still match
        // the list of names passed in.
        Assert.Equal([slot, null], drag.containers);
        Assert.Same(gem.Transform, drag.target);
        // The point lies far outside SlotA, and the search has to step over the null slot before
        // it answers -1.
        Assert.Equal(-1, drag.FindContainer(new Vector2(-10_000, -10_000)));
    }
}
