namespace Vamtquist.Scripting;

/// <summary>
/// Lets Lua replace any operation of the type at run time (<c>Shell.Patch(type, operation, fn)</c>), whoever
/// calls it. A replaced constructor runs its Lua function after its own body. The check is woven into every
/// method after compilation and costs one static field read while nothing is installed.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LuaPatchableAttribute : Attribute
{
}
