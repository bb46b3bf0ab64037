namespace ZorvSDK3;

/// <summary>The reply to a product-list request.</summary>
public sealed class ProductInfosData
{
    public int code;
    public string? msg;
    public ProductInfo[]? jsonParams;
}
