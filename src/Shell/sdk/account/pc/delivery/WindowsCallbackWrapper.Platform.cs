namespace ZorvSDK3;

// Results that channel adapters report for their own operations: sharing, questionnaires, accounts, purchases.
public sealed partial class WindowsCallbackWrapper
{
    public void OnShareSV2Success(string? channel, string? jsonData)
    {
        ZorvMonitor.Instance.ZorvTrace("zorvShareV2Result", "0", "Success", Chan(channel));
        Receiver?.OnShareSV2Success(Json.Serialize(new Dictionary<string, object?> { ["channel"] = channel, ["data"] = jsonData }));
    }

    public void OnShareV2Fail(string? channel, int code, string? msg)
    {
        ZorvMonitor.Instance.ZorvTrace("zorvShareV2Result", "1", string.Format(System.Globalization.CultureInfo.InvariantCulture, "code:{0},msg:{1}", code, msg), Chan(channel));
        Receiver?.OnShareV2Fail(Json.Serialize(new Dictionary<string, object?> { ["channel"] = channel, ["code"] = code, ["msg"] = msg }));
    }

    public void OnShareV2Cancel(string? channel, string? jsonData)
    {
        ZorvMonitor.Instance.ZorvTrace("zorvShareV2Result", "2", "Cancel", Chan(channel));
        Receiver?.OnShareV2Cancel(Json.Serialize(new Dictionary<string, object?> { ["channel"] = channel, ["data"] = jsonData }));
    }

    public void OnDoFreshQuestionnaire(string? questionnaireName, string? extInfo)
    {
        Receiver?.OnDoFreshQuestionnaire(Json.Serialize(new Dictionary<string, object?>
        {
            ["questionnaireName"] = questionnaireName,
            ["extInfo"] = extInfo,
        }));
        if (string.IsNullOrEmpty(questionnaireName))
        {
            ZorvMonitor.Instance.ZorvRefreshQuestionnaireFailed();
        }
        else
        {
            ZorvMonitor.Instance.ZorvRefreshQuestionnaireSuccess();
        }
    }

    public void OnDoFinishQuestionnaire(string? giftInfo)
    {
        Receiver?.OnDoFinishQuestionnaire(giftInfo ?? "");
        ZorvMonitor.Instance.ZorvQuestionnaireSuccess();
    }

    public void OnDoCloseQuestionnaire() => Receiver?.OnDoCloseQuestionnaire();

    public void OnCheckPurchaseAuthFail(int code, string? msg)
    {
        ZorvMonitor.Instance.ZorvTrace("zorvCheckPurchaseAuthResult", "1", msg, new Dictionary<string, object?>
        {
            ["cost"] = PcTime.UnixMilliseconds() - ZorvMonitor.Instance.CheckAuthPurchaseBeginTime,
        });
        Receiver?.OnCheckPurchaseAuthFail(CodeMsg(code, msg));
    }

    public void OnGetAccountInfoFail(int code, string? msg) => Receiver?.OnGetAccountInfoFail(CodeMsg(code, msg));

    public void OnBindAccountSuccess() => Receiver?.OnBindAccountSuccess("");

    public void OnBindAccountFail(int code, string? msg) => Receiver?.OnBindAccountFail(CodeMsg(code, msg));

    public void OnUnbindAccountSuccess() => Receiver?.OnUnbindAccountSuccess("");

    public void OnUnbindAccountFail(int code, string? msg) => Receiver?.OnUnbindAccountFail(CodeMsg(code, msg));

    public void OnGetRoleNamesSortByWeightSuccess(List<string>? roleNames) =>
        Receiver?.OnGetRoleNamesSortByWeightSuccess(Json.Serialize(roleNames));

    public void OnGetPurchaseRegionSuccess(string jsonStr) => Receiver?.OnGetPurchaseRegionSuccess(jsonStr);

    public void OnGetPurchaseRegionFail(int code, string? msg) => Receiver?.OnGetPurchaseRegionFail(code, msg);

    public void OnSetStatSuccess(string jsonData) => Receiver?.OnSetStatSuccess(jsonData);

    public void OnSetStatFail(int code, string? msg) => Receiver?.OnSetStatFail(code, msg);

    public void OnEnterGameStoreCancel() => Receiver?.OnEnterGameStoreCancel("");

    public void OnCreateRoleNameFail()
    {
        ZorvLog.Info("OnCreateRoleNameFail");
        Receiver?.OnCreateRoleNameFail();
    }

    public void OnGamepadTextInputDismissed(bool submitted, uint submittedText) =>
        Receiver?.OnGamepadTextInputDismissed(submitted, submittedText);

    public void OnNetworkingInitializedChanged(bool initialized) => Receiver?.OnNetworkingInitializedChanged(initialized);

    private static Dictionary<string, object?> Chan(string? channel) => new() { ["tp3chan"] = channel };
}
