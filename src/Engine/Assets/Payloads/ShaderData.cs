using System.Buffers.Binary;
using System.Text;

namespace Vamtquist.Engine.Assets;

/// <summary>A stored shader: its name and its GLSL vertex and fragment sources, each a 32-bit length and UTF-8.</summary>
internal sealed record ShaderData(string Name, string Vertex, string Fragment)
{
    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        foreach (string text in new[] { Name, Vertex, Fragment })
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
            stream.Write(length);
            stream.Write(bytes);
        }

        return stream.ToArray();
    }

    public static ShaderData Read(AssetPayload payload)
    {
        ReadOnlySpan<byte> bytes = payload.Bytes.Span;
        string[] texts = new string[3];
        for (int i = 0; i < texts.Length; i++)
        {
            int length = bytes.Length >= 4 ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : -1;
            if (length < 0 || length > bytes.Length - 4)
            {
                throw payload.Fail("it is not a shader");
            }

            texts[i] = Encoding.UTF8.GetString(bytes.Slice(4, length));
            bytes = bytes[(4 + length)..];
        }

        return new ShaderData(texts[0], texts[1], texts[2]);
    }
}
