using System.Runtime.CompilerServices;

namespace Vamtquist.AudioEngine;

/// <summary>
/// A stable int key per object, from a counter: identity hashes of distinct objects may collide, and factor
/// chains and the transition registry must never mistake one contributor for another.
/// </summary>
internal static class IdentityKey
{
    private static readonly ConditionalWeakTable<object, StrongBox<int>> Keys = new();
    private static int _next;

    /// <summary>The object's key; never 0, which marks a cleared chain node.</summary>
    public static int Of(object target) =>
        Keys.GetValue(target, static _ => new StrongBox<int>(Interlocked.Increment(ref _next))).Value;
}
