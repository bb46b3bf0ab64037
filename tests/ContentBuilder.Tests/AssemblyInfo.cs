using Xunit.Sdk;
using Xunit.v3;

// The code under test keeps process-wide state.
[assembly: Parallelization(Mode = ParallelMode.None)]
