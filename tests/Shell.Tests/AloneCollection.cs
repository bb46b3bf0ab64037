namespace Vamtquist.Tests;

/// <summary>
/// Tests that read process-wide state other tests change while they run (the logic clock, the pack switch) run
/// apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
