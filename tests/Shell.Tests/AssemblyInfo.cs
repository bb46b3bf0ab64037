using Xunit.Sdk;
using Xunit.v3;

// The code under test keeps process-wide state: one test at a time, each leaving a fresh state behind.
[assembly: Parallelization(Mode = ParallelMode.None)]
[assembly: Vamtquist.Testing.FreshEngine]
