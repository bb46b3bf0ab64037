namespace Vamtquist.Tests.ui.framework;

/// <summary>
/// The shared offscreen GL context with a screen of 1280 by 720, and the client's built-in archive mounted; a test
/// that needs either skips when it cannot be had.
/// </summary>
internal static class HeadlessScreen
{
    public const int Width = 1280;
    public const int Height = 720;

    public static void Use(bool withBuiltins = true)
    {
        if (withBuiltins && !BuiltinResources.Mount(BuiltArchive()))
        {
            Assert.Skip("the built-in archive cannot be mounted");
        }

        HeadlessGl.Use(Width, Height);
    }

    public static void Release() => HeadlessGl.Release();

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

    /// <summary>The client's built-in archive as the content build wrote it; a skip where it is missing.</summary>
    internal static string BuiltArchive() => RepositoryTree.BuiltContent(BuiltinResources.FileName);
}
