using System.Collections.Concurrent;
using System.Reflection;

namespace Vamtquist.Engine;

/// <summary>
/// Calls a method by its name on an object: one that takes no argument, or one text. Lookups are cached per
/// type and name.
/// </summary>
public static class MessageDispatch
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>True when the target had such a method and it ran; what it throws goes to the caller.</summary>
    public static bool Invoke(object target, string method, string text)
    {
        var found = Cache.GetOrAdd((target.GetType(), method), static key => Lookup(key.Item1, key.Item2));
        if (found is null)
        {
            return false;
        }

        try
        {
            found.Invoke(target, found.GetParameters().Length == 0 ? null : [text]);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
        }

        return true;
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            var withText = current.GetMethod(name, Instance | BindingFlags.DeclaredOnly, [typeof(string)]);
            if (withText is not null)
            {
                return withText;
            }

            var bare = current.GetMethod(name, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (bare is not null)
            {
                return bare;
            }
        }

        return null;
    }
}
