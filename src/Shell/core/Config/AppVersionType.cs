namespace Vamtquist;

/// <summary>The kind of build a version text names.</summary>
[Scripting.LuaExport]
public enum AppVersionType
{
    Alpha = 0,
    Beta = 1,
    Preview = 2,
    Release = 3,
}
