using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Vamtquist.StandIns.Server;

/// <summary>
/// The game's server, played on a loopback port inside the client's process or alone: it serves a content
/// folder and the routes its services add, keeps a log of every request, and fails on purpose where told to.
/// </summary>
public sealed class StandInServer : IAsyncDisposable
{
    private WebApplication? _app;

    // The listening socket, which the web server only borrows: it stays open until this server is disposed.
    private Socket? _socket;

    private StandInServer(StandInServerOptions options, Uri baseUri)
    {
        Options = options;
        BaseUri = baseUri;
        if (options.AppKey is { } key)
        {
            AccountSdk.AppKey = key;
            Monitor.AppKey = key;
        }

        if (options.PerformanceKey is { } performanceKey)
        {
            Performance.AppKey = performanceKey;
        }
    }

    public StandInServerOptions Options { get; }

    /// <summary>The server's address, ending in "/".</summary>
    public Uri BaseUri { get; }

    /// <summary>Completes once the server answers; requests sent before wait in the listening socket's queue.</summary>
    public Task Ready { get; private set; } = Task.CompletedTask;

    public RequestLog Requests { get; } = new();

    public FaultTable Faults { get; } = new();

    public RouteTable Routes { get; } = new();

    /// <summary>The reporting service, when the options give its salt.</summary>
    public ReportingService? Reporting { get; private set; }

    public PerformanceService Performance { get; } = new();

    public AnnouncementService Announcements { get; } = new();

    public AccountSdkService AccountSdk { get; } = new();

    public MonitorService Monitor { get; } = new();
    public VoiceService Voice { get; } = new();

    /// <summary>The full address of a path on this server.</summary>
    public Uri At(string pathAndQuery) => new(BaseUri, pathAndQuery.TrimStart('/'));

    public static async Task<StandInServer> StartAsync(StandInServerOptions options)
    {
        var server = Begin(options);
        await server.Ready.ConfigureAwait(false);
        return server;
    }

    /// <summary>
    /// Takes the port at once and brings the server up on a thread of the pool: its address is known before it
    /// answers, and a request sent meanwhile waits in the socket's queue until <see cref="Ready"/>.
    /// </summary>
    public static StandInServer Begin(StandInServerOptions options)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, options.Port));
            socket.Listen(512);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        int port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        var server = new StandInServer(options, new Uri($"http://127.0.0.1:{port}/")) { _socket = socket };
        server.Ready = Task.Run(() => server.ServeAsync(socket));
        return server;
    }

    private async Task ServeAsync(Socket socket)
    {
        try
        {
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
            builder.Logging.ClearProviders();
            ulong handle = (ulong)socket.SafeHandle.DangerousGetHandle();
            builder.WebHost.UseKestrel(kestrel => kestrel.ListenHandle(handle));
            _app = builder.Build();
            Performance.Map(Routes);
            Announcements.Map(Routes);
            AccountSdk.Map(Routes);
            Monitor.Map(Routes);
            Voice.Map(Routes);
            Configure(_app);
            await _app.StartAsync().ConfigureAwait(false);
        }
        catch
        {
            // Whoever waits in the queue is refused rather than left hanging.
            socket.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Runs the server alone until the process is told to stop; see <see cref="StandInServerCommand"/> for the
    /// options. Prints its address on the first line of standard output.
    /// </summary>
    public static async Task<int> RunAsync(string[] args)
    {
        StandInServerOptions options;
        try
        {
            options = StandInServerCommand.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("stand-in server: " + e.Message);
            return 2;
        }

        await using var server = await StartAsync(options).ConfigureAwait(false);
        Console.WriteLine(server.BaseUri);
        await server._app!.WaitForShutdownAsync().ConfigureAwait(false);
        return 0;
    }

    /// <summary>Stops the server, once it has come up; one that failed to come up has nothing left to stop.</summary>
    public async ValueTask DisposeAsync()
    {
        try
        {
            await Ready.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // A server that failed to come up said so to whoever awaited Ready.
        }

        if (_app is not null)
        {
            await _app.StopAsync().ConfigureAwait(false);
            await _app.DisposeAsync().ConfigureAwait(false);
        }

        _socket?.Dispose();
    }

    private void Configure(WebApplication app)
    {
        app.Use((context, next) => ControlEndpoint.Handle(this, context, next));
        app.Use((context, next) => RequestRecorder.Record(Requests, context, next));
        app.Use((context, next) => FaultInjector.Apply(Faults, context, next));
        app.Use((context, next) => Routes.Dispatch(context, next));
        if (Options.ReportingSalt is { } salt)
        {
            Reporting = ReportingService.Attach(this, salt);
        }

        if (Options.PatchFolder is { } patches)
        {
            app.Use((context, next) => PatchHost.Handle(patches, context, next));
        }
        if (Options.ContentFolder is { } folder)
        {
            app.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(Path.GetFullPath(folder)),
                ServeUnknownFileTypes = true,
                DefaultContentType = "application/octet-stream",
            });
        }

        app.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        });
    }
}
