/*
 * Compares the library's encryption, signature and message key with the openssl command, which
 * must be installed and on the path, and checks how request addresses get their parameters. The
 * cipher tests feed the same bytes to both sides, so an error shared by Encrypt and Decrypt would
 * still show. The OpenSsl helper runs one process per call and fails the test on a nonzero exit
 * code.
 */
using System.Diagnostics;
using System.Text;
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Http;

public sealed class CipherTests
{
    private const string Key = "0d1f2e3c4b5a69788796a5b4c3d2e1f0";

    /// <summary>
    /// The lengths surround the 16-byte block: empty, exactly one block, one byte short, and a
    /// longer JSON text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("sixteen bytes!!!")]
    [InlineData("fifteen bytes!!")]
    [InlineData("{\"head\":{},\"content\":[{\"eventDesc\":\"\\u8bbe\\u5907\"}]}")]
    public void Cipher_and_signature_agree_with_openssl(string json)
    {
        byte[] plain = Encoding.UTF8.GetBytes(json);
        byte[] cipher = EncryptUtil.Encrypt(plain, Key);

        // AES uses the first 16 characters of the key as ASCII bytes; they are not decoded from
        // hex. Only openssl's -K option wants those bytes written as hex.
        string aesKeyHex = Convert.ToHexString(Encoding.ASCII.GetBytes(Key[..16]));
        Assert.Equal(OpenSsl(plain, "enc", "-aes-128-ecb", "-K", aesKeyHex, "-nosalt"), cipher);
        // Padding is added even to full blocks: 0 and 15 bytes give 16, while 16 bytes give 32.
        Assert.Equal((plain.Length / 16 + 1) * 16, cipher.Length);
        Assert.Equal(plain, EncryptUtil.Decrypt(cipher, Key));

        string digest = Encoding.ASCII.GetString(OpenSsl(cipher, "dgst", "-sha1", "-hmac", Key, "-r"));
        // With -r openssl prints the digest first, and SHA-1 takes 40 hex digits. The HMAC key is
        // the whole key text, not the 16 characters used for AES.
        Assert.Equal(digest[..40], HmacSha1Util.HmacSHA1Encrypt(cipher, Key));
        // Guards the order of steps: the signature covers the encrypted bytes, so signing before
        // encrypting would give another value.
        Assert.NotEqual(HmacSha1Util.HmacSHA1Encrypt(plain, Key), HmacSha1Util.HmacSHA1Encrypt(cipher, Key));
    }

    [Fact]
    public void The_message_key_is_the_md5_of_the_id_and_the_salt_as_openssl_computes_it()
    {
        string key = TarselSDK.BuildKey("1001", ReportingHarness.Salt);
        string digest = Encoding.ASCII.GetString(OpenSsl(Encoding.UTF8.GetBytes("1001" + ReportingHarness.Salt), "dgst", "-md5", "-r"));

        Assert.Equal(digest[..32], key);
    }

    [Fact]
    public void A_short_key_is_filled_with_zero_bytes_and_a_long_one_cut_to_sixteen()
    {
        Assert.Equal([(byte)'a', (byte)'b', 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], EncryptUtil.GetSecretKey("ab"));
        Assert.Equal(Encoding.ASCII.GetBytes(Key[..16]), EncryptUtil.GetSecretKey(Key));
    }

    /// <summary>
    /// The cases cover an address with parameters, one ending in a bare "?", one with none, and
    /// addresses in percent-encoded form, where the separators have to be encoded too (%26 and
    /// %3D).
    /// </summary>
    [Theory]
    [InlineData("http://h/bisdk/batchpush?appId=7", "http://h/bisdk/batchpush?appId=7&crypto=1")]
    [InlineData("http://h/p?", "http://h/p?crypto=1")]
    [InlineData("http://h/p", "http://h/p?crypto=1")]
    [InlineData("h%3Fa%3D1", "h%3Fa%3D1%26crypto%3D1")]
    [InlineData("host", "host%3Fcrypto%3D1")]
    public void A_url_parameter_is_joined_as_the_address_already_reads(string url, string expected) =>
        Assert.Equal(expected, UrlUtil.AddUrlParam(url, "crypto", "1"));

    [Fact]
    public void An_empty_signature_leaves_the_address_unchanged() =>
        Assert.Equal("http://h/p?a=1", UrlUtil.AddUrlParam("http://h/p?a=1", "sign", null));

    private static byte[] OpenSsl(byte[] input, params string[] arguments)
    {
        var start = new ProcessStartInfo("openssl")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        process.StandardInput.BaseStream.Write(input);
        // Closing the input tells openssl that the data is complete; without it the process would
        // keep waiting and the copy below would not end.
        process.StandardInput.Close();
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        // ExitCode may only be read once the process has exited.
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.ToArray();
    }
}
