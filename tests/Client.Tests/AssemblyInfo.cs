// What the code under test logs is shown only with a test that fails.
[assembly: AssemblyFixture(typeof(TestLog))]
[assembly: CaptureConsole]
