namespace ZorvSDK3;

// Role, mission, currency and analytics reports.
public sealed partial class AndroidApi
{
    public void TrackCreateRole(RoleInfo roleInfo) => __CallSdkApi("trackCreateRole", roleInfo.ToJson());

    public void TrackEnterGame(RoleInfo roleInfo) => __CallSdkApi("trackEnterGame", roleInfo.ToJson());

    public void TrackRoleLevelUp(RoleInfo roleInfo) => __CallSdkApi("trackRoleLevelUp", roleInfo.ToJson());

    public void TrackBeginMission(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower) =>
        __CallSdkApi("trackBeginMission", missionId, missionName, doMissionTimes, roleCurrentPower);

    public void TrackMissionSuccess(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower) =>
        __CallSdkApi("trackMissionSuccess", missionId, missionName, doMissionTimes, roleCurrentPower);

    public void TrackMissionFail(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower) =>
        __CallSdkApi("trackMissionFail", missionId, missionName, doMissionTimes, roleCurrentPower);

    public void TrackNewUserMission() => __CallSdkApi("trackNewUserMission");

    public void TrackVirtualCurrencyPurchase(VirtualCurrencyPurchaseInfo info) => __CallSdkApi(
        "trackVirtualCurrencyPurchase", info.Amount, info.CurrencyName, info.CurrencyTotal, info.GameTradeNo);

    public void TrackVirtualCurrencyReward(VirtualCurrencyRewardInfo info) => __CallSdkApi("trackVirtualCurrencyReward",
        info.Amount, info.CurrencyName, info.CurrencyTotal, info.Reason, info.GainChannelType, info.GameTradeNo);

    public void TrackVirtualCurrencyConsume(VirtualCurrencyConsumeInfo info) => __CallSdkApi("trackVirtualCurrencyConsume",
        info.Amount, info.CurrencyName, info.CurrencyTotal, info.ItemName, info.ItemNum, info.ItemType);

    public void TrackEvent(string? eventId, string? eventDesc, int eventVal, Dictionary<string, object?>? eventBody) =>
        __CallSdkApi("onEvent", eventId, eventDesc, eventVal, Json.Serialize(eventBody));

    public void TrackEventSync(string? eventId, string? eventDesc, Dictionary<string, object?>? eventBody) =>
        __CallSdkApi("onEventSync", eventId, eventDesc, Json.Serialize(eventBody));

    public void TrackShipped(PayInfo payInfo) => __CallSdkApi("trackShipped", payInfo.ToJson());

    public void TrackLoadResource() => __CallSdkApi("trackLoadResource");

    public void TrackGameLoadConfig() => __CallSdkApi("trackGameLoadConfig");

    public void TrackOpenAnnouncement() => __CallSdkApi("trackOpenAnnouncement");

    public void TrackCloseAnnouncement() => __CallSdkApi("trackCloseAnnouncement");

    public void TrackUsePrivateFunCode(string? funCode, string? funCodeDesc, string? funCodeType, string? funCodeBatchId) =>
        __CallSdkApi("trackUsePrivateFunCode", funCode, funCodeDesc, funCodeType, funCodeBatchId);

    public void TrackUsePublicFunCode(string? funCode, string? funCodeDesc, string? funCodeType, string? funCodeBatchId) =>
        __CallSdkApi("trackUsePublicFunCode", funCode, funCodeDesc, funCodeType, funCodeBatchId);

    public void AddEventCommonAttribute(string? key, string? value) => __CallSdkApi("addCommonAttribute", key, value);

    public void TrackLogoutRole() => __CallSdkApi("trackLogoutRole");

    public void TrackSelectProduct(string? productId) => __CallSdkApi("trackSelectProduct", productId);

    public void TrackCreateGameOrder(Dictionary<string, string>? options) =>
        __CallSdkApi("trackCreateGameOrder", Json.Serialize(options));

    public void TrackFirebaseEvent(string? eventName, Dictionary<string, string>? eventBody) =>
        __CallSdkApi("trackFirebaseAnalyticsEvent", eventName, Json.Serialize(eventBody));

    public void SetFirebaseDefaultEventParameters(Dictionary<string, string>? parameters) =>
        __CallSdkApi("setFirebaseDefaultEventParameters", Json.Serialize(parameters));

    public void TrackAdjustEvent(AdjustEvent adjustEvent) => __CallSdkApi("trackAdjustEvent", adjustEvent.ToJson());

    public void TrackAdjustAdRevenue(AdjustAdRevenue revenue) => __CallSdkApi("trackAdjustAdRevenue", revenue.ToJson());

    public void TrackAppsflyerEvent(string? eventName, Dictionary<string, string>? eventBody) =>
        __CallSdkApi("trackAppsflyerEvent", eventName, Json.Serialize(eventBody));

    public void RecordRoleInfo(RoleInfo roleInfo, string? recordType, Dictionary<string, object?>? recordArgs) =>
        __CallSdkApi("recordRoleInfo", roleInfo.ToJson(), recordType, Json.Serialize(recordArgs));

    public void LogToHyrn(string? msg, int level, Dictionary<string, object?>? data) =>
        __CallRetSdkApi<int>(HyrnMethod, msg, level, Json.Serialize(data));

    public void LogToHyrn(string? msg, int level, Dictionary<string, object?>? data, string? mod) =>
        __CallRetSdkApi<int>(HyrnMethod, msg, level, Json.Serialize(data), mod);

    public void AddPublicBodyToLog(Dictionary<string, string>? argsDict) =>
        __CallSdkApi("addPublicBodyToLog", Json.Serialize(argsDict));

    public void UploadFileToHyrn(string? zipFilePath, string? message) => __CallSdkApi("uploadFileToHyrn", zipFilePath, message);

    public void DnsResolve(string? domain, string? serverType, string? remark) =>
        __CallSdkApi("dnsResolve", domain, serverType, remark);
}
