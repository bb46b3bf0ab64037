/*
 * Keeps colours as unclamped floats through construction, multiplication and blending, and limits
 * channels to 0 to 1 only when packing them into bytes, so values outside that range are lost in a
 * round trip through the packed form.
 */
using System.Globalization;

namespace Vamtquist.Engine;

/// <summary>A colour with straight alpha, each channel a float from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Holding t to 0 to 1 keeps the result between a and b instead of extrapolating past them.
        t = Math.Clamp(t, 0f, 1f);
        // Alpha blends independently of the colour channels, so halfway from Red to Clear is (0.5,
        // 0, 0, 0.5), a darker red as well as a fainter one.
        return new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Eight bits a channel, red in the lowest byte: the byte order of vertices and textures.</summary>
    public readonly uint ToPackedRgba() =>
        ToByte(R) | ((uint)ToByte(G) << 8) | ((uint)ToByte(B) << 16) | ((uint)ToByte(A) << 24);

    /// <summary>
    /// Each cast keeps the low eight bits after the shift, so 0xFF0000FF unpacks to opaque red.
    /// </summary>
    public static Color FromPackedRgba(uint packed) =>
        FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");

    /// <summary>
    /// Clamping first keeps the cast within a byte; rounding sends ties to even, so 0.5 gives 127.5
    /// and then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
