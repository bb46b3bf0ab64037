using System.Security.Cryptography;
using System.Text;

namespace ZorvSDK3.Services;

/// <summary>
/// AES-128 in CBC mode under the build's IV, for the SDK's properties file: a key must be longer than 16
/// characters, of which the first 16 count.
/// </summary>
public static class AesUtils
{
    /// <summary>The IV's 16 printable characters: a build setting, the same as the properties file was made with.</summary>
    public static string DEFAULT_IV { get; set; } = "0000000000000000";

    /// <summary>Zero-fills the text to whole blocks; Base64 of the cipher bytes, "" for the empty text.</summary>
    public static string? AesEncryptor_Base64(string EncryptStr, string Key)
    {
        byte[] plain = Encoding.UTF8.GetBytes(EncryptStr);
        int filled = (plain.Length + 15) / 16 * 16;
        Array.Resize(ref plain, filled);
        return Run(Key, PaddingMode.None, aes => Convert.ToBase64String(aes.EncryptCbc(plain, Iv, PaddingMode.None)));
    }

    public static byte[]? AesEncrypt(byte[] toEncryptArray, string key, PaddingMode padding) =>
        Run(key, padding, aes => aes.EncryptCbc(toEncryptArray, Iv, padding));

    /// <summary>The plain text of Base64 cipher bytes without padding: a zero fill shows as trailing NULs.</summary>
    public static string? AESDecrypt(string toDecrypt, string key) =>
        Run(key, PaddingMode.None, aes => Encoding.UTF8.GetString(
            aes.DecryptCbc(Convert.FromBase64String(toDecrypt), Iv, PaddingMode.None)));

    public static string? AESDecrypt(byte[] toDecrypt, string key) =>
        Run(key, PaddingMode.PKCS7, aes => Encoding.UTF8.GetString(aes.DecryptCbc(toDecrypt, Iv, PaddingMode.PKCS7)));

    internal static byte[] Iv => Encoding.UTF8.GetBytes(DEFAULT_IV);

    /// <summary>Null for a key of 16 characters or fewer and for any failure.</summary>
    private static T? Run<T>(string key, PaddingMode padding, Func<Aes, T> body)
        where T : class
    {
        if (key is null || key.Length <= 16)
        {
            return null;
        }

        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key[..16]);
            aes.Padding = padding;
            return body(aes);
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException or ArgumentException)
        {
            return null;
        }
    }
}
