/*
 * Turns encoded image bytes into a Texture and raw RGBA8 pixels into PNG bytes. Both directions
 * use unpremultiplied four-byte pixels and pass through FlipRows, because the codec works top row
 * first and the engine bottom row first. Decode throws InvalidDataException, with the given name
 * in its message, for input it can't use.
 */
using SkiaSharp;

namespace Vamtquist.Engine.Rendering;

/// <summary>PNG and JPEG through SkiaSharp, turned the engine's way up (row 0 at the bottom).</summary>
internal static class ImageCodec
{
    public static Texture Decode(ReadOnlySpan<byte> encoded, string name)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{name}: not a readable image");
        var size = codec.Info;
        // The size comes from the codec before any pixels are decoded, so a refused image costs no
        // texture or pixel buffer.
        if (size.Width < 1 || size.Height < 1 || size.Width > Texture.MaxSide || size.Height > Texture.MaxSide)
        {
            throw new InvalidDataException($"{name}: an image of {size.Width}x{size.Height} pixels is too large");
        }

        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var texture = new Texture(size.Width, size.Height) { Name = name };
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* at = pixels)
            {
                var result = codec.GetPixels(info, (nint)at);
                // IncompleteInput is accepted, so a truncated image still loads with the rows that
                // were decoded.
                if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                {
                    // The texture already exists here, so it is destroyed before the throw.
                    texture.Destroy();
                    throw new InvalidDataException($"{name}: the image is damaged ({result})");
                }
            }
        }

        FlipRows(pixels, texture.Pixels, size.Width, size.Height);
        texture.Apply();
        return texture;
    }

    public static byte[] EncodePng(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var flipped = new byte[width * height * 4];
        FlipRows(rgba, flipped, width, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, flipped);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Copies rows in the opposite order: images are stored top first, textures bottom first.</summary>
    public static void FlipRows(ReadOnlySpan<byte> from, Span<byte> to, int width, int height)
    {
        int stride = width * 4;
        for (int row = 0; row < height; row++)
        {
            // With height 3, row 0 goes to row 2 and row 1 stays. The spans must not overlap, or
            // rows would be overwritten before they are read.
            from.Slice(row * stride, stride).CopyTo(to.Slice((height - 1 - row) * stride, stride));
        }
    }
}
