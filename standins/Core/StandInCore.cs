using System.Runtime.InteropServices;

namespace Vamtquist.StandIns.Core;

/// <summary>
/// The stand-in core's state: what the shell registered, the logic clock and the init steps. Everything runs on
/// the thread that calls into the core, as a real core would.
/// </summary>
public static unsafe class StandInCore
{
    /// <summary>Logic frames a second.</summary>
    public const int LogicRate = 18;

    private const double LogicPeriodMs = 1000.0 / LogicRate;

    // A stall longer than this many frames is not made up.
    private const int MaxCatchUpFrames = 5;

    private static double s_nextLogicMs = double.NaN;
    private static int s_nextStep;

    /// <summary>For tests: the init step that fails, or -1; the core's exit puts it back.</summary>
    public static int FailInitAtStep { get; set; } = -1;

    public static nint LuaState { get; private set; }

    public static string UserPath { get; private set; } = "";

    public static bool Initialised => s_nextStep > 6;

    public static bool Paused { get; private set; }

    /// <summary>Logic frames run since the core was initialised.</summary>
    public static long LogicFrames { get; private set; }

    internal static delegate* unmanaged[Cdecl]<int, int, int, int, void> OnEvent;
    internal static delegate* unmanaged[Cdecl]<void> Activity;
    internal static delegate* unmanaged[Cdecl]<long> TickCount;
    internal static delegate* unmanaged[Cdecl]<byte*, void> LuaError;
    internal static nint AutoPath;
    internal static nint IsLoadScene;
    internal static nint RepresentEvent;
    internal static nint RepresentEvent64;
    internal static nint RepresentStrEvent;
    internal static readonly Dictionary<int, nint> SubWorld = [];

    internal static bool Init(nint luaState, string userPath, int step)
    {
        if (step != s_nextStep || step > 6 || step == FailInitAtStep)
        {
            return false;
        }

        if (step == 0)
        {
            LuaState = luaState;
            UserPath = userPath;
        }

        if (step == 1 && luaState != 0)
        {
            World.WorldLua.Register(luaState);
            World.MapLua.Register(luaState);
        }

        if (step == 1 && !CoreScripts.Load(luaState))
        {
            return false;
        }

        s_nextStep++;
        return true;
    }

    /// <summary>Runs the logic frames that fell due on the shell's clock, calling the activity callback for each.</summary>
    internal static void Run()
    {
        if (!Initialised)
        {
            return;
        }

        double now = Now();
        if (double.IsNaN(s_nextLogicMs) || now - s_nextLogicMs > MaxCatchUpFrames * LogicPeriodMs)
        {
            s_nextLogicMs = now;
        }

        while (now >= s_nextLogicMs)
        {
            s_nextLogicMs += LogicPeriodMs;
            LogicFrames++;
            World.StandInWorld.Tick();
            World.MapLua.Tick();
            if (Activity != null)
            {
                Activity();
            }
        }
    }

    internal static void Exit()
    {
        World.StandInWorld.Clear();
        World.MapLua.Forget();
        World.WorldLua.Forget();
        CoreLog.Close();
        PackFile.Close();
        OnEvent = null;
        Activity = null;
        TickCount = null;
        LuaError = null;
        RepresentEvent = 0;
        RepresentEvent64 = 0;
        RepresentStrEvent = 0;
        AutoPath = 0;
        IsLoadScene = 0;
        SubWorld.Clear();
        s_nextStep = 0;
        s_nextLogicMs = double.NaN;
        LogicFrames = 0;
        LuaState = 0;
        UserPath = "";
        Paused = false;
        FailInitAtStep = -1;
    }

    internal static void Pause(bool paused) => Paused = paused;

    /// <summary>Raises a core event toward the shell (for tests and later world code).</summary>
    public static void RaiseEvent(int type, int p1, int p2, int p3)
    {
        if (OnEvent != null)
        {
            OnEvent(type, p1, p2, p3);
        }
    }

    /// <summary>Reports a Lua error to the shell as UTF-8 text.</summary>
    public static void RaiseLuaError(string message)
    {
        if (LuaError == null)
        {
            return;
        }

        nint text = Marshal.StringToCoTaskMemUTF8(message);
        try
        {
            LuaError((byte*)text);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    /// <summary>The shell's clock once it is registered, else the machine's, in milliseconds.</summary>
    internal static long Now() => TickCount != null ? TickCount() : Environment.TickCount64;
}
