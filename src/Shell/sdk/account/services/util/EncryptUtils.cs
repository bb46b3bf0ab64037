/*
 * Wraps the platform's cryptography for text input and output. AES encryption runs through the
 * private Encrypt, while decryption and the IV come from AesUtils, so both directions share one IV
 * setting. The HMAC methods all end in the byte-array overload, and the hexadecimal and Base64
 * forms only encode its result. Unusable input or a caught failure comes back as null, "" or an
 * empty array depending on the method, so callers must test the result.
 */
using System.Security.Cryptography;
using System.Text;
using ZorvSDK3.Services;

namespace ZorvSDK3;

/// <summary>The SDK's digests, HMACs, AES with PKCS7 padding, random keys and hexadecimal text.</summary>
public static class EncryptUtils
{
    /// <summary>
    /// Read from AesUtils each time, so a later change of the setting is seen here too.
    /// </summary>
    public static string DEFAULT_IV => AesUtils.DEFAULT_IV;

    /// <summary>Base64 of the cipher; the key is cut or NUL-filled to 16 characters; "" on empty input or error.</summary>
    public static string AESEncrypt(string toEncrypt, string key)
    {
        // Null stands for empty input and for a failed encryption alike; only the failure is
        // logged.
        byte[]? cipher = Encrypt(toEncrypt, key);
        return cipher is null ? "" : Convert.ToBase64String(cipher);
    }

    /// <summary>The same cipher as <see cref="AESEncrypt"/>, as Base64 text.</summary>
    public static string AESEncryptString(string toEncrypt, string key) => AESEncrypt(toEncrypt, key);

    /// <summary>
    /// Takes AesUtils' key rule, not Encrypt's: 16 characters or fewer give null. A longer key is
    /// cut to the same first 16, so it reads back what AESEncrypt made once the Base64 is decoded.
    /// </summary>
    public static string? AESDecrypt(byte[] toDecrypt, string key) => AesUtils.AESDecrypt(toDecrypt, key);

    /// <summary>
    /// Gives 32 lower-case hexadecimal digits, or null for no input; a null encoding means UTF-8.
    /// </summary>
    public static string? MD5Encrypt(string? input, Encoding? encode)
    {
        if (string.IsNullOrEmpty(input))
        {
            return null;
        }

        return BytesToHex(MD5.HashData((encode ?? Encoding.UTF8).GetBytes(input)));
    }

    public static byte[] HMACSHA256Encrypt(string data, string key) =>
        string.IsNullOrEmpty(data) ? [] : HMACSHA256Encrypt(Encoding.UTF8.GetBytes(data), key);

    /// <summary>
    /// Empty data or an empty key gives an empty array instead of a digest, which the text forms
    /// turn into "".
    /// </summary>
    public static byte[] HMACSHA256Encrypt(byte[]? data, string key)
    {
        if (data is null || data.Length == 0 || string.IsNullOrEmpty(key))
        {
            return [];
        }

        return HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), data);
    }

    public static string HMACSHA256EncryptHex(string data, string key) => BytesToHex(HMACSHA256Encrypt(data, key));

    public static string HMACSHA256EncryptBase64(string data, string key) =>
        Convert.ToBase64String(HMACSHA256Encrypt(data, key));

    /// <summary>
    /// Whether <paramref name="signature"/> signs the data: hexadecimal ignores letter case, Base64 is compared
    /// exactly (its letters' case carries bits). Compared in constant time.
    /// </summary>
    public static bool VerifyHMACSHA256(string data, string key, string signature, bool isHex)
    {
        // Must come first: a null signature would throw in the conversions below.
        if (string.IsNullOrEmpty(data) || string.IsNullOrEmpty(key) || string.IsNullOrEmpty(signature))
        {
            return false;
        }

        string expected = isHex ? HMACSHA256EncryptHex(data, key) : HMACSHA256EncryptBase64(data, key);
        string given = isHex ? signature.ToLowerInvariant() : signature;
        // Compares the encoded text, not the digest bytes; a signature of another length is false.
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));
    }

    /// <summary>
    /// The length counts bytes, so 16 gives 32 digits. A negative length is caught and gives "".
    /// </summary>
    public static string GenerateRandomKey(int length)
    {
        try
        {
            return BytesToHex(RandomNumberGenerator.GetBytes(length));
        }
        catch (ArgumentException exception)
        {
            ZorvLog.Error("[EncryptUtils] 生成随机密钥失败: " + exception.Message, true);
            return "";
        }
    }

    public static string BytesToHex(byte[]? bytes) =>
        bytes is null || bytes.Length == 0 ? "" : Convert.ToHexStringLower(bytes);

    /// <summary>
    /// Accepts both letter cases: "0aFF" gives the bytes 10 and 255. An odd length returns empty
    /// without a log entry, a non-hexadecimal character with one.
    /// </summary>
    public static byte[] HexToBytes(string? hex)
    {
        if (string.IsNullOrEmpty(hex) || hex.Length % 2 != 0)
        {
            return [];
        }

        try
        {
            return Convert.FromHexString(hex);
        }
        catch (FormatException exception)
        {
            ZorvLog.Error("[EncryptUtils] 十六进制字符串转换失败: " + exception.Message, true);
            return [];
        }
    }

    private static byte[]? Encrypt(string toEncrypt, string key)
    {
        if (string.IsNullOrEmpty(toEncrypt) || string.IsNullOrEmpty(key))
        {
            return null;
        }

        try
        {
            // The length is counted in characters, which equals 16 key bytes for ASCII keys; "abc"
            // gets 13 NULs.
            string sized = key.Length >= 16 ? key[..16] : key.PadRight(16, '\0');
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(sized);
            // PKCS7 always adds 1 to 16 bytes, so a 16-byte text becomes 32 cipher bytes.
            return aes.EncryptCbc(Encoding.UTF8.GetBytes(toEncrypt), AesUtils.Iv, PaddingMode.PKCS7);
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException)
        {
            ZorvLog.Error("[EncryptUtils] AES128加密失败: " + exception.Message, true);
            return null;
        }
    }
}
