namespace ZorvSDK3;

/// <summary>Sends a captcha to a contact and verifies the one the player typed.</summary>
public class SendCaptchaPresenter : Singleton<SendCaptchaPresenter>
{
    public void SendCaptcha(RoleInfo? roleInfo, string contactInfo, int contactType, string conditionKey,
        string conditionValue, string? ext, Action<BaseResponse> successCallback, Action<int, string?> errorCallback) =>
        Send(ServiceApi.Instance.GetSendCaptchaUrl(), Parameters(roleInfo, contactInfo, contactType, conditionKey,
            conditionValue, ext, null), successCallback, errorCallback);

    public void VerifyCaptcha(RoleInfo? roleInfo, string contactInfo, int contactType, string conditionKey,
        string conditionValue, string captcha, string? jsonExt, Action<BaseResponse> successCallback,
        Action<int, string?> errorCallback) =>
        Send(ServiceApi.Instance.GetVerifyCaptchaUrl(), Parameters(roleInfo, contactInfo, contactType, conditionKey,
            conditionValue, jsonExt, captcha), successCallback, errorCallback);

    private static void Send(string url, HttpRequestParams parameters, Action<BaseResponse> success,
        Action<int, string?> fail) =>
        ActivityCalls.Post<BaseResponse>(url, parameters, (_, response) => success(response), fail);

    private static HttpRequestParams Parameters(RoleInfo? roleInfo, string contactInfo, int contactType,
        string conditionKey, string conditionValue, string? ext, string? captcha)
    {
        var parameters = ActivityCalls.Own(unixTs: true);
        parameters.AddParam("uid", roleInfo?.Uid);
        parameters.AddParam("contactInfo", contactInfo);
        parameters.AddParam("contactType", contactType.ToString(System.Globalization.CultureInfo.InvariantCulture));
        parameters.AddParam("conditionKey", conditionKey);
        parameters.AddParam("conditionValue", conditionValue);
        ServiceCall.AddRole(parameters, ServiceValues.CurrentRole, withUid: false);
        parameters.AddParam("jsonExt", string.IsNullOrEmpty(ext) ? "{}" : ext);
        parameters.AddParam("captcha", captcha);
        parameters.AddParam("language", ServiceValues.Language);
        parameters.AddParam("authInfo", AuthService.Instance.CurrentAuthInfo);
        parameters.AddSign();
        return parameters;
    }
}
