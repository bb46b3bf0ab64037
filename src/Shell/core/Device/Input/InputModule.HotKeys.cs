namespace Vamtquist;

// Hot keys that the scripts register, checked four ways each frame.
public sealed partial class InputModule
{
    private static readonly string[] HotKeyFunctions =
        ["Operation:XHKeyDown", "Operation:XHKeyUp", "Operation:XHKeyOn", "Operation:XHKeyAxis"];

    private static readonly List<TouchHotKey> s_passing = [];

    public static List<TouchHotKey> s_lstHotKey { get; } = [];

    public static TouchHotKeyParser s_HotKeyParser { get; } = new();

    public static int s_nHotKeyTypeState { get; set; }

    /// <summary>Appends a hot key; a key name outside the key-code list raises an error to the caller.</summary>
    public static void RegisterHotKey(string szKey, string szKeyCode, string szAxis, int ctrlState, int shiftState,
        int altState, bool bUseDown, bool bUseUp, bool bUseOn, bool bUseAxis)
    {
        KeyCode code = KeyCode.None;
        if (!string.IsNullOrEmpty(szKeyCode) && !KeyCodes.TryParse(szKeyCode, out code))
        {
            throw new ArgumentException("Requested value '" + szKeyCode + "' was not found.", nameof(szKeyCode));
        }

        s_lstHotKey.Add(new TouchHotKey
        {
            szKey = szKey ?? "",
            eKeyCode = code,
            KeyName = KeyCodes.NameOf(code),
            szAxis = szAxis ?? "",
            emCtrlState = (KE_HOTKEY_CONTROL_TYPE)ctrlState,
            emShiftState = (KE_HOTKEY_CONTROL_TYPE)shiftState,
            emAltState = (KE_HOTKEY_CONTROL_TYPE)altState,
            bUseDown = bUseDown,
            bUseUp = bUseUp,
            bUseOn = bUseOn,
            bUseAxis = bUseAxis,
        });
    }

    public static void ClearHotKey() => s_lstHotKey.Clear();

    /// <summary>One pass: the passing keys go to Lua; the first frame without any calls it once with nothing.</summary>
    internal static void HotKeyPass(KE_HOTKEY_KEYCODE_CHECK_TYPE check)
    {
        s_passing.Clear();
        foreach (TouchHotKey key in s_lstHotKey)
        {
            if (key.eKeyCode != KeyCode.None && key.Passes(check))
            {
                s_passing.Add(key);
            }
        }

        int bit = 1 << (int)check;
        string function = HotKeyFunctions[(int)check];
        if (s_passing.Count > 0)
        {
            s_nHotKeyTypeState |= bit;
            CppModule.CallLua(function, s_HotKeyParser.Fill(s_passing, s_lstHotKey.Count));
        }
        else if ((s_nHotKeyTypeState & bit) != 0)
        {
            s_nHotKeyTypeState &= ~bit;
            CppModule.CallLua(function);
        }
    }
}
