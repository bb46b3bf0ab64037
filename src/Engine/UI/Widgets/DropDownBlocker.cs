namespace Vamtquist.Engine;

/// <summary>
/// An invisible sheet over the whole window under an open drop-down list: a press outside the list lands here, so
/// it only closes the list and reaches no control beneath.
/// </summary>
internal sealed class DropDownBlocker : Component, IPointerDownReceiver, IPointerClickReceiver
{
    public DropDown? Owner { get; set; }

    public void OnPointerDown(PointerData data) => Owner?.Hide();

    public void OnPointerClick(PointerData data)
    {
    }
}
