using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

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

    /// <summary>The game's name, shown as the sun has risen.</summary>
    public const string Title = "Vamtquist";

    /// <summary>
    /// An orange sun rising over a dusk horizon as t goes from 0 to 1, and the game's name fading in under it; rows
    /// from the top, as ffmpeg reads them.
    /// </summary>
    internal static void Draw(byte[] frame, float t)
    {
        // Every pixel is opaque, so the premultiplied pixels are the plain ones.
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            using (var sky = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                    [new SKColor(0x12, 0x10, 0x1c), new SKColor(0x3a, 0x22, 0x26)], SKShaderTileMode.Clamp),
            })
            {
                canvas.DrawRect(0, 0, Width, Height, sky);
            }

            float horizon = Height * 0.62f;
            float rise = Math.Clamp(t / 0.6f, 0, 1);
            using (var sun = new SKPaint { Color = new SKColor(240, 140, 40), IsAntialias = true })
            {
                canvas.DrawCircle(Width / 2f, horizon + 30 - (48 * rise), 34, sun);
            }

            using (var ground = new SKPaint { Color = new SKColor(0x1c, 0x2a, 0x18) })
            {
                canvas.DrawRect(0, horizon, Width, Height - horizon, ground);
            }

            byte alpha = (byte)(255 * Math.Clamp((t - 0.45f) / 0.4f, 0, 1));
            using var typeface = SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
            using var font = new SKFont(typeface, 34);
            using var ink = new SKPaint { Color = new SKColor(0xf4, 0xe6, 0xc8, alpha), IsAntialias = true };
            canvas.DrawText(Title, Width / 2f, horizon + 42, SKTextAlign.Center, font, ink);
        }

        Marshal.Copy(bitmap.GetPixels(), frame, 0, frame.Length);
    }
}
