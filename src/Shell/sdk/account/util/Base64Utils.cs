using System.Text;

namespace ZorvSDK3;

/// <summary>Base64 of texts in a given encoding, UTF-8 by default.</summary>
public sealed class Base64Utils
{
    public static Base64Utils Instance => Singleton<Base64Utils>.Instance;

    public string Encode(string source) => Encode(Encoding.UTF8, source);

    public string Encode(Encoding encodeType, string source) => Convert.ToBase64String(encodeType.GetBytes(source));

    public string Decode(string result) => Decode(Encoding.UTF8, result);

    /// <summary>The input unchanged when its bytes do not decode in the encoding; not Base64 raises.</summary>
    public string Decode(Encoding encodeType, string result)
    {
        byte[] bytes = Convert.FromBase64String(result);
        try
        {
            return encodeType.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return result;
        }
    }
}
