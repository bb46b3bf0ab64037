using System.Runtime.CompilerServices;

namespace Vamtquist.Testing;

/// <summary>
/// Keeps a test run out of the user's own application-data folder: the test process, and every client it starts
/// without a user folder of its own, see a folder of the run's own, and each in-process test gets a new one, so that
/// no test reads what another one stored and nothing a run stores outlives it.
/// </summary>
public static class UserFolder
{
    private static readonly string Root = Directory.CreateTempSubdirectory("vamtquist-home-").FullName;
    private static int _count;

#pragma warning disable CA2255 // The run's folder must be in place before any code under test asks for it.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void TakeOver()
    {
        Next();
        AppDomain.CurrentDomain.ProcessExit += static (_, _) =>
        {
            try
            {
                Directory.Delete(Root, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        };
    }

    /// <summary>Points the application-data folder at a new, empty one; the engine makes it on first use.</summary>
    public static void Next() => Environment.SetEnvironmentVariable(
        "XDG_CONFIG_HOME", Path.Combine(Root, Interlocked.Increment(ref _count).ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
