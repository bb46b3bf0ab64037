/*
 * Turns WeChat mini game happenings into custom events and sends them through QSDK's own OnEvent.
 * MiniGameEvent builds the event, WithBody adds one body field where needed, and OnEvent hands the
 * result to the core. OnEvent has its own guard, so a failure while sending is logged under its
 * label, and an outer guard here catches just what fails while the event is built.
 */
using System.Globalization;

namespace tarselsdk;

public sealed partial class QSDK
{
    /// <summary>Not guarded.</summary>
    public static void SetWxMiniGameEnv(bool value) => isBtDnWxMiniGame = value;

    /// <summary>Not guarded; the ids ride on every later message as header attributes.</summary>
    public static void setWxOpenId(string? openId, string? unionId)
    {
        // Either flag is enough to go on; they are set by SetWxMiniGameEnv or from the
        // configuration in InitTarselSDK.
        if (!isBtDnWxMiniGame && !isBtWxCloundMiniGame)
        {
            Log.Error("isBtDnWxMiniGame and isBtWxCloundMiniGame is false");
            return;
        }

        // The attributes go in before the event is sent, so that the event itself can already
        // carry the ids.
        AddAttribute(new Dictionary<string, object>
        {
            ["btWxMiniQueryOpenId"] = openId!,
            ["btWxMiniQueryUnionId"] = unionId!,
        });
        OnEvent(MiniGameEvent("bt.WxminisetWxOpenId", "游戏设置openid或者unionId"));
        // Logs when both ids are missing, after the event has been passed on; one missing id is
        // accepted without a log.
        if (string.IsNullOrEmpty(openId) && string.IsNullOrEmpty(unionId))
        {
            Log.Error("openId and unionId is null ");
        }
    }

    public static void WxminiGameReActive(int backFlowDay) => Guard("QSDK.WxminiGameReActive()", () =>
    {
        var reactive = MiniGameEvent("bt.WxminiGameReActive", "微信小游戏.沉默唤起");
        // The day count travels as culture-independent text, so 7 is sent as "7" and not as a
        // number.
        reactive.EventBody["backFlowDay"] = backFlowDay.ToString(CultureInfo.InvariantCulture);
        OnEvent(reactive);
    });

    public static void WxminiGameAddToWishList(string? type) => Guard("QSDK.WxminiGameAddToWishList()", () =>
        OnEvent(WithBody(MiniGameEvent("bt.WxminiGameAddToWishList", "微信小游戏点击右上角收藏"), "type", type)));

    public static void WxminiGameOnShare(string? type) => Guard("QSDK.WxminiGameOnShare()", () =>
        OnEvent(WithBody(MiniGameEvent("bt.WxminiGameOnShare", "微信小游戏分享"), "type", type)));

    public static void WxminiGameonTutorialFinish() => Guard("QSDK.WxminiGameonTutorialFinish()", () =>
        OnEvent(MiniGameEvent("bt.onTutorialFinish", "上报完成新手指引")));

    public static void WxminiGameonViewContent(string? item) => Guard("QSDK.WxminiGameonViewContent()", () =>
        OnEvent(WithBody(MiniGameEvent("bt.onViewContent", "浏览游戏活动"), "item", item)));

    /// <summary>Not guarded.</summary>
    public static void WxminiGameOnRegister() => OnEvent(MiniGameEvent("bt.OnRegister", "微信事件_用户注册事件"));

    /// <summary>Not guarded; the two numbers are not sent.</summary>
    public static void WxminiGameonUpdateLevel(int roleLevel, int power) =>
        OnEvent(MiniGameEvent("bt.WxonUpdateLevel", "微信事件游戏等级提"));

    public static void btCGSdkToDnSDK(int adType, object? data)
    {
    }

    private static CustomEvent MiniGameEvent(string eventId, string eventDesc) => new() { EventId = eventId, EventDesc = eventDesc };

    /// <summary>
    /// Changes the given event and returns that same instance, so the call can be nested inside
    /// OnEvent. A null value becomes "", which keeps the key present in the body.
    /// </summary>
    private static CustomEvent WithBody(CustomEvent customEvent, string key, string? value)
    {
        customEvent.EventBody[key] = value ?? "";
        return customEvent;
    }
}
