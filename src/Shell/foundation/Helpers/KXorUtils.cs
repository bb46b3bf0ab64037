using System.Text;

namespace Vamtquist;

/// <summary>
/// A repeating-key byte scrambler; scrambling and unscrambling are the same operation. The key is the
/// configuration's key text (<see cref="GameEnv.XorKey"/>), not one built in.
/// </summary>
public static class KXorUtils
{
    private static (string Text, byte[] Bytes) s_key = ("", []);

    public static string STRING_KEY => GameEnv.XorKey;

    /// <summary>The key text's UTF-8 bytes, made again only when the setting changes.</summary>
    public static byte[] KEY
    {
        get
        {
            string text = GameEnv.XorKey;
            if (!ReferenceEquals(s_key.Text, text))
            {
                s_key = (text, Encoding.UTF8.GetBytes(text));
            }

            return s_key.Bytes;
        }
    }

    public static void Encrypt(ref byte[] bytes) => Encrypt(KEY, ref bytes);

    public static void Encrypt(ref byte[] bytes, int offset, int length)
    {
        byte[] key = KEY;
        XorBytes(key, key.Length, ref bytes, offset, length);
    }

    public static void Encrypt(byte[] key, ref byte[] bytes) => XorBytes(key, key.Length, ref bytes, 0, bytes.Length);

    public static void Encrypt(byte[] key, int keyLen, ref byte[] bytes, int offset, int length) =>
        XorBytes(key, keyLen, ref bytes, offset, length);

    public static void Decrypt(ref byte[] bytes) => Encrypt(ref bytes);

    public static void Decrypt(ref byte[] bytes, int offset, int length) => Encrypt(ref bytes, offset, length);

    public static void Decrypt(byte[] key, ref byte[] bytes) => Encrypt(key, ref bytes);

    public static void Decrypt(byte[] key, int keyLen, ref byte[] bytes, int offset, int length) =>
        Encrypt(key, keyLen, ref bytes, offset, length);

    /// <summary>The key position follows the index in the whole array, not the distance from offset.</summary>
    public static void XorBytes(byte[] key, int keyLen, ref byte[] bytes, int offset, int length)
    {
        if (keyLen < 1 || keyLen > key.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(keyLen));
        }

        for (int i = offset; i < offset + length; i++)
        {
            bytes[i] ^= key[i % keyLen];
        }
    }
}
