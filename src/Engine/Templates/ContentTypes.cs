using System.Reflection;

namespace Vamtquist.Engine.Content;

/// <summary>
/// Finds the component and data-asset types that content names, by full name or, when only one type has it, by
/// short name, among all loaded assemblies.
/// </summary>
internal static class ContentTypes
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Type?> ByName = new(StringComparer.Ordinal);
    private static int _assemblyCount;

    /// <summary>
    /// The type of this name that derives from <paramref name="baseType"/>; null when none or several do.
    /// </summary>
    public static Type? Find(string name, Type baseType)
    {
        lock (Gate)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (assemblies.Length != _assemblyCount)
            {
                Index(assemblies);
            }

            return ByName.GetValueOrDefault(name) is { } type && baseType.IsAssignableFrom(type) && !type.IsAbstract
                ? type
                : null;
        }
    }

    private static void Index(Assembly[] assemblies)
    {
        ByName.Clear();
        _assemblyCount = assemblies.Length;
        foreach (var assembly in assemblies)
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition
                    || !(typeof(Component).IsAssignableFrom(type) || typeof(DataAsset).IsAssignableFrom(type)))
                {
                    continue;
                }

                ByName[type.FullName!] = type;

                // A short name that two types share names neither.
                ByName[type.Name] = ByName.TryGetValue(type.Name, out var other) && other != type ? null : type;
            }
        }
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        if (assembly.IsDynamic)
        {
            return [];
        }

        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return [.. exception.Types.OfType<Type>()];
        }
    }
}
