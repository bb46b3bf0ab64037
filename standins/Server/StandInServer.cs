using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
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
    private readonly WebApplication _app;

    private StandInServer(WebApplication app, StandInServerOptions options)
    {
        _app = app;
        Options = options;
    }

    public StandInServerOptions Options { get; }

    /// <summary>The server's address, ending in "/".</summary>
    public Uri BaseUri { get; private set; } = new("http://127.0.0.1/");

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
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port));
        var app = builder.Build();
        var server = new StandInServer(app, options);
        server.Performance.Map(server.Routes);
        server.Announcements.Map(server.Routes);
        server.AccountSdk.Map(server.Routes);
        server.Monitor.Map(server.Routes);
        server.Voice.Map(server.Routes);
        server.Configure();
        await app.StartAsync().ConfigureAwait(false);
        string address = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.First();
        server.BaseUri = new Uri(address.TrimEnd('/') + "/");
        return server;
    }

    /// <summary>
    /// Runs the server alone until the process is told to stop: "--content DIR", "--patches DIR", "--port N" and
    /// "--reporting-salt HEX", all optional.
    /// Prints its address on the first line of standard output.
    /// </summary>
    public static async Task<int> RunAsync(string[] args)
    {
        var options = new StandInServerOptions();
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            options = args[i] switch
            {
                "--content" => options with { ContentFolder = Path.GetFullPath(args[i + 1]) },
                "--patches" => options with { PatchFolder = Path.GetFullPath(args[i + 1]) },
                "--port" => options with { Port = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture) },
                "--reporting-salt" => options with { ReportingSalt = args[i + 1] },
                _ => throw new ArgumentException($"Unknown option {args[i]}."),
            };
        }

        await using var server = await StartAsync(options).ConfigureAwait(false);
        Console.WriteLine(server.BaseUri);
        await server._app.WaitForShutdownAsync().ConfigureAwait(false);
        return 0;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    private void Configure()
    {
        _app.Use((context, next) => ControlEndpoint.Handle(this, context, next));
        _app.Use((context, next) => RequestRecorder.Record(Requests, context, next));
        _app.Use((context, next) => FaultInjector.Apply(Faults, context, next));
        _app.Use((context, next) => Routes.Dispatch(context, next));
        if (Options.ReportingSalt is { } salt)
        {
            Reporting = ReportingService.Attach(this, salt);
        }

        if (Options.PatchFolder is { } patches)
        {
            _app.Use((context, next) => PatchHost.Handle(patches, context, next));
        }
        if (Options.ContentFolder is { } folder)
        {
            _app.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(Path.GetFullPath(folder)),
                ServeUnknownFileTypes = true,
                DefaultContentType = "application/octet-stream",
            });
        }

        _app.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        });
    }
}
