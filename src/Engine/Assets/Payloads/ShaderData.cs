/*
 * Converts a shader to and from its stored bytes; ToBytes and Read share one layout and have to
 * change together. Read calls ReadText twice, and each call moves the span past one text, so the
 * order of the calls is the order of the format.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vamtquist.Engine.Assets;

/// <summary>
/// A stored shader: its name, then its GLSL text with both stages (see <see cref="Shader"/>), each a 32-bit length
/// followed by UTF-8.
/// </summary>
internal sealed record ShaderData(string Name, string Source)
{
    public byte[] ToBytes()
    {
        byte[] name = Encoding.UTF8.GetBytes(Name);
        byte[] source = Encoding.UTF8.GetBytes(Source);
        // The 8 is two 4-byte lengths: a 3-byte name puts the source's length at 7 and its text at
        // 11.
        byte[] bytes = new byte[8 + name.Length + source.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, name.Length);
        name.CopyTo(bytes, 4);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4 + name.Length), source.Length);
        source.CopyTo(bytes, 8 + name.Length);
        return bytes;
    }

    public static ShaderData Read(AssetPayload payload)
    {
        ReadOnlySpan<byte> bytes = payload.Bytes.Span;
        string name = ReadText(payload, ref bytes);
        string source = ReadText(payload, ref bytes);
        // Leftover bytes or an empty name fail the load; an empty source passes.
        if (bytes.Length != 0 || name.Length == 0)
        {
            throw payload.Fail("it is not a shader");
        }

        return new ShaderData(name, source);
    }

    private static string ReadText(AssetPayload payload, ref ReadOnlySpan<byte> bytes)
    {
        int length = bytes.Length >= 4 ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : -1;
        // Subtracting 4 here, not adding it to length, keeps a huge stored length from
        // overflowing.
        if (length < 0 || length > bytes.Length - 4)
        {
            throw payload.Fail("it is not a shader");
        }

        string text = Encoding.UTF8.GetString(bytes.Slice(4, length));
        bytes = bytes[(4 + length)..];
        return text;
    }
}
