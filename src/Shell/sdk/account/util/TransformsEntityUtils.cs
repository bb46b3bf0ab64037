namespace ZorvSDK3;

/// <summary>Turns the platform SDK's result texts into the SDK's records.</summary>
public sealed class TransformsEntityUtils
{
    public static TransformsEntityUtils Instance => Singleton<TransformsEntityUtils>.Instance;

    /// <summary>A missing code gives 9999, a code outside 16 bits or text that is no object raises.</summary>
    public PayResult TransJsonToPayResult(string payResultJson)
    {
        var table = Json.Deserialize(payResultJson) as Dictionary<string, object?>
            ?? throw new FormatException("the pay result is not a JSON object");
        return new PayResult
        {
            Code = DictionaryUtils.DictContainsKey(table, "code") ? JsonCodes.Code16(table["code"]) : ErrorCode.OTHER_ERROR,
            Msg = TextOrEmpty(table, "msg"),
            GameTradeNo = TextOrEmpty(table, "gameTradeNo"),
            ZorvTradeNo = TextOrEmpty(table, "zorvTradeNo"),
            ChannelCode = TextOrEmpty(table, "channelCode"),
            ChannelMsg = TextOrEmpty(table, "channelMsg"),
        };
    }

    private static string TextOrEmpty(Dictionary<string, object?> table, string key) =>
        DictionaryUtils.DictContainsKey(table, key) ? Json.TextOf(table[key]) : "";
}
