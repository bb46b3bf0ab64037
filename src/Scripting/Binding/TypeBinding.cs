namespace Vamtquist.Scripting;

/// <summary>
/// The generated glue of one exported type: its Lua name and the C functions of its members. Generated code
/// builds one per type and hands it to <see cref="LuaBindings.Register"/>.
/// </summary>
public sealed class TypeBinding(Type type, string table, string name)
{
    public Type Type { get; } = type;

    /// <summary>The global table it appears under: "Shell" or "Engine".</summary>
    public string Table { get; } = table;

    public string Name { get; } = name;

    internal List<(string Name, nint Function)> StaticMethods { get; } = [];

    internal List<(string Name, nint Function)> StaticGetters { get; } = [];

    internal List<(string Name, nint Function)> StaticSetters { get; } = [];

    internal List<(string Name, nint Function)> Methods { get; } = [];

    internal List<(string Name, nint Function)> Getters { get; } = [];

    internal List<(string Name, nint Function)> Setters { get; } = [];

    internal nint Constructor { get; private set; }

    public TypeBinding StaticMethod(string member, nint function) => Add(StaticMethods, member, function);

    public TypeBinding StaticGetter(string member, nint function) => Add(StaticGetters, member, function);

    public TypeBinding StaticSetter(string member, nint function) => Add(StaticSetters, member, function);

    public TypeBinding Method(string member, nint function) => Add(Methods, member, function);

    public TypeBinding Getter(string member, nint function) => Add(Getters, member, function);

    public TypeBinding Setter(string member, nint function) => Add(Setters, member, function);

    /// <summary>The function that calling the type table runs; it gets the table first.</summary>
    public TypeBinding Constructs(nint function)
    {
        Constructor = function;
        return this;
    }

    private TypeBinding Add(List<(string, nint)> list, string member, nint function)
    {
        list.Add((member, function));
        return this;
    }
}
