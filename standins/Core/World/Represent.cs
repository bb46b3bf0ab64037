/*
 * Forwards events to callbacks whose addresses StandInCore holds as plain integers; each method
 * reads its address afresh on every call, so once StandInCore.Exit zeroes the three, they all
 * answer 0 again.
 */
using System.Runtime.InteropServices;

namespace Vamtquist.StandIns.Core.World;

/// <summary>Calls into the three represent tables the shell registered; 0 when a table is not registered.</summary>
internal static unsafe class Represent
{
    public static int Event(int type, int p1 = 0, int p2 = 0, int p3 = 0, int p4 = 0, int p5 = 0, int p6 = 0,
        int p7 = 0, int p8 = 0, int p9 = 0, int p10 = 0, int p11 = 0)
    {
        if (StandInCore.RepresentEvent == 0)
        {
            return 0;
        }

        // Nothing checks this cast: the parameter count and widths must match the registered
        // callback. Arguments the caller leaves out still go across, as 0.
        var call = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, int, int, int>)
            StandInCore.RepresentEvent;
        return call(type, p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);
    }

    public static int Event64(int type, long p1 = 0, long p2 = 0, long p3 = 0, long p4 = 0, long p5 = 0,
        long p6 = 0, long p7 = 0, long p8 = 0)
    {
        if (StandInCore.RepresentEvent64 == 0)
        {
            return 0;
        }

        // Only the type and the result stay 32-bit here; the eight parameters are 64-bit.
        var call = (delegate* unmanaged[Cdecl]<int, long, long, long, long, long, long, long, long, int>)
            StandInCore.RepresentEvent64;
        return call(type, p1, p2, p3, p4, p5, p6, p7, p8);
    }

    public static int EventStr(int type, int p1, string s1, string s2)
    {
        if (StandInCore.RepresentStrEvent == 0)
        {
            return 0;
        }

        // The callback gets zero-terminated UTF-8 copies, a null string as a null pointer.
        nint t1 = Marshal.StringToCoTaskMemUTF8(s1);
        nint t2 = Marshal.StringToCoTaskMemUTF8(s2);
        try
        {
            var call = (delegate* unmanaged[Cdecl]<int, int, nint, nint, int>)StandInCore.RepresentStrEvent;
            return call(type, p1, t1, t2);
        }
        finally
        {
            // The copies end with the call, so a callback must copy text it keeps.
            Marshal.FreeCoTaskMem(t1);
            Marshal.FreeCoTaskMem(t2);
        }
    }
}
