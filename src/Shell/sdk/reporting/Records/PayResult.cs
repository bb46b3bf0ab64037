/*
 * Holds a payment's result codes, messages and trade numbers as dictionary entries, each readable
 * only once set.
 */
namespace tarselsdk;

/// <summary>The outcome of a payment.</summary>
public sealed class PayResult : BaseInfo
{
    /// <summary>
    /// The key "code" holds an int here but text in FunCodeInfo, so copying one record's attributes
    /// over the other's with AddAttributes would make the typed getter throw InvalidCastException.
    /// </summary>
    public int Code
    {
        get => GetInt("code");
        set => attributes["code"] = value;
    }

    public string? Msg
    {
        get => GetText("msg");
        set => attributes["msg"] = value;
    }

    public string? GameTradeNo
    {
        get => GetText("gameTradeNo");
        set => attributes["gameTradeNo"] = value;
    }

    public string? ZorvTradeNo
    {
        get => GetText("zorvTradeNo");
        set => attributes["zorvTradeNo"] = value;
    }

    public string? ChannelCode
    {
        get => GetText("channelCode");
        set => attributes["channelCode"] = value;
    }

    public string? ChannelMsg
    {
        get => GetText("channelMsg");
        set => attributes["channelMsg"] = value;
    }
}
