namespace ZorvSDK3;

/// <summary>A tracked reward of virtual currency.</summary>
public sealed class VirtualCurrencyRewardInfo
{
    private int amount;
    private string currencyName = "";
    private int currencyTotal;
    private string reason = "";
    private string gainChannelType = "";
    private string gameTradeNo = "";

    public int Amount { get => amount; set => amount = value; }
    public string CurrencyName { get => currencyName; set => currencyName = value; }
    public int CurrencyTotal { get => currencyTotal; set => currencyTotal = value; }
    public string Reason { get => reason; set => reason = value; }
    public string GainChannelType { get => gainChannelType; set => gainChannelType = value; }
    public string GameTradeNo { get => gameTradeNo; set => gameTradeNo = value; }

    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["amount"] = amount,
        ["gameTradeNo"] = gameTradeNo,
        ["currencyName"] = currencyName,
        ["currencyTotal"] = currencyTotal,
        ["reason"] = reason,
        ["gainChannelType"] = gainChannelType,
    });
}
