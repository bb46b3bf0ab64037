using System.Diagnostics;
using System.Globalization;

namespace Vamtquist.Benchmarks.Sprites;

/// <summary>
/// The other engine's sprite batch in a child process on the same display, run a block at a time while this
/// process waits, so that the two never draw at once.
/// </summary>
internal sealed class PeerProcess : IDisposable
{
    private readonly Process _process;

    private PeerProcess(Process process) => _process = process;

    /// <summary>Starts the child, or gives null and says why when it is not built or does not start.</summary>
    public static PeerProcess? Start(int quads, int side, int width, int height)
    {
        string dll = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "SpritesPeer", "release",
            "Vamtquist.SpritesPeer.dll"));
        if (!File.Exists(dll))
        {
            Console.Error.WriteLine($"the other engine's sprites are not built ({dll})");
            return null;
        }

        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { dll, Text(quads), Text(side), Text(width), Text(height) })
        {
            start.ArgumentList.Add(argument);
        }

        return new PeerProcess(Process.Start(start)!);
    }

    /// <summary>Runs so many frames in the child and gives their milliseconds each.</summary>
    public double Block(int frames)
    {
        _process.StandardInput.WriteLine(Text(frames));
        _process.StandardInput.Flush();
        string line = _process.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException("the other engine's sprites stopped");
        return double.Parse(line, CultureInfo.InvariantCulture) / frames;
    }

    public void Dispose()
    {
        _process.StandardInput.WriteLine();
        _process.StandardInput.Close();
        if (!_process.WaitForExit(10_000))
        {
            _process.Kill();
        }

        _process.Dispose();
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
