namespace Vamtquist.Engine;

/// <summary>The platform seam that opens a film file as a sequence of RGBA8 frames.</summary>
public interface IFilmDecoder
{
    /// <summary>The film's frames, or null with the reason when it cannot be played.</summary>
    IFilmSource? Open(string path, out string? reason);
}

/// <summary>One open film: its size, its rate, and its frames in order, row 0 at the bottom.</summary>
public interface IFilmSource : IDisposable
{
    int Width { get; }

    int Height { get; }

    double FramesPerSecond { get; }

    /// <summary>Fills rgba (Width × Height × 4 bytes) with the next frame; false after the last.</summary>
    bool ReadFrame(Span<byte> rgba);
}
