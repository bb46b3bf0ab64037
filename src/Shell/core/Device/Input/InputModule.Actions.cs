namespace Vamtquist;

// The action-based input: the scripts' action asset, its phases and device changes to Lua, interactive rebinding
// with the overrides kept under "InputSystemRebind", and the current gamepad's rumble.
public sealed partial class InputModule
{
    public const string RebindKey = "InputSystemRebind";

    private static InputActionPlayer? s_player;

    public static RebindingOperation? m_rebindingOperation { get; private set; }

    internal static InputActionAsset? Actions => s_player?.Actions;

    /// <summary>Sets up the actions from the asset's JSON and passes their phases and device changes to Lua.</summary>
    public static void InitInputSystem(string json)
    {
        if (s_self is not { IsDestroyed: false } self)
        {
            return;
        }

        InputActionAsset asset = InputActionAsset.FromJson(json);
        DestroyInputSystemHandlers();
        s_player = self.GetComponent<InputActionPlayer>() ?? self.AddComponent<InputActionPlayer>();
        s_player.Actions = asset;
        asset.Enable();
        s_player.DefaultControlScheme = "KeyboardMouse";
        foreach (InputAction action in asset.Actions)
        {
            action.Started += OnActionStarted;
            action.Performed += OnActionPerformed;
            action.Canceled += OnActionCanceled;
        }

        s_player.DeviceChanged += OnDeviceChange;
        s_player.Enabled = true;
    }

    public static void SetInputSystemEnabled(bool on)
    {
        if (Actions is not { } asset)
        {
            return;
        }

        if (on)
        {
            asset.Enable();
        }
        else
        {
            asset.Disable();
        }
    }

    private static void OnActionStarted(InputAction action)
    {
        if (!IsTypingOverUI())
        {
            CallAction("Operation:XHInputActionStarted", action);
        }
    }

    private static void OnActionPerformed(InputAction action)
    {
        if (!IsTypingOverUI())
        {
            CallAction("Operation:XHInputActionPerformed", action);
        }
    }

    private static void OnActionCanceled(InputAction action) => CallAction("Operation:XHInputActionCanceled", action);

    private static void CallAction(string function, InputAction action)
    {
        switch (action.Type)
        {
            case InputActionType.Axis:
                CppModule.CallLua(function, action.Name, action.ReadFloat());
                break;
            case InputActionType.Vector2:
                CppModule.CallLua(function, action.Name, action.ReadVector2());
                break;
            default:
                CppModule.CallLua(function, action.Name, null);
                break;
        }
    }

    /// <summary>A device plugged in while the application has no focus is disabled at once; Lua hears of it.</summary>
    private static void OnDeviceChange(InputDevice device, InputDeviceChange change)
    {
        if (change == InputDeviceChange.Added && !bApplicationFocus)
        {
            InputDevices.Disable(device);
        }

        CppModule.CallLua("Operation:InputSystemDeviceChange", device.DisplayName, (int)change);
    }

    /// <summary>Disables the actions and listens for the next control (no mouse) to bind to the named action.</summary>
    public static void StartInputSystemRebind(string name)
    {
        if (Actions?.FindAction(name) is not { } action)
        {
            return;
        }

        m_rebindingOperation?.Dispose();
        Actions.Disable();
        // A cancelled rebind ends like a completed one, so the actions do not stay disabled.
        m_rebindingOperation = new RebindingOperation(action)
            .WithControlsExcluding("Mouse")
            .OnMatchWaitForAnother(0.1f)
            .OnComplete(_ => FinishRebind(name))
            .OnCancel(_ => FinishRebind(name))
            .Start();
    }

    public static void FinishInputSystemRebind()
    {
        m_rebindingOperation?.Dispose();
        m_rebindingOperation = null;
        Actions?.Enable();
    }

    // Lua hears when the rebind is over, so what shows the bound key can show the new one.
    private static void FinishRebind(string name)
    {
        FinishInputSystemRebind();
        CppModule.CallLua("Operation:InputSystemRebindFinished", name);
    }

    /// <summary>
    /// The key of the action's first binding on the hardware as a player reads it ("J", "Space"); empty when the
    /// action is unknown or has no binding there.
    /// </summary>
    public static string GetInputSystemBindingKey(string action, string hardware)
    {
        if (Actions?.FindAction(action) is not { } found)
        {
            return "";
        }

        string device = "<" + hardware + ">/";
        foreach (InputBinding binding in found.Bindings)
        {
            string path = binding.EffectivePath;
            if (!binding.IsComposite && path.StartsWith(device, StringComparison.Ordinal) && path.Length > device.Length)
            {
                string key = path[device.Length..];
                return key == "null" ? "" : char.ToUpperInvariant(key[0]) + key[1..];
            }
        }

        return "";
    }

    /// <summary>Changes the path of the first binding of the action on that hardware; an empty key unbinds it.</summary>
    public static void OverrideInputSystemAction(string hardware, string action, string newKey, bool isPartOfComposite,
        string partName)
    {
        if (Actions is null || string.IsNullOrEmpty(action) || string.IsNullOrEmpty(hardware)
            || Actions.FindAction(action) is not { } found)
        {
            return;
        }

        string device = "<" + hardware + ">";
        foreach (InputBinding binding in found.Bindings)
        {
            bool matches = binding.Action == action && binding.Path.Contains(device, StringComparison.Ordinal)
                && (!isPartOfComposite || (binding.IsPartOfComposite && binding.Name == partName));
            if (matches)
            {
                binding.Path = string.IsNullOrEmpty(newKey) ? device + "/null" : newKey;
                return;
            }
        }
    }

    public static void SaveOverrideInputSystemRebind()
    {
        if (Actions is not null)
        {
            Preferences.SetString(RebindKey, Actions.SaveBindingOverridesAsJson());
            Preferences.Save();
        }
    }

    /// <summary>Applies the stored overrides; damaged ones are dropped with a log line and the defaults apply.</summary>
    public static void LoadOverrideInputSystemRebind()
    {
        if (Actions is null)
        {
            return;
        }

        try
        {
            Actions.LoadBindingOverridesFromJson(Preferences.GetString(RebindKey, ""));
        }
        catch (FormatException e)
        {
            LogHelper.ERROR(Context, "LoadOverrideInputSystemRebind dropped damaged overrides: {0}", [e.Message]);
        }
    }

    public static void StartGamepadMotor(float low, float high)
    {
        if (InputDevices.CurrentGamepad is { } pad)
        {
            pad.SetMotorSpeeds(low, high);
            pad.ResumeHaptics();
        }
    }

    public static void EndGamepadMotor() => InputDevices.CurrentGamepad?.PauseHaptics();

    public static void ResetGamepadMotor() => InputDevices.CurrentGamepad?.ResetHaptics();

    private static void DestroyInputSystem()
    {
        if (s_player is null)
        {
            return;
        }

        DestroyInputSystemHandlers();
        if (!s_player.IsDestroyed)
        {
            s_player.SceneObject.Destroy();
        }

        s_player = null;
    }

    private static void DestroyInputSystemHandlers()
    {
        if (s_player?.Actions is not { } asset)
        {
            return;
        }

        foreach (InputAction action in asset.Actions)
        {
            action.Started -= OnActionStarted;
            action.Performed -= OnActionPerformed;
            action.Canceled -= OnActionCanceled;
        }

        s_player.DeviceChanged -= OnDeviceChange;
    }
}
