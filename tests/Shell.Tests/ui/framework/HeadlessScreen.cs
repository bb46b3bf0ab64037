using Vamtquist.Engine.Desktop.Windowing;

namespace Vamtquist.Tests.ui.framework;

/// <summary>
/// One offscreen GL screen of 1280 by 720 for the whole run, with the client's built-in archive mounted; a test
/// that needs either skips when it cannot be had.
/// </summary>
internal static class HeadlessScreen
{
    public const int Width = 1280;
    public const int Height = 720;

    private static readonly Lazy<(DesktopWindow? Window, string Reason)> _context = new(Open);

    public static void Use(bool withBuiltins = true)
    {
        string? archive = withBuiltins ? FindBuiltArchive() : null;
        if (withBuiltins && (archive is null || !BuiltinResources.Mount(archive)))
        {
            Assert.Skip("the content has not been built");
        }

        var (window, reason) = _context.Value;
        if (window is null)
        {
            Assert.Skip($"no OpenGL context can be made here: {reason}");
        }

        if (!window.MakeCurrent())
        {
            Assert.Fail("the test GL context is still current on another thread: release it after each test");
        }

        Graphics.Initialise(window.Device, Width, Height);
    }

    public static void Release()
    {
        Graphics.Shutdown();
        _context.Value.Window?.ReleaseCurrent();
    }

    /// <summary>Answers, for the frame drawn last, the colour at a screen pixel, y up; saves it when a folder is named.</summary>
    public static Func<int, int, Color> Render(string shotName)
    {
        if (Environment.GetEnvironmentVariable("VAMTQUIST_UI_SHOTS") is { Length: > 0 } folder)
        {
            ScreenCapture.CaptureToPng(Path.Combine(folder, shotName + ".png"));
        }

        byte[] pixels = new byte[Width * Height * 4];
        Graphics.Screen!.ReadPixels(pixels);
        return (x, y) =>
        {
            int i = ((y * Width) + x) * 4;
            return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
        };
    }

    // The content build writes the archive under the repository's artifacts, above the test binaries.
    internal static string? FindBuiltArchive()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", BuiltinResources.FileName);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static (DesktopWindow?, string) Open()
    {
        try
        {
            return (DesktopWindow.Open("tests", Width, Height, headless: true, vsync: false), "");
        }
        catch (PlatformUnavailableException e)
        {
            return (null, e.Message);
        }
    }
}
