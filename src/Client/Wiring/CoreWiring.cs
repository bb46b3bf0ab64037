using Vamtquist.StandIns.Core;

namespace Vamtquist.Client;

/// <summary>Binds the shell's core bridge to a native core library, or to the stand-in's exports.</summary>
internal static class CoreWiring
{
    /// <summary>Null when bound, else the one line that says what is wrong with the library.</summary>
    public static string? Bind(string? libraryPath) =>
        libraryPath is null ? CppApi.Bind(CoreExports.Lookup) : CppApi.LoadLibrary(libraryPath);

    /// <summary>Lets the core serve the loose files of the built content (its scripts among them).</summary>
    public static void ServeContent(string? contentFolder)
    {
        if (contentFolder is not null)
        {
            CppApi.SetDebugPathInfo(contentFolder);
        }
    }
}
