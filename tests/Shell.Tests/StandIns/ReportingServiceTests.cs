using System.Security.Cryptography;
using System.Text;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.StandIns;

public sealed class ReportingServiceTests
{
    private const string Salt = "00112233445566778899aabbccddeeff";

    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    [Fact]
    public async Task A_signed_batch_is_kept_and_a_wrong_signature_or_body_is_refused()
    {
        await using var server = await StandInServer.StartAsync(new StandInServerOptions { ReportingSalt = Salt });
        var service = server.Reporting!;
        string key = ReportingService.KeyOf("77", Salt);
        byte[] good = Encrypt("{\"head\":{\"appId\":\"77\"},\"content\":[{\"msgType\":\"t\"}]}", key);
        // Encrypted and signed correctly, so it passes the signature check and fails only when its
        // text is read as JSON: 400 rather than 403.
        byte[] junk = Encrypt("not json", key);

        int ok = await Post(server, good, Sign(good, key));
        int forged = await Post(server, good, Sign(good, ReportingService.KeyOf("78", Salt)));
        // The right signature in capitals is refused, so the hex digits are compared case by case.
        int upper = await Post(server, good, Sign(good, key).ToUpperInvariant());
        int unreadable = await Post(server, junk, Sign(junk, key));

        Assert.Equal((200, 403, 403, 400), (ok, forged, upper, unreadable));
        var batch = Assert.Single(service.Batches);
        Assert.Equal(("77", "t"), (batch.AppId, batch.Events[0]["msgType"]!.GetValue<string>()));
        // Two bad signatures and one unreadable body: a 400 counts as refused too.
        Assert.Equal(3, service.Refused);
    }

    private static async Task<int> Post(StandInServer server, byte[] body, string sign)
    {
        using var content = new ByteArrayContent(body);
        using var response = await SharedHttp.Client.PostAsync(
            server.At($"bisdk/batchpush?appId=77&crypto=1&sign={sign}"), content, Cancel);
        return (int)response.StatusCode;
    }

    private static byte[] Encrypt(string json, string key)
    {
        using var aes = Aes.Create();
        // Sixteen ASCII characters make sixteen bytes, an AES-128 key.
        aes.Key = Encoding.ASCII.GetBytes(key[..16]);
        return aes.EncryptEcb(Encoding.UTF8.GetBytes(json), PaddingMode.PKCS7);
    }

    private static string Sign(byte[] body, string key) =>
        Convert.ToHexStringLower(HMACSHA1.HashData(Encoding.ASCII.GetBytes(key), body));
}
