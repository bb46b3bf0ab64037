using Vamtquist.Scripting;

// Lua reaches the engine's public types under the global Engine; the engine itself knows no Lua, so its glue is
// generated here.
[assembly: LuaExportAssembly("Vamtquist.Engine")]
