using Xunit.Sdk;
using Xunit.v3;

// Shared by every suite that runs in one process with the code under test.

// The code under test keeps process-wide state: one test at a time, each leaving a fresh state behind.
[assembly: Parallelization(Mode = ParallelMode.None)]
[assembly: Vamtquist.Testing.FreshEngine]

// In an order shuffled by a seed a run, so that no test can lean on what another left behind.
[assembly: TestCollectionOrderer(typeof(Vamtquist.Testing.SeededOrder))]
[assembly: TestClassOrderer(typeof(Vamtquist.Testing.SeededOrder))]
[assembly: TestMethodOrderer(typeof(Vamtquist.Testing.SeededOrder))]
[assembly: TestCaseOrderer(typeof(Vamtquist.Testing.SeededOrder))]

// What the code under test logs is shown only with a test that fails.
[assembly: AssemblyFixture(typeof(Vamtquist.Testing.TestLog))]
[assembly: CaptureConsole]
