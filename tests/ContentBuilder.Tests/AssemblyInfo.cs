using Xunit.Sdk;
using Xunit.v3;

// The code under test keeps process-wide state.
[assembly: Parallelization(Mode = ParallelMode.None)]

// What the code under test logs is shown only with a test that fails.
[assembly: AssemblyFixture(typeof(TestLog))]
[assembly: CaptureConsole]
