using System.Numerics;
using Vamtquist;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;
using ZXing.QrCode.Internal;

namespace ZorvSDK3;

// The operations that work in the client itself: the QR-code picture, the log level, the browser, the cache note.
public sealed partial class ZorvSDK
{
    /// <summary>
    /// Draws url as a QR code (UTF-8, level M, a quiet zone of one module) into a new texture as large as the
    /// encoder's matrix, with a sprite over all of it and its PNG. Unequal sides give a square of the larger one,
    /// since the picture is the matrix read across its diagonal. A text the encoder refuses gives an empty record.
    /// </summary>
    public GenerateQrCodeInfo GenerateQrCodeFromUrl(string url, int width, int height, Color qrCodeColor, Color qrCodeBgColor)
    {
        int side = Math.Max(width, height);
        BitMatrix matrix;
        try
        {
            matrix = new QRCodeWriter().encode(url, BarcodeFormat.QR_CODE, side, side, new Dictionary<EncodeHintType, object>
            {
                [EncodeHintType.CHARACTER_SET] = "UTF-8",
                [EncodeHintType.MARGIN] = 1,
                [EncodeHintType.ERROR_CORRECTION] = ErrorCorrectionLevel.M,
            });
        }
        catch (Exception exception) when (exception is WriterException or ArgumentException)
        {
            ZorvLog.Warning("GenerateQrCodeFromUrl fail: " + exception.Message);
            return new GenerateQrCodeInfo();
        }

        var texture = new Texture(matrix.Width, matrix.Height);
        for (int r = 0; r < matrix.Height; r++)
        {
            for (int c = 0; c < matrix.Width; c++)
            {
                texture.SetPixel(c, r, matrix[r, c] ? qrCodeColor : qrCodeBgColor);
            }
        }

        texture.Apply();
        return new GenerateQrCodeInfo
        {
            Texture2D = texture,
            Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero),
            Bytes = texture.EncodePng(),
        };
    }

    public void SetZorvLogLevel(int level)
    {
        LogLine("call zorvsdk  SetZorvLogLevel level = " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ZorvLog.SetLevel(level);
    }

    public void SetCachePath(string? path)
    {
        Console("call zorvsdk SetCachePath path = " + path);
        Windows?.SetCachePath(path);
    }

    public void OpenSystemBrowser(string? url)
    {
        LogA();
        Application.OpenLink(url);
    }
}
