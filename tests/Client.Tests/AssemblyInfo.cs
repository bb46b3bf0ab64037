using Xunit.v3;

// What the code under test logs is shown only with a test that fails.
[assembly: AssemblyFixture(typeof(TestLog))]
[assembly: CaptureConsole]

// Each scenario is a client process of its own, four at a time, started in an order shuffled by the run's seed
// (VAMTQUIST_TEST_SEED replays it), so that no scenario leans on what another left on the machine.
[assembly: TestCollectionOrderer(typeof(SeededOrder))]
[assembly: TestClassOrderer(typeof(SeededOrder))]
[assembly: TestMethodOrderer(typeof(SeededOrder))]
[assembly: TestCaseOrderer(typeof(SeededOrder))]
