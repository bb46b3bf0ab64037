using System.Globalization;

namespace ZorvSDK3;

// Results with typed values, which only the PC back end calls directly; no Java message reaches them.
public sealed partial class CallbackWrapper
{
    public void OnSetStatFail(int code, string? msg)
    {
        Info(string.Format(CultureInfo.InvariantCulture, "CallbackWrapper.OnSetStatFail, code = {0} msg = {1}", code, msg));
        Callback.OnSetStatFail(code, msg);
    }

    public void OnGetPurchaseRegionFail(int code, string? msg) => Callback.OnGetPurchaseRegionFail(code, msg);

    public void OnDNSResolveSuccess(string? domain, string[]? ipAry) => Callback.OnDNSResolveSuccess(domain, ipAry);

    public void OnDNSResolveFail(int code, string? msg) => Callback.OnDNSResolveFail(code, msg);

    public void OnReportNetDiagnoseResult(string? domain, string? result) => Callback.OnReportNetDiagnoseResult(domain, result);

    public void OnCheckGiftCodeFail(int code, string? msg) => Callback.OnCheckGiftCodeFail(code, msg);

    public void OnCheckGiftCodeSuccess(List<Dictionary<string, object?>>? propsIds, string? mailId, Dictionary<string, object?>? ext) =>
        Callback.OnCheckGiftCodeSuccess(propsIds, mailId, ext);

    public void OnGamepadTextInputDismissed(bool submitted, uint submittedText) =>
        Callback.OnGamepadTextInputDismissed(submitted, submittedText);

    public void OnGetIPAddressFail(int code, string? msg) => Callback.OnGetIPAddressFail(code, msg);

    public void OnNetworkingInitializedChanged(bool initialized) => Callback.OnNetworkingInitializedChanged(initialized);

    public void OnSendCaptchaFail(int code, string? msg) => Callback.OnSendCaptchaFail(code, msg);

    public void OnVerifyCaptchaFail(int code, string? msg) => Callback.OnVerifyCaptchaFail(code, msg);

    public void OnRequestSubscribeMessageSuccess(Dictionary<string, object?>? result)
    {
        Info("CallbackWrapper.OnRequestSubscribeMessageSuccess, data = " + Json.Serialize(result));
        Callback.OnRequestSubscribeMessageSuccess(result);
    }

    public void OnRequestSubscribeMessageFail(int code, string? msg)
    {
        Info(string.Format(CultureInfo.InvariantCulture, "CallbackWrapper.OnRequestSubscribeMessageFail, code = {0}, msg = {1}", code, msg));
        Callback.OnRequestSubscribeMessageFail(code, msg);
    }

    public void OnFetchSubscribeMessageStatusFail(int code, string? msg)
    {
        Info(string.Format(CultureInfo.InvariantCulture, "CallbackWrapper.OnFetchSubscribeMessageStatusFail, code = {0}, msg = {1}", code, msg));
        Callback.OnFetchSubscribeMessageStatusFail(code, msg);
    }

    public void OnFetchSubscribeMessageStatusSuccess(Dictionary<string, string>? result)
    {
        Info("CallbackWrapper.OnFetchSubscribeMessageStatusSuccess, result = " + Json.Serialize(result));
        Callback.OnFetchSubscribeMessageStatusSuccess(result);
    }
}
