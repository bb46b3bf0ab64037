using System.Security.Cryptography;
using System.Text;

namespace Vamtquist;

// The optional cipher of saved report files: DES-CBC with PKCS#7, key and IV from the MD5 of the key string.
public sealed partial class HyrnFPSMeasureTimer
{
    /// <summary>Base64 of the cipher text, with "/" written as "@" so that it is safe in a file name or form.</summary>
    public static string EncryptDES(string text, string key) =>
        Convert.ToBase64String(ProcessDES(Encoding.UTF8.GetBytes(text), key, encrypt: true)).Replace('/', '@');

    public static string DecryptDES(string text, string key) =>
        Encoding.UTF8.GetString(ProcessDES(Convert.FromBase64String(text.Replace('@', '/')), key, encrypt: false));

    public static byte[] Md5(string text) => MD5.HashData(Encoding.UTF8.GetBytes(text));

    private static byte[] ProcessDES(byte[] data, string key, bool encrypt)
    {
        byte[] digest = Md5(key);
        using var des = DES.Create();
        des.Key = digest[..8];
        byte[] iv = digest[8..16];
        return encrypt
            ? des.EncryptCbc(data, iv, PaddingMode.PKCS7)
            : des.DecryptCbc(data, iv, PaddingMode.PKCS7);
    }
}
