namespace Vamtquist.Scripting;

/// <summary>
/// Asks the binding generator for Lua glue for every public member of the type. Engine types appear under the
/// global <c>Engine</c>, everything else under <c>Shell</c>, unless <see cref="Table"/> says otherwise.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum, Inherited = false)]
public sealed class LuaExportAttribute : Attribute
{
    public string? Table { get; set; }

    /// <summary>The name under the table; the type's own name by default.</summary>
    public string? Name { get; set; }
}
