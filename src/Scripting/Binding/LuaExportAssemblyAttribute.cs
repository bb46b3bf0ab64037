namespace Vamtquist.Scripting;

/// <summary>
/// Exports every public type of a referenced assembly that cannot carry <see cref="LuaExportAttribute"/> itself
/// (the engine knows no Lua): the glue is generated into the assembly that names it.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaExportAssemblyAttribute(string assemblyName) : Attribute
{
    public string AssemblyName { get; } = assemblyName;
}
