namespace Vamtquist;

public sealed partial class UIPanel
{
    /// <summary>Sets the state through the toggle, which tells its listeners of a change.</summary>
    public void Toggle_SetChecked(string key, bool on)
    {
        if (GetToggle(key) is { } toggle)
        {
            toggle.IsOn = on;
        }
    }

    public bool Toggle_GetChecked(string key) => GetToggle(key)?.IsOn ?? false;

    public void Toggle_SetEnable(string key, bool enable)
    {
        if (GetToggle(key) is { } toggle)
        {
            toggle.Interactable = enable;
        }
    }

    public void ToggleGroup_SetAllowSwitchOff(string key, bool allow)
    {
        if (GetToggleGroup(key) is { } group)
        {
            group.AllowSwitchOff = allow;
        }
    }

    /// <summary>Shows the toggle's group look as selected or not; nothing without a group look.</summary>
    public void ToggleGroup_SetSelect(string key, bool select)
    {
        if (GetToggle(key) is { } toggle)
        {
            SelectGroupLook(toggle.SceneObject, select);
        }
    }

    public void ButtonGroup_SetSelect(string key, bool select)
    {
        if (GetButton(key) is { } button)
        {
            SelectGroupLook(button.SceneObject, select);
        }
    }

    public void Button_SetEnable(string key, bool enable)
    {
        if (GetButton(key) is { } button)
        {
            button.Interactable = enable;
        }
    }

    public float Slider_GetValue(string key) => GetSlider(key)?.Value ?? 0;

    public void Slider_SetValue(string key, float value)
    {
        if (GetSlider(key) is { } slider)
        {
            slider.Value = value;
        }
    }

    /// <summary>A minimum above the maximum changes nothing, before any lookup.</summary>
    public void Slider_SetRange(string key, float min, float max)
    {
        if (min > max || GetSlider(key) is not { } slider)
        {
            return;
        }

        slider.MinValue = min;
        slider.MaxValue = max;
    }

    public void Slider_SetEnable(string key, bool enable)
    {
        if (GetSlider(key) is { } slider)
        {
            slider.Interactable = enable;
        }
    }

    public void Dropdown_SetValue(string key, int index)
    {
        if (GetDropdown(key) is { } dropdown)
        {
            dropdown.Value = index;
        }
    }

    public int Dropdown_GetValue(string key) => GetDropdown(key)?.Value ?? 0;

    public void Dropdown_ResetOptions(string key, List<string> options)
    {
        if (GetDropdown(key) is not { } dropdown)
        {
            return;
        }

        dropdown.ClearOptions();
        dropdown.AddOptions(options);
    }

    /// <summary>0 is the bottom, 1 the top.</summary>
    public void ScrollRect_SetVerticalNormalizedPosition(string key, float position) =>
        (GetScrollRect(key) ?? throw Missing(key)).VerticalNormalizedPosition = position;

    public float ScrollRect_GetVerticalNormalizedPosition(string key) =>
        (GetScrollRect(key) ?? throw Missing(key)).VerticalNormalizedPosition;

    public void Animator_SetEnable(string key, bool enable)
    {
        if (GetAnimator(key) is { } animator)
        {
            animator.Enabled = enable;
        }
    }

    /// <summary>Plays the named clip from its start, stopping what plays.</summary>
    public void PlayAnimation(string key, string clipName)
    {
        if (GetAnimation(key) is not { } player)
        {
            return;
        }

        if (player.IsPlaying)
        {
            player.Stop();
        }

        player.Play(clipName);
    }

    public void UIAnimation_Clear(string key)
    {
        if (GetUIAnimation(key) is { } animation)
        {
            animation.Clear();
            animation.Enabled = false;
        }
    }

    /// <summary>The anchor makes its template under itself unless it has done so already.</summary>
    public void CreatePrefabByAnchor(string key) => (GetPrefabAnchor(key) ?? throw Missing(key)).Create();

    /// <summary>Hands the offsets to every safe-area element of the window, hidden ones included.</summary>
    public void ChangeIosSafeArea(int layout, float value1, float value2)
    {
        var elements = new List<SafeAreaElement>();
        SceneObject.GetComponentsInChildren(elements, includeInactive: true);
        foreach (SafeAreaElement element in elements)
        {
            element.ChangeOffSet(layout, value1, value2);
        }
    }

    public void InitWebView(string key, string url, int pageIndex, int urlType)
    {
    }

    /// <summary>Loads the page of the window's web view, always as an address: the type is not used.</summary>
    public void ShowUrl(string key, string url, int pageIndex, int type, Dictionary<string, string>? headers)
    {
        if (Find<WebViewProxy>(key) is not { } view)
        {
            DebugEx.LogError("ShowUrl: no WebViewProxy under " + key);
            return;
        }

        view.SetUrl(url, headers, pageIndex, WebViewProxy.UrlType.Normal);
    }
}
