using System.Globalization;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// Creates payment orders with the order service; refuses a second order within five seconds while one is in
/// progress. Results reach the game as pay failures, or the caller's success callback with the created order.
/// </summary>
public static class OrderService
{
    public const int PAY_MIN_DURATION_SECONDS = 5;

    static OrderService() => EngineSession.JoinWithStartValues(typeof(OrderService));

    public delegate void OnOrderCreatedSuccessCallback(PayInfo payInfo, CreateOrderResponse response);

    public delegate void OnOrderCreatedFailCallback(PayInfo payInfo, PayResult payResult);

    private static long _lastTime;

    public static bool IsPaying { get; set; }

    public static OnOrderCreatedSuccessCallback? GameListenCallback { get; private set; }

    public static void SetGameListenCallback(OnOrderCreatedSuccessCallback? callback) => GameListenCallback = callback;

    public static void CreateOrder(string channelAppId, PayInfo payInfo, OnOrderCreatedSuccessCallback successCallback) =>
        CreateOrder(channelAppId, payInfo, successCallback, null, null);

    public static void CreateOrder(string channelAppId, PayInfo payInfo, OnOrderCreatedSuccessCallback successCallback,
        string? customInfo, OnOrderCreatedFailCallback? failCallback)
    {
        var config = ChannelConfigManager.Instance;
        CreateOrder(config.GetChannelId(), config.GetValue("ZorvPlanId"), channelAppId, payInfo, successCallback,
            customInfo, failCallback);
    }

    public static void CreateOrder(string channelId, string planId, string channelAppId, PayInfo payInfo,
        OnOrderCreatedSuccessCallback successCallback, string? customInfo, OnOrderCreatedFailCallback? failCallback)
    {
        var config = ChannelConfigManager.Instance;
        CreateOrder(channelId, planId, channelAppId, config.GetValue("ZorvAppId"), config.GetValue("ZorvAppKey"),
            payInfo, successCallback, customInfo, failCallback);
    }

    public static void CreateOrder(string channelId, string planId, string channelAppId, string appId, string appKey,
        PayInfo payInfo, OnOrderCreatedSuccessCallback successCallback, string? customInfo,
        OnOrderCreatedFailCallback? failCallback)
    {
        ZorvMonitor.Instance.ZorvCreateOrderBegin(payInfo);
        try
        {
            long now = Clock.Source.GetUtcNow().ToUnixTimeMilliseconds();
            if (IsPaying && now - _lastTime <= PAY_MIN_DURATION_SECONDS * 1000L)
            {
                string msg = "pay fail repeat." + payInfo.GameTradeNo;
                Fail(payInfo, ErrorCode.PAY_FAILED_REPEAT, msg, "9999", msg, "2070");
                return;
            }

            _lastTime = now;
            IsPaying = true;
            string url = CreateOrderUrl(channelId, planId, channelAppId, appId, appKey, payInfo, customInfo);
            ServiceValues.Start(HttpClient.Get(url,
                reply => CreateOrderCallbackProcess(reply as string, payInfo, successCallback, failCallback),
                _ => OnNetworkError(payInfo), "application/json", 0));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            ZorvLog.Info("CreateOrder error = " + exception);
            Fail(payInfo, ErrorCode.PAY_FAILED_CREATE_ORDER_FAILED, "Pay failed : Create order failed", "9999",
                "[Zorv]pay fail " + exception.Message, "9999");
        }
    }

    internal static string CreateOrderUrl(string channelId, string planId, string channelAppId, string appId,
        string appKey, PayInfo payInfo, string? customInfo)
    {
        var config = ChannelConfigManager.Instance;
        var p = new HttpRequestParams();
        p.AddParam("type", "create-order");
        p.AddParam("channelAppId", channelAppId);
        p.AddParam("zorvAppId", appId);
        p.AddParam("channelId", channelId);
        PayParameters.Add(p, payInfo);
        p.AddParam("ts", SdkClock.LocalTwelveHourStamp());
        p.AddParam("planId", planId);
        p.AddParam("buildNumber", config.GetValue("ZorvBuildNumber"));
        p.AddParam("deviceId", ServiceValues.FacadeDeviceId);
        p.AddParam("adChannelId", config.GetAdChannelId());
        p.AddParam("zorvCustomInfo", ZorvCustomInfo(customInfo));
        p.AddParam("sign", HttpRequestParams.HmacSha1Sign(p.GetString(), appKey));
        return ServiceApi.Instance.GetCreateOrderUrl(channelId) + "?" + p.GetUrlEncodeString();
    }

    /// <summary>A JSON object gains "disPlatform" and "zorvLanguage"; any other text goes unchanged.</summary>
    private static string? ZorvCustomInfo(string? customInfo)
    {
        if (Json.Deserialize(customInfo) is not Dictionary<string, object?> info)
        {
            return customInfo;
        }

        string disPlatform = ChannelConfigManager.Instance.GetValue("disPlatform");
        if (disPlatform.Length > 0)
        {
            info["disPlatform"] = disPlatform;
        }

        info["zorvLanguage"] = LanguageManager.Instance.GetLanguage();
        return Json.Serialize(info);
    }

    private static void CreateOrderCallbackProcess(string? reply, PayInfo payInfo,
        OnOrderCreatedSuccessCallback successCallback, OnOrderCreatedFailCallback? failCallback)
    {
        CreateOrderResponse response;
        try
        {
            var map = Json.Deserialize(reply) as Dictionary<string, object?>
                ?? throw new FormatException("the reply is not a JSON object");
            string code = map.GetValueOrDefault("code") as string ?? throw new FormatException("\"code\" is not a text");
            int codeValue = int.Parse(code, NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (codeValue != 0)
            {
                Refused(map, codeValue, payInfo, failCallback);
                return;
            }

            response = ReadOrder(map);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            ZorvLog.Info("CreateOrderCallbackProcess error = " + exception);
            Fail(payInfo, ErrorCode.PAY_FAILED_CREATE_ORDER_FAILED, "Pay failed : Create order failed", "9999",
                exception.Message, "9999");
            return;
        }

        ZorvMonitor.Instance.ZorvCreateOrderSuccess(payInfo, response.GetTradeNo());
        ZorvMonitor.Instance.ChannelPayBegin(payInfo, response.GetTradeNo());
        successCallback(payInfo, response);
        GameListenCallback?.Invoke(payInfo, response);
    }

    private static void Refused(Dictionary<string, object?> map, int code, PayInfo payInfo,
        OnOrderCreatedFailCallback? failCallback)
    {
        string codeText = code.ToString(CultureInfo.InvariantCulture);
        string msg = Json.TextOf(map.GetValueOrDefault("msg"));
        var result = new PayResult
        {
            Code = ErrorCode.PAY_FAILED_CREATE_ORDER_FAILED,
            Msg = "Pay failed : Create order failed",
            GameTradeNo = payInfo.GameTradeNo,
            ChannelCode = codeText,
            ChannelMsg = msg,
        };
        if (failCallback is not null)
        {
            failCallback(payInfo, result);
        }
        else if (code is -18 or -19)
        {
            string supportUrl = map.GetValueOrDefault("data") is Dictionary<string, object?> data
                && data.TryGetValue("customerServiceUrl", out object? url) ? Json.TextOf(url) : "";
            WinManager.Instance.ShowUI("LimitRecharge", new Dictionary<string, object?>
            {
                ["payResult"] = result,
                ["payInfo"] = payInfo,
                ["customerServiceUrl"] = supportUrl,
            });
        }
        else
        {
            WindowsCallbackWrapper.Instance.OnPayFail(payInfo, result);
        }

        ZorvMonitor.Instance.ZorvCreateOrderFailed(payInfo, codeText, msg);
    }

    private static readonly string[] s_requiredMembers =
    [
        "channelAppId", "zorvAppId", "channelId", "planId", "uid", "tradeNo", "channelTradeNo", "prepayId",
        "nonceStr", "customInfo", "gameTradeNo", "tokenUrl", "submitTime", "sign",
    ];

    private static CreateOrderResponse ReadOrder(Dictionary<string, object?> map)
    {
        var data = map.GetValueOrDefault("data") as Dictionary<string, object?>
            ?? throw new FormatException("\"data\" is not an object");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string member in s_requiredMembers)
        {
            values[member] = Member(data, member, required: true);
        }

        var order = new CreateOrderResponseData
        {
            m_ChannelAppId = values["channelAppId"],
            m_ZorvAppId = values["zorvAppId"],
            m_ChannelId = values["channelId"],
            m_PlanId = values["planId"],
            m_Uid = values["uid"],
            m_TradeNo = values["tradeNo"],
            m_ChannelTradeNo = values["channelTradeNo"],
            m_PrepayId = values["prepayId"],
            m_NonceStr = values["nonceStr"],
            m_CustomInfo = values["customInfo"],
            m_GameTradeNo = values["gameTradeNo"],
            m_TokenUrl = values["tokenUrl"],
            m_SubmitTime = values["submitTime"],
            m_Sign = values["sign"],
            m_PayChannel = Member(data, "payChannel", required: false),
            m_CustomerServiceUrl = Member(data, "customerServiceUrl", required: false),
        };
        return new CreateOrderResponse
        {
            m_Code = CreateOrderResponse.CODE_SUCCESS,
            m_Msg = Json.TextOf(map.GetValueOrDefault("msg")),
            m_Data = order,
        };
    }

    private static string Member(Dictionary<string, object?> data, string name, bool required)
    {
        if (!data.TryGetValue(name, out object? value))
        {
            return required ? throw new FormatException($"\"{name}\" is missing") : "";
        }

        return value switch
        {
            null => "",
            string text => text,
            _ => throw new FormatException($"\"{name}\" is not a text"),
        };
    }

    private static void OnNetworkError(PayInfo payInfo) =>
        Fail(payInfo, ErrorCode.PAY_FAILED_CREATE_ORDER_FAILED, ErrorCode.MSG_NET_ERROR, "-1001", ErrorCode.MSG_NET_ERROR,
            "-1001");

    private static void Fail(PayInfo payInfo, int code, string msg, string channelCode, string channelMsg, string traceCode)
    {
        var result = new PayResult
        {
            Code = code,
            Msg = msg,
            GameTradeNo = payInfo.GameTradeNo,
            ChannelCode = channelCode,
            ChannelMsg = channelMsg,
        };
        WindowsCallbackWrapper.Instance.OnPayFail(payInfo, result);
        ZorvMonitor.Instance.ZorvCreateOrderFailed(payInfo, traceCode, code == ErrorCode.PAY_FAILED_REPEAT ? msg : channelMsg);
    }
}
