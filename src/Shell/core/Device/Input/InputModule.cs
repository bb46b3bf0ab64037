using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Turns what the player does with fingers, keys, gamepads and input actions into calls of the scripts' Lua
/// functions: NPC picks and map taps, pinches, hot keys, action phases, device changes, rebinding kept in the
/// preference store, rumble and focus. Static, with one component on the persistent object "InputModule".
/// </summary>
[LuaExport]
public sealed partial class InputModule : Component
{
    private const string Context = "InputModule";

    static InputModule()
    {
        EngineSession.JoinWithStartValues(typeof(InputModule));
        EngineSession.Join(static () =>
        {
            s_lstHotKey.Clear();
            s_passing.Clear();
        });
    }

    public static SceneObject? s_self { get; private set; }

    public static bool bForceGoDir { get; set; }

    public static bool forceTouch { get; private set; }

    public static bool bApplicationFocus { get; set; } = true;

    /// <summary>The module's init routine: the persistent object with the gesture recogniser, then one frame.</summary>
    public static IEnumerator Init()
    {
        var owner = new SceneObject("InputModule");
        owner.AddComponent<InputModule>();
        owner.KeepAcrossLoads();
        s_self = owner;
        s_gestures = owner.AddComponent<GestureRecognizer>();
        s_gestures.EnablePinch = false;
        s_gestures.Enabled = true;
        s_gestures.Ready += OnGesturesReady;
        yield return null;
    }

    public static void ForceGoDir() => bForceGoDir = true;

    public static void SetForceTouch(bool on) => forceTouch = on;

    /// <summary>Keeps the focus state and enables or disables every input device with it.</summary>
    public static void UpdateApplicationFocusState(bool focusStatus)
    {
        bApplicationFocus = focusStatus;
        foreach (InputDevice device in InputDevices.All)
        {
            if (focusStatus)
            {
                InputDevices.Enable(device);
            }
            else
            {
                InputDevices.Disable(device);
            }
        }
    }

    protected override void OnFrame()
    {
        if (Input.TouchCount > 0)
        {
            MarkTouch();
        }

        if (Input.GetKeyDown(KeyNames.Escape) && !ZorvSDK3.LimitRechargeWindow.TakesEscape)
        {
            CppModule.CallLua("Operation:OnTouchReturn");
        }

        if (IsTypingOverUI())
        {
            return;
        }

        HotKeyPass(KE_HOTKEY_KEYCODE_CHECK_TYPE.emDown);
        HotKeyPass(KE_HOTKEY_KEYCODE_CHECK_TYPE.emUp);
        HotKeyPass(KE_HOTKEY_KEYCODE_CHECK_TYPE.emOn);
        HotKeyPass(KE_HOTKEY_KEYCODE_CHECK_TYPE.emGetAxis);
    }

    protected override void OnDestroyed()
    {
        if (s_gestures is { } gestures)
        {
            gestures.Ready -= OnGesturesReady;
            Subscribe(gestures, false);
            s_gestures = null;
        }

        DestroyInputSystem();
    }

    /// <summary>
    /// The pointer is over an interface element while the selected one takes the keys, as a field being typed in
    /// does. A button stays selected after its click; that alone holds no key.
    /// </summary>
    internal static bool IsTypingOverUI() =>
        EventHub.Current is { } hub && hub.IsPointerOverUI()
        && hub.CurrentSelectedObject?.GetComponent<InputBox>() is { IsFocused: true };
}
