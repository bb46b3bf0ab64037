/*
 * Opens a film by asking ffprobe for its size and frame rate, then starting ffmpeg to write raw
 * frames to a pipe that an FfmpegFilmSource reads. ProbeAhead can run the first step early on a
 * worker; Open takes that result if there is one and otherwise probes on the calling thread.
 * Failures it expects come back as null with a reason.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Vamtquist.Engine.Desktop.Video;

/// <summary>Decodes films with the <c>ffmpeg</c> program, its raw RGBA frames read through a pipe.</summary>
public sealed class FfmpegFilmDecoder : IFilmDecoder
{
    // Probes started ahead by path; the film's open takes its own and waits for it.
    private readonly ConcurrentDictionary<string, Task<string?>> _probes = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts reading a film's picture size and rate on a worker, so that opening it later does not wait for the
    /// probe program; a film that is never opened costs only the probe.
    /// </summary>
    public void ProbeAhead(string path)
    {
        if (File.Exists(path))
        {
            // An entry already waiting for this path is kept.
            _probes.TryAdd(path, Task.Run(() => Probe(path)));
        }
    }

    public IFilmSource? Open(string path, out string? reason)
    {
        if (!File.Exists(path))
        {
            reason = "no such file " + path;
            return null;
        }

        // Removing the entry means one early probe serves one open, and a later open probes
        // afresh. GetResult blocks until the worker's probe has finished.
        string? probe = _probes.TryRemove(path, out Task<string?>? ahead)
            ? ahead.GetAwaiter().GetResult()
            : Probe(path);
        // Null means only that ffprobe could not be started; a probe that ran but found nothing
        // gives text that fails the field check below.
        if (probe is null)
        {
            reason = "ffprobe and ffmpeg are not installed";
            return null;
        }

        // A typical answer is "1920,1080,30000/1001" and a line break: width, height and rate.
        // Empty output splits into a single field and is refused.
        string[] fields = probe.Trim().Split(',');
        if (fields.Length < 3 || !int.TryParse(fields[0], CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(fields[1], CultureInfo.InvariantCulture, out int height) || width <= 0 || height <= 0)
        {
            reason = "no video stream in " + path;
            return null;
        }

        var start = new ProcessStartInfo("ffmpeg")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The vflip filter makes the bottom row come first, rgba gives four bytes a pixel, and "-"
        // sends the frames to standard output. Passing arguments as a list keeps a path with
        // spaces in one piece.
        foreach (string argument in new[] { "-v", "error", "-i", path, "-vf", "vflip", "-f", "rawvideo", "-pix_fmt", "rgba", "-" })
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            var process = Process.Start(start)!;
            // Error text is read and dropped, because a full error pipe would block ffmpeg and
            // stall the frames.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            reason = null;
            // The source takes over the process and ends it when disposed.
            return new FfmpegFilmSource(process, width, height, Rate(fields[2]));
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            reason = "ffmpeg cannot start: " + e.Message;
            return null;
        }
    }

    private static string? Probe(string path) => Run("ffprobe",
        ["-v", "error", "-select_streams", "v:0", "-show_entries", "stream=width,height,r_frame_rate", "-of", "csv=p=0", path]);

    private static double Rate(string fraction)
    {
        string[] parts = fraction.Split('/');
        double top = double.Parse(parts[0], CultureInfo.InvariantCulture);
        double bottom = parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
        // "30000/1001" gives about 29.97 and a plain "24" gives 24; "0/0" falls back to 25, so the
        // rate is always above zero.
        return bottom > 0 && top > 0 ? top / bottom : 25;
    }

    private static string? Run(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start)!;
            // Reading to the end comes before waiting, since a child blocked on a full pipe would
            // never exit.
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return output;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
