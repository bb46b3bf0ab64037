using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The time of the last touch, from which idle time is measured.</summary>
[LuaExport]
public static partial class InputModule
{
    /// <summary>Game time in seconds of the last touch.</summary>
    public static float s_fLastTouchTime { get; set; }

    public static void MarkTouch() => s_fLastTouchTime = (float)Time.SinceStart;
}
