using System.Text;

namespace Vamtquist;

/// <summary>
/// A repeating-key byte scrambler; scrambling and unscrambling are the same operation. The key is the
/// configuration's key text, read at first use.
/// </summary>
public static class KXorUtils
{
    public static readonly string STRING_KEY = GameEnv.XorKey;
    public static readonly byte[] KEY = Encoding.UTF8.GetBytes(STRING_KEY);

    public static void Encrypt(ref byte[] bytes) => XorBytes(KEY, KEY.Length, ref bytes, 0, bytes.Length);

    public static void Encrypt(ref byte[] bytes, int offset, int length) => XorBytes(KEY, KEY.Length, ref bytes, offset, length);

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
