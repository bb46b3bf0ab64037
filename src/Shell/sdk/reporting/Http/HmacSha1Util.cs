using System.Security.Cryptography;
using System.Text;

namespace tarselsdk;

/// <summary>HMAC-SHA1 as lowercase hexadecimal, keyed with the UTF-8 bytes of the whole key text.</summary>
internal static class HmacSha1Util
{
    public static string HmacSHA1Encrypt(byte[] data, string key) =>
        TextUtil.ByteToHexString(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), data));
}
