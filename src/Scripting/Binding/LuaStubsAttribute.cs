namespace Vamtquist.Scripting;

/// <summary>
/// Carries the Lua editor annotations of an assembly's exported types; the build writes them next to the
/// assembly so that a Lua editor completes the shell's names.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class LuaStubsAttribute(string text) : Attribute
{
    public string Text { get; } = text;
}
