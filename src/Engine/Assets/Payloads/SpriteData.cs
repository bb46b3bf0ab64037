using System.Buffers.Binary;
using System.Text;

namespace Vamtquist.Engine.Assets;

/// <summary>
/// A stored sprite: the name of its texture (also its one dependency), then 32-bit little-endian numbers. The
/// rectangle is in texels of the texture, y up; the pivot is a fraction of the untrimmed image, so a trimmed
/// sprite keeps its original pivot; the original size and the trimmed rectangle's offset inside it say what
/// trimming removed; the border (left, bottom, right, top, in pixels) is what a sliced draw keeps unscaled.
/// </summary>
internal sealed record SpriteData(
    string Texture,
    Rect Rect,
    Vector2 Pivot,
    float PixelsPerUnit,
    Vector4 Border,
    int OriginalWidth,
    int OriginalHeight,
    int TrimX,
    int TrimY)
{
    private const int Floats = 11;
    private const int NumbersSize = (Floats + 4) * 4;

    public byte[] ToBytes()
    {
        byte[] name = Encoding.UTF8.GetBytes(Texture);
        byte[] bytes = new byte[2 + name.Length + NumbersSize];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, checked((ushort)name.Length));
        name.CopyTo(bytes, 2);
        Span<byte> numbers = bytes.AsSpan(2 + name.Length);
        float[] floats =
        [
            Rect.X, Rect.Y, Rect.Width, Rect.Height, Pivot.X, Pivot.Y, PixelsPerUnit, Border.X, Border.Y, Border.Z,
            Border.W,
        ];
        for (int i = 0; i < floats.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(numbers[(i * 4)..], floats[i]);
        }

        int[] ints = [OriginalWidth, OriginalHeight, TrimX, TrimY];
        for (int i = 0; i < ints.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(numbers[((floats.Length + i) * 4)..], ints[i]);
        }

        return bytes;
    }

    public static SpriteData Read(AssetPayload payload)
    {
        ReadOnlySpan<byte> bytes = payload.Bytes.Span;
        int nameLength = bytes.Length >= 2 ? BinaryPrimitives.ReadUInt16LittleEndian(bytes) : -1;
        if (nameLength < 0 || bytes.Length != 2 + nameLength + NumbersSize)
        {
            throw payload.Fail("it is not a sprite");
        }

        string texture = Encoding.UTF8.GetString(bytes.Slice(2, nameLength));
        ReadOnlySpan<byte> numbers = bytes[(2 + nameLength)..];
        var data = new SpriteData(
            texture,
            new Rect(Float(numbers, 0), Float(numbers, 1), Float(numbers, 2), Float(numbers, 3)),
            new Vector2(Float(numbers, 4), Float(numbers, 5)),
            Float(numbers, 6),
            new Vector4(Float(numbers, 7), Float(numbers, 8), Float(numbers, 9), Float(numbers, 10)),
            Int(numbers, Floats),
            Int(numbers, Floats + 1),
            Int(numbers, Floats + 2),
            Int(numbers, Floats + 3));
        if (!(data.Rect.Width > 0 && data.Rect.Height > 0 && data.PixelsPerUnit > 0)
            || data.OriginalWidth < data.Rect.Width || data.OriginalHeight < data.Rect.Height)
        {
            throw payload.Fail("its rectangle or scale is not positive");
        }

        return data;
    }

    private static float Float(ReadOnlySpan<byte> numbers, int index) =>
        BinaryPrimitives.ReadSingleLittleEndian(numbers[(index * 4)..]);

    private static int Int(ReadOnlySpan<byte> numbers, int index) =>
        BinaryPrimitives.ReadInt32LittleEndian(numbers[(index * 4)..]);
}
