namespace Vamtquist.Engine;

/// <summary>
/// The event system: it keeps the selected object, answers raycasts over every canvas, front to back, and once a
/// frame, in the UI pointer phase, has its input module turn the input snapshot into events. The last one
/// enabled is <see cref="Current"/>.
/// </summary>
public sealed partial class EventHub : Component
{
    private static readonly List<EventHub> _enabled = [];
    private static bool _installed;
    private SceneObject? _selected;
    private bool _selecting;

    public static EventHub? Current => _enabled.Count > 0 ? _enabled[^1] : null;

    /// <summary>Pixels a press must move before it counts as a drag.</summary>
    [Serialized]
    public int DragThreshold { get; set; } = 10;

    /// <summary>Whether the input module turns input into events; when off, events are only sent from code.</summary>
    [Serialized]
    public bool SendNavigationEvents { get; set; } = true;

    public SceneObject? CurrentSelectedObject => EngineObject.IsAbsent(_selected) ? null : _selected;

    /// <summary>Whether a selection change is under way (a select receiver cannot start another).</summary>
    public bool AlreadySelecting => _selecting;

    /// <summary>The module on this object that reads input; one is added when the hub is made.</summary>
    public PointerInput? Module => SceneObject.GetComponent<PointerInput>();

    /// <summary>Makes an object the selected one, telling the old one it was deselected and the new one selected.</summary>
    public void SetSelected(SceneObject? item, EventData? data = null)
    {
        if (_selecting)
        {
            EngineLog.Warning($"Selection of {item?.Name} ignored: a selection is already changing.");
            return;
        }

        if (ReferenceEquals(item, CurrentSelectedObject))
        {
            return;
        }

        _selecting = true;
        try
        {
            data ??= new EventData(this);
            UIDispatch.Execute(CurrentSelectedObject, data, UIDispatch.Deselect);
            _selected = item;
            UIDispatch.Execute(item, data, UIDispatch.Select);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Whether a pointer is over a UI graphic; -1 asks about the mouse, other values a finger.</summary>
    public bool IsPointerOverUI(int pointerId = -1) => Module?.IsPointerOverUI(pointerId < 0 ? 0 : pointerId) ?? false;

    protected internal override void OnCreated()
    {
        if (SceneObject.GetComponent<PointerInput>() is null)
        {
            SceneObject.AddComponent<PointerInput>();
        }
    }

    protected internal override void OnEnabled()
    {
        _enabled.Remove(this);
        _enabled.Add(this);
        if (!_installed)
        {
            _installed = true;
            Input.Install();
            Frames.Register(FramePhase.UIPointer, 0, Tick);
        }
    }

    protected internal override void OnDisabled() => _enabled.Remove(this);

    protected internal override void OnReleased() => _enabled.Remove(this);

    private static void Tick()
    {
        if (Current is { SendNavigationEvents: true } hub && hub.Module is { IsActiveAndEnabled: true } module)
        {
            module.Process();
        }
    }
}
