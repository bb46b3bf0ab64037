using System.Security.Cryptography;
using System.Text;

namespace WexoUpdater;

/// <summary>MD5 digests of files and texts, optionally with a salt after the data, as upper-case hexadecimal.</summary>
public static class Md5Helper
{
    /// <summary>Fails, as the file's opening or reading does, when the file is missing or unreadable.</summary>
    public static string Md5File(string fileName, string? salt)
    {
        byte[]? saltBytes = GetSaltBytes(salt);
        using Stream file = new FileStream(fileName, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024);
        using Stream data = saltBytes is null ? file : new MergedStream(file, new MemoryStream(saltBytes));
        return _ToHexDigest(MD5.HashData(data));
    }

    public static string Md5String(string str, string? salt)
    {
        byte[] text = Encoding.UTF8.GetBytes(str);
        byte[] saltBytes = GetSaltBytes(salt) ?? [];
        byte[] all = new byte[text.Length + saltBytes.Length];
        text.CopyTo(all, 0);
        saltBytes.CopyTo(all, text.Length);
        return _ToHexDigest(MD5.HashData(all));
    }

    public static byte[]? GetSaltBytes(string? salt) => string.IsNullOrEmpty(salt) ? null : Encoding.UTF8.GetBytes(salt);

    public static string _ToHexDigest(byte[] digest) => Convert.ToHexString(digest);
}
