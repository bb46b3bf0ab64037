namespace Vamtquist.Engine;

/// <summary>
/// Turns the input snapshot into UI events once a frame: the mouse (finger 0, also when only hovering) and each
/// touch get presses, releases, clicks, enter and exit, drags, drops and wheel scrolls; the return, escape and arrow
/// keys go to the selected object as submit, cancel and move. Subclasses may change any step.
/// </summary>
[RequiresComponent(typeof(EventHub))]
public partial class PointerInput : Component
{
    /// <summary>Real seconds within which a second click counts as a double click.</summary>
    public const double DoubleClickSeconds = 0.3;

    private readonly Dictionary<int, PointerData> _pointers = [];
    private readonly List<UIHit> _hits = [];
    private readonly List<int> _ended = [];
    private EventData? _plain;
    private MoveData? _move;

    public EventHub Hub => SceneObject.GetComponent<EventHub>()!;

    public bool IsPointerOverUI(int pointerId) =>
        _pointers.TryGetValue(pointerId, out var data) && data.PointerEnter is { IsDestroyed: false };

    /// <summary>One frame's events.</summary>
    public virtual void Process()
    {
        SendUpdateToSelected();
        ProcessMouse();
        ProcessTouches();
        ProcessKeys();
    }

    protected virtual void ProcessMouse()
    {
        var data = GetPointer(0);
        bool pressed = Input.GetMouseButtonDown(0);
        bool released = Input.GetMouseButtonUp(0);
        Track(data, Input.MousePosition);
        ProcessMove(data);
        if (pressed)
        {
            ProcessPress(data);
        }

        if (Input.GetMouseButton(0) || released)
        {
            ProcessDrag(data);
        }

        if (released)
        {
            ProcessRelease(data);
        }

        var scroll = Input.MouseScrollDelta;
        if (scroll != Vector2.Zero)
        {
            data.ScrollDelta = scroll;
            UIDispatch.ExecuteUp(data.CurrentHit?.SceneObject, data, UIDispatch.Scroll);
        }
    }

    protected virtual void ProcessTouches()
    {
        // A finger that ended last frame still read as over the UI during that frame; it leaves only now.
        foreach (int id in _ended)
        {
            if (_pointers.Remove(id, out var gone))
            {
                HandleEnterExit(gone, null);
            }
        }

        _ended.Clear();
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.FingerId == 0)
            {
                continue;
            }

            var data = GetPointer(touch.FingerId);
            Track(data, touch.Position);
            if (touch.Phase == TouchPhase.Began)
            {
                ProcessPress(data);
            }

            ProcessMove(data);
            ProcessDrag(data);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                ProcessRelease(data);
                _ended.Add(touch.FingerId);
            }
        }
    }

    protected virtual void ProcessKeys()
    {
        var selected = Hub.CurrentSelectedObject;
        if (selected is null)
        {
            return;
        }

        var data = Plain();
        if (Input.GetKeyDown(KeyNames.Return) || Input.GetKeyDown(KeyNames.KeypadEnter))
        {
            UIDispatch.Execute(selected, data, UIDispatch.Submit);
        }

        if (Input.GetKeyDown(KeyNames.Escape))
        {
            UIDispatch.Execute(selected, Plain(), UIDispatch.Cancel);
        }

        var direction = Input.GetKeyDown(KeyNames.Left) ? MoveDirection.Left
            : Input.GetKeyDown(KeyNames.Right) ? MoveDirection.Right
            : Input.GetKeyDown(KeyNames.Up) ? MoveDirection.Up
            : Input.GetKeyDown(KeyNames.Down) ? MoveDirection.Down : MoveDirection.None;
        if (direction != MoveDirection.None)
        {
            _move ??= new MoveData(Hub);
            _move.Reset();
            _move.Direction = direction;
            UIDispatch.Execute(selected, _move, UIDispatch.Move);
        }
    }

    protected void SendUpdateToSelected()
    {
        if (Hub.CurrentSelectedObject is { } selected)
        {
            UIDispatch.Execute(selected, Plain(), UIDispatch.UpdateSelected);
        }
    }

    protected PointerData GetPointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            data = new PointerData(Hub) { PointerId = id };
            _pointers[id] = data;
        }

        return data;
    }

    /// <summary>Moves the pointer and finds what is under it now.</summary>
    protected void Track(PointerData data, Vector2 position)
    {
        data.Reset();
        data.Delta = position - data.Position;
        data.Position = position;
        data.ScrollDelta = Vector2.Zero;
        EventHub.RaycastAll(position, _hits);
        data.CurrentHit = _hits.Count > 0 ? _hits[0] : null;
        _hits.Clear();
    }

    private EventData Plain()
    {
        _plain ??= new EventData(Hub);
        _plain.Reset();
        return _plain;
    }
}
