namespace ZorvSDK3;

/// <summary>
/// The PC back end's one result path to the game: each result becomes the text that a platform SDK would send
/// to the receiver <see cref="CallbackWrapper"/>. These are the results of the SDK's own service calls.
/// </summary>
public sealed partial class WindowsCallbackWrapper : Singleton<WindowsCallbackWrapper>
{
    private static CallbackWrapper? Receiver => CallbackWrapper.Instance;

    public void OnAddMask() => Receiver?.OnAddMask();

    public void OnRemoveMask() => Receiver?.OnRemoveMask();

    public void OnGetAccountBehaviorSuccess(string data) => Receiver?.OnGetAccountBehaviorSuccess(data);

    public void OnGetAccountBehaviorFail(string json) => Receiver?.OnGetAccountBehaviorFail(json);

    public void OnGetUidInfoSuccess(string json) => Receiver?.OnGetUidInfoSuccess(json);

    public void OnGetUidInfoFail(int code, string? msg) => Receiver?.OnGetUidInfoFail(CodeMsg(code, msg));

    public void OnGetIPAddressSuccess(string? ip) => Receiver?.OnGetIPAddressSuccess(ip ?? "");

    public void OnGetIPAddressFail(int code, string? msg) => Receiver?.OnGetIPAddressFail(code, msg);

    public void OnGetIPRegionSuccess(string json)
    {
        ZorvLog.Info("OnGetIPRegionSuccess " + json);
        Receiver?.OnGetIPRegionSuccess(json);
    }

    public void OnGetIPRegionFail(int code, string? msg) => Receiver?.OnGetIPRegionFail(CodeMsg(code, msg));

    public void OnGetFriendListFinish(string json)
    {
        ZorvLog.Info("OnGetFriendListFinish result = " + json);
        Receiver?.OnGetFriendListFinish(json);
    }

    public void OnFaceRecogFail(int code, string? msg) => Receiver?.OnFaceRecogFail(CodeMsg(code, msg));

    /// <summary>Code 0 is a redeemed gift code; any other is its refusal.</summary>
    public void OnExchangeGiftCodeFinish(int code, string? msg)
    {
        if (code == ErrorCode.SUCCESS)
        {
            Receiver?.OnExchangeGiftCodeSuccess("");
        }
        else
        {
            Receiver?.OnExchangeGiftCodeFail(CodeMsg(code, msg));
        }
    }

    /// <summary>A pay failure; the order in progress, if any, ends unless this is the repeat refusal.</summary>
    public void OnPayFail(PayInfo? payInfo, PayResult payResult)
    {
        if (payResult.Code != ErrorCode.PAY_FAILED_REPEAT)
        {
            OrderService.IsPaying = false;
        }

        Receiver?.OnPayFail(payResult.ToJson());
        TarselSdkAdapter.Instance.OnBtPayFail(payInfo);
        TarselSdkAdapter.Instance.OnPayFail(payInfo, payResult);
        ZorvMonitor.Instance.ChannelPayFailed(payInfo, payResult);
        ZorvMonitor.Instance.ZorvPayFailed(payInfo, payResult);
    }

    internal static string CodeMsg(int code, string? msg) =>
        Json.Serialize(new Dictionary<string, object?> { ["code"] = code, ["msg"] = msg ?? "" });
}
