/*
 * Gives the battery's charge and state, preferring a value that was set; otherwise each get asks
 * ProcReadings again, as the result is not kept.
 */
namespace Vamtquist.Engine;

public static partial class Device
{
    private static float? _batteryLevel;
    private static BatteryState? _batteryStatus;

    /// <summary>From 0 to 1; -1 on a machine without a battery.</summary>
    public static float BatteryLevel
    {
        get => _batteryLevel ?? ProcReadings.BatteryLevel();
        set => _batteryLevel = value;
    }

    public static BatteryState BatteryState
    {
        get => _batteryStatus ?? ProcReadings.ReadBatteryState();
        set => _batteryStatus = value;
    }

    /// <summary>
    /// Null, unlike 0 or Unknown, hands both properties back to ProcReadings.
    /// </summary>
    private static void ResetPower()
    {
        _batteryLevel = null;
        _batteryStatus = null;
    }
}
