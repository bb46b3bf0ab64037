using Vamtquist.Engine;
using Vamtquist.Engine.Desktop.Windowing;

namespace Vamtquist.Testing;

/// <summary>
/// One offscreen GL window for the whole run, held by one test at a time: <see cref="Use"/> makes its context
/// current on the test's thread and the renderer's, and the end of every test (<see cref="FreshEngineAttribute"/>)
/// hands it back, so that the next test may take it on any thread. A test that needs it skips where none can be made.
/// An async test that takes it after an await is on another thread than its end, so it calls <see cref="Release"/>
/// itself.
/// </summary>
public static class HeadlessGl
{
    private static readonly Lazy<(DesktopWindow? Window, string Reason)> Context = new(Open);
    private static bool _held;

    /// <summary>The shared window, for its events; a skip when none can be made. Its context is not taken.</summary>
    public static DesktopWindow Window => Context.Value.Window ?? throw SkipNow(Context.Value.Reason);

    /// <summary>Makes the real device the renderer's, with a screen of the given size, or skips the test.</summary>
    public static IGraphicsDevice Use(int screenWidth = 64, int screenHeight = 32)
    {
        var window = Window;

        // Test runners move between threads, and a GL context works only on the thread it is current on.
        if (!window.MakeCurrent())
        {
            Assert.Fail("the test GL context is still current on another thread: release it after each test");
        }

        _held = true;
        Graphics.Initialise(window.Device, screenWidth, screenHeight);
        return window.Device;
    }

    /// <summary>Frees the renderer's screen and hands the context back; nothing happens when it is not held.</summary>
    public static void Release()
    {
        if (!_held)
        {
            return;
        }

        _held = false;
        Graphics.Shutdown();
        Context.Value.Window?.ReleaseCurrent();
    }

    private static Exception SkipNow(string reason)
    {
        Assert.Skip($"no OpenGL context can be made here: {reason}");
        return new InvalidOperationException(reason);
    }

    // Opening makes the context current on the opening thread and hands the renderer the window's device; both are
    // let go at once, as nobody holds them yet: a test that opens the window only for its events must not render.
    private static (DesktopWindow?, string) Open()
    {
        try
        {
            var window = DesktopWindow.Open("tests", 64, 32, headless: true, vsync: false);
            Graphics.Shutdown();
            window.ReleaseCurrent();
            return (window, "");
        }
        catch (PlatformUnavailableException e)
        {
            return (null, e.Message);
        }
    }
}
