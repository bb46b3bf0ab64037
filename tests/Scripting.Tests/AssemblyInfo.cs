using Vamtquist.Scripting;

// The engine's types, bound here as the shell binds them.
[assembly: LuaExportAssembly("Vamtquist.Engine")]
