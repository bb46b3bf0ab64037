using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Keeps a rectangle inside the device's safe area, following the quality module's anchors.</summary>
[LuaExport]
public sealed class SafeAreaElement : Component
{
    public UIRect? element;

    private Action? _onChange;

    /// <summary>Sets the rectangle's anchors; its offsets stay.</summary>
    public void SetAnchor(Vector2 anchorMin, Vector2 anchorMax)
    {
        element ??= Transform as UIRect;
        if (element is null)
        {
            return;
        }

        element.AnchorMin = anchorMin;
        element.AnchorMax = anchorMax;
    }

    public void OnSafeAreaChanged(Vector2 anchorMin, Vector2 anchorMax) => SetAnchor(anchorMin, anchorMax);

    public void OnDeviceOrientationChange() => SetAnchor(QualityModule.AnchorMin, QualityModule.AnchorMax);

    /// <summary>Accepted for the panel's older layouts; it has no effect.</summary>
    public void ChangeOffSet(int layout, float a, float b)
    {
    }

    protected override void OnCreated()
    {
        element = Transform as UIRect;
        OnDeviceOrientationChange();
        _onChange = OnDeviceOrientationChange;
        QualityModule.onDeviceOrientationChange += _onChange;
    }

    protected override void OnDestroyed()
    {
        if (_onChange is not null)
        {
            QualityModule.onDeviceOrientationChange -= _onChange;
        }
    }
}
