/*
 * Packs colours into a flat byte array and unpacks them again, both ways sharing one layout:
 * colour i fills bytes i * 4 to i * 4 + 3 as R, G, B, A. Null or empty input gives null both ways.
 */
namespace ZorvSDK3;

/// <summary>Colours to and from RGBA bytes, four to a colour.</summary>
public sealed class TransformTypeUtils
{
    public static TransformTypeUtils Instance => Singleton<TransformTypeUtils>.Instance;

    public byte[]? ConvertColor32ArrayToByteArray(Color32[]? colors)
    {
        if (colors is not { Length: > 0 })
        {
            return null;
        }

        // Two colours give 8 bytes, the second starting at index 4.
        byte[] bytes = new byte[colors.Length * 4];
        for (int i = 0; i < colors.Length; i++)
        {
            bytes[i * 4] = colors[i].R;
            bytes[(i * 4) + 1] = colors[i].G;
            bytes[(i * 4) + 2] = colors[i].B;
            bytes[(i * 4) + 3] = colors[i].A;
        }

        return bytes;
    }

    /// <summary>Bytes past the last whole colour are ignored.</summary>
    public Color32[]? ConvertByteArrayToColor32Array(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
        {
            return null;
        }

        // Integer division drops the remainder: 10 bytes give 2 colours, and 3 bytes give an empty
        // array, not null.
        var colors = new Color32[bytes.Length / 4];
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i] = new Color32(bytes[i * 4], bytes[(i * 4) + 1], bytes[(i * 4) + 2], bytes[(i * 4) + 3]);
        }

        return colors;
    }
}
