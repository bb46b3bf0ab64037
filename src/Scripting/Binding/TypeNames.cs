using System.Collections.Concurrent;
using System.Reflection;

namespace Vamtquist.Scripting;

/// <summary>Finds loaded types by simple or full name, for types that have no generated binding.</summary>
internal static class TypeNames
{
    private static readonly ConcurrentDictionary<string, Type> Cache = new();

    /// <summary>Misses are not kept: the assembly that has the type may load later.</summary>
    public static Type? Find(string name)
    {
        if (Cache.TryGetValue(name, out Type? type))
        {
            return type;
        }

        type = Search(name);
        if (type is not null)
        {
            Cache[name] = type;
        }

        return type;
    }

    private static Type? Search(string name)
    {
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
            {
                continue;
            }

            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException partial)
            {
                types = [.. partial.Types.OfType<Type>()];
            }

            foreach (Type type in types)
            {
                if (type.IsPublic && (type.Name == name || type.FullName == name))
                {
                    return type;
                }
            }
        }

        return null;
    }
}
