using System.Security.Cryptography;
using System.Text;

namespace ZorvSDK3;

/// <summary>RSA public keys given as Base64 DER, and encryption with them under PKCS #1 v1.5.</summary>
public static class RSAUtils
{
    /// <summary>The key's modulus and exponent in the XML key-value form.</summary>
    public static string RSAPublicKey(string publicKey)
    {
        using var rsa = Import(publicKey);
        var parameters = rsa.ExportParameters(includePrivateParameters: false);
        return "<RSAKeyValue><Modulus>" + Convert.ToBase64String(parameters.Modulus!) + "</Modulus><Exponent>"
            + Convert.ToBase64String(parameters.Exponent!) + "</Exponent></RSAKeyValue>";
    }

    public static string RSAEncrypt(string publickey, string content)
    {
        using var rsa = Import(publickey);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(content), RSAEncryptionPadding.Pkcs1));
    }

    private static RSA Import(string publicKey)
    {
        var rsa = RSA.Create();
        rsa.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
        return rsa;
    }
}
