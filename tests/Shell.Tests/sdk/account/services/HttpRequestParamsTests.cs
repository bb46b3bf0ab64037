/*
 * Checks how request parameters are collected, sorted, signed and escaped. AddCommonParam adds the
 * timestamp and configured ids and then signs, so a caller's own parameters must be added before
 * it. The key and ids come from the static ChannelConfigManager.Instance, and the timestamp
 * follows ManualTime.
 */
using System.Security.Cryptography;
using System.Text;
using Vamtquist.Tests.Foundation;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Services;

[Collection("SdkServices")]
public sealed class HttpRequestParamsTests
{
    [Fact]
    public void A_second_value_replaces_the_first_but_an_empty_one_is_ignored()
    {
        var p = new HttpRequestParams();
        p.AddParam("a", "1");
        p.AddParam("a", "2");
        p.AddParam("a", "");
        p.AddParam("b", null);

        Assert.Equal("a=2", p.GetString());
    }

    [Fact]
    public void Keys_sort_ignoring_case_with_lower_case_first_on_ties()
    {
        var p = new HttpRequestParams();
        foreach (string key in new[] { "zorvAppId", "Ts", "ts", "channelId", "B", "a" })
        {
            p.AddParam(key, "v");
        }

        Assert.Equal(["a", "B", "channelId", "ts", "Ts", "zorvAppId"], p.SignParams.Keys);
    }

    [Theory]
    [InlineData(15, "03")]
    [InlineData(3, "03")]
    [InlineData(0, "12")]
    public void The_common_ts_is_on_the_twelve_hour_clock(int hour, string expected)
    {
        // Hour 15 is written as "03" and hour 0 as "12", so 3:04 and 15:04 give the same ts.
        using var time = new ManualTime(new DateTime(2026, 5, 6, hour, 4, 5));
        var p = new HttpRequestParams();
        p.AddCommonParam();

        Assert.Equal("20260506" + expected + "0405", p.SignParams["ts"]);
    }

    [Fact]
    public void The_signature_covers_raw_values_and_the_query_escapes_them()
    {
        var config = new ChannelConfigManager();
        config.SetValue("ZorvAppKey", "key-1");
        config.SetValue("ZorvAppId", "");
        config.SetValue("ZorvPlanId", "");
        config.SetValue("ZorvChannelId", "pc");
        // Blank text counts as absent, like the empty ids above: none of the three appears in the
        // signed string.
        config.SetValue("QrCodeChannelId", "   ");
        ChannelConfigManager.Instance = config;
        using var time = new ManualTime(new DateTime(2026, 1, 2, 3, 4, 5));

        var p = new HttpRequestParams();
        p.AddParam("uid", "a b&c");
        p.AddCommonParam();

        string signed = "channelId=pc&ts=20260102030405&uid=a b&c";
        string expected = Convert.ToHexStringLower(HMACSHA1.HashData("key-1"u8, Encoding.UTF8.GetBytes(signed)));
        Assert.Equal(expected, p.SignParams["sign"]);
        // The sign is calculated over "a b&c" as it stands, and only the query turns it into
        // "a+b%26c". In the query, sign takes its sorted place between channelId and ts.
        Assert.Equal("channelId=pc&sign=" + expected + "&ts=20260102030405&uid=a+b%26c", p.GetUrlEncodeString());
    }

    [Fact]
    public void Signing_again_covers_the_previous_sign()
    {
        var p = new HttpRequestParams();
        p.AddParam("x", "1");
        p.AddSign();
        string first = p.SignParams["sign"];
        p.AddSign();

        string key = ChannelConfigManager.Instance.GetValue("ZorvAppKey");
        // The first sign is an ordinary parameter to the second call, so signing twice gives a
        // different result from signing once.
        Assert.Equal(HttpRequestParams.HmacSha1Sign("sign=" + first + "&x=1", key), p.SignParams["sign"]);
    }

    [Fact]
    public void The_report_escape_takes_every_byte()
    {
        // Even plain letters are escaped, and the Chinese character becomes its three UTF-8 bytes.
        Assert.Equal("%61%62%63%20%e6%9f%98", UrlEncodeUtils.UrlEncode("abc 柘"));
    }
}
