using System.Collections;
using System.Runtime.CompilerServices;

namespace Vamtquist.Scripting;

/// <summary>
/// Starts the routines that bound members return on the shell's shared host, once: a routine or a handle that
/// Lua already saw crosses again as the same handle.
/// </summary>
internal static class RoutineHandles
{
    private static readonly ConditionalWeakTable<IEnumerator, object> Started = new();
    private static readonly ConditionalWeakTable<object, object> Handles = new();

    public static void Push(nint l, IEnumerator routine)
    {
        ObjectTranslator objects = LuaState.FromPointer(l).Objects;
        if (Handles.TryGetValue(routine, out _) || ScriptHooks.StartRoutine is not { } start)
        {
            objects.Push(l, routine);
            return;
        }

        if (!Started.TryGetValue(routine, out object? handle))
        {
            handle = start(routine);
            Started.AddOrUpdate(routine, handle);
            Handles.AddOrUpdate(handle, handle);
        }

        objects.Push(l, handle);
    }
}
