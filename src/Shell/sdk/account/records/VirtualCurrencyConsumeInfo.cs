namespace ZorvSDK3;

/// <summary>A tracked spending of virtual currency on an item.</summary>
public sealed class VirtualCurrencyConsumeInfo
{
    private string itemName = "";
    private int amount;
    private string customParams = "";
    private string currencyName = "";
    private int currencyTotal;
    private int itemNum;
    private string itemType = "";

    public string ItemName { get => itemName; set => itemName = value; }
    public int Amount { get => amount; set => amount = value; }
    public string CustomParams { get => customParams; set => customParams = value; }
    public string CurrencyName { get => currencyName; set => currencyName = value; }
    public int CurrencyTotal { get => currencyTotal; set => currencyTotal = value; }
    public int ItemNum { get => itemNum; set => itemNum = value; }
    public string ItemType { get => itemType; set => itemType = value; }

    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["itemName"] = itemName,
        ["amount"] = amount,
        ["customParams"] = customParams,
        ["currencyName"] = currencyName,
        ["currencyTotal"] = currencyTotal,
        ["itemNum"] = itemNum,
        ["itemType"] = itemType,
    });
}
