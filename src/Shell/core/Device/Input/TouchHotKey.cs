using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>One hot key that the scripts registered.</summary>
[LuaExport]
public sealed class TouchHotKey
{
    public string szKey = "";
    public KeyCode eKeyCode;
    public string szAxis = "";
    public bool bUseOn;
    public bool bUseDown;
    public bool bUseUp;
    public bool bUseAxis;
    public float fAxisValue;
    public KE_HOTKEY_CONTROL_TYPE emShiftState;
    public KE_HOTKEY_CONTROL_TYPE emCtrlState;
    public KE_HOTKEY_CONTROL_TYPE emAltState;

    /// <summary>The key's name in the input snapshot, fixed at registration so the per-frame pass allocates nothing.</summary>
    internal string KeyName = "";

    /// <summary>Whether the key passes the check in this frame's input.</summary>
    internal bool Passes(KE_HOTKEY_KEYCODE_CHECK_TYPE check) => check switch
    {
        KE_HOTKEY_KEYCODE_CHECK_TYPE.emDown => bUseDown && Modifiers() && Input.GetKeyDown(KeyName),
        KE_HOTKEY_KEYCODE_CHECK_TYPE.emUp => bUseUp && Modifiers() && Input.GetKeyUp(KeyName),
        KE_HOTKEY_KEYCODE_CHECK_TYPE.emOn => bUseOn && Modifiers() && Input.GetKey(KeyName),
        _ => false,
    };

    private bool Modifiers() =>
        Holds(emShiftState, KeyNames.LeftShift, KeyNames.RightShift)
        && Holds(emCtrlState, KeyNames.LeftControl, KeyNames.RightControl)
        && Holds(emAltState, KeyNames.LeftAlt, KeyNames.RightAlt);

    private static bool Holds(KE_HOTKEY_CONTROL_TYPE state, string left, string right) => state switch
    {
        KE_HOTKEY_CONTROL_TYPE.emOn => Input.GetKey(left) || Input.GetKey(right),
        KE_HOTKEY_CONTROL_TYPE.emOff => !Input.GetKey(left) && !Input.GetKey(right),
        _ => true,
    };
}
