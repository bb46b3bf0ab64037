using System.Collections.Concurrent;

namespace Vamtquist.Scripting;

/// <summary>Every generated type binding of the process, registered by module initializers.</summary>
public static class LuaBindings
{
    private static readonly ConcurrentDictionary<Type, TypeBinding> ByType = new();
    private static readonly ConcurrentDictionary<(string Table, string Name), TypeBinding> ByName = new();
    private static readonly ConcurrentDictionary<string, Type> ByTypeName = new();

    public static void Register(TypeBinding binding)
    {
        ByType[binding.Type] = binding;
        ByName[(binding.Table, binding.Name)] = binding;
        ByTypeName[binding.Name] = binding.Type;
        ByTypeName[binding.Type.FullName ?? binding.Name] = binding.Type;
    }

    public static TypeBinding? Find(Type type) => ByType.GetValueOrDefault(type);

    public static TypeBinding? Find(string table, string name) => ByName.GetValueOrDefault((table, name));

    /// <summary>A type by the name Lua uses for it: a bound type's Lua name, or any loaded type's simple name.</summary>
    public static Type? FindType(string name) => ByTypeName.TryGetValue(name, out Type? type) ? type : TypeNames.Find(name);
}
