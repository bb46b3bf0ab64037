using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vamtquist.ContentBuilder.Importers;

/// <summary>Pictures drawn with Skia at build time, turned into the builder's images.</summary>
internal static class SkiaImages
{
    /// <summary>The bitmap's pixels, straight alpha, bottom row first.</summary>
    public static RgbaImage ToRgba(SKBitmap bitmap)
    {
        var plain = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] topDown = new byte[plain.BytesSize];
        GCHandle pin = GCHandle.Alloc(topDown, GCHandleType.Pinned);
        try
        {
            bitmap.PeekPixels().ReadPixels(plain, pin.AddrOfPinnedObject(), plain.RowBytes, 0, 0);
        }
        finally
        {
            pin.Free();
        }

        return ImageReader.FromTopDown(bitmap.Width, bitmap.Height, topDown);
    }
}
