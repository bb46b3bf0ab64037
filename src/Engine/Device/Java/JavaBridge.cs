using System.Collections.Concurrent;

namespace Vamtquist.Engine;

/// <summary>
/// The way into the Java side: classes are resolved by name through providers registered at start-up, calls
/// run on threads attached to the Java side (the main thread is), and each object handle is a reference that
/// its holder releases.
/// </summary>
public static class JavaBridge
{
    /// <summary>The engine's own Java class, whose static field "currentActivity" is the running activity.</summary>
    public const string PlayerClassName = "com.qorv.vamtquist.engine.Player";

    private static readonly ConcurrentDictionary<string, JavaClassDefinition> Classes = new(StringComparer.Ordinal);

    [ThreadStatic]
    private static bool _attached;

    private static int _mainThreadId;
    private static int _liveReferences;

    /// <summary>Object handles made and not yet released.</summary>
    public static int LiveReferences => Volatile.Read(ref _liveReferences);

    /// <summary>Makes a class known by its dotted name; a later one of the same name replaces it.</summary>
    public static void Register(JavaClassDefinition definition) => Classes[definition.Name] = definition;

    /// <summary>Takes the calling thread as the main one, attached for good; other threads must attach.</summary>
    public static void BindMainThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Lifts the check of <see cref="BindMainThread"/>; for in-process tests, which run on many threads.</summary>
    internal static void UnbindMainThread() => _mainThreadId = 0;

    public static void AttachCurrentThread() => _attached = true;

    public static void DetachCurrentThread() => _attached = false;

    internal static JavaClassDefinition? Resolve(string name) =>
        Classes.TryGetValue(name.Replace('/', '.'), out var definition) ? definition : null;

    internal static void CountReference(int change) => Interlocked.Add(ref _liveReferences, change);

    internal static object? Invoke(JavaClassDefinition type, JavaInstance? self, string name, object?[] args, Type result)
    {
        RequireAttached();
        var member = type.FindMethod(name, self is null, args, result)
            ?? throw JavaException.NoSuchMethod(type.Name, name, JavaSignature.Describe(args, result));
        return Run(type, member, self, args);
    }

    internal static object? ReadStatic(JavaClassDefinition type, string name, Type result)
    {
        RequireAttached();
        var member = type.FindField(name, result)
            ?? throw JavaException.NoSuchField(type.Name, name, JavaSignature.Describe([], result));
        return Run(type, member, null, []);
    }

    private static object? Run(JavaClassDefinition type, JavaMember member, JavaInstance? self, object?[] args)
    {
        object?[] inner = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            inner[i] = ToJava(args[i]);
        }

        try
        {
            return FromJava(member.Body(self, inner));
        }
        catch (JavaException)
        {
            throw;
        }
        catch (Exception exception)
        {
            throw new JavaException("java.lang.RuntimeException", $"{type.Name}.{member.Name}: {exception.Message}", exception);
        }
    }

    private static object? ToJava(object? value) => value switch
    {
        JavaObject handle => handle.Instance,
        JavaObject?[] handles => Array.ConvertAll(handles, handle => handle?.Instance),
        _ => value,
    };

    private static object? FromJava(object? value) => value switch
    {
        JavaInstance instance => new JavaObject(instance),
        JavaInstance?[] instances => Array.ConvertAll(instances, instance => instance is null ? null : new JavaObject(instance)),
        _ => value,
    };

    private static void RequireAttached()
    {
        int main = _mainThreadId;
        if (main != 0 && !_attached && Environment.CurrentManagedThreadId != main)
        {
            throw new JavaException("java.lang.IllegalStateException", "the calling thread is not attached");
        }
    }
}
