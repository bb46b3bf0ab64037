using System.Runtime.InteropServices;
using Vamtquist.Client.Options;
using Vamtquist.Engine.Desktop.Video;
using Vamtquist.Engine.Desktop.Windowing;

namespace Vamtquist.Client.Startup;

/// <summary>
/// The launch and the main loop: the device side, the core, the content and the first scene, then platform
/// events, one engine frame and present, until the window closes, the frames run out or the script ends. On a
/// stepped clock every frame advances all clocks by exactly the step, except while a web request is under way.
/// </summary>
internal static class ClientLoop
{
    /// <summary>The seed of every random number in a stepped run, so that runs repeat.</summary>
    public const int SteppedSeed = 20260;

    /// <summary>The rate a headless run keeps to when none is set, as a window would on a common display.</summary>
    public const int HeadlessFrameRate = 60;

    private static TimeSpan _nextFrame;

    public static int Run(ClientOptions options, string[] commandLine)
    {
        string? content = BuiltContent.FindFolder();
        var sdkSettings = PcSdkWiring.SdkSettings(options.Settings);
        var standIn = PlatformWiring.StartStandIn(options.Server?.ToString(), content,
            PcSdkWiring.StandInKeys(content, sdkSettings));
        if ((CoreWiring.Bind(options.CorePath) ?? PcSdkWiring.ServeLibraries(options.PcLibraries)) is { } libraryFault)
        {
            Console.Error.WriteLine($"vamtquist: {libraryFault}");
            return StopEarly(standIn, 2);
        }

        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open("Vamtquist", options.ScreenWidth, options.ScreenHeight, options.Headless, Time.VSync);
        }
        catch (PlatformUnavailableException e)
        {
            string hint = options.Headless ? "" : "; run with --headless to draw without a display";
            Console.Error.WriteLine($"vamtquist: no display or no OpenGL 3.3: {e.Message}{hint}");
            return StopEarly(standIn, 1);
        }

        using (window)
        {
            var stepped = UseClock(options);

            // The stand-in server listens from before the window opened; it answers once it is up.
            var platform = PlatformWiring.Start(commandLine, options.UserDir, options.Server?.ToString(), standIn, sdkSettings);
            VoiceModule.Sdk = new StandIns.Phone.VoiceSdkStandIn(platform.Item1);
            PcSdkWiring.PromptWithWindow(options.Headless);
            using var shell = ShellWiring.Apply(options);
            try
            {
                Prepare(options, content, platform.Server);
                PlatformWiring.KeyPerformanceService(platform.StandIn);

                // A terminal's interrupt or a terminate request ends the run as closing the window does.
                using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
                using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
                var capture = new LastFrameCapture(options.ScreenshotPath);
                int code = RunFrames(window, options, stepped, capture);

                // Closed from outside, the run has shown its last frame already; a window keeps it on most drivers.
                capture.Save();
                AppMoments.RaiseQuit();
                return code;
            }
            finally
            {
                platform.StandIn?.DisposeAsync().AsTask().GetAwaiter().GetResult();
                EngineLog.Flush(TimeSpan.FromSeconds(2));
            }
        }
    }

    private static void QuitOnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.RequestQuit();
    }

    /// <summary>A launch that ends before its first frame stops the stand-in server it started.</summary>
    private static int StopEarly(StandIns.Server.StandInServer? standIn, int code)
    {
        standIn?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return code;
    }

    private static void Prepare(ClientOptions options, string? content, Uri server)
    {
        GameEnv.SetPersistent(Application.PersistentFolder);

        // The content server's patch hosts come first, so that "--set" can still point elsewhere.
        GameEnv.ConfigOverrides = [.. PatchHosts.Of(server), .. PcSdkWiring.AppSettings(options.Settings)];

        // The built content stands for the installed data of the package.
        if (content is not null)
        {
            Application.InstalledFolder = content;
        }

        if (!BuiltContent.MountBuiltins(content))
        {
            Console.Error.WriteLine("vamtquist: no built content was found; build it with tools/ContentBuilder");
        }

        BuiltContent.LoadTermTables();

        var films = new FfmpegFilmDecoder();
        FullScreenMovie.Decoder = films;
        FullScreenMovie.Folder = content ?? AppContext.BaseDirectory;

        // The logo film opens on the first frames; its probe runs meanwhile.
        films.ProbeAhead(Path.Combine(FullScreenMovie.Folder, GameClient.LaunchCgPath));
        CoreWiring.ServeContent(content);
        FirstScene.Build(options.ScreenHeight);
        if (options.Gallery)
        {
            WidgetGallery.Build();
            TextWidgetGallery.Build(options.GalleryPage);
        }
    }

    private static SteppedTimeProvider? UseClock(ClientOptions options)
    {
        if (options.StepSeconds is null)
        {
            return null;
        }

        var stepped = new SteppedTimeProvider(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        Clock.Use(stepped);
        Entropy.Seed(SteppedSeed);
        AssetLoading.FinishOnNextFrame = true;
        return stepped;
    }

    private static int RunFrames(DesktopWindow window, ClientOptions options, SteppedTimeProvider? stepped,
        LastFrameCapture capture)
    {
        var script = options.ScriptPath is { } file ? new ScriptRunner(file) : null;
        var step = options.StepSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : TimeSpan.Zero;
        long last = TimeProvider.System.GetTimestamp();
        for (int frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (!window.PumpEvents() || Application.IsQuitRequested)
            {
                break;
            }

            long now = TimeProvider.System.GetTimestamp();
            var real = frame == 0 ? TimeSpan.Zero : TimeProvider.System.GetElapsedTime(last, now);
            last = now;
            var delta = real;
            if (stepped is not null)
            {
                // A web request under way keeps to real time, so that no time-out fires early.
                delta = NetRequest.IsAnyInFlight ? real : step;
                stepped.Advance(delta);
            }

            Frames.Step(delta);
            if (GameStart.LaunchFailure is { } failure)
            {
                Console.Error.WriteLine($"vamtquist: {failure.Message}");
                capture.Save();
                return 1;
            }

            script?.Step();

            // A screen drawn into the window is read before it is shown, which leaves its pixels undefined.
            int? exit = script?.ExitCode;
            if (exit is not null || frame + 1 == options.Frames || Application.IsQuitRequested)
            {
                capture.Save();
            }

            window.Present();
            if (stepped is null)
            {
                Pace(window);
            }

            if (exit is { } code)
            {
                return code;
            }
        }

        return 0;
    }

    /// <summary>
    /// Keeps to <see cref="Time.TargetFrameRate"/> when the display's refresh does not already: headless, or with
    /// vertical sync off. A headless run without a set rate keeps to <see cref="HeadlessFrameRate"/>, so that it
    /// moves as a window would; stepped runs, and frames while <see cref="Time.Unpaced"/>, go as fast as the
    /// machine allows.
    /// </summary>
    private static void Pace(DesktopWindow window)
    {
        if ((!window.Headless && Time.VSync) || Time.Unpaced)
        {
            return;
        }

        int rate = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : window.Headless ? HeadlessFrameRate : 0;
        if (rate <= 0)
        {
            return;
        }

        // Deadlines follow on from each other, so that sleeping late once does not slow every later frame.
        var period = TimeSpan.FromSeconds(1.0 / rate);
        var now = Clock.Elapsed;
        _nextFrame = now - _nextFrame > period ? now + period : _nextFrame + period;
        if (_nextFrame > now)
        {
            Thread.Sleep(_nextFrame - now);
        }
    }
}
