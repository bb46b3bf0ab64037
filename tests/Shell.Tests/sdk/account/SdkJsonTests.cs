using ZorvSDK3;

namespace Vamtquist.Tests.Sdk;

public sealed class SdkJsonTests
{
    [Fact]
    public void A_new_pay_request_writes_every_key_in_the_sdk_order_without_the_sdk_trade_number()
    {
        const string expected = """
            {"uid":"","productId":"","productName":"","productDesc":"","payAmount":0,"currencyName":"","roleId":"","roleName":"","roleLevel":0,"roleVipLevel":0,"serverId":"","zoneId":"","partyName":"","virtualCurrencyBalance":"","customInfo":"","gameTradeNo":"","gameCallbackUrl":"","productQuantity":1,"additionalParams":""}
            """;
        Assert.Equal(expected,
            new PayInfo().ToJson());
    }

    [Theory]
    [InlineData("艾拉", "\"艾拉\"")]
    [InlineData("a\"b", "\"a\\\"b\"")]
    [InlineData("a\tb\nc", "\"a\\tb\\nc\"")]
    [InlineData("a\u0001b", "\"a\u0001b\"")]
    [InlineData("\\u0041", "\"\\\\u0041\"")]
    public void Texts_keep_non_ascii_and_odd_control_characters_raw_with_only_the_short_escapes(string text, string json)
    {
        Assert.Equal(json, Json.Serialize(text));
        Assert.Equal(text, Json.Deserialize(json));
    }

    [Fact]
    public void Reading_gives_ordered_maps_64_bit_integers_and_doubles_and_no_value_for_broken_text()
    {
        var table = Assert.IsType<Dictionary<string, object?>>(Json.Deserialize("""{"b":1,"a":1.5,"c":[true,null]}"""));

        Assert.Equal(["b", "a", "c"], table.Keys);
        Assert.Equal(1L, table["b"]);
        Assert.Equal(1.5, table["a"]);
        Assert.Equal([true, null], Assert.IsType<List<object?>>(table["c"]));
        Assert.Null(Json.Deserialize("{"));
        Assert.Null(Json.Deserialize("{} extra"));
    }

    [Theory]
    [InlineData(0, """{"code":"0","msg":"","gameTradeNo":"","zorvTradeNo":"","channelCode":"","channelMsg":""}""")]
    [InlineData(-1001, """{"code":"-1001","msg":"","gameTradeNo":"","zorvTradeNo":"","channelCode":"","channelMsg":""}""")]
    public void A_pay_result_writes_its_code_as_text(int code, string json) =>
        Assert.Equal(json, new PayResult { Code = code }.ToJson());
}
