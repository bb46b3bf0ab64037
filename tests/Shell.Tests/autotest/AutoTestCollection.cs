namespace Vamtquist.Shell.Tests.AutoTest;

/// <summary>
/// The automation server keeps process-wide state (its first port, its one runner), so its tests run one at a
/// time and apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AutoTestCollection
{
    public const string Name = "AutoTest";
}
