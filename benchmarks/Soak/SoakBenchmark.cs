using System.Diagnostics;
using System.Globalization;

namespace Vamtquist.Benchmarks.Soak;

/// <summary>
/// Plays the sample for 50 map changes, each with a fight and the sample's windows opened and destroyed, in a
/// client of its own, and reports how the live scene objects and the memory (managed heap, Lua and textures
/// together) grew from the 10th change to the last, once the pools and caches have filled.
/// </summary>
internal static class SoakBenchmark
{
    private const int FirstCounted = 10;

    // A guard against a hung client, not a measure of speed.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(15);

    [BenchmarkGroup("soak")]
    public static void Run()
    {
        using var work = new TempFolder();
        var censuses = Play(work);
        Census first = censuses[FirstCounted - 1];
        Census last = censuses[^1];
        Figure.Print("soak.changes", censuses.Count);
        Figure.Print("soak.objects", last.Objects);
        Figure.Print("soak.object_growth", last.Objects - first.Objects);
        Figure.Print("soak.heap_mb", last.Bytes / 1048576.0);
        Figure.Print("soak.heap_growth_percent", 100.0 * (last.Bytes - first.Bytes) / first.Bytes);
    }

    private static List<Census> Play(TempFolder work)
    {
        string script = Path.Combine(AppContext.BaseDirectory, "Soak", "soak.lua");
        var start = ClientProcess.Scripted(script, work["user"], 0.05);
        using Process client = Process.Start(start)!;
        var censuses = new List<Census>();
        var errors = new List<string>();
        client.OutputDataReceived += (_, line) => Read(line.Data, censuses);
        client.ErrorDataReceived += (_, line) => Keep(line.Data, errors);
        client.BeginOutputReadLine();
        client.BeginErrorReadLine();
        if (!client.WaitForExit(Limit))
        {
            client.Kill(entireProcessTree: true);
            throw new TimeoutException("the soak did not finish");
        }

        client.WaitForExit();
        if (client.ExitCode != 0 || censuses.Count <= FirstCounted)
        {
            throw new InvalidOperationException(
                $"the soak ended with exit code {client.ExitCode} after {censuses.Count} changes:\n" +
                string.Join('\n', errors));
        }

        return censuses;
    }

    private static void Read(string? line, List<Census> censuses)
    {
        if (line is null || !line.StartsWith("soak ", StringComparison.Ordinal))
        {
            return;
        }

        long[] values = [.. line.Split(' ').Skip(1).Select(v => long.Parse(v, CultureInfo.InvariantCulture))];
        lock (censuses)
        {
            censuses.Add(new Census((int)values[1], values[2] + values[3] + values[4]));
        }
    }

    private static void Keep(string? line, List<string> errors)
    {
        if (line is not null)
        {
            lock (errors)
            {
                errors.Add(line);
            }
        }
    }

    private readonly record struct Census(int Objects, long Bytes);
}
