using System.Collections.Concurrent;
using System.Reflection;

namespace Vamtquist.Scripting;

/// <summary>Finds loaded types by simple or full name, for types that have no generated binding.</summary>
internal static class TypeNames
{
    private static readonly ConcurrentDictionary<string, Type?> Cache = new();

    public static Type? Find(string name) => Cache.GetOrAdd(name, Search);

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
