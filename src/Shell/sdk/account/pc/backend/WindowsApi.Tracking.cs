/*
 * Relays gameplay, currency, announcement, code and order events to TarselSdkAdapter, one call for
 * one call. Nothing is checked, stored, traced or answered here, and no event is held back, so one
 * sent before _TarselSdkInit has run reaches the adapter at once.
 */
namespace ZorvSDK3;

// The game's tracking calls, forwarded to the reporting adapter.
public sealed partial class WindowsApi
{
    public void TrackNewUserMission() => TarselSdkAdapter.Instance.OnNewUserMission();

    /// <summary>
    /// The three mission calls take the same arguments in the same order; nothing here checks that
    /// a success or a failure follows a begin.
    /// </summary>
    public void TrackBeginMission(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower) =>
        TarselSdkAdapter.Instance.OnMissionBegin(missionId, missionName, doMissionTimes, roleCurrentPower);

    public void TrackMissionSuccess(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower) =>
        TarselSdkAdapter.Instance.OnMissionSuccess(missionId, missionName, doMissionTimes, roleCurrentPower);

    public void TrackMissionFail(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower) =>
        TarselSdkAdapter.Instance.OnMissionFail(missionId, missionName, doMissionTimes, roleCurrentPower);

    /// <summary>
    /// The info object is passed on as it is, so its fields must be filled in before the call.
    /// </summary>
    public void TrackVirtualCurrencyPurchase(VirtualCurrencyPurchaseInfo info) =>
        TarselSdkAdapter.Instance.OnVirtualCurrencyGainForPurchased(info);

    public void TrackVirtualCurrencyReward(VirtualCurrencyRewardInfo info) => TarselSdkAdapter.Instance.OnVirtualCurrencyReward(info);

    public void TrackVirtualCurrencyConsume(VirtualCurrencyConsumeInfo info) => TarselSdkAdapter.Instance.OnVirtualCurrencyConsume(info);

    public void TrackLoadResource() => TarselSdkAdapter.Instance.OnGameLoadResource();

    public void TrackGameLoadConfig() => TarselSdkAdapter.Instance.OnGameLoadConfig();

    public void TrackOpenAnnouncement() => TarselSdkAdapter.Instance.OnOpenAnnouncement();

    public void TrackCloseAnnouncement() => TarselSdkAdapter.Instance.OnCloseAnnouncement();

    public void OnPrivateFunCodeUse(string? funCode, string? funCodeDesc, string? funCodeType, string? funCodeBatchId) =>
        TarselSdkAdapter.Instance.OnPrivateFunCodeUse(funCode, funCodeDesc, funCodeType, funCodeBatchId);

    public void TrackUsePublicFunCode(string? funCode, string? funCodeDesc, string? funCodeType, string? funCodeBatchId) =>
        TarselSdkAdapter.Instance.OnPublicFunCodeUse(funCode, funCodeDesc, funCodeType, funCodeBatchId);

    public void OnSelectProduct(string? productId) => TarselSdkAdapter.Instance.OnSelectProduct(productId);

    /// <summary>
    /// A null dictionary becomes an empty one, so the event is still reported, only without
    /// details.
    /// </summary>
    public void TrackCreateGameOrder(Dictionary<string, string>? options) =>
        TarselSdkAdapter.Instance.OnGameCreateOrderResult(options ?? []);

    /// <summary>
    /// Unlike the order event, null options are passed through as null.
    /// </summary>
    public void TrackGameReActive(int backFlowDay, Dictionary<string, object?>? options) =>
        TarselSdkAdapter.Instance.TrackGameReActive(backFlowDay, options);
}
