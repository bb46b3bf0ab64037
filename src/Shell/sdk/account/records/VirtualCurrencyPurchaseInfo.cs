namespace ZorvSDK3;

/// <summary>A tracked purchase of virtual currency.</summary>
public sealed class VirtualCurrencyPurchaseInfo
{
    private int amount;
    private string gameTradeNo = "";
    private string currencyName = "";
    private int currencyTotal;

    public int Amount { get => amount; set => amount = value; }
    public string GameTradeNo { get => gameTradeNo; set => gameTradeNo = value; }
    public string CurrencyName { get => currencyName; set => currencyName = value; }
    public int CurrencyTotal { get => currencyTotal; set => currencyTotal = value; }

    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["amount"] = amount,
        ["gameTradeNo"] = gameTradeNo,
        ["currencyName"] = currencyName,
        ["currencyTotal"] = currencyTotal,
    });
}
