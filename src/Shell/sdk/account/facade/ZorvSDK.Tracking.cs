/*
 * Reports role, mission, currency, order and analytics events to the Android backend and, for many
 * of them, to Windows too. Each method is a straight pass: Android first, then Windows, a null
 * backend skipped, with nothing returned, queued or retried here. The Firebase, Adjust and
 * AppsFlyer reports go to Android alone. Arguments are passed on unchecked except in TrackShipped,
 * which stops on a null record, and AddEventCommonAttribute, which replaces a null key for
 * Windows. An exception from Android reaches the caller before Windows has been called.
 */
namespace ZorvSDK3;

// Role, mission, currency and analytics reports.
public sealed partial class ZorvSDK
{
    public void TrackCreateRole(RoleInfo roleInfo) { LogA(); Android?.TrackCreateRole(roleInfo); Windows?.TrackCreateRole(roleInfo); }

    /// <summary>The questionnaire flag is not sent.</summary>
    public void TrackEnterGame(RoleInfo roleInfo, bool shouldRefreshQuestionnaire) { LogA(); Android?.TrackEnterGame(roleInfo); Windows?.TrackEnterGame(roleInfo, shouldRefreshQuestionnaire); }

    public void TrackRoleLevelUp(RoleInfo roleInfo) { LogA(); Android?.TrackRoleLevelUp(roleInfo); Windows?.TrackRoleLevelUp(roleInfo); }

    /// <summary>
    /// The three mission methods share this parameter order and differ only in the backend method
    /// they call. The two strings and the two ints are neighbours of the same type, so a swapped
    /// pair would compile and send wrong data. Neither number is range-checked.
    /// </summary>
    public void TrackBeginMission(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower)
    {
        LogB();
        Android?.TrackBeginMission(missionId, missionName, doMissionTimes, roleCurrentPower);
        Windows?.TrackBeginMission(missionId, missionName, doMissionTimes, roleCurrentPower);
    }

    public void TrackMissionSuccess(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower)
    {
        LogB();
        Android?.TrackMissionSuccess(missionId, missionName, doMissionTimes, roleCurrentPower);
        Windows?.TrackMissionSuccess(missionId, missionName, doMissionTimes, roleCurrentPower);
    }

    public void TrackMissionFail(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower)
    {
        LogB();
        Android?.TrackMissionFail(missionId, missionName, doMissionTimes, roleCurrentPower);
        Windows?.TrackMissionFail(missionId, missionName, doMissionTimes, roleCurrentPower);
    }

    public void TrackNewUserMission() { LogB(); Android?.TrackNewUserMission(); Windows?.TrackNewUserMission(); }

    public void TrackVirtualCurrencyPurchase(VirtualCurrencyPurchaseInfo info) { LogB(); Android?.TrackVirtualCurrencyPurchase(info); Windows?.TrackVirtualCurrencyPurchase(info); }

    public void TrackVirtualCurrencyReward(VirtualCurrencyRewardInfo info) { LogB(); Android?.TrackVirtualCurrencyReward(info); Windows?.TrackVirtualCurrencyReward(info); }

    public void TrackVirtualCurrencyConsume(VirtualCurrencyConsumeInfo info) { LogB(); Android?.TrackVirtualCurrencyConsume(info); Windows?.TrackVirtualCurrencyConsume(info); }

    public void TrackEvent(string? eventId, string? eventDesc, int eventVal, Dictionary<string, object?>? eventBody)
    {
        // Both backends are handed the same eventBody instance, so an entry added by the first
        // would be seen by the second.
        Android?.TrackEvent(eventId, eventDesc, eventVal, eventBody);
        // The Windows call has no place for eventVal: with eventVal 5, Android receives the 5 and
        // Windows only the id, the description and the body.
        Windows?.TrackEvent(eventId, eventDesc, eventBody);
    }

    /// <summary>
    /// Differs from TrackEvent only in the backend method it calls. The facade itself adds no
    /// waiting and no thread change, and there is no event value.
    /// </summary>
    public void TrackEventSync(string? eventId, string? eventDesc, Dictionary<string, object?>? eventBody)
    {
        Android?.TrackEventSync(eventId, eventDesc, eventBody);
        Windows?.TrackEventSync(eventId, eventDesc, eventBody);
    }

    public void TrackEvent(string? eventId, string? eventDesc, Dictionary<string, object?>? eventBody)
    {
        // Passes 0 as the event value, so this overload does the same as the one with four
        // arguments called with eventVal 0.
        Android?.TrackEvent(eventId, eventDesc, 0, eventBody);
        Windows?.TrackEvent(eventId, eventDesc, eventBody);
    }

    /// <summary>
    /// With Windows alone present, the event goes no further than the log call.
    /// </summary>
    public void TrackFirebaseEvent(string? eventName, Dictionary<string, string>? eventBody) { LogB(); Android?.TrackFirebaseEvent(eventName, eventBody); }

    public void SetFirebaseDefaultEventParameters(Dictionary<string, string>? defaultEventParameters)
    {
        LogB();
        Android?.SetFirebaseDefaultEventParameters(defaultEventParameters);
    }

    public void TrackAdjustEvent(AdjustEvent adjustEvent)
    {
        LogB();
        // The record is turned into JSON even when Android is null, so the cost is paid on each
        // call. An exception from the writer would leave the method before the event is sent.
        LogLine("adjustEvent = " + ObjectJson.Write(adjustEvent));
        Android?.TrackAdjustEvent(adjustEvent);
    }

    public void TrackAdjustAdRevenue(AdjustAdRevenue adjustAdRevenue)
    {
        LogB();
        // As in TrackAdjustEvent, the JSON is written before the send and does not depend on
        // Android being present.
        LogLine("adjustAdRevenue = " + ObjectJson.Write(adjustAdRevenue));
        Android?.TrackAdjustAdRevenue(adjustAdRevenue);
    }

    public void TrackAppsflyerEvent(string? eventName, Dictionary<string, string>? eventBody) { LogB(); Android?.TrackAppsflyerEvent(eventName, eventBody); }

    /// <summary>Without a record nothing is sent.</summary>
    public void TrackShipped(PayInfo? payInfo, Dictionary<string, object?>? ext)
    {
        // Checked before anything else, so a null record leaves just the line below in the log and
        // reaches no backend.
        if (payInfo is null)
        {
            LogLine("PayInfo is null, ignore trackShipped");
            return;
        }

        LogB();
        Android?.TrackShipped(payInfo);
        // Windows receives the record with null as its second argument, and Android receives the
        // record alone. The ext parameter is not read in this method.
        Windows?.TrackShipped(payInfo, null);
    }

    public void TrackLoadResource() { LogA(); Android?.TrackLoadResource(); Windows?.TrackLoadResource(); }

    public void TrackGameLoadConfig() { LogA(); Android?.TrackGameLoadConfig(); Windows?.TrackGameLoadConfig(); }

    public void TrackOpenAnnouncement() { LogA(); Android?.TrackOpenAnnouncement(); Windows?.TrackOpenAnnouncement(); }

    public void TrackCloseAnnouncement() { LogA(); Android?.TrackCloseAnnouncement(); Windows?.TrackCloseAnnouncement(); }

    public void TrackUsePrivateFunCode(string? funCode, string? funCodeDesc, string? funCodeType, string? funCodeBatchId)
    {
        LogA();
        Android?.TrackUsePrivateFunCode(funCode, funCodeDesc, funCodeType, funCodeBatchId);
        // Windows knows this report as OnPrivateFunCodeUse, while the public variant below has the
        // same name on both sides. The four strings go by position, so keep the order code,
        // description, type, batch id.
        Windows?.OnPrivateFunCodeUse(funCode, funCodeDesc, funCodeType, funCodeBatchId);
    }

    public void TrackUsePublicFunCode(string? funCode, string? funCodeDesc, string? funCodeType, string? funCodeBatchId)
    {
        LogA();
        Android?.TrackUsePublicFunCode(funCode, funCodeDesc, funCodeType, funCodeBatchId);
        Windows?.TrackUsePublicFunCode(funCode, funCodeDesc, funCodeType, funCodeBatchId);
    }

    /// <summary>
    /// Only Windows gets an empty string for a null key; Android is handed the null itself. A null
    /// value goes to both unchanged.
    /// </summary>
    public void AddEventCommonAttribute(string? key, string? value) { LogA(); Android?.AddEventCommonAttribute(key, value); Windows?.AddEventCommonAttribute(key ?? "", value); }

    /// <summary>
    /// The Windows counterpart is named OnSelectProduct, which matters when tracing this call by
    /// name.
    /// </summary>
    public void TrackSelectProduct(string? productId) { LogA(); Android?.TrackSelectProduct(productId); Windows?.OnSelectProduct(productId); }

    public void TrackLogoutRole() { LogA(); Android?.TrackLogoutRole(); Windows?.TrackLogoutRole(); }

    public void TrackCreateGameOrder(Dictionary<string, string>? option) { LogA(); Android?.TrackCreateGameOrder(option); Windows?.TrackCreateGameOrder(option); }

    /// <summary>
    /// recordType and recordArgs may be null and are forwarded as given. Nothing checks roleInfo at
    /// run time either, although its type says that it is required.
    /// </summary>
    public void RecordRoleInfo(RoleInfo roleInfo, string? recordType, Dictionary<string, object?>? recordArgs)
    {
        LogB();
        Android?.RecordRoleInfo(roleInfo, recordType, recordArgs);
        Windows?.RecordRoleInfo(roleInfo, recordType, recordArgs);
    }
}
