namespace Vamtquist.Engine;

/// <summary>
/// Calls its click event when clicked or submitted while interactable. The event itself can be invoked from code
/// at any time, interactable or not.
/// </summary>
public class Button : Selectable, IPointerClickReceiver, ISubmitReceiver
{
    [Serialized]
    public ComponentEvent OnClick { get; set; } = new();

    public virtual void OnPointerClick(PointerData data)
    {
        if (data.Button == 0)
        {
            Press();
        }
    }

    public virtual void OnSubmit(EventData data) => Press();

    private void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
