using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Whether and after how long closed windows destroy themselves, as the current quality level says.</summary>
[LuaPatchable]
public static partial class QualityModule
{
    /// <summary>The quality row's switch: above 0, closed windows are destroyed after the delay.</summary>
    public static int AutoDestroyUI { get; set; }

    /// <summary>The quality row's delay in seconds.</summary>
    public static int AutoDestroyUIDelaySec { get; set; } = 60;

    public static bool CheckUseAutoDestroyUI() => AutoDestroyUI > 0;

    public static int GetUseAutoDestroyUIDelay() => AutoDestroyUIDelaySec;
}
