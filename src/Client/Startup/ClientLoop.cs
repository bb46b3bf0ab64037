using Vamtquist.Client.Options;
using Vamtquist.Engine.Desktop.Windowing;

namespace Vamtquist.Client.Startup;

/// <summary>
/// The main loop: platform events, one engine frame, present; on a stepped clock every frame advances all
/// clocks by exactly the step, as fast as the machine goes.
/// </summary>
internal static class ClientLoop
{
    /// <summary>The seed of every random number in a stepped run, so that runs repeat.</summary>
    public const int SteppedSeed = 20260;

    public static int Run(ClientOptions options)
    {
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open("Vamtquist", options.ScreenWidth, options.ScreenHeight, options.Headless, Time.VSync);
        }
        catch (PlatformUnavailableException e)
        {
            string hint = options.Headless ? "" : "; run with --headless to draw without a display";
            Console.Error.WriteLine($"vamtquist: no display or no OpenGL 3.3: {e.Message}{hint}");
            return 1;
        }

        using (window)
        {
            var stepped = UseClock(options);
            BuiltContent.MountBuiltinResources();
            TestScene.Build(options.ScreenWidth, options.ScreenHeight);
            RunFrames(window, options, stepped);
            if (options.ScreenshotPath is { } path)
            {
                ScreenCapture.CaptureToPng(path);
            }
        }

        return 0;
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

    private static void RunFrames(DesktopWindow window, ClientOptions options, SteppedTimeProvider? stepped)
    {
        var step = options.StepSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : TimeSpan.Zero;
        var last = Clock.Elapsed;
        for (int frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (!window.PumpEvents())
            {
                break;
            }

            TimeSpan delta;
            if (stepped is not null)
            {
                stepped.Advance(step);
                delta = step;
            }
            else
            {
                var now = Clock.Elapsed;
                delta = frame == 0 ? TimeSpan.Zero : now - last;
                last = now;
            }

            Frames.Step(delta);
            window.Present();
        }
    }
}
