namespace Vamtquist.Engine;

/// <summary>The battery's state, as Linux names it; a machine without one reports <see cref="Unknown"/>.</summary>
public enum BatteryState
{
    Unknown = 0,
    Charging = 1,
    Discharging = 2,
    NotCharging = 3,
    Full = 4,
}
