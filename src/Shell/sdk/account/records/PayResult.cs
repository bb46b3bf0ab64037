namespace ZorvSDK3;

/// <summary>The outcome of a payment; its JSON carries the code as a decimal text.</summary>
public sealed class PayResult
{
    private int code;
    private string msg = "";
    private string gameTradeNo = "";
    private string zorvTradeNo = "";
    private string channelCode = "";
    private string channelMsg = "";

    public int Code { get => code; set => code = value; }
    public string Msg { get => msg; set => msg = value; }
    public string GameTradeNo { get => gameTradeNo; set => gameTradeNo = value; }
    public string ZorvTradeNo { get => zorvTradeNo; set => zorvTradeNo = value; }
    public string ChannelCode { get => channelCode; set => channelCode = value; }
    public string ChannelMsg { get => channelMsg; set => channelMsg = value; }

    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["code"] = code.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["msg"] = msg,
        ["gameTradeNo"] = gameTradeNo,
        ["zorvTradeNo"] = zorvTradeNo,
        ["channelCode"] = channelCode,
        ["channelMsg"] = channelMsg,
    });
}
