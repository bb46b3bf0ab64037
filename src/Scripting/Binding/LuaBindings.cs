using System.Collections.Concurrent;

namespace Vamtquist.Scripting;

/// <summary>Every generated type binding of the process, registered by module initializers.</summary>
public static class LuaBindings
{
    private const string EngineTable = "Engine";

    private static readonly ConcurrentDictionary<Type, TypeBinding> ByType = new();
    private static readonly ConcurrentDictionary<(string Table, string Name), TypeBinding> ByName = new();
    private static readonly ConcurrentDictionary<string, Type> ByTypeName = new();

    public static void Register(TypeBinding binding)
    {
        ByType[binding.Type] = binding;
        ByName[(binding.Table, binding.Name)] = binding;
        ByTypeName[binding.Table + "." + binding.Name] = binding.Type;
        ByTypeName[binding.Type.FullName ?? binding.Name] = binding.Type;
        ByTypeName.AddOrUpdate(binding.Name, binding.Type, (_, held) => Prefer(held, binding));
    }

    // The build refuses two types under one table and name, so a bare name can only be shared between tables.
    // The engine's type then gives way: the product's own is what a script of the product means, and the
    // engine's stays reachable as "Engine." + its name.
    private static Type Prefer(Type held, TypeBinding binding) =>
        binding.Table == EngineTable && ByType.TryGetValue(held, out TypeBinding? heldBinding) &&
        heldBinding.Table != EngineTable
            ? held
            : binding.Type;

    public static TypeBinding? Find(Type type) => ByType.GetValueOrDefault(type);

    public static TypeBinding? Find(string table, string name) => ByName.GetValueOrDefault((table, name));

    /// <summary>
    /// A type by the name Lua uses for it: a bound type's table and name ("Shell.LinearLayout"), its full name,
    /// or its name alone; otherwise any loaded type's simple or full name.
    /// </summary>
    public static Type? FindType(string name) => ByTypeName.TryGetValue(name, out Type? type) ? type : TypeNames.Find(name);
}
