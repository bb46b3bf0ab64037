using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The three tables of represent events the core calls into, their dispatchers, and the one outbound report.
/// Each slot holds one handler or nothing; a handler answers 1 when it acted and 0 when its target is missing.
/// </summary>
[LuaExport]
public static partial class RepresentEvent
{
    public delegate int OnRepresentEvent(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11);

    public delegate int OnRepresentEvent64(long p1, long p2, long p3, long p4, long p5, long p6, long p7, long p8);

    public delegate int OnRepresentEventStr(int p1, string s1, string s2);

    private const string Context = "RepresentEvent";

    // The cross-language call that failed, named in the dispatchers' error lines.
    private const string CrossCallPrefix = "CppToCs.RepresentEvent";

    public static readonly OnRepresentEvent?[] m_EventType = new OnRepresentEvent?[(int)ReprentEventDef.reprent_event_count];
    public static readonly OnRepresentEvent64?[] m_EventType64 =
        new OnRepresentEvent64?[(int)ReprentEventDef64.reprent64_event_count];
    public static readonly OnRepresentEventStr?[] m_EventStrType =
        new OnRepresentEventStr?[(int)ReprentEventStrDef.reprent_event_str_count];

    // A test may put a handler of its own in a slot; a fresh state has the shell's handlers again.
    static RepresentEvent()
    {
        FillSlots();
        EngineSession.Join(FillSlots);
    }

    private static void FillSlots()
    {
        Array.Clear(m_EventType);
        Array.Clear(m_EventType64);
        Array.Clear(m_EventStrType);
        FillNpcSlots();
        FillAcceptingSlots();
        FillEffectSlots();
        FillMissileSlots();
        FillOverlaySlots();
    }

    public static int OnEevent(int nType, int nParam1, int nParam2, int nParam3, int nParam4, int nParam5, int nParam6,
        int nParam7, int nParam8, int nParam9, int nParam10, int nParam11)
    {
        if ((uint)nType >= (uint)m_EventType.Length || m_EventType[nType] is not { } handler)
        {
            return 0;
        }

        try
        {
            return handler(nParam1, nParam2, nParam3, nParam4, nParam5, nParam6, nParam7, nParam8, nParam9, nParam10,
                nParam11);
        }
        catch (Exception e)
        {
            WriteCrossCallError(nType, e);
            return 0;
        }
    }

    public static int OnEevent64(int nType, long nParam1, long nParam2, long nParam3, long nParam4, long nParam5,
        long nParam6, long nParam7, long nParam8)
    {
        if ((uint)nType >= (uint)m_EventType64.Length || m_EventType64[nType] is not { } handler)
        {
            return 0;
        }

        try
        {
            return handler(nParam1, nParam2, nParam3, nParam4, nParam5, nParam6, nParam7, nParam8);
        }
        catch (Exception e)
        {
            WriteCrossCallError(nType, e);
            return 0;
        }
    }

    public static int OnEeventStr(int nType, int nParam1, string strParam1, string strParam2)
    {
        if ((uint)nType >= (uint)m_EventStrType.Length || m_EventStrType[nType] is not { } handler)
        {
            return 0;
        }

        try
        {
            return handler(nParam1, strParam1 ?? "", strParam2 ?? "");
        }
        catch (Exception e)
        {
            LogHelper.ERROR(Context, "OnEeventStr nType={0} szError={1}", nType, e.ToString());
            return 0;
        }
    }

    public static int OnLogicReptEvent(LogicRepEventDef eType, int nParam1, int nParam2, int nParam3, int nParam4) =>
        CppApi.OnLogicReptEvent((int)eType, nParam1, nParam2, nParam3, nParam4);

    private static void WriteCrossCallError(int nType, Exception e)
    {
        try
        {
            DebugEx.LogError(CrossCallPrefix + ":evt:" + nType.ToString(CultureInfo.InvariantCulture) + ":" + e);
        }
        catch (Exception failure)
        {
            DebugEx.LogError(failure.Message);
        }
    }

    /// <summary>Fills the effect, sound and afterimage slots of NPCs (5, 6, 17, 18, 59, 60).</summary>
    static partial void FillEffectSlots();

    /// <summary>Fills the missile slots (2, 3, 19, 20, 42, 61 to 64) and the world effect (4).</summary>
    static partial void FillMissileSlots();

    /// <summary>Fills the head-overlay slots (33, 39), the 64-bit table and the string table's overlay slots.</summary>
    static partial void FillOverlaySlots();
}
