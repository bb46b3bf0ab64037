using System.Numerics;
using Vamtquist.Engine;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;
using ZXing.QrCode.Internal;

namespace ZorvSDK3;

/// <summary>
/// Draws a text as a QR code for the SDK windows: UTF-8, level L, no quiet zone, each module a whole number of
/// pixels, centred in a square texture. The pixel in column c and row r (row 0 at the bottom) shows the module at
/// column r and row c: the symbol is drawn transposed, which readers take in any orientation.
/// </summary>
public static class QrCodeImage
{
    /// <summary>The texture of the text, or null, logged, when the text cannot be encoded.</summary>
    public static Texture? TryRender(string text, int side, Color dark)
    {
        try
        {
            return Render(text, side, dark);
        }
        catch (Exception e) when (e is WriterException or ArgumentException)
        {
            ZorvLog.Error("QR code image failed: " + e.Message);
            return null;
        }
    }

    private static Texture Render(string text, int side, Color dark)
    {
        var matrix = new QRCodeWriter().encode(text, BarcodeFormat.QR_CODE, 0, 0, new Dictionary<EncodeHintType, object>
        {
            [EncodeHintType.CHARACTER_SET] = "UTF-8",
            [EncodeHintType.MARGIN] = 0,
            [EncodeHintType.ERROR_CORRECTION] = ErrorCorrectionLevel.L,
        });
        int modules = matrix.Width;
        int scale = Math.Max(1, side / modules);
        int size = Math.Max(side, modules * scale);
        int offset = (size - (modules * scale)) / 2;
        var texture = new Texture(size, size);
        texture.Fill(new Color(1, 1, 1, 1));
        for (int row = 0; row < modules; row++)
        {
            for (int column = 0; column < modules; column++)
            {
                if (matrix[column, row])
                {
                    FillModule(texture, offset + (row * scale), offset + (column * scale), scale, dark);
                }
            }
        }

        texture.Apply();
        return texture;
    }

    public static Sprite Sprite(Texture texture) =>
        Vamtquist.Engine.Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);

    private static void FillModule(Texture texture, int x, int y, int scale, Color colour)
    {
        for (int dy = 0; dy < scale; dy++)
        {
            for (int dx = 0; dx < scale; dx++)
            {
                texture.SetPixel(x + dx, y + dy, colour);
            }
        }
    }
}
