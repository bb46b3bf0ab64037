using System.Reflection;
using System.Runtime.CompilerServices;
using Vamtquist.Engine;

namespace Vamtquist.Testing;

/// <summary>
/// Finds what a test changed in the product's process-wide settings and left changed behind a fresh state: every
/// static field of the product that another class can assign (a public or internal field, or the backing field of
/// a property with such a setter) is read in each fresh state, and each must read as in the fresh state before. A
/// difference means that the field's owner does not join the session, so the next test would start from the last
/// one's leftovers. An object that a fresh state makes anew counts as fresh.
/// </summary>
public sealed class LeftSettings
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Assembly, FieldInfo[]> Watched = [];

    private readonly List<(FieldInfo Field, object? Value)> _before = [];

    private LeftSettings()
    {
    }

    /// <summary>Reads the settings of every product assembly loaded so far; call it in a fresh state.</summary>
    public static LeftSettings Read()
    {
        var read = new LeftSettings();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            read.Add(FieldsOf(assembly));
        }

        return read;
    }

    /// <summary>Reads the settings of the given types alone, whatever assembly they are in.</summary>
    public static LeftSettings Read(params Type[] types)
    {
        var read = new LeftSettings();
        foreach (var type in types)
        {
            read.Add(FieldsOf(type));
        }

        return read;
    }

    private void Add(IEnumerable<FieldInfo> fields)
    {
        foreach (var field in fields)
        {
            _before.Add((field, field.GetValue(null)));
        }
    }

    /// <summary>The settings that read otherwise in <paramref name="now"/>, as "Type.Member" names.</summary>
    public List<string> ChangedIn(LeftSettings now)
    {
        var reading = new Dictionary<FieldInfo, object?>(now._before.Count);
        foreach (var (field, value) in now._before)
        {
            reading[field] = value;
        }

        var changed = new List<string>();
        foreach (var (field, value) in _before)
        {
            object? later = reading[field];
            if (!IsFresh(field.FieldType, value, later))
            {
                changed.Add(field.DeclaringType!.FullName + "." + MemberName(field));
            }
        }

        return changed;
    }

    // An object that a fresh state makes anew is as fresh as the one read before; one that it leaves is not.
    private static bool IsFresh(Type type, object? before, object? now) =>
        type.IsValueType || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type)
            ? Equals(before, now)
            : before is not null || now is null;

    private static FieldInfo[] FieldsOf(Assembly assembly)
    {
        lock (Watched)
        {
            if (!Watched.TryGetValue(assembly, out var fields))
            {
                fields = IsProduct(assembly) ? [.. Find(assembly)] : [];
                Watched[assembly] = fields;
            }

            return fields;
        }
    }

    // The product is everything built here but the tests and their support; of it, only what knows the engine can
    // join its session (the scripting layer and the native core's stand-in know none, and are put back by those
    // that set them).
    private static bool IsProduct(Assembly assembly)
    {
        string name = assembly.GetName().Name ?? "";
        return name.StartsWith("Vamtquist.", StringComparison.Ordinal) && !assembly.IsDynamic
            && !name.EndsWith(".Tests", StringComparison.Ordinal) && name != typeof(LeftSettings).Assembly.GetName().Name
            && KnowsTheEngine(assembly);
    }

    private static bool KnowsTheEngine(Assembly assembly)
    {
        var engine = typeof(EngineSession).Assembly;
        if (assembly == engine)
        {
            return true;
        }

        foreach (var reference in assembly.GetReferencedAssemblies())
        {
            if (reference.Name == engine.GetName().Name)
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<FieldInfo> Find(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.OfType<Type>()];
        }

        foreach (var type in types)
        {
            foreach (var field in FieldsOf(type))
            {
                yield return field;
            }
        }
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute)))
        {
            yield break;
        }

        foreach (var field in type.GetFields(Statics))
        {
            if (!field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute))
                && CanBeAssignedFromOutside(type, field))
            {
                yield return field;
            }
        }
    }

    private static bool CanBeAssignedFromOutside(Type type, FieldInfo field)
    {
        if (!field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
        {
            return field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly;
        }

        // A property that anyone may read is a setting even when only its class sets it: a test changes it through
        // the class's operations.
        var property = type.GetProperty(MemberName(field), Statics);
        var setter = property?.SetMethod;
        return setter is not null && (setter.IsPublic || setter.IsAssembly || setter.IsFamilyOrAssembly
            || property!.GetMethod is { IsPublic: true });
    }

    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;
}
