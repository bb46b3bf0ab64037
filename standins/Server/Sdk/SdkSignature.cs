using System.Security.Cryptography;
using System.Text;

namespace Vamtquist.StandIns.Server;

/// <summary>
/// Checks the account SDK's request signatures: HMAC-SHA1 under the application key over the parameters but
/// "sign", sorted without regard to case (lower case first on ties), as "key=value" joined by "&amp;".
/// </summary>
public static class SdkSignature
{
    public static string Sign(IReadOnlyDictionary<string, string> parameters, string key)
    {
        var keys = new List<string>();
        foreach (var (name, value) in parameters)
        {
            if (name != "sign" && value.Length > 0)
            {
                keys.Add(name);
            }
        }

        keys.Sort(static (a, b) =>
        {
            int folded = string.CompareOrdinal(a.ToLowerInvariant(), b.ToLowerInvariant());
            return folded != 0 ? folded : string.CompareOrdinal(b, a);
        });
        var text = new StringBuilder();
        foreach (string name in keys)
        {
            text.Append(text.Length > 0 ? "&" : "").Append(name).Append('=').Append(parameters[name]);
        }

        return Convert.ToHexStringLower(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text.ToString())));
    }

    public static bool IsValid(IReadOnlyDictionary<string, string> parameters, string key) =>
        parameters.TryGetValue("sign", out string? sign)
        && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(sign), Encoding.ASCII.GetBytes(Sign(parameters, key)));
}
