namespace Vamtquist.Engine;

/// <summary>
/// A game controller: buttons by name ("buttonSouth", "start", "dpadUp"...), sticks and triggers as axes in
/// -1..1 ("leftStickX", "leftTrigger"...), and two rumble motors. The platform sets its state; tests may too.
/// </summary>
public sealed class Gamepad(string displayName, Action<float, float>? rumble = null) : InputDevice("Gamepad", displayName)
{
    private readonly HashSet<string> _pressed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly Action<float, float>? _rumble = rumble;

    public float LowFrequencyMotor { get; private set; }

    public float HighFrequencyMotor { get; private set; }

    public bool HapticsPaused { get; private set; }

    public bool IsPressed(string button) => Enabled && _pressed.Contains(button);

    public float Axis(string axis) => Enabled && _axes.TryGetValue(axis, out float v) ? v : 0;

    public void SetButton(string button, bool pressed)
    {
        if (pressed)
        {
            _pressed.Add(button);
        }
        else
        {
            _pressed.Remove(button);
        }
    }

    public void SetAxis(string axis, float value) => _axes[axis] = value;

    /// <summary>Buttons held now, for listening to the next control pressed.</summary>
    public IReadOnlyCollection<string> PressedButtons => _pressed;

    public void SetMotorSpeeds(float low, float high)
    {
        LowFrequencyMotor = low;
        HighFrequencyMotor = high;
        ApplyRumble();
    }

    public void PauseHaptics()
    {
        HapticsPaused = true;
        ApplyRumble();
    }

    public void ResumeHaptics()
    {
        HapticsPaused = false;
        ApplyRumble();
    }

    public void ResetHaptics()
    {
        LowFrequencyMotor = HighFrequencyMotor = 0;
        HapticsPaused = false;
        ApplyRumble();
    }

    private void ApplyRumble() =>
        _rumble?.Invoke(HapticsPaused ? 0 : LowFrequencyMotor, HapticsPaused ? 0 : HighFrequencyMotor);
}
