using Bramt.UI.v02.Bulletin.Demo;
using Vamtquist.StandIns.Phone;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Client;

/// <summary>
/// Brings up the device side of a launch, on the main thread before anything else runs: the folders, the
/// preferences, the Java bridge with the phone's classes, the machine translator, and, unless a server was given, the stand-in server.
/// </summary>
internal static class PlatformWiring
{
    /// <summary>
    /// Applies "--user-dir" (null for the default folder), binds the Java bridge to this thread and registers the
    /// phone's classes; then starts the stand-in server on a free loopback port serving
    /// <paramref name="contentFolder"/>, unless <paramref name="serverUrl"/> names one. Returns the address of the
    /// server to use and the stand-in to stop at exit, if one was started.
    /// </summary>
    public static async Task<(Uri Server, StandInServer? StandIn, PhoneStandIn Phone)> StartAsync(
        string[] commandLine, string? userDir, string? serverUrl, string? contentFolder)
    {
        Application.CommandLine = commandLine;
#if DEVELOPMENT_BUILD
        Application.IsDevelopmentBuild = true;
#endif
        if (userDir is not null)
        {
            Application.PersistentFolder = userDir;
        }

        Preferences.Open(Path.Combine(Application.PersistentFolder, Preferences.FileName));
        JavaBridge.BindMainThread();
        var phone = PhoneStandIn.Install();
        Localisation.Translator = new TermTableTranslator();
        if (serverUrl is not null)
        {
            HyrnConfig.ServerBase = serverUrl;
            BulletinDemoMain.ServerBase = serverUrl;
            SdkServiceWiring.PointAt(new Uri(serverUrl), null);
            PcSdkWiring.PointAt(new Uri(serverUrl));
            return (new Uri(serverUrl), null, phone);
        }

        var server = await StandInServer.StartAsync(new StandInServerOptions { ContentFolder = contentFolder, PatchFolder = contentFolder, ReportingSalt = PcSdkWiring.ReportingSalt });
        HyrnConfig.ServerBase = server.BaseUri.AbsoluteUri;
        BulletinDemoMain.ServerBase = server.BaseUri.AbsoluteUri;
        SdkServiceWiring.PointAt(server.BaseUri, server);
        PcSdkWiring.PointAt(server.BaseUri, server);
        return (server.BaseUri, server, phone);
    }
}
