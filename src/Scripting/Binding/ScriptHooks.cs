using System.Collections;

namespace Vamtquist.Scripting;

/// <summary>What the binding needs from the engine without knowing it; the shell sets these at start-up.</summary>
public static class ScriptHooks
{
    /// <summary>Tells whether an object is destroyed; destroyed objects reach Lua as nil.</summary>
    public static Func<object, bool>? IsDestroyed { get; set; }

    /// <summary>Starts a routine on the shared host and returns its handle.</summary>
    public static Func<IEnumerator, object>? StartRoutine { get; set; }

    internal static bool Destroyed(object value) => IsDestroyed is { } test && test(value);
}
