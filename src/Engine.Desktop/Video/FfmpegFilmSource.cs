/*
 * Cuts the child's output pipe into frames of width * height * 4 bytes, and owns the process,
 * which Dispose kills if it is still running.
 */
using System.Diagnostics;

namespace Vamtquist.Engine.Desktop.Video;

/// <summary>One film being decoded by an ffmpeg child process; its frames arrive bottom row first.</summary>
internal sealed class FfmpegFilmSource(Process process, int width, int height, double framesPerSecond) : IFilmSource
{
    private readonly Stream _frames = process.StandardOutput.BaseStream;

    public int Width => width;

    public int Height => height;

    public double FramesPerSecond => framesPerSecond;

    public bool ReadFrame(Span<byte> rgba)
    {
        int frameBytes = width * height * 4;
        // A pipe hands over data in pieces, so this blocks until a whole frame is in; a short
        // count means the film ended. The buffer must hold at least one frame.
        int read = _frames.ReadAtLeast(rgba[..frameBytes], frameBytes, throwOnEndOfStream: false);
        return read == frameBytes;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
        catch (InvalidOperationException)
        {
        }

        process.Dispose();
    }
}
