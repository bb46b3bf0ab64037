/*
 * Pairs each receiver interface with the method to call on it, for passing as the last argument of
 * Execute or ExecuteUp. The delegate's first type argument fixes T there, so choosing a field also
 * chooses which components are looked for. The lambdas capture nothing, so one delegate serves all
 * sends.
 */
namespace Vamtquist.Engine;

/// <summary>The calls of each receiver kind, made once so that sending an event allocates nothing.</summary>
public static partial class UIDispatch
{
    /// <summary>
    /// The data must be PointerData: another kind makes the cast throw inside Execute, which logs
    /// it for each receiver and still returns true, because it counts the receiver before calling
    /// it.
    /// </summary>
    public static readonly Action<IPointerEnterReceiver, EventData> PointerEnter = static (r, d) => r.OnPointerEnter((PointerData)d);
    public static readonly Action<IPointerExitReceiver, EventData> PointerExit = static (r, d) => r.OnPointerExit((PointerData)d);
    public static readonly Action<IPointerDownReceiver, EventData> PointerDown = static (r, d) => r.OnPointerDown((PointerData)d);
    public static readonly Action<IPointerUpReceiver, EventData> PointerUp = static (r, d) => r.OnPointerUp((PointerData)d);
    public static readonly Action<IPointerClickReceiver, EventData> PointerClick = static (r, d) => r.OnPointerClick((PointerData)d);
    public static readonly Action<IDragInitReceiver, EventData> InitializeDrag = static (r, d) => r.OnInitializeDrag((PointerData)d);
    public static readonly Action<IDragBeginReceiver, EventData> BeginDrag = static (r, d) => r.OnBeginDrag((PointerData)d);
    public static readonly Action<IDragReceiver, EventData> Drag = static (r, d) => r.OnDrag((PointerData)d);
    public static readonly Action<IDragEndReceiver, EventData> EndDrag = static (r, d) => r.OnEndDrag((PointerData)d);
    public static readonly Action<IDropReceiver, EventData> Drop = static (r, d) => r.OnDrop((PointerData)d);
    public static readonly Action<IScrollReceiver, EventData> Scroll = static (r, d) => r.OnScroll((PointerData)d);
    /// <summary>
    /// Passes the data on uncast, so any EventData will do.
    /// </summary>
    public static readonly Action<ISelectedUpdateReceiver, EventData> UpdateSelected = static (r, d) => r.OnUpdateSelected(d);
    public static readonly Action<ISelectReceiver, EventData> Select = static (r, d) => r.OnSelect(d);
    public static readonly Action<IDeselectReceiver, EventData> Deselect = static (r, d) => r.OnDeselect(d);
    /// <summary>
    /// Needs MoveData, unlike its neighbours; PointerData here would fail the cast and OnMove would
    /// not run.
    /// </summary>
    public static readonly Action<IMoveReceiver, EventData> Move = static (r, d) => r.OnMove((MoveData)d);
    public static readonly Action<ISubmitReceiver, EventData> Submit = static (r, d) => r.OnSubmit(d);
    public static readonly Action<ICancelReceiver, EventData> Cancel = static (r, d) => r.OnCancel(d);
}
