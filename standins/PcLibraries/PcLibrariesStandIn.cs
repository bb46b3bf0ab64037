using ZorvSDK3;

namespace Vamtquist.StandIns.PcLibraries;

/// <summary>Serves the stand-ins of the PC's native libraries to the shell, as tables of C entry points.</summary>
public static class PcLibrariesStandIn
{
    public static void Install()
    {
        PcNativeLibrary.Provide(CppBrowserBridge.LibraryName, LiteBrowserStandIn.Lookup);
        PcNativeLibrary.Provide(OlvadBridge.LibraryName, LauncherStandIn.Lookup);
        PcNativeLibrary.Provide(ZorvMonitorBridge.LibraryName, GameStatStandIn.Lookup);
        PcNativeLibrary.Provide(SnappyUtils.LibraryName, SnappyStandIn.Lookup);
        if (!OperatingSystem.IsWindows())
        {
            PcNativeLibrary.Provide(ProcessWindowUtils.LibraryName, WindowApiStandIn.Lookup);
        }
    }
}
