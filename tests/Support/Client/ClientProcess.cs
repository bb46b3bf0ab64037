using System.Diagnostics;
using System.Globalization;

namespace Vamtquist.Testing;

/// <summary>
/// Starts the built client, which sits beside the test or benchmark assembly, as a child process with its standard
/// streams redirected, and collects what it wrote.
/// </summary>
public static class ClientProcess
{
    public static string Dll { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "Vamtquist.Client.dll");

    /// <summary>The client with exactly these arguments, on whatever display the environment offers.</summary>
    public static ProcessStartInfo With(params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Dll);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    /// <summary>
    /// A headless client on a stepped clock of <paramref name="step"/> seconds a frame that runs the Lua file
    /// <paramref name="script"/> once start-up is complete, in a user folder of its own; more arguments follow.
    /// </summary>
    public static ProcessStartInfo Scripted(string script, string userFolder, double step, params IEnumerable<string> more)
    {
        string[] usual = ["--headless", "--step", step.ToString(CultureInfo.InvariantCulture), "--script", script,
            "--user-dir", userFolder];
        var start = With([.. usual, .. more]);
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        return start;
    }

    /// <summary>
    /// Runs the process to its end and returns its exit code and its lines; kills it and throws once
    /// <paramref name="limit"/> has passed, which guards against a hung client and measures nothing.
    /// </summary>
    public static async Task<ProcessLines> RunAsync(ProcessStartInfo start, TimeSpan limit,
        CancellationToken cancel = default)
    {
        using var process = Process.Start(start)!;
        var output = new List<string>();
        var errors = new List<string>();
        Task reading = Task.WhenAll(Collect(process.StandardOutput, output), Collect(process.StandardError, errors));
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(limit);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(CancellationToken.None);
            await reading;
            throw new TimeoutException("the client did not finish; its output:\n" + string.Join('\n', output) +
                "\nits error stream:\n" + string.Join('\n', errors));
        }

        await reading;
        return new ProcessLines(process.ExitCode, output, errors);
    }

    private static async Task Collect(StreamReader reader, List<string> into)
    {
        while (await reader.ReadLineAsync() is { } line)
        {
            into.Add(line);
        }
    }
}
