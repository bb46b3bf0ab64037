using Vamtquist.Scripting;
using Xunit.Sdk;
using Xunit.v3;

// The code under test keeps process-wide state.
[assembly: Parallelization(Mode = ParallelMode.None)]

// The engine's types, bound here as the shell binds them.
[assembly: LuaExportAssembly("Vamtquist.Engine")]
