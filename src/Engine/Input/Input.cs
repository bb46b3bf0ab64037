namespace Vamtquist.Engine;

/// <summary>
/// What the input devices did, as one snapshot per frame, taken at the start of the input phase from the events
/// queued in <see cref="InputEvents"/>. Reading it allocates nothing. The left mouse button is also finger 0. A
/// press and its release never share a frame: the release of a quick click or key stroke shows in the next one.
/// </summary>
public static partial class Input
{
    private const int ButtonCount = 3;
    private static readonly List<InputEvent> _events = [];
    private static readonly HashSet<string> _held = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _down = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _up = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _repeated = new(StringComparer.Ordinal);
    private static readonly bool[] _buttons = new bool[ButtonCount];
    private static readonly bool[] _buttonsDown = new bool[ButtonCount];
    private static readonly bool[] _buttonsUp = new bool[ButtonCount];
    private static readonly List<Touch> _touches = [];
    private static bool _installed;
    private static string _typed = "";

    /// <summary>The mouse's position in screen pixels from the bottom-left corner.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Wheel movement this frame; y is positive away from the user.</summary>
    public static Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Text typed this frame, in order; empty when nothing was.</summary>
    public static string InputString => _typed;

    /// <summary>What the input method is composing now; empty when it composes nothing.</summary>
    public static string CompositionString { get; private set; } = "";

    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public static bool AnyKey => _held.Count > 0 || _buttons[0] || _buttons[1] || _buttons[2];

    // A modifier counts as held in the frame it went down too, so a chord pressed and let go within one frame
    // (a quick Ctrl+A) still reads as one.
    public static bool Shift => Modifier(KeyNames.LeftShift, KeyNames.RightShift);

    public static bool Control => Modifier(KeyNames.LeftControl, KeyNames.RightControl);

    public static bool Alt => Modifier(KeyNames.LeftAlt, KeyNames.RightAlt);

    public static int TouchCount => _touches.Count;

    public static bool GetKey(string name) => _held.Contains(name);

    private static bool Modifier(string left, string right) =>
        GetKey(left) || GetKey(right) || GetKeyDown(left) || GetKeyDown(right);

    public static bool GetKeyDown(string name) => _down.Contains(name);

    /// <summary>The names of the keys that went down this frame.</summary>
    public static IReadOnlyCollection<string> KeysDown => _down;

    public static bool GetKeyUp(string name) => _up.Contains(name);

    /// <summary>Whether a held key was struck again this frame by the platform's key repeat.</summary>
    public static bool GetKeyRepeat(string name) => _repeated.Contains(name);

    public static bool GetMouseButton(int button) => (uint)button < ButtonCount && _buttons[button];

    public static bool GetMouseButtonDown(int button) => (uint)button < ButtonCount && _buttonsDown[button];

    public static bool GetMouseButtonUp(int button) => (uint)button < ButtonCount && _buttonsUp[button];

    public static Touch GetTouch(int index) => _touches[index];

    /// <summary>Finds a listed touch by finger id.</summary>
    public static bool TryGetTouch(int fingerId, out Touch touch)
    {
        for (int i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId == fingerId)
            {
                touch = _touches[i];
                return true;
            }
        }

        touch = default;
        return false;
    }

    /// <summary>The first listed touch, or the mouse as finger 0 when no finger is down.</summary>
    public static Touch PrimaryPointer => _touches.Count > 0 ? _touches[0]
        : new Touch(0, TouchPhase.Stationary, MousePosition, Vector2.Zero);

    /// <summary>Puts the snapshot into the input phase; the platform and the first injected event call it.</summary>
    public static void Install()
    {
        if (!_installed)
        {
            _installed = true;
            Frames.Register(FramePhase.Input, -1000, TakeSnapshot);
        }
    }

    /// <summary>Lets go of everything and forgets queued events; for tests.</summary>
    internal static void Reset()
    {
        InputEvents.Clear();
        _events.Clear();
        _held.Clear();
        _down.Clear();
        _up.Clear();
        _repeated.Clear();
        Array.Clear(_buttons);
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        _touches.Clear();
        _typed = "";
        CompositionString = "";
        MousePosition = default;
        MouseScrollDelta = default;
    }
}
