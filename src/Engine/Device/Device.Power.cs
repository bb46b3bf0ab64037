namespace Vamtquist.Engine;

public static partial class Device
{
    private static float? _batteryLevel;
    private static BatteryStatus? _batteryStatus;

    /// <summary>From 0 to 1; -1 on a machine without a battery.</summary>
    public static float BatteryLevel
    {
        get => _batteryLevel ?? ProcReadings.BatteryLevel();
        set => _batteryLevel = value;
    }

    public static BatteryStatus BatteryStatus
    {
        get => _batteryStatus ?? ProcReadings.BatteryState();
        set => _batteryStatus = value;
    }
}
