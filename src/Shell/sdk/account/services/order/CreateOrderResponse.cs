namespace ZorvSDK3;

/// <summary>The order service's answer to a create-order request that succeeded.</summary>
public class CreateOrderResponse
{
    public const string CODE_SUCCESS = "0";

    public string m_Code = "";
    public string m_Msg = "";
    public CreateOrderResponseData? m_Data;

    public string GetCode() => m_Code;
    public void SetCode(string value) => m_Code = value;
    public string GetMsg() => m_Msg;
    public void SetMsg(string value) => m_Msg = value;
    public CreateOrderResponseData? GetData() => m_Data;
    public void SetData(CreateOrderResponseData? value) => m_Data = value;

    public string? GetTradeNo() => m_Data?.GetTradeNo();
}
