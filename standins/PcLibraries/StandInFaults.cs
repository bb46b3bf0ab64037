namespace Vamtquist.StandIns.PcLibraries;

/// <summary>
/// The failures a library stand-in is told to play: a comma-separated list of names from an environment
/// variable, so that a run started from outside can ask for them; a test in the process may change the set.
/// </summary>
public static class StandInFaults
{
    public static HashSet<string> FromEnvironment(string variable) =>
        new((Environment.GetEnvironmentVariable(variable) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            StringComparer.Ordinal);
}
