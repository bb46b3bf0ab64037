namespace Vamtquist.Engine;

/// <summary>
/// The state of one pointer (finger 0 is the mouse's left button, and the mouse when hovering): where it is, what
/// it is over, what it pressed and what it drags. Receivers of pointer events get it.
/// </summary>
public sealed class PointerData(EventHub? hub) : EventData(hub)
{
    public int PointerId { get; set; }

    /// <summary>Screen pixels from the bottom-left corner.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public int Button { get; set; }

    public Vector2 ScrollDelta { get; set; }

    public int ClickCount { get; set; }

    /// <summary>Real seconds since start-up of the last click.</summary>
    public double ClickTime { get; set; }

    /// <summary>The object the pointer is over, as told by enter events.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (down or click receiver).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object hit by the press, whether or not it took it.</summary>
    public SceneObject? RawPointerPress { get; set; }

    public SceneObject? PointerDrag { get; set; }

    /// <summary>The front hit under the pointer this frame.</summary>
    public UIHit? CurrentHit { get; set; }

    public UIHit? PressHit { get; set; }

    /// <summary>The camera through which the press was seen; null on an overlay canvas.</summary>
    public Camera? PressCamera => PressHit?.Camera;

    public Camera? EnterCamera => CurrentHit?.Camera;

    public bool IsDragging { get; set; }

    public bool EligibleForClick { get; set; }

    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The objects the pointer is over, innermost first.</summary>
    public List<SceneObject> Hovered { get; } = [];

    public bool IsPointerMoving => Delta.LengthSquared() > 0;
}
