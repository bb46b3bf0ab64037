using Vamtquist.Scripting;

namespace Vamtquist;

public sealed partial class UIPanel
{
    public const string ButtonClickSound = "OnButtonClick";

    public const string ToggleClickSound = "OnToggleClick";

    /// <summary>
    /// Replaces the button's run-time click listeners with one that plays the click sound and calls the function
    /// with the values given here; listeners of the window asset stay.
    /// </summary>
    public void Button_BindEvent(string key, LuaFunction function, params object?[] values)
    {
        if (GetButton(key) is not { } button)
        {
            return;
        }

        object?[] bound = [.. values];
        button.OnClick.RemoveAllListeners();
        HoldBinding(button, button.OnClick, replace: true, function);
        button.OnClick.AddListener(() =>
        {
            UIModule.PlaySound(AudioModule.GetSoundID(ButtonClickSound));
            function.Call([.. bound]);
        });
    }

    public void Button_ClearEvent(string key)
    {
        if (GetButton(key) is { } button)
        {
            button.OnClick.RemoveAllListeners();
            ReleaseBinding(button.OnClick);
        }
    }

    /// <summary>A change to on plays the toggle sound; the function gets the new state.</summary>
    public void Toggle_BindEvent(string key, LuaFunction function)
    {
        if (GetToggle(key) is not { } toggle)
        {
            return;
        }

        toggle.OnValueChanged.RemoveAllListeners();
        HoldBinding(toggle, toggle.OnValueChanged, replace: true, function);
        RebindToggleLook(toggle);
        toggle.OnValueChanged.AddListener(on =>
        {
            if (on)
            {
                UIModule.PlaySound(AudioModule.GetSoundID(ToggleClickSound));
            }

            SelectGroupLook(toggle.SceneObject, on);
            function.Call(on);
        });
    }

    public void Slider_BindEvent(string key, LuaFunction function)
    {
        if (GetSlider(key) is not { } slider)
        {
            return;
        }

        slider.OnValueChanged.RemoveAllListeners();
        HoldBinding(slider, slider.OnValueChanged, replace: true, function);
        slider.OnValueChanged.AddListener(value => function.Call((double)value));
    }

    public void Input_BindEvent(string key, LuaFunction function)
    {
        if (GetInput(key) is not { } input)
        {
            return;
        }

        input.OnValueChanged.RemoveAllListeners();
        HoldBinding(input, input.OnValueChanged, replace: true, function);
        input.OnValueChanged.AddListener(text => function.Call(text));
    }

    public void Input_OnEndEdit(string key, LuaFunction function)
    {
        if (GetInput(key) is not { } input)
        {
            return;
        }

        input.OnEndEdit.RemoveAllListeners();
        HoldBinding(input, input.OnEndEdit, replace: true, function);
        input.OnEndEdit.AddListener(text => function.Call(text));
    }

    /// <summary>Adds one more listener on each call: earlier bindings keep running, in binding order.</summary>
    public void Dropdown_BindEvent(string key, LuaFunction function)
    {
        if (GetDropdown(key) is { } dropdown)
        {
            HoldBinding(dropdown, dropdown.OnValueChanged, replace: false, function);
            dropdown.OnValueChanged.AddListener(index => function.Call(index));
        }
    }

    public void Scroll_BindEvent(string key, LuaFunction function)
    {
    }

    public void Button_BindLongPressUp(string key, LuaFunction function) =>
        Companion<UILongPressEnd>(key).BindLongPressUp(function);

    public void Button_BindLongPressEnd(string key, LuaFunction function) =>
        Companion<UILongPressEnd>(key).BindLongPressEnd(function);

    public void Button_BindLongPressLoop(string key, LuaFunction function) =>
        Companion<UILongPressLoop>(key).BindLongPressLoop(function);

    /// <summary>Never adds the component: an object without one is an error.</summary>
    public void SetLongPressEndTime(string key, float seconds) =>
        (Find<UILongPressEnd>(key) ?? throw Missing(key)).SetLongPressEndTime(seconds);

    public void SetLongPressLoopTime(string key, float startSeconds, float gapSeconds) =>
        (Find<UILongPressLoop>(key) ?? throw Missing(key)).SetLongPressLoopTime(startSeconds, gapSeconds);

    public void SetDragBegin(string key, LuaFunction function) => Companion<UIDrag>(key).BindDragBegin(function);

    public void SetDragEnd(string key, LuaFunction function) => Companion<UIDrag>(key).BindDragEnd(function);

    /// <summary>Adds the containers in order (an unresolved key adds an empty one) and sets the dragged target.</summary>
    public void DragInit(string key, List<string> containerKeys, string targetKey)
    {
        UIDrag drag = Companion<UIDrag>(key);
        foreach (string containerKey in containerKeys)
        {
            drag.AddContainers(GetRectTransform(containerKey));
        }

        drag.SetTarget(GetRectTransform(targetKey));
    }

    public void SetDoubleClick(string key, LuaFunction function) => Companion<UIDoubleClick>(key).BindDoubleClick(function);

    public void BindAnimationEvent(string key, LuaFunction function) =>
        Companion<AnimationEventDispatcher>(key).BindEvent(function);

    public void Swipe_BindEvent(string key, LuaFunction function) => Companion<UISwipe>(key).BindOnSwipe(function);

    /// <summary>The component of the key's object, added when missing; a key that does not resolve is an error.</summary>
    private T Companion<T>(string key)
        where T : Component, new() => (GetObject(key) ?? throw Missing(key)).AddMissingComponent<T>();

    /// <summary>The toggle's own look listener goes back first, so the Lua listener runs after it.</summary>
    private static void RebindToggleLook(Toggle toggle) => toggle.GetComponent<ToggleRepresent>()?.BindDefaultListener();

    private static void SelectGroupLook(SceneObject obj, bool selected)
    {
        if (obj.GetComponent<ButtonGroupTransition>() is not { } transition)
        {
            return;
        }

        if (selected)
        {
            transition.OnSelected();
        }
        else
        {
            transition.OnUnSelected();
        }
    }
}
