namespace Vamtquist.Engine;

/// <summary>A colour of four 8-bit channels, straight (not premultiplied) alpha, as vertices carry it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A)
{
    public static Color32 White => new(255, 255, 255, 255);
    public static Color32 Black => new(0, 0, 0, 255);
    public static Color32 Clear => new(0, 0, 0, 0);

    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    public static Color32 FromColor(Color c) => FromPackedRgba(c.ToPackedRgba());

    /// <summary>Eight bits a channel, red in the lowest byte, as vertices and textures store them.</summary>
    public readonly uint ToPackedRgba() => R | ((uint)G << 8) | ((uint)B << 16) | ((uint)A << 24);

    public static Color32 FromPackedRgba(uint packed) =>
        new((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));

    /// <summary>Each channel times the other's, with 255 standing for 1.</summary>
    public readonly Color32 Multiply(Color32 other) =>
        new(Mul(R, other.R), Mul(G, other.G), Mul(B, other.B), Mul(A, other.A));

    private static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);

    public override readonly string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
