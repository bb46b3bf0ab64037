using System.Collections;

namespace Vamtquist.Scripting.Tests.Fixtures;

/// <summary>A member that returns a routine, which the binding starts on the shared host.</summary>
[LuaExport]
public static class Routines
{
    public static IEnumerator Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            yield return null;
        }
    }

    public static object Keep(object handle) => handle;
}
