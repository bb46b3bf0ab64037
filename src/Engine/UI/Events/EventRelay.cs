/*
 * Passes UI events on to listeners held in a list of entries, each pairing an event kind with a
 * callback. Code gets a callback through On, which finds or creates the entry. An incoming event
 * reaches a receiver method, which hands its kind and data to Relay, and Relay invokes the
 * matching entries. An override that does not call its base method therefore keeps the event from
 * the listeners of that kind.
 */
namespace Vamtquist.Engine;

/// <summary>
/// Takes every kind of UI event on its object and passes each to the listeners of the entries of that kind, stored
/// with the template or added in code. Subclasses override the receiver methods to react themselves.
/// </summary>
public class EventRelay : Component, IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver,
    IPointerUpReceiver, IPointerClickReceiver, IDragInitReceiver, IDragBeginReceiver, IDragReceiver,
    IDragEndReceiver, IDropReceiver, IScrollReceiver, ISelectedUpdateReceiver, ISelectReceiver, IDeselectReceiver,
    IMoveReceiver, ISubmitReceiver, ICancelReceiver
{
    /// <summary>
    /// Several entries may share a kind: Relay invokes them all in list order, while On hands out
    /// only the first.
    /// </summary>
    [Serialized]
    public List<EventRelayEntry> Entries { get; set; } = [];

    /// <summary>The callback of a kind, made when first asked for.</summary>
    public ComponentEvent<EventData> On(EventKind kind)
    {
        for (int i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Kind == kind)
            {
                return Entries[i].Callback;
            }
        }

        // The entry is stored before its callback is returned, so Relay reaches listeners added to
        // it and a second call gets the same callback.
        var entry = new EventRelayEntry { Kind = kind };
        Entries.Add(entry);
        return entry.Callback;
    }

    public virtual void OnPointerEnter(PointerData data) => Relay(EventKind.PointerEnter, data);
    public virtual void OnPointerExit(PointerData data) => Relay(EventKind.PointerExit, data);
    public virtual void OnPointerDown(PointerData data) => Relay(EventKind.PointerDown, data);
    public virtual void OnPointerUp(PointerData data) => Relay(EventKind.PointerUp, data);
    public virtual void OnPointerClick(PointerData data) => Relay(EventKind.PointerClick, data);
    public virtual void OnInitializeDrag(PointerData data) => Relay(EventKind.InitializeDrag, data);
    public virtual void OnBeginDrag(PointerData data) => Relay(EventKind.BeginDrag, data);
    public virtual void OnDrag(PointerData data) => Relay(EventKind.Drag, data);
    public virtual void OnEndDrag(PointerData data) => Relay(EventKind.EndDrag, data);
    public virtual void OnDrop(PointerData data) => Relay(EventKind.Drop, data);
    public virtual void OnScroll(PointerData data) => Relay(EventKind.Scroll, data);
    public virtual void OnUpdateSelected(EventData data) => Relay(EventKind.UpdateSelected, data);
    public virtual void OnSelect(EventData data) => Relay(EventKind.Select, data);
    public virtual void OnDeselect(EventData data) => Relay(EventKind.Deselect, data);
    public virtual void OnMove(MoveData data) => Relay(EventKind.Move, data);
    public virtual void OnSubmit(EventData data) => Relay(EventKind.Submit, data);
    public virtual void OnCancel(EventData data) => Relay(EventKind.Cancel, data);

    /// <summary>
    /// Pointer and move data arrive here as plain EventData, so a listener must cast to read a
    /// position or direction.
    /// </summary>
    private void Relay(EventKind kind, EventData data)
    {
        // Indexing with a fresh Count lets a listener add entries through On during the loop,
        // which would make a foreach throw.
        for (int i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Kind == kind)
            {
                Entries[i].Callback.Invoke(data);
            }
        }
    }
}
