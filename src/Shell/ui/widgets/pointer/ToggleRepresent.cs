using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>On and off images that follow the toggle on the same object.</summary>
[LuaExport]
public sealed class ToggleRepresent : Component
{
    public Image? imgOn;

    public Image? imgOff;

    /// <summary>Listens to the toggle and shows the image of its state; each call adds one more listener.</summary>
    public void BindDefaultListener()
    {
        if (GetComponent<Toggle>() is not { } toggle)
        {
            return;
        }

        toggle.OnValueChanged.AddListener(OnValueChanged);
        OnValueChanged(toggle.IsOn);
    }

    public void OnValueChanged(bool isOn)
    {
        if (imgOn is { IsDestroyed: false } on)
        {
            on.SceneObject.SetActive(isOn);
        }

        if (imgOff is { IsDestroyed: false } off)
        {
            off.SceneObject.SetActive(!isOn);
        }
    }

    protected override void OnStart() => BindDefaultListener();
}
