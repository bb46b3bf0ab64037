using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// The renderer's process-wide state: the device, the fixed-size screen that cameras draw into, and the
/// counters of the last frame. The platform sets the device once at start-up.
/// </summary>
public static class Graphics
{
    private const int DefaultScreenWidth = 1280;
    private const int DefaultScreenHeight = 720;

    private static IGraphicsDevice? _device;

    /// <summary>Null until the platform has made a context; nothing is drawn before that.</summary>
    public static IGraphicsDevice? Device => _device;

    /// <summary>The screen in real pixels, fixed at launch; the window shows it scaled, with bars.</summary>
    public static RenderTarget? Screen { get; private set; }

    public static int ScreenWidth { get; private set; } = DefaultScreenWidth;

    public static int ScreenHeight { get; private set; } = DefaultScreenHeight;

    /// <summary>Changes with every device, so that anything holding a device's handles can tell they are stale.</summary>
    internal static int DeviceGeneration { get; private set; }

    /// <summary>The rendering quality level that the game chose, an index from 0 (lowest) up.</summary>
    public static int QualityLevel { get; set; }

    /// <summary>Draw calls of the last rendered frame.</summary>
    public static int DrawCalls { get; internal set; }

    /// <summary>Where renderer errors go; the console replaces it once it exists.</summary>
    public static Action<string> LogError { get; set; } = ToStandardError;

    /// <summary>Installs the device and makes the screen; called by the platform, or by tests with a fake.</summary>
    public static void Initialise(IGraphicsDevice device, int screenWidth, int screenHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(screenWidth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(screenHeight, 1);
        Shutdown();
        _device = device;
        DeviceGeneration++;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Screen = new RenderTarget(screenWidth, screenHeight) { Name = "Screen" };

        // Nothing in a scene refers to the screen, so it is held, or unloading unused assets would destroy it.
        AssetHolders.Hold(Screen);
        FrameRenderer.Install();
    }

    /// <summary>Frees the screen and forgets the device; GPU objects made on it must not be used again.</summary>
    public static void Shutdown()
    {
        if (Screen is not null)
        {
            AssetHolders.Release(Screen);
            Screen.Destroy();
        }

        Screen = null;
        RenderTarget.ForgetDeviceHandles();
        Texture.ForgetDeviceHandles();
        Shader.ForgetDeviceHandles();
        _device = null;
    }

    /// <summary>Copies a target onto another (the screen when null) through a full-screen pass.</summary>
    public static void Blit(RenderTarget source, RenderTarget? destination, Material? material = null) =>
        FullScreenPass.Blit(source.Texture, destination ?? Screen, material);

    /// <summary>Copies a texture onto a target (the screen when null) through a full-screen pass.</summary>
    public static void Blit(Texture source, RenderTarget? destination, Material? material = null) =>
        FullScreenPass.Blit(source, destination ?? Screen, material);

    /// <summary>No device, the default screen size and quality, errors to the standard error.</summary>
    internal static void Reset()
    {
        Shutdown();
        ScreenWidth = DefaultScreenWidth;
        ScreenHeight = DefaultScreenHeight;
        QualityLevel = 0;
        DrawCalls = 0;
        LogError = ToStandardError;
        FrameRenderer.Reset();
    }

    private static void ToStandardError(string message) => Console.Error.WriteLine(message);
}
