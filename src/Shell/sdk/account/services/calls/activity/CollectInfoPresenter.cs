namespace ZorvSDK3;

/// <summary>Asks whether a contact (phone, mail) is bound to the player.</summary>
public class CollectInfoPresenter : Singleton<CollectInfoPresenter>
{
    public void QueryBindingStatus(int contactType, string conditionKey, string conditionValue,
        Action<string> successCallback, Action<int, string?> errorCallback)
    {
        var parameters = new HttpRequestParams();
        ServiceCall.AddRole(parameters, ServiceValues.CurrentRole);
        parameters.AddParam("contactType", contactType.ToString(System.Globalization.CultureInfo.InvariantCulture));
        parameters.AddParam("conditionKey", conditionKey);
        parameters.AddParam("conditionValue", conditionValue);
        parameters.AddParam("deviceId", ServiceValues.DeviceId);
        parameters.AddParam("language", ServiceValues.Language);
        parameters.AddCommonParam();
        ActivityCalls.Post<BaseResponse>(ServiceApi.Instance.GetQueryBindingStatusUrl(), parameters, (text, _) =>
        {
            ZorvLog.Info($"QueryBindingStatus result: {text}");
            successCallback(ServiceReply.DataObject(text));
        }, errorCallback);
    }
}
