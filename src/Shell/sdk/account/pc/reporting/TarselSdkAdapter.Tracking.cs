using tarselsdk;
using Tarsel = tarselsdk;

namespace ZorvSDK3;

// The game's own tracking calls, as reporting records.
public sealed partial class TarselSdkAdapter
{
    public void OnVirtualCurrencyReward(VirtualCurrencyRewardInfo info) =>
        QSDK.OnVirtualCurrencyGain(new VirtualCurrencyGainInfo
        {
            Amount = info.Amount,
            VirtualCurrencyType = info.CurrencyName,
            VirtualCurrencyTotal = info.CurrencyTotal,
            GainChannel = info.Reason,
            GainChannelType = info.GainChannelType,
        });

    public void OnVirtualCurrencyConsume(VirtualCurrencyConsumeInfo info) =>
        QSDK.OnVirtualCurrencyConsume(new Tarsel.VirtualCurrencyConsumeInfo
        {
            Amount = info.Amount,
            VirtualCurrencyType = info.CurrencyName,
            VirtualCurrencyTotal = info.CurrencyTotal,
            ItemName = info.ItemName,
            ItmeNum = info.ItemNum,
            ItemType = info.ItemType,
        });

    public void OnVirtualCurrencyGainForPurchased(VirtualCurrencyPurchaseInfo info) =>
        QSDK.OnVirtualCurrencyGainForPurchased(new VirtualCurrencyInfo
        {
            Amount = info.Amount,
            VirtualCurrencyType = info.CurrencyName,
            VirtualCurrencyTotal = info.CurrencyTotal,
        }, info.GameTradeNo);

    public void OnMissionBegin(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower) =>
        QSDK.OnMissionBegin(Mission(missionId, missionName, doMissionTimes, roleCurrentPower));

    public void OnMissionSuccess(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower) =>
        QSDK.OnMissionSuccess(Mission(missionId, missionName, doMissionTimes, roleCurrentPower));

    public void OnMissionFail(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower) =>
        QSDK.OnMissionFail(Mission(missionId, missionName, doMissionTimes, roleCurrentPower));

    public void OnPrivateFunCodeUse(string? funCode, string? funCodeDesc, string? funCodeType, string? funCodeBatchId) =>
        QSDK.OnPrivateFunCodeUse(FunCode(funCode, funCodeDesc, funCodeType, funCodeBatchId));

    public void OnPublicFunCodeUse(string? funCode, string? funCodeDesc, string? funCodeType, string? funCodeBatchId) =>
        QSDK.onPublicFunCodeUse(FunCode(funCode, funCodeDesc, funCodeType, funCodeBatchId));

    public void OnGameLoadResource() => QSDK.OnGameLoadResource();

    public void OnGameLoadConfig() => QSDK.OnGameLoadConfig();

    public void OnOpenAnnouncement() => QSDK.OnOpenAnnouncement();

    public void OnCloseAnnouncement() => QSDK.OnCloseAnnouncement();

    public void OnNewUserMission()
    {
        QSDK.OnNewUserMission();
        QSDK.WxminiGameonTutorialFinish();
    }

    public void OnSelectProduct(string? productId) => QSDK.onSelectProduct(productId);

    /// <summary>Each of the five keys must be present; a missing one is the caller's error.</summary>
    public void OnGameCreateOrderResult(Dictionary<string, string> createOrderResult) =>
        QSDK.onGameCreateOrderResult(createOrderResult["productId"], createOrderResult["state"],
            createOrderResult["gameTradeNo"], createOrderResult["code"], createOrderResult["msg"]);

    public void TrackGameReActive(int backFlowDay, Dictionary<string, object?>? options) => QSDK.WxminiGameReActive(backFlowDay);

    private static MissionInfo Mission(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower) => new()
    {
        MissionId = missionId,
        MissionName = missionName,
        DoMissionTimes = doMissionTimes,
        RoleCurrentPower = roleCurrentPower,
    };

    private static FunCodeInfo FunCode(string? code, string? desc, string? type, string? batchId) => new()
    {
        Code = code,
        CodeDesc = desc,
        CodeType = type,
        BatchId = batchId,
    };
}
