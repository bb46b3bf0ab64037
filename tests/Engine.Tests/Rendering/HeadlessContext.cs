using Vamtquist.Engine.Desktop.Windowing;

namespace Vamtquist.Engine.Tests.Rendering;

/// <summary>One offscreen GL context for the whole test run; tests that need pixels skip when none can be made.</summary>
internal static class HeadlessContext
{
    private static readonly Lazy<(DesktopWindow? Window, string Reason)> _context = new(Open);

    /// <summary>The shared offscreen window, or a skip when none can be made.</summary>
    public static DesktopWindow Window => _context.Value.Window ?? throw Xunit.Sdk.SkipException.ForSkip(_context.Value.Reason);

    /// <summary>Makes the real device the renderer's, with a screen of the given size, or skips the test.</summary>
    public static IGraphicsDevice Use(int screenWidth = 64, int screenHeight = 32)
    {
        var (window, reason) = _context.Value;
        if (window is null)
        {
            Assert.Skip($"no OpenGL context can be made here: {reason}");
        }

        // Test runners move between threads, and a GL context works only on the thread it is current on.
        if (!window.MakeCurrent())
        {
            Assert.Fail("the test GL context is still current on another thread: release it after each test");
        }

        Graphics.Initialise(window.Device, screenWidth, screenHeight);
        return window.Device;
    }

    /// <summary>Frees the renderer's screen and hands the context back, so the next test may use it on any thread.</summary>
    public static void Release()
    {
        Graphics.Shutdown();
        _context.Value.Window?.ReleaseCurrent();
    }

    private static (DesktopWindow?, string) Open()
    {
        try
        {
            return (DesktopWindow.Open("tests", 64, 32, headless: true, vsync: false), "");
        }
        catch (PlatformUnavailableException e)
        {
            return (null, e.Message);
        }
    }
}
