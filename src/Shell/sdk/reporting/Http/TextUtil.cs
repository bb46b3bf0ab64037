namespace tarselsdk;

/// <summary>Text helpers of the HTTP chain and the key derivation.</summary>
internal static class TextUtil
{
    /// <summary>Two lowercase hexadecimal digits a byte, no separators.</summary>
    public static string ByteToHexString(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
