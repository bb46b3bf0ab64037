using Vamtquist.Scripting;
using Xunit.Sdk;
using Xunit.v3;

// The code under test keeps process-wide state: one test at a time, each leaving a fresh state behind.
[assembly: Parallelization(Mode = ParallelMode.None)]
[assembly: Vamtquist.Testing.FreshEngine]

// The engine's types, bound here as the shell binds them.
[assembly: LuaExportAssembly("Vamtquist.Engine")]
