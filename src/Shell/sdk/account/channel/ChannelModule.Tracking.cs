/*
 * Keeps the current role and sends the game's tracking events to the SDK. SetRoleInfo fills the
 * shared _RoleInfo, which the enter-game and level-up reports then send, so it has to run before
 * them and again after a level change. OnCreateRole fills a separate role through the same
 * FillRole. Most reports go through IfOn, which drops them while the SDK is off; the module's
 * other parts use it too.
 */
using System.Globalization;
using ZorvSDK3;

namespace Vamtquist;

// The role and the tracking reports.
public sealed partial class ChannelModule
{
    /// <summary>Fills the current role; nothing is sent.</summary>
    public static void SetRoleInfo(string? uid, int roleID, int nLevel, int nServerID, int nZoneID, string? szRoleName,
        string? szServerName, int nSex, int nVipLevel, string? szTongName)
    {
        // Overwrites the shared role in place rather than replacing it, so later reports and
        // gift-code requests read these values.
        FillRole(_RoleInfo, uid, roleID, nLevel, nServerID, nZoneID, szRoleName, szServerName, nSex, nVipLevel);
        // Set here because FillRole does not touch the party name.
        _RoleInfo.PartyName = szTongName!;
        LogHelper.INFO(ObjectName, "SetRoleInfo {0}，{1}", szServerName, szTongName);
    }

    public static void OnCreateRole(string? uid, int roleID, int nLevel, int nServerID, int nZoneID, string? szRoleName,
        string? szServerName, int nSex, int nVipLevel)
    {
        if (SdkOn)
        {
            // A new object keeps the current role unchanged while another one is being created.
            // Its party name keeps the value RoleInfo starts with.
            var role = new RoleInfo();
            FillRole(role, uid, roleID, nLevel, nServerID, nZoneID, szRoleName, szServerName, nSex, nVipLevel);
            ZorvSDK.Instance.TrackCreateRole(role);
        }
    }

    public static void onEnterGame() => IfOn(() => ZorvSDK.Instance.TrackEnterGame(_RoleInfo, true));

    /// <summary>
    /// Sends the level stored in the role, so SetRoleInfo must have brought in the new level before
    /// this call.
    /// </summary>
    public static void onRoleLevelup() => IfOn(() => ZorvSDK.Instance.TrackRoleLevelUp(_RoleInfo));

    public static void OnLogoutGame() => ZorvSDK.Instance.TrackLogoutRole();

    /// <summary>
    /// Passing the method itself, not a lambda, reads ZorvSDK.Instance before IfOn tests the
    /// switch. In the lambda reports the instance is touched only when the SDK is on.
    /// </summary>
    public static void onGameLoadResource() => IfOn(ZorvSDK.Instance.TrackLoadResource);

    public static void onGameLoadConfig() => IfOn(ZorvSDK.Instance.TrackGameLoadConfig);

    public static void onNewUserMission() => IfOn(ZorvSDK.Instance.TrackNewUserMission);

    /// <summary>
    /// customParams is accepted and not sent, as in the success and fail reports below.
    /// </summary>
    public static void onMissionBegin(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower, string? customParams) =>
        IfOn(() => ZorvSDK.Instance.TrackBeginMission(missionId, missionName, doMissionTimes, roleCurrentPower));

    public static void onMissionSuccess(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower, string? customParams) =>
        IfOn(() => ZorvSDK.Instance.TrackMissionSuccess(missionId, missionName, doMissionTimes, roleCurrentPower));

    public static void onMissionFail(string? missionId, string? missionName, int doMissionTimes, int roleCurrentPower, string? customParams) =>
        IfOn(() => ZorvSDK.Instance.TrackMissionFail(missionId, missionName, doMissionTimes, roleCurrentPower));

    /// <summary>
    /// customParams is accepted and not sent; the four other values go into the record.
    /// </summary>
    public static void onVirtualCurrencyPurchase(int amount, string? gameTradeNo, string? customParams, string? currencyName,
        int currencyTotal) => IfOn(() => ZorvSDK.Instance.TrackVirtualCurrencyPurchase(new VirtualCurrencyPurchaseInfo
        {
            Amount = amount,
            GameTradeNo = gameTradeNo!,
            CurrencyName = currencyName!,
            CurrencyTotal = currencyTotal,
        }));

    /// <summary>
    /// Like the purchase report, this leaves customParams out.
    /// </summary>
    public static void onVirtualCurrencyReward(string? reason, int amount, string? gameTradeNo, string? customParams,
        string? currencyName, int currencyTotal, string? gainChannelType) => IfOn(() =>
        ZorvSDK.Instance.TrackVirtualCurrencyReward(new VirtualCurrencyRewardInfo
        {
            Amount = amount,
            CurrencyName = currencyName!,
            CurrencyTotal = currencyTotal,
            Reason = reason!,
            GainChannelType = gainChannelType!,
            GameTradeNo = gameTradeNo!,
        }));

    /// <summary>
    /// Unlike the purchase and reward reports, this one does send customParams.
    /// </summary>
    public static void onVirtualCurrencyConsume(string? itemName, int amount, string? customParams, string? currencyName,
        int currencyTotal, int itemNum, string? itemType) => IfOn(() =>
        ZorvSDK.Instance.TrackVirtualCurrencyConsume(new VirtualCurrencyConsumeInfo
        {
            ItemName = itemName!,
            Amount = amount,
            CustomParams = customParams!,
            CurrencyName = currencyName!,
            CurrencyTotal = currencyTotal,
            ItemNum = itemNum,
            ItemType = itemType!,
        }));

    /// <summary>The body reaches only the console line.</summary>
    public static void OnCustomEvent(string? eventId, string? eventDesc, int eventVal, string? eventBody) => IfOn(() =>
    {
        DebugEx.Log("eventId=" + eventId + " " + eventDesc + " " + eventVal.ToString(CultureInfo.InvariantCulture) + " " + eventBody);
        ZorvSDK.Instance.TrackEvent(eventId, eventDesc, eventVal, null);
    });

    public static void onOpenAnnouncement(string? custom) => ZorvSDK.Instance.TrackOpenAnnouncement();

    public static void onCloseAnnouncement(string? custom) => ZorvSDK.Instance.TrackCloseAnnouncement();

    /// <summary>
    /// The product id goes on as it came, null included.
    /// </summary>
    public static void OnSelectProduct(string? productId) => IfOn(() => ZorvSDK.Instance.TrackSelectProduct(productId));

    /// <summary>
    /// The dictionary keys are fixed names, apart from the parameter names, so renaming a parameter
    /// must not change them. A null argument stays in the dictionary as a null value under its key.
    /// </summary>
    public static void OnGameCreateOrderResult(string? productId, string? state, string? gameTradeNo, string? code, string? msg) =>
        IfOn(() => ZorvSDK.Instance.TrackCreateGameOrder(new Dictionary<string, string>
        {
            ["productId"] = productId!,
            ["state"] = state!,
            ["gameTradeNo"] = gameTradeNo!,
            ["code"] = code!,
            ["msg"] = msg!,
        }));

    /// <summary>
    /// Runs the action at once on the calling thread, and an exception from it reaches the caller.
    /// With the SDK off the action is dropped, not queued.
    /// </summary>
    private static void IfOn(Action call)
    {
        if (SdkOn)
        {
            call();
        }
    }

    /// <summary>
    /// Shared by the current role and a newly created one. It sets each field it covers on every
    /// call, so no earlier value of those remains, but it leaves PartyName to the caller.
    /// </summary>
    private static void FillRole(RoleInfo role, string? uid, int roleID, int nLevel, int nServerID, int nZoneID,
        string? szRoleName, string? szServerName, int nSex, int nVipLevel)
    {
        role.Uid = uid!;
        // The ids are numbers in Lua's call and text in the record. The invariant culture keeps
        // the form the same on each device: 1001 gives "1001".
        role.RoleId = roleID.ToString(CultureInfo.InvariantCulture);
        role.RoleLevel = nLevel;
        role.ServerId = nServerID.ToString(CultureInfo.InvariantCulture);
        role.RoleName = szRoleName!;
        role.ServerName = szServerName!;
        // Zero gives "m" and any other number gives "f", so 1 and 2 both give "f".
        role.Gender = nSex == 0 ? "m" : "f";
        role.ZoneId = nZoneID.ToString(CultureInfo.InvariantCulture);
        role.RoleVipLevel = nVipLevel;
    }
}
