using Vamtquist.Engine;
using ZXing;

namespace Vamtquist.Testing;

/// <summary>An independent QR decoder over a texture or a screenshot.</summary>
public static class QrReader
{
    /// <summary>The text of the QR code in the picture, or null; row 0 of a texture is its bottom row.</summary>
    public static string? Decode(Texture texture)
    {
        int w = texture.Width;
        int h = texture.Height;
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var pixel = texture.GetPixel(x, h - 1 - y);
                int at = ((y * w) + x) * 3;
                rgb[at] = rgb[at + 1] = rgb[at + 2] = (byte)(pixel.R * 255);
            }
        }

        var reader = new BarcodeReaderGeneric { Options = { PossibleFormats = [BarcodeFormat.QR_CODE], TryHarder = true } };
        return reader.Decode(new RGBLuminanceSource(rgb, w, h, RGBLuminanceSource.BitmapFormat.RGB24))?.Text;
    }
}
