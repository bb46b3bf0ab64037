using SDL;
using Vamtquist.Engine.Desktop.Devices;
using Vamtquist.Engine.Desktop.Graphics;
using static SDL.SDL3;

namespace Vamtquist.Engine.Desktop.Windowing;

/// <summary>
/// The native window with its OpenGL 3.3 core context, or, headless, the same context on SDL's offscreen
/// driver with no window shown. It shows the fixed-size screen scaled into the window, with bars.
/// </summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GlDevice _device;
    private readonly MemoryPressure _memory = new(TimeProvider.System);
    private bool _disposed;

    // Whether swapping waits for the display's refresh: as opened, and as last set.
    private readonly bool _vsync;
    private bool _synced;

    private DesktopWindow(SDL_Window* window, SDL_GLContextState* context, GlDevice device, bool headless, bool synced)
    {
        _vsync = synced;
        _synced = synced;
        _window = window;
        _context = context;
        _device = device;
        Headless = headless;
    }

    public bool Headless { get; }

    /// <summary>
    /// Every SDL event, as polled, after the window has handled quitting and the back key; input systems read
    /// mouse, touch, keys and text here.
    /// </summary>
    public event SdlEventHandler? EventPolled;

    /// <summary>The device of this window's context, for <see cref="Engine.Graphics"/>.</summary>
    public IGraphicsDevice Device => _device;

    /// <summary>Opens the window and makes it the renderer's device; throws when there is no display or GL 3.3.</summary>
    public static DesktopWindow Open(string title, int screenWidth, int screenHeight, bool headless, bool vsync)
    {
        if (headless)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        }
        else if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is null &&
            Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Without a compositor, probing for one only prints its own complaints before the one line we give.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new PlatformUnavailableException($"no display to open a window on ({SDL_GetError()})");
        }

        DesktopGamepads.Start();
        SetContextAttributes();
        // On a dense display the window holds more real pixels than points; the screen is shown in real pixels.
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
            SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (headless)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        }

        var window = SDL_CreateWindow(title, screenWidth, screenHeight, flags);
        if (window == null)
        {
            string error = SDL_GetError() ?? "";
            SDL_Quit();
            throw new PlatformUnavailableException($"no window with OpenGL 3.3 ({error})");
        }

        var context = SDL_GL_CreateContext(window);
        if (context == null || !SDL_GL_MakeCurrent(window, context))
        {
            string error = SDL_GetError() ?? "";
            SDL_DestroyWindow(window);
            SDL_Quit();
            throw new PlatformUnavailableException($"no OpenGL 3.3 context ({error})");
        }

        var (major, minor) = GlDevice.ReadVersion(GetProcAddress);
        if (major < 3 || (major == 3 && minor < 3))
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            SDL_Quit();
            throw new PlatformUnavailableException($"OpenGL {major}.{minor} only, 3.3 is needed");
        }

        bool synced = vsync && !headless;
        SDL_GL_SetSwapInterval(synced ? 1 : 0);
        SDL_StartTextInput(window);
        Engine.Input.Clipboard = new SdlClipboard();
        Engine.Input.Install();
        var device = new GlDevice(GetProcAddress);
        Engine.Screen.Width = screenWidth;
        Engine.Screen.Height = screenHeight;
        Engine.Graphics.Initialise(device, screenWidth, screenHeight);
        return new DesktopWindow(window, context, device, headless, synced);
    }

    /// <summary>
    /// Makes the GL context current on the calling thread. A context is current on one thread at a time, so
    /// whoever moves it must first release it on the thread that had it.
    /// </summary>
    public bool MakeCurrent() => SDL_GL_MakeCurrent(_window, _context);

    /// <summary>Leaves the calling thread without a current GL context, so another thread may take it.</summary>
    public void ReleaseCurrent() => SDL_GL_MakeCurrent(_window, null);

    /// <summary>Reports the events since the last call; returns false once the user has asked to quit.</summary>
    public bool PumpEvents()
    {
        PlatformEvents.BeginFrame();
        var windowSize = WindowSize;
        var pixelSize = PixelSize;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            DesktopInput.Report(e, windowSize, pixelSize);
            DesktopGamepads.Report(e);
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    PlatformEvents.RaiseQuit();
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_ESCAPE && !e.key.repeat:
                    PlatformEvents.RaiseBack();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    AppMoments.RaiseFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    AppMoments.RaiseFocus(false);
                    break;

                // A minimised window is an application sent to the background; restored, it comes back.
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    AppMoments.RaisePause(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED when AppMoments.IsPaused:
                    AppMoments.RaisePause(false);
                    break;
                case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                    AppMoments.RaiseLowMemory();
                    break;
            }

            EventPolled?.Invoke(in e);
        }

        FollowWindowSize();
        _memory.Check();
        return !PlatformEvents.IsQuitRequested;
    }

    private (int Width, int Height) WindowSize
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSize(_window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>The window's drawable size in real pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>
    /// A point in SDL's window coordinates (points, y down from the top) as a point of the screen (real pixels,
    /// y up from the bottom); outside the screen when it lies on a bar.
    /// </summary>
    public Vector2 WindowToScreen(float x, float y)
    {
        int pointWidth;
        int pointHeight;
        SDL_GetWindowSize(_window, &pointWidth, &pointHeight);
        var (width, height) = PixelSize;
        float scaleX = pointWidth > 0 ? (float)width / pointWidth : 1f;
        float scaleY = pointHeight > 0 ? (float)height / pointHeight : 1f;
        var pixel = new Vector2(x * scaleX, height - (y * scaleY));
        return Letterbox.WindowToScreen(pixel, Engine.Graphics.ScreenWidth, Engine.Graphics.ScreenHeight, width, height);
    }

    /// <summary>
    /// Shows the screen in the window: a screen drawn straight into the window only swaps; otherwise it is copied
    /// in, scaled to fit, between black bars. A headless run only flushes its drawing.
    /// </summary>
    public void Present()
    {
        var screen = Engine.Graphics.Screen;
        if (Headless)
        {
            // Nothing swaps, which would flush: without this a software driver piles up every frame's drawing until
            // something waits on it, and then draws them all at once.
            _device.Flush();
            return;
        }

        if (screen is null)
        {
            return;
        }

        FollowPacing();
        if (!screen.DrawsIntoWindow)
        {
            var (width, height) = PixelSize;
            _device.BindTarget(0, 0, 0, width, height);
            _device.Clear(Color.Black, clearColour: true, clearStencil: false);
            var fit = Letterbox.Fit(screen.Width, screen.Height, width, height);
            _device.CopyToWindow(screen.GetHandle(_device), screen.Width, screen.Height, (int)fit.X, (int)fit.Y,
                (int)fit.Width, (int)fit.Height);
        }

        SDL_GL_SwapWindow(_window);
        _device.FrameShown();
    }

    /// <summary>
    /// A window of the screen's own size takes the frame's drawing itself, which spares a full-screen copy; any
    /// other size gets the screen drawn off-screen and copied in.
    /// </summary>
    private void FollowWindowSize()
    {
        if (Engine.Graphics.Screen is not { } screen)
        {
            return;
        }

        var (width, height) = PixelSize;
        screen.DrawsIntoWindow = !Headless && width == screen.Width && height == screen.Height;
    }

    /// <summary>Swapping waits for the display's refresh, when the window was opened so, only while frames are paced.</summary>
    private void FollowPacing()
    {
        bool synced = _vsync && !Time.Unpaced;
        if (synced != _synced)
        {
            _synced = synced;
            SDL_GL_SetSwapInterval(synced ? 1 : 0);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _memory.Dispose();
        Engine.Graphics.Shutdown();
        _device.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void SetContextAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private static nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);
}
