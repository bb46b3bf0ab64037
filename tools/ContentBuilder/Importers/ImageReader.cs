/*
 * Turns an image file into RGBA8 pixels whose rows start at the bottom. Read hands names with the
 * generated suffix to GeneratedImage.Draw and decodes the rest with Skia, whose top-first buffer
 * FromTopDown then flips. MinimapPicture passes its drawing through the same flip, so a change of
 * row order there alters minimaps too.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Vamtquist.ContentBuilder.Building;
using Vamtquist.Engine.Assets;

namespace Vamtquist.ContentBuilder.Importers;

/// <summary>Reads PNG and JPEG files, and images drawn from a description, into RGBA8 with row 0 at the bottom.</summary>
internal static class ImageReader
{
    public const string GeneratedSuffix = ".image.json";

    public static bool IsImage(string path) =>
        path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".jpeg", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(GeneratedSuffix, StringComparison.OrdinalIgnoreCase);

    public static RgbaImage Read(string file)
    {
        if (file.EndsWith(GeneratedSuffix, StringComparison.OrdinalIgnoreCase))
        {
            return GeneratedImage.Draw(file);
        }

        using SKData data = SKData.Create(file) ?? throw new BuildError(file, "", "the image cannot be read");
        using SKCodec codec = SKCodec.Create(data) ?? throw new BuildError(file, "", "it is not a PNG or JPEG image");
        SKImageInfo size = codec.Info;
        // Checked before the buffer is allocated, so an oversized image fails on its declared size
        // alone.
        if (size.Width is < 1 or > TextureData.MaximumSide || size.Height is < 1 or > TextureData.MaximumSide)
        {
            throw new BuildError(file, "", $"the image's size {size.Width}x{size.Height} is out of range");
        }

        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] topDown = new byte[info.BytesSize];
        // The codec writes through a raw address, so the array must not move until GetPixels
        // returns; the finally block unpins it even on an exception.
        GCHandle pin = GCHandle.Alloc(topDown, GCHandleType.Pinned);
        SKCodecResult result;
        try
        {
            result = codec.GetPixels(info, pin.AddrOfPinnedObject());
        }
        finally
        {
            pin.Free();
        }

        // A partial decode counts as failure too, so a picture with missing rows stops the build.
        if (result != SKCodecResult.Success)
        {
            throw new BuildError(file, "", $"the image is damaged or cut short ({result})");
        }

        return FromTopDown(info.Width, info.Height, topDown);
    }

    /// <summary>Turns rows stored top first, as image files and Skia keep them, into rows from the bottom.</summary>
    public static RgbaImage FromTopDown(int width, int height, byte[] topDown)
    {
        var image = RgbaImage.Blank(width, height);
        int stride = width * 4;
        for (int row = 0; row < height; row++)
        {
            // With height 3, row 0 lands at offset 2 * stride and row 2 at 0.
            topDown.AsSpan(row * stride, stride).CopyTo(image.Pixels.AsSpan((height - 1 - row) * stride));
        }

        return image;
    }
}
