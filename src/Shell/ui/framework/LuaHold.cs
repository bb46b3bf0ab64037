using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Holding Lua functions in fields: a replaced function's reference goes back to Lua at once.</summary>
internal static class LuaHold
{
    public static void Swap(ref LuaFunction? slot, LuaFunction? function)
    {
        if (!ReferenceEquals(slot, function))
        {
            slot?.Dispose();
        }

        slot = function;
    }
}
