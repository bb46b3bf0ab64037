namespace ZorvSDK3;

// Results of the traced account-service operations and the network lookups; the traces are the caller's.
public sealed partial class WindowsCallbackWrapper
{
    public void OnCheckGiftCodeSuccess(List<Dictionary<string, object?>> propsIds, string? mailId,
        Dictionary<string, object?>? ext) => Receiver?.OnCheckGiftCodeSuccess(propsIds, mailId, ext);

    public void OnCheckGiftCodeFail(int code, string? msg) => Receiver?.OnCheckGiftCodeFail(code, msg);

    public void OnSendCaptchaSuccess(string? jsonExt) => Receiver?.OnSendCaptchaSuccess(jsonExt ?? "");

    public void OnSendCaptchaFail(int code, string? msg) => Receiver?.OnSendCaptchaFail(code, msg);

    public void OnVerifyCaptchaSuccess(string? jsonExt) => Receiver?.OnVerifyCaptchaSuccess(jsonExt ?? "");

    public void OnVerifyCaptchaFail(int code, string? msg) => Receiver?.OnVerifyCaptchaFail(code, msg);

    public void OnFaceRecogSuccess() => Receiver?.OnFaceRecogSuccess("");

    public void OnBindInfoToGameWithBrowserOpenSuccess() => Receiver?.OnBindInfoToGameWithBrowserOpenSuccess("");

    public void OnBindInfoToGameWithBrowserOpenFail(int code, string? msg) =>
        Receiver?.OnBindInfoToGameWithBrowserOpenFail(CodeMsg(code, msg));

    public void OnGetRoleNamesSortByWeightFail(int code, string? msg) =>
        Receiver?.OnGetRoleNamesSortByWeightFail(CodeMsg(code, msg));

    public void OnRecordRoleInfoSuccess() => Receiver?.OnRecordRoleInfoSuccess("");

    public void OnRecordRoleInfoFail(int code, string? msg) => Receiver?.OnRecordRoleInfoFail(CodeMsg(code, msg));

    public void OnFetchInvitationCodeSuccess(string resultJson) => Receiver?.OnFetchInvitationCodeSuccess(resultJson);

    public void OnFetchInvitationCodeFail(int code, string? msg) => Receiver?.OnFetchInvitationCodeFail(CodeMsg(code, msg));

    public void OnQueryContactStatusSuccess(string ext) => Receiver?.OnQueryContactStatusSuccess(ext);

    public void OnQueryContactStatusFail(int code, string? msg) => Receiver?.OnQueryContactStatusFail(CodeMsg(code, msg));

    public void OnDNSResolveSuccess(string? domain, string[]? ipAry) => Receiver?.OnDNSResolveSuccess(domain, ipAry);

    public void OnDNSResolveFail(int code, string? msg) => Receiver?.OnDNSResolveFail(code, msg);

    public void OnReportNetDiagnoseResult(string? domain, string? result) => Receiver?.OnReportNetDiagnoseResult(domain, result);
}
