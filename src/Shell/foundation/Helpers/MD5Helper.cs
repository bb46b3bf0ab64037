using System.Security.Cryptography;
using System.Text;

namespace Vamtquist;

/// <summary>MD5 digests as upper-case hexadecimal text.</summary>
public static class MD5Helper
{
    public static string String2MD5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
