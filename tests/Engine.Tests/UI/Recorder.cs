/*
 * Lets tests compare the order of pointer notices across objects: each handler passes its kind to
 * Note, and recorders that share a Log leave one list in order of delivery.
 */
namespace Vamtquist.Engine.Tests.UI;

/// <summary>A receiver of every pointer event kind that writes "name:kind" into a shared list.</summary>
public sealed class Recorder : Component, IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver,
    IPointerUpReceiver, IPointerClickReceiver, IDragInitReceiver, IDragBeginReceiver, IDragReceiver,
    IDragEndReceiver, IDropReceiver, IScrollReceiver
{
    /// <summary>
    /// Starts as a list of its own, so a test must assign the shared one before sending input.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public void OnPointerEnter(PointerData data) => Note("enter");
    public void OnPointerExit(PointerData data) => Note("exit");
    public void OnPointerDown(PointerData data) => Note("down");
    public void OnPointerUp(PointerData data) => Note("up");
    public void OnPointerClick(PointerData data) => Note("click");
    public void OnInitializeDrag(PointerData data) => Note("init-drag");
    public void OnBeginDrag(PointerData data) => Note("begin-drag");
    public void OnDrag(PointerData data) => Note("drag");
    public void OnEndDrag(PointerData data) => Note("end-drag");
    public void OnDrop(PointerData data) => Note("drop");
    public void OnScroll(PointerData data) => Note("scroll");

    /// <summary>
    /// Names the object that received the notice, not the graphic that was hit.
    /// </summary>
    private void Note(string kind) => Log.Add($"{SceneObject.Name}:{kind}");
}
