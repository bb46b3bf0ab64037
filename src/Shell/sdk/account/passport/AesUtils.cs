using System.Security.Cryptography;
using System.Text;

namespace NemtPassport.Utils;

/// <summary>
/// The passport's AES: CBC over zero-filled whole blocks with a fixed IV, a key of at most 16 characters. The
/// default key and the IV are build settings.
/// </summary>
public static class AesUtils
{
    /// <summary>The key used when none is given: 32 lowercase letters and digits, of which the first 16 count.</summary>
    public static string encryptKey { get; set; } = "00000000000000000000000000000000";

    /// <summary>The initialisation vector's 16 printable characters.</summary>
    public static string DEFAULT_IV { get; set; } = "0000000000000000";

    public static string? AesEncryptor_Base64(string encryptStr, string? key)
    {
        try
        {
            byte[] plain = Encoding.UTF8.GetBytes(encryptStr);
            byte[] filled = new byte[(plain.Length + 15) / 16 * 16];
            plain.CopyTo(filled, 0);
            using var aes = Create(key);
            return Convert.ToBase64String(aes.EncryptCbc(filled, aes.IV, PaddingMode.None));
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The zero bytes added by the encryption stay as NUL characters at the end.</summary>
    public static string? AESDecrypt(string toDecrypt, string? key)
    {
        try
        {
            using var aes = Create(key);
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(toDecrypt), aes.IV, PaddingMode.None));
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    private static Aes Create(string? key)
    {
        string text = string.IsNullOrEmpty(key) ? encryptKey : key;
        if (text.Length > 16)
        {
            text = text[..16];
        }

        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(text);
        aes.IV = Encoding.UTF8.GetBytes(DEFAULT_IV);
        return aes;
    }
}
