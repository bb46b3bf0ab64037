using System.Buffers.Binary;

namespace Vamtquist.Engine.Assets;

/// <summary>
/// A stored texture: width and height (32-bit), format, filter and wrap (one byte each, then one reserved), then
/// RGBA8 pixels row by row from the bottom row up.
/// </summary>
internal sealed record TextureData(int Width, int Height, TextureFilter Filter, TextureWrap Wrap, byte[] Pixels)
{
    /// <summary>The largest side accepted, so a damaged size cannot ask for gigabytes.</summary>
    public const int MaximumSide = 8192;

    private const int HeaderSize = 12;
    private const byte Rgba8 = 1;

    public byte[] ToBytes()
    {
        byte[] bytes = new byte[HeaderSize + Pixels.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, Width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), Height);
        bytes[8] = Rgba8;
        bytes[9] = (byte)Filter;
        bytes[10] = (byte)Wrap;
        Pixels.CopyTo(bytes, HeaderSize);
        return bytes;
    }

    public static TextureData Read(AssetPayload payload)
    {
        ReadOnlySpan<byte> bytes = payload.Bytes.Span;
        if (bytes.Length < HeaderSize)
        {
            throw payload.Fail("it is too short for a texture");
        }

        int width = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        int height = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        if (width is < 1 or > MaximumSide || height is < 1 or > MaximumSide)
        {
            throw payload.Fail($"its size {width}x{height} is out of range");
        }

        if (bytes[8] != Rgba8 || bytes[9] > (byte)TextureFilter.Bilinear || bytes[10] > (byte)TextureWrap.Repeat)
        {
            throw payload.Fail("its format is unknown");
        }

        if (bytes.Length - HeaderSize != width * height * 4)
        {
            throw payload.Fail($"it holds {bytes.Length - HeaderSize} bytes of pixels for {width}x{height}");
        }

        var filter = (TextureFilter)bytes[9];
        return new TextureData(width, height, filter, (TextureWrap)bytes[10], bytes[HeaderSize..].ToArray());
    }
}
