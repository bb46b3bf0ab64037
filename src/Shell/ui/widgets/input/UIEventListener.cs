/*
 * Each event override invokes the callback in the matching field with the listener's own object,
 * and an empty field drops the event. The drag, press and release overrides then go through
 * PassUp, which forwards them when m_recurseUpHierarchy is set; click, drop, scroll and the others
 * stop here. OnPointerDown and OnPointerUp share isPressed with OnFrame, which repeats Press
 * between the two. The parameter list is separate storage for the listener's users and plays no
 * part in the events.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Hands every pointer, drag, selection and navigation event of its object to a callback field, repeats a press
/// callback every frame while pressed, and can pass drags and presses on to the enclosing handler.
/// </summary>
[LuaExport]
public sealed class UIEventListener : EventRelay
{
    /// <summary>
    /// The first argument is the object the listener sits on, so one handler can serve several
    /// objects.
    /// </summary>
    public delegate void BaseEventDataDelegate(SceneObject go, EventData eventData);

    public delegate void PointerEventDataDelegate(SceneObject go, PointerData eventData);

    public delegate void AxisEventDataDelegate(SceneObject go, MoveData eventData);

    public PointerEventDataDelegate? BeginDrag;
    public PointerEventDataDelegate? Drag;
    public PointerEventDataDelegate? EndDrag;
    public AxisEventDataDelegate? Move;
    public PointerEventDataDelegate? PointerDown;
    public PointerEventDataDelegate? PointerUp;
    public PointerEventDataDelegate? PointerEnter;
    public PointerEventDataDelegate? PointerExit;
    public PointerEventDataDelegate? Scroll;
    public PointerEventDataDelegate? Click;
    public PointerEventDataDelegate? Drop;
    public PointerEventDataDelegate? InitializePotentialDrag;
    public PointerEventDataDelegate? Press;
    public BaseEventDataDelegate? Select;
    public BaseEventDataDelegate? Deselect;
    public BaseEventDataDelegate? UpdateSelected;
    public BaseEventDataDelegate? Submit;
    public BaseEventDataDelegate? Cancel;

    /// <summary>Pass drag, press and release events on to the parent chain.</summary>
    public bool m_recurseUpHierarchy;

    /// <summary>
    /// Kept after release, so isPressed, not this field, tells whether a press is going on.
    /// </summary>
    public PointerData? pressData;

    public bool isPressed;

    public List<object?> m_paramList = [];

    /// <summary>The listener on the object, added when it has none.</summary>
    public static UIEventListener Get(SceneObject go) =>
        go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();

    /// <summary>
    /// Replaces the earlier parameters rather than adding to them; a null array leaves the list
    /// empty.
    /// </summary>
    public void AddParam(params object?[]? args)
    {
        m_paramList.Clear();
        if (args is not null)
        {
            m_paramList.AddRange(args);
        }
    }

    public void ClearParam() => m_paramList.Clear();

    /// <summary>
    /// An index outside the list gives null, which cannot be told from a stored null.
    /// </summary>
    public object? GetParam(int index) => index >= 0 && index < m_paramList.Count ? m_paramList[index] : null;

    /// <summary>
    /// A new array on each call, so replacing its elements leaves the list as it was.
    /// </summary>
    public object?[] GetParamList() => [.. m_paramList];

    public override void OnPointerEnter(PointerData data) => PointerEnter?.Invoke(SceneObject, data);

    public override void OnPointerExit(PointerData data) => PointerExit?.Invoke(SceneObject, data);

    public override void OnDrag(PointerData data)
    {
        Drag?.Invoke(SceneObject, data);
        // Runs after the own callback, so a callback that changes m_recurseUpHierarchy affects
        // this same event.
        PassUp(data, UIDispatch.Drag);
    }

    public override void OnDrop(PointerData data) => Drop?.Invoke(SceneObject, data);

    public override void OnPointerDown(PointerData data)
    {
        // Set before the callback runs, so a handler already sees the press as begun; OnPointerUp
        // likewise clears the flag first.
        isPressed = true;
        pressData = data;
        PointerDown?.Invoke(SceneObject, data);
        PassUp(data, UIDispatch.PointerDown);
    }

    public override void OnPointerUp(PointerData data)
    {
        isPressed = false;
        PointerUp?.Invoke(SceneObject, data);
        PassUp(data, UIDispatch.PointerUp);
    }

    public override void OnPointerClick(PointerData data) => Click?.Invoke(SceneObject, data);

    public override void OnSelect(EventData data) => Select?.Invoke(SceneObject, data);

    public override void OnDeselect(EventData data) => Deselect?.Invoke(SceneObject, data);

    public override void OnScroll(PointerData data) => Scroll?.Invoke(SceneObject, data);

    public override void OnMove(MoveData data) => Move?.Invoke(SceneObject, data);

    public override void OnUpdateSelected(EventData data) => UpdateSelected?.Invoke(SceneObject, data);

    public override void OnInitializeDrag(PointerData data) => InitializePotentialDrag?.Invoke(SceneObject, data);

    public override void OnBeginDrag(PointerData data)
    {
        BeginDrag?.Invoke(SceneObject, data);
        PassUp(data, UIDispatch.BeginDrag);
    }

    public override void OnEndDrag(PointerData data)
    {
        EndDrag?.Invoke(SceneObject, data);
        PassUp(data, UIDispatch.EndDrag);
    }

    public override void OnSubmit(EventData data) => Submit?.Invoke(SceneObject, data);

    public override void OnCancel(EventData data) => Cancel?.Invoke(SceneObject, data);

    protected override void OnFrame()
    {
        if (!isPressed || Press is null || pressData is null)
        {
            return;
        }

        // The stored data dates from the press, so its position is brought up to date before each
        // repeat. This writes into the same object that OnPointerDown received.
        pressData.Position = Input.PrimaryPointer.Position;
        Press(SceneObject, pressData);
    }

    protected override void OnDestroyed() => m_paramList.Clear();

    private void PassUp<T>(PointerData data, Action<T, EventData> call)
        where T : class, IEventReceiver
    {
        // Starts at the parent, since starting at this object would hand the event back to this
        // listener. A root object has no parent and passes nothing on.
        if (m_recurseUpHierarchy && Transform.Parent is { } parent)
        {
            UIDispatch.ExecuteUp(parent.SceneObject, data, call);
        }
    }
}
