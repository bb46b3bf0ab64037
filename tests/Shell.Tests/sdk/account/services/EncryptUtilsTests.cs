/*
 * Pins the exact results of the SDK's ciphers, signatures and hex helpers, including their edge
 * cases. AesUtils and EncryptUtils differ in key handling and padding, so text encrypted by one is
 * not meant for the other.
 */
using System.Security.Cryptography;
using System.Text;
using ZorvSDK3;
using ZorvSDK3.Services;

namespace Vamtquist.Tests.Sdk.Services;

public sealed class EncryptUtilsTests
{
    /// <summary>
    /// Seventeen characters, one more than the limit that AesUtils refuses.
    /// </summary>
    private const string Key17 = "0123456789abcdefX";

    [Fact]
    public void Aes_needs_a_key_longer_than_sixteen_and_shows_the_zero_fill_on_decrypt()
    {
        // The cipher text is a valid block of 16 bytes, so the null is due to the key of exactly
        // sixteen characters.
        Assert.Null(AesUtils.AESDecrypt("AAAAAAAAAAAAAAAAAAAAAA==", "0123456789abcdef"));
        Assert.Equal("", AesUtils.AesEncryptor_Base64("", Key17));

        string sixteen = AesUtils.AesEncryptor_Base64("sixteen bytes!!!", Key17)!;
        // Sixteen bytes in give sixteen out, so no padding block is added; PKCS7 would have made
        // it 32. Fifteen bytes get one NUL, which stays in the decrypted text.
        Assert.Equal(16, Convert.FromBase64String(sixteen).Length);
        Assert.Equal("sixteen bytes!!!", AesUtils.AESDecrypt(sixteen, Key17));
        Assert.Equal("fifteen bytes!!\0", AesUtils.AESDecrypt(AesUtils.AesEncryptor_Base64("fifteen bytes!!", Key17)!, Key17));

        // Only the first sixteen characters count.
        Assert.Equal("sixteen bytes!!!", AesUtils.AESDecrypt(sixteen, "0123456789abcdefY"));
    }

    [Fact]
    public void A_short_key_is_filled_with_nuls()
    {
        string cipher = EncryptUtils.AESEncrypt("hello", "0123456789");
        using var aes = Aes.Create();
        // Ten characters and six NULs make the 16-byte key. Decrypting with the platform's AES
        // shows the format without relying on the SDK's own decryption.
        aes.Key = Encoding.UTF8.GetBytes("0123456789\0\0\0\0\0\0");
        byte[] plain = aes.DecryptCbc(Convert.FromBase64String(cipher), AesUtils.Iv, PaddingMode.PKCS7);

        Assert.Equal("hello", Encoding.UTF8.GetString(plain));
        Assert.Equal("", EncryptUtils.AESEncrypt("", "k"));
    }

    [Fact]
    public void Base64_signatures_are_compared_exactly_and_hex_ignoring_case()
    {
        string hex = EncryptUtils.HMACSHA256EncryptHex("data", "key");
        string base64 = EncryptUtils.HMACSHA256EncryptBase64("data", "key");
        // Swaps the case of each letter and leaves digits and signs alone, so the text differs
        // from the signature in case only.
        string flipped = new(base64.Select(c => char.IsUpper(c) ? char.ToLowerInvariant(c) : char.ToUpperInvariant(c)).ToArray());

        Assert.True(EncryptUtils.VerifyHMACSHA256("data", "key", hex.ToUpperInvariant(), isHex: true));
        Assert.True(EncryptUtils.VerifyHMACSHA256("data", "key", base64, isHex: false));
        Assert.False(EncryptUtils.VerifyHMACSHA256("data", "key", flipped, isHex: false));
        Assert.False(EncryptUtils.VerifyHMACSHA256("data", "key", "", isHex: true));
    }

    [Fact]
    public void Digest_and_hex_edges()
    {
        Assert.Null(EncryptUtils.MD5Encrypt("", null));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", EncryptUtils.MD5Encrypt("abc", null));
        // An odd length and characters that are not hex digits both give an empty array instead of
        // an exception.
        Assert.Empty(EncryptUtils.HexToBytes("abc"));
        Assert.Empty(EncryptUtils.HexToBytes("zz"));
        Assert.Equal(new byte[] { 0xab, 0x01 }, EncryptUtils.HexToBytes("AB01"));
        Assert.Equal(32, EncryptUtils.GenerateRandomKey(16).Length);
    }
}
