using System.Reflection;
using System.Reflection.Metadata;

namespace Vamtquist.Engine.Content;

/// <summary>
/// Finds the component and data-asset types that content names, by full name or, when only one type has it, by
/// short name, among all loaded assemblies.
/// </summary>
/// <remarks>
/// The names come from the assemblies' metadata, so that only the types that content names are ever loaded:
/// loading every type of every assembly took a third of a second at start-up.
/// </remarks>
internal static class ContentTypes
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Type?> ByName = new(StringComparer.Ordinal);

    // Every type that may be one of content by full and by short name, in the order the assemblies loaded and their
    // types stand in them.
    private static readonly Dictionary<string, List<TypeName>> Declared = new(StringComparer.Ordinal);
    private static readonly List<Assembly> Indexed = [];

    // Whether each assembly reaches the engine through its references, as only those can declare content's types;
    // the platform's assemblies, most of what is loaded, are then never read.
    private static readonly Dictionary<Assembly, bool> Reaches = [];

    /// <summary>
    /// The type of this name that derives from <paramref name="baseType"/>; null when none or several do.
    /// </summary>
    public static Type? Find(string name, Type baseType)
    {
        lock (Gate)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (assemblies.Length != Indexed.Count)
            {
                Index(assemblies);
            }

            if (!ByName.TryGetValue(name, out var type))
            {
                type = Resolve(name);
                ByName[name] = type;
            }

            return type is not null && baseType.IsAssignableFrom(type) && !type.IsAbstract ? type : null;
        }
    }

    /// <summary>
    /// Adds the assemblies loaded since the last call; when one went away, starts over. Assemblies only join at
    /// the end of the list, so the names keep their order.
    /// </summary>
    private static void Index(Assembly[] assemblies)
    {
        ByName.Clear();
        int known = 0;
        while (known < Indexed.Count && known < assemblies.Length && assemblies[known] == Indexed[known])
        {
            known++;
        }

        if (known < Indexed.Count)
        {
            Indexed.Clear();
            Declared.Clear();
            Reaches.Clear();
            known = 0;
        }

        var byName = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            byName.TryAdd(assembly.GetName().Name ?? "", assembly);
        }

        for (int i = known; i < assemblies.Length; i++)
        {
            Indexed.Add(assemblies[i]);
            if (ReachesEngine(assemblies[i], byName, []) != false)
            {
                AddNames(assemblies[i]);
            }
        }
    }

    /// <summary>
    /// Whether the assembly is the engine's or references one that reaches it; a reference to an assembly that is
    /// not loaded may, and so does one without readable metadata. Null when the answer waits on a reference that
    /// is being decided further up, which only a cycle of references gives.
    /// </summary>
    private static unsafe bool? ReachesEngine(Assembly assembly, Dictionary<string, Assembly> byName,
        HashSet<Assembly> deciding)
    {
        if (assembly == typeof(Component).Assembly || assembly.IsDynamic)
        {
            return true;
        }

        if (Reaches.TryGetValue(assembly, out bool known))
        {
            return known;
        }

        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            Reaches[assembly] = true;
            return true;
        }

        if (!deciding.Add(assembly))
        {
            return null;
        }

        var reader = new MetadataReader(blob, length);
        bool? reaches = false;
        foreach (var handle in reader.AssemblyReferences)
        {
            string name = reader.GetString(reader.GetAssemblyReference(handle).Name);
            bool? through = byName.TryGetValue(name, out var referenced)
                ? ReachesEngine(referenced, byName, deciding)
                : true;
            if (through == true)
            {
                reaches = true;
                break;
            }

            reaches = through is null ? null : reaches;
        }

        deciding.Remove(assembly);
        if (reaches is { } decided)
        {
            Reaches[assembly] = decided;
        }

        return reaches;
    }

    private static unsafe void AddNames(Assembly assembly)
    {
        if (assembly.IsDynamic || !assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            return;
        }

        var reader = new MetadataReader(blob, length);
        foreach (var handle in reader.TypeDefinitions)
        {
            var definition = reader.GetTypeDefinition(handle);

            // Abstract types and generic definitions are never content's.
            if ((definition.Attributes & TypeAttributes.Abstract) != 0 || definition.GetGenericParameters().Count > 0)
            {
                continue;
            }

            string fullName = FullName(reader, definition);
            Add(fullName, new TypeName(assembly, fullName, IsFull: true));
            Add(reader.GetString(definition.Name), new TypeName(assembly, fullName, IsFull: false));
        }
    }

    private static string FullName(MetadataReader reader, TypeDefinition definition)
    {
        var declaring = definition.GetDeclaringType();
        if (!declaring.IsNil)
        {
            return FullName(reader, reader.GetTypeDefinition(declaring)) + "+" + reader.GetString(definition.Name);
        }

        string space = reader.GetString(definition.Namespace);
        string name = reader.GetString(definition.Name);
        return space.Length == 0 ? name : space + "." + name;
    }

    private static void Add(string key, TypeName entry)
    {
        if (!Declared.TryGetValue(key, out var entries))
        {
            entries = [];
            Declared[key] = entries;
        }

        entries.Add(entry);
    }

    /// <summary>
    /// The content type that the name stands for: of the types whose full or short name it is, in their order,
    /// each component or data-asset type takes the name by its full name, and by its short name unless another
    /// type has already taken it.
    /// </summary>
    private static Type? Resolve(string name)
    {
        if (!Declared.TryGetValue(name, out var entries))
        {
            return null;
        }

        Type? result = null;
        bool taken = false;
        foreach (var entry in entries)
        {
            if (Load(entry) is not { } type)
            {
                continue;
            }

            result = entry.IsFull || !taken || result == type ? type : null;
            taken = true;
        }

        return result;
    }

    private static Type? Load(TypeName entry)
    {
        try
        {
            var type = entry.Assembly.GetType(entry.FullName, throwOnError: false);
            return type is not null && !type.IsAbstract && !type.IsGenericTypeDefinition
                && (typeof(Component).IsAssignableFrom(type) || typeof(DataAsset).IsAssignableFrom(type))
                ? type
                : null;
        }
        catch (Exception exception) when (exception is TypeLoadException or FileNotFoundException
                                              or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>A type by the name it is declared under, found under its full name or under its short one.</summary>
    private readonly record struct TypeName(Assembly Assembly, string FullName, bool IsFull);
}
