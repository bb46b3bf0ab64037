namespace ZorvSDK3;

/// <summary>One store product as the product list gives it.</summary>
public sealed class ProductInfo
{
    public string ProductId = "";
    public string ProductType = "";
    public string Price = "";
    public string PormattedPrice = "";
    public string ProductDesc = "";
    public string ProductName = "";
    public string CurrencyCode = "";
    public string CountryCode = "";
    public string MicrosPrice = "";

    public string ToJson() => ObjectJson.Write(this);
}
