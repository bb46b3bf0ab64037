using System.Diagnostics;
using System.Globalization;

namespace Vamtquist.Benchmarks.Startup;

/// <summary>
/// The seconds from process start to the drawn login window, in a window, on content already built and patched,
/// less the logo film's length and the fixed waits of start-up; and the seconds a bare SDL window with GL takes,
/// its floor. The two start in turns, so that both meet the same load; each figure is the median of its runs.
/// </summary>
internal static class StartupBenchmark
{
    private const int Runs = 7;

    // The pause after the film and the two short ones around the scripts' start.
    private const double FixedWaits = 1.0 + 0.1 + 0.1;

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    [BenchmarkGroup("startup")]
    public static void Run()
    {
        using var work = new TempFolder();
        string dll = RunClient();
        string script = Path.Combine(AppContext.BaseDirectory, "Startup", "login.lua");
        string[] arguments = [dll, "--script", script, "--user-dir", work["user"]];

        // The first run downloads the patch into the user folder; the timed ones start on it.
        Time(arguments, "login shown");
        double film = FilmSeconds(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content", "LOGO.mp4"));
        string self = Path.Combine(AppContext.BaseDirectory, "Vamtquist.Benchmarks.dll");
        var client = new double[Runs];
        var floor = new double[Runs];
        for (int i = 0; i < Runs; i++)
        {
            client[i] = Time(arguments, "login shown") - film - FixedWaits;
            floor[i] = Time([self, BareWindow.Argument], "window shown");
        }

        Figure.Print("startup.seconds", Sprites.SpritesBenchmark.Median(client));
        Figure.Print("startup.film_seconds", film);
        Figure.Print("startup.floor_seconds", Sprites.SpritesBenchmark.Median(floor));
        Figure.Print("startup.beyond_floor_seconds", MedianDifference(client, floor));
    }

    /// <summary>
    /// The client as ./run starts it: the client project's own output, whose code is compiled ahead for this
    /// machine, not the plain copy beside this assembly.
    /// </summary>
    private static string RunClient()
    {
        string build = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        string client = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Client", build, "Vamtquist.Client.dll"));
        return File.Exists(client) ? client : throw new FileNotFoundException("build src/Client first", client);
    }

    private static double MedianDifference(double[] client, double[] floor)
    {
        var differences = new double[Runs];
        for (int i = 0; i < Runs; i++)
        {
            differences[i] = client[i] - floor[i];
        }

        return Sprites.SpritesBenchmark.Median(differences);
    }

    /// <summary>Seconds from starting the process to the line on its standard output.</summary>
    private static double Time(string[] arguments, string awaited)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var seen = new ManualResetEventSlim();
        long began = TimeProvider.System.GetTimestamp();
        long shown = 0;
        using Process process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data == awaited && Interlocked.CompareExchange(ref shown, TimeProvider.System.GetTimestamp(), 0) == 0)
            {
                seen.Set();
            }
        };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool ended = process.WaitForExit(Limit);
        if (!ended)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        if (!seen.IsSet || process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{arguments[0]} did not print \"{awaited}\" (exit code {process.ExitCode})");
        }

        return TimeProvider.System.GetElapsedTime(began, Interlocked.Read(ref shown)).TotalSeconds;
    }

    /// <summary>The film's length as ffprobe reads it; 0 without ffprobe or the film, as the client then skips it.</summary>
    private static double FilmSeconds(string film)
    {
        if (!File.Exists(film))
        {
            return 0;
        }

        try
        {
            var start = new ProcessStartInfo("ffprobe", ["-v", "error", "-show_entries", "format=duration", "-of", "csv=p=0", film])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            using Process probe = Process.Start(start)!;
            string text = probe.StandardOutput.ReadToEnd().Trim();
            probe.WaitForExit();
            return double.TryParse(text, CultureInfo.InvariantCulture, out double seconds) ? seconds : 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }
}
