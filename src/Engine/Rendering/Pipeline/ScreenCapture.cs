namespace Vamtquist.Engine;

/// <summary>Reads back what the screen shows: as a texture, as RGB24 bytes, or as a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>A readable copy of the last drawn screen.</summary>
    public static Texture CaptureTexture() => RequireScreen().Capture();

    /// <summary>Writes the screen as a PNG, opaque, through a file beside it that is then moved into place.</summary>
    public static void CaptureToPng(string path)
    {
        var screen = RequireScreen();
        var rgba = new byte[screen.Width * screen.Height * 4];
        screen.ReadPixels(rgba);
        for (int alpha = 3; alpha < rgba.Length; alpha += 4)
        {
            rgba[alpha] = 255;
        }

        byte[] png = Rendering.ImageCodec.EncodePng(rgba, screen.Width, screen.Height);
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string aside = full + ".tmp";
        File.WriteAllBytes(aside, png);
        File.Move(aside, full, overwrite: true);
    }

    private static RenderTarget RequireScreen() =>
        Graphics.Screen ?? throw new InvalidOperationException("the screen is drawn only once a graphics device exists");
}
