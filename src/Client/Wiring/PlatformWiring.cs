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
    /// <paramref name="serverUrl"/> names one (then null). Its port is taken at once; the server comes up on a
    /// thread of the pool while the rest of the launch goes on, and requests sent before it answers wait for it.
    /// </summary>
    public static StandInServer? StartStandIn(string? serverUrl, string? contentFolder, DeploymentKeys keys)
    {
        if (serverUrl is not null)
        {
            return null;
        }

        var server = StandInServer.Begin(new StandInServerOptions
        {
            ContentFolder = contentFolder,
            PatchFolder = contentFolder,
            AppKey = keys.AppKey,
            ReportingSalt = keys.ReportingSalt,
        });
        server.Ready.ContinueWith(
            static ready => Console.Error.WriteLine($"vamtquist: the stand-in server did not start: {ready.Exception!.GetBaseException().Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        server.Ready.ContinueWith(static (_, state) => WarmUp((StandInServer)state!), server, CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        return server;
    }

    /// <summary>
    /// A real server has long been warm, but the stand-in compiles its way through its first request, and the
    /// client's side of HTTP through its own: the start-up update's first request would wait for both. One
    /// request to the control endpoint, which the stand-in does not log, warms both while the launch goes on.
    /// </summary>
    private static async Task WarmUp(StandInServer server)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, server.At("_control/accepted"));
            using var response = await SharedHttp.SendAsync(request, CancellationToken.None).ConfigureAwait(false);
            _ = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The update's own request meets the same fault and reports it.
        }
    }

    /// <summary>
    /// Gives the stand-in server, if one was started, the performance monitor's application key from the built-in
    /// settings, which are readable once the built content is mounted; its performance service then checks it.
    /// </summary>
    public static void KeyPerformanceService(StandInServer? standIn)
    {
        if (standIn is not null && HyrnConfig.ParseBuiltin()?.GetAppkey() is { Length: > 0 } key)
        {
            standIn.Performance.AppKey = key;
        }
    }

    /// <summary>
    /// Applies "--user-dir" (null for the default folder), binds the Java bridge to this thread and registers the
    /// phone's classes; then points the services at <paramref name="serverUrl"/>, or else at the stand-in server
    /// that <see cref="StartStandIn"/> started. Returns the address of the server to use and the stand-in to stop
    /// at exit, if one was started.
    /// </summary>
    public static (Uri Server, StandInServer? StandIn, PhoneStandIn Phone) Start(
        string[] commandLine, string? userDir, string? serverUrl, StandInServer? standIn,
        IReadOnlyDictionary<string, string> sdkSettings)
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
            PcSdkWiring.PointAt(new Uri(serverUrl), sdkSettings);
            return (new Uri(serverUrl), null, phone);
        }

        var server = standIn ?? throw new ArgumentNullException(nameof(standIn));
        HyrnConfig.ServerBase = server.BaseUri.AbsoluteUri;
        BulletinDemoMain.ServerBase = server.BaseUri.AbsoluteUri;
        SdkServiceWiring.PointAt(server.BaseUri, server);
        PcSdkWiring.PointAt(server.BaseUri, sdkSettings);
        return (server.BaseUri, server, phone);
    }
}
