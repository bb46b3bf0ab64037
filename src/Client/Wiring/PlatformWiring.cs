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
    /// Starts the stand-in server on a free loopback port serving <paramref name="contentFolder"/>, unless
    /// <paramref name="serverUrl"/> names one (then null). It needs nothing of the rest of the launch, so it comes up
    /// on a thread of the pool while the window opens.
    /// </summary>
    public static Task<StandInServer>? StartStandIn(string? serverUrl, string? contentFolder) =>
        serverUrl is not null ? null : Task.Run(() => StandInServer.StartAsync(new StandInServerOptions
        {
            ContentFolder = contentFolder,
            PatchFolder = contentFolder,
            ReportingSalt = PcSdkWiring.ReportingSalt,
        }));

    /// <summary>
    /// Applies "--user-dir" (null for the default folder), binds the Java bridge to this thread and registers the
    /// phone's classes; then waits for the stand-in server that <see cref="StartStandIn"/> started, unless
    /// <paramref name="serverUrl"/> names one. Returns the address of the server to use and the stand-in to stop at
    /// exit, if one was started.
    /// </summary>
    public static async Task<(Uri Server, StandInServer? StandIn, PhoneStandIn Phone)> StartAsync(
        string[] commandLine, string? userDir, string? serverUrl, Task<StandInServer>? standIn)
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

        var server = await (standIn ?? throw new ArgumentNullException(nameof(standIn)));
        HyrnConfig.ServerBase = server.BaseUri.AbsoluteUri;
        BulletinDemoMain.ServerBase = server.BaseUri.AbsoluteUri;
        SdkServiceWiring.PointAt(server.BaseUri, server);
        PcSdkWiring.PointAt(server.BaseUri, server);
        return (server.BaseUri, server, phone);
    }
}
