namespace ZorvSDK3;

/// <summary>The order that the order service created.</summary>
public class CreateOrderResponseData
{
    public string m_ChannelAppId = "";
    public string m_ZorvAppId = "";
    public string m_ChannelId = "";
    public string m_Uid = "";
    public string m_TradeNo = "";
    public string m_ChannelTradeNo = "";
    public string m_PrepayId = "";
    public string m_NonceStr = "";
    public string m_CustomInfo = "";
    public string m_GameTradeNo = "";
    public string m_TokenUrl = "";
    public string m_SubmitTime = "";
    public string m_Sign = "";
    public string m_PlanId = "";
    public string m_PayChannel = "";
    public string m_CustomerServiceUrl = "";

    public string GetChannelAppId() => m_ChannelAppId;
    public void SetChannelAppId(string value) => m_ChannelAppId = value;
    public string GetZorvAppId() => m_ZorvAppId;
    public void SetZorvAppId(string value) => m_ZorvAppId = value;
    public string GetChannelId() => m_ChannelId;
    public void SetChannelId(string value) => m_ChannelId = value;
    public string GetUid() => m_Uid;
    public void SetUid(string value) => m_Uid = value;
    public string GetTradeNo() => m_TradeNo;
    public void SetTradeNo(string value) => m_TradeNo = value;
    public string GetChannelTradeNo() => m_ChannelTradeNo;
    public void SetChannelTradeNo(string value) => m_ChannelTradeNo = value;
    public string GetPrepayId() => m_PrepayId;
    public void SetPrepayId(string value) => m_PrepayId = value;
    public string GetNonceStr() => m_NonceStr;
    public void SetNonceStr(string value) => m_NonceStr = value;
    public string GetCustomInfo() => m_CustomInfo;
    public void SetCustomInfo(string value) => m_CustomInfo = value;
    public string GetGameTradeNo() => m_GameTradeNo;
    public void SetGameTradeNo(string value) => m_GameTradeNo = value;
    public string GetTokenUrl() => m_TokenUrl;
    public void SetTokenUrl(string value) => m_TokenUrl = value;
    public string GetSubmitTime() => m_SubmitTime;
    public void SetSubmitTime(string value) => m_SubmitTime = value;
    public string GetSign() => m_Sign;
    public void SetSign(string value) => m_Sign = value;
    public string GetPlanId() => m_PlanId;
    public void SetPlanId(string value) => m_PlanId = value;
    public string GetPayChannel() => m_PayChannel;
    public void SetPayChannel(string value) => m_PayChannel = value;
    public string GetCustomerServiceUrl() => m_CustomerServiceUrl;
    public void SetCustomerServiceUrl(string value) => m_CustomerServiceUrl = value;
}
