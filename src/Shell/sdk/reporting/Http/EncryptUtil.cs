using System.Security.Cryptography;
using System.Text;

namespace tarselsdk;

/// <summary>
/// AES-128 in ECB mode with PKCS7 padding, as the reporting service expects. The key is the first 16 bytes of the
/// key text's UTF-8, filled up with zeros.
/// </summary>
internal static class EncryptUtil
{
    public static readonly int AES_KEY_LENGTH = 128;

    public static byte[] Encrypt(byte[] toEncrypt, string key)
    {
        using var aes = Aes.Create();
        aes.Key = GetSecretKey(key);
        return aes.EncryptEcb(toEncrypt, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] toDecrypt, string key)
    {
        using var aes = Aes.Create();
        aes.Key = GetSecretKey(key);
        return aes.DecryptEcb(toDecrypt, PaddingMode.PKCS7);
    }

    public static byte[] GetSecretKey(string key)
    {
        byte[] secret = new byte[AES_KEY_LENGTH / 8];
        byte[] bytes = Encoding.UTF8.GetBytes(key);
        Array.Copy(bytes, secret, Math.Min(bytes.Length, secret.Length));
        return secret;
    }
}
