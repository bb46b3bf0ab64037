using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A slider that only its handle drags: pressing the track moves nothing, and the value follows the pointer only
/// after a press on the handle (or <see cref="EnableButtonClick"/>). The release reports the value.
/// </summary>
[LuaExport]
public class UISlider : Slider
{
    public ComponentEvent<float> onPointerUp { get; set; } = new();

    /// <summary>Dragging is allowed; set by a press on the handle, cleared only by <see cref="resetSlider"/>.</summary>
    public bool bButtonClick;

    public override void OnPointerDown(PointerData data)
    {
        if (HandleRect is not { IsDestroyed: false } handle || SceneObject.Find("UICamera") is not { } cameraObject)
        {
            return;
        }

        if (UIGeometry.ContainsScreenPoint(handle, data.Position, cameraObject.GetComponent<Camera>()))
        {
            bButtonClick = true;
        }
    }

    public override void OnDrag(PointerData data)
    {
        if (bButtonClick)
        {
            base.OnDrag(data);
        }
    }

    public override void OnPointerUp(PointerData data)
    {
        base.OnPointerUp(data);
        onPointerUp.Invoke(Value);
    }

    public void EnableButtonClick() => bButtonClick = true;

    /// <summary>Locks the slider again and puts it at 0 without telling the value's listeners.</summary>
    public void resetSlider()
    {
        bButtonClick = false;
        SetValueWithoutNotify(0);
    }

    protected override void OnDestroyed()
    {
        onPointerUp.RemoveAllListeners();
        base.OnDestroyed();
    }
}
