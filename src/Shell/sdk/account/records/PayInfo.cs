namespace ZorvSDK3;

/// <summary>A pay request as the platform SDK takes it; the quantity is always 1.</summary>
public sealed class PayInfo
{
    private string uid = "";
    private string productId = "";
    private string productName = "";
    private string productDesc = "";
    private int payAmount;
    private string currencyName = "";
    private string roleId = "";
    private string roleName = "";
    private int roleLevel;
    private int roleVipLevel;
    private string serverId = "";
    private string zoneId = "";
    private string partyName = "";
    private string zorvTradeNo = "";
    private string gameTradeNo = "";
    private string gameCallBackURL = "";
    private string virtualCurrencyBalance = "";
    private string customInfo = "";
    private string additionalParams = "";
    private readonly int productQuantity = 1;
    private bool isQrCodePay;

    public string Uid { get => uid; set => uid = value; }
    public string ProductId { get => productId; set => productId = value; }
    public string ProductName { get => productName; set => productName = value; }
    public string ProductDesc { get => productDesc; set => productDesc = value; }
    public int PayAmount { get => payAmount; set => payAmount = value; }
    public string CurrencyName { get => currencyName; set => currencyName = value; }
    public string RoleId { get => roleId; set => roleId = value; }
    public string RoleName { get => roleName; set => roleName = value; }
    public int RoleLevel { get => roleLevel; set => roleLevel = value; }
    public int RoleVipLevel { get => roleVipLevel; set => roleVipLevel = value; }
    public string ServerId { get => serverId; set => serverId = value; }
    public string ZoneId { get => zoneId; set => zoneId = value; }
    public string PartyName { get => partyName; set => partyName = value; }
    public string ZorvTradeNo { get => zorvTradeNo; set => zorvTradeNo = value; }
    public string GameTradeNo { get => gameTradeNo; set => gameTradeNo = value; }
    public string GameCallBackURL { get => gameCallBackURL; set => gameCallBackURL = value; }
    public string VirtualCurrencyBalance { get => virtualCurrencyBalance; set => virtualCurrencyBalance = value; }
    public string CustomInfo { get => customInfo; set => customInfo = value; }
    public string AdditionalParams { get => additionalParams; set => additionalParams = value; }
    public int ProductQuantity => productQuantity;
    public bool IsQrCodePay { get => isQrCodePay; set => isQrCodePay = value; }

    /// <summary>The platform SDK's key order, which is not the field order; the trade number of the SDK is not sent.</summary>
    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["uid"] = uid,
        ["productId"] = productId,
        ["productName"] = productName,
        ["productDesc"] = productDesc,
        ["payAmount"] = payAmount,
        ["currencyName"] = currencyName,
        ["roleId"] = roleId,
        ["roleName"] = roleName,
        ["roleLevel"] = roleLevel,
        ["roleVipLevel"] = roleVipLevel,
        ["serverId"] = serverId,
        ["zoneId"] = zoneId,
        ["partyName"] = partyName,
        ["virtualCurrencyBalance"] = virtualCurrencyBalance,
        ["customInfo"] = customInfo,
        ["gameTradeNo"] = gameTradeNo,
        ["gameCallbackUrl"] = gameCallBackURL,
        ["productQuantity"] = productQuantity,
        ["additionalParams"] = additionalParams,
    });
}
