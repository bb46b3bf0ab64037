using System.ComponentModel;
using System.Diagnostics;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// Makes the logo film "LOGO.mp4", when the sources ask for it with "LOGO.film", from a picture sequence drawn
/// here and encoded by the ffmpeg program; without ffmpeg the film is skipped with one line, and the client then
/// skips it too.
/// </summary>
internal static class LogoFilm
{
    public const string FileName = "LOGO.mp4";

    /// <summary>The source file whose presence asks for the film.</summary>
    public const string Marker = "LOGO.film";

    private const int Width = 320;
    private const int Height = 180;
    private const int Rate = 24;
    private const int FrameCount = 36;

    /// <summary>True when the film was written.</summary>
    public static bool Make(string sourceRoot, string outputRoot)
    {
        string target = Path.Combine(outputRoot, FileName);
        if (!File.Exists(Path.Combine(sourceRoot, Marker)) || File.Exists(target))
        {
            return false;
        }

        Directory.CreateDirectory(outputRoot);

        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardInput = true, UseShellExecute = false };
        string partial = target + ".partial.mp4";
        foreach (string argument in new[] { "-v", "error", "-y", "-f", "rawvideo", "-pix_fmt", "rgba", "-s",
            $"{Width}x{Height}", "-r", $"{Rate}", "-i", "-", "-pix_fmt", "yuv420p", partial })
        {
            start.ArgumentList.Add(argument);
        }

        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            Console.WriteLine($"Content: {FileName} skipped: ffmpeg is not installed.");
            return false;
        }

        using (process)
        {
            bool written = Feed(process.StandardInput.BaseStream);
            process.WaitForExit();
            if (!written || process.ExitCode != 0)
            {
                File.Delete(partial);
                Console.WriteLine($"Content: {FileName} skipped: ffmpeg failed.");
                return false;
            }
        }

        File.Move(partial, target, overwrite: true);
        return true;
    }

    /// <summary>Writes every frame to ffmpeg; false when it stopped reading.</summary>
    private static bool Feed(Stream input)
    {
        var frame = new byte[Width * Height * 4];
        try
        {
            for (int i = 0; i < FrameCount; i++)
            {
                Draw(frame, i / (float)(FrameCount - 1));
                input.Write(frame);
            }

            input.Close();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>An orange disc that grows on black as t goes from 0 to 1; rows from the top, as ffmpeg reads them.</summary>
    private static void Draw(byte[] frame, float t)
    {
        float radius = 10 + (70 * t);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float dx = x - (Width / 2f);
                float dy = y - (Height / 2f);
                bool inside = (dx * dx) + (dy * dy) <= radius * radius;
                int at = ((y * Width) + x) * 4;
                frame[at] = inside ? (byte)240 : (byte)0;
                frame[at + 1] = inside ? (byte)140 : (byte)0;
                frame[at + 2] = inside ? (byte)40 : (byte)0;
                frame[at + 3] = 255;
            }
        }
    }
}
