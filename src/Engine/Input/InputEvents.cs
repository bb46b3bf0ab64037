namespace Vamtquist.Engine;

/// <summary>
/// The one way input enters the engine: the platform reports its device events here, and tests and the automation
/// server inject the same calls. Events queue up and are applied to <see cref="Input"/> at the start of the next
/// frame's input phase, in the order they came. Positions are screen pixels from the bottom-left corner.
/// </summary>
public static class InputEvents
{
    private static readonly List<InputEvent> _queue = [];
    private static readonly Lock _gate = new();

    /// <summary>The mouse moved to a point of the screen.</summary>
    public static void PointerMoved(Vector2 position) => Enqueue(new(InputEventKind.PointerMoved, 0, position, null));

    /// <summary>A mouse button went down: 0 left (which is also finger 0), 1 right, 2 middle.</summary>
    public static void ButtonDown(int button) => Enqueue(new(InputEventKind.ButtonDown, button, default, null));

    public static void ButtonUp(int button) => Enqueue(new(InputEventKind.ButtonUp, button, default, null));

    /// <summary>The wheel turned; y is positive away from the user, in notches.</summary>
    public static void Wheel(Vector2 delta) => Enqueue(new(InputEventKind.Wheel, 0, delta, null));

    /// <summary>A key went down; see <see cref="KeyNames"/> for the names.</summary>
    public static void KeyDown(string name) => Enqueue(new(InputEventKind.KeyDown, 0, default, name));

    public static void KeyUp(string name) => Enqueue(new(InputEventKind.KeyUp, 0, default, name));

    /// <summary>A held key struck again by the platform's key repeat.</summary>
    public static void KeyRepeated(string name) => Enqueue(new(InputEventKind.KeyRepeated, 0, default, name));

    /// <summary>Text committed by the keyboard or an input method.</summary>
    public static void TextEntered(string text) => Enqueue(new(InputEventKind.TextEntered, 0, default, text));

    /// <summary>The input method's text under composition; empty when composition ends.</summary>
    public static void Composition(string text) => Enqueue(new(InputEventKind.Composition, 0, default, text));

    /// <summary>A finger touched the screen; ids of real touches start at 1, since 0 is the left mouse button.</summary>
    public static void TouchDown(int fingerId, Vector2 position) =>
        Enqueue(new(InputEventKind.TouchDown, fingerId, position, null));

    public static void TouchMoved(int fingerId, Vector2 position) =>
        Enqueue(new(InputEventKind.TouchMoved, fingerId, position, null));

    public static void TouchUp(int fingerId, Vector2 position) =>
        Enqueue(new(InputEventKind.TouchUp, fingerId, position, null));

    /// <summary>The window lost the keyboard: every held key and button is let go.</summary>
    public static void FocusLost() => Enqueue(new(InputEventKind.FocusLost, 0, default, null));

    /// <summary>Presses and releases a key at once; the snapshot shows the release a frame after the press.</summary>
    public static void Tap(string keyName)
    {
        KeyDown(keyName);
        KeyUp(keyName);
    }

    internal static void Drain(List<InputEvent> into)
    {
        lock (_gate)
        {
            into.AddRange(_queue);
            _queue.Clear();
        }
    }

    internal static void Clear()
    {
        lock (_gate)
        {
            _queue.Clear();
        }
    }

    private static void Enqueue(InputEvent e)
    {
        Input.Install();
        lock (_gate)
        {
            _queue.Add(e);
        }
    }
}
