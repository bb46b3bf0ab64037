namespace ZorvSDK3;

/// <summary>Records the player's role with the activity service and reads back the role's former names.</summary>
public class RecordRoleInfoPresenter : Singleton<RecordRoleInfoPresenter>
{
    public void RecordRoleInfo(RecordRoleInfoReq recordRoleInfoReq, Action successCallback, Action<int, string?> failCallback)
    {
        var parameters = Signed();
        parameters.AddParam("roleInfo", recordRoleInfoReq.RoleInfo?.ToJson());
        parameters.AddParam("type", recordRoleInfoReq.Type);
        parameters.AddParam("ext", recordRoleInfoReq.Ext);
        parameters.AddSign();
        ActivityCalls.Post<BaseResponse>(ServiceApi.Instance.GetRecordRoleInfoUrl(), parameters, (_, _) =>
        {
            ZorvLog.Info("RecordRoleInfo success");
            successCallback();
        }, (code, msg) =>
        {
            ZorvLog.Error($"RecordRoleInfo fail code =  {code} , msg = {msg}");
            failCallback(code, msg);
        }, () => ZorvLog.Error("RecordRoleInfo NETWORK ERROR "));
    }

    public void QueryHistoricalRoleNames(int maxReturnCnt, Action<List<string>?> successCallback, Action<int, string?> failCallback)
    {
        var parameters = Signed();
        parameters.AddParam("maxReturnCnt", maxReturnCnt.ToString(System.Globalization.CultureInfo.InvariantCulture));
        parameters.AddSign();
        ActivityCalls.Post<QueryHistoricalRoleNamesResp>(ServiceApi.Instance.GetQueryHistoricalRoleNamesUrl(), parameters,
            (text, response) =>
            {
                ZorvLog.Info($"QueryHistoricalRoleNames resultJson = {text}");
                successCallback(response.data);
            }, failCallback, () => ZorvLog.Info("QueryHistoricalRoleNames NETWORK ERROR "));
    }

    private static HttpRequestParams Signed()
    {
        var parameters = ActivityCalls.Own(unixTs: true);
        parameters.AddParam("authInfo", AuthService.Instance.CurrentAuthInfo);
        parameters.AddParam("uid", AuthService.Instance.CurrentLoginUid);
        return parameters;
    }
}
