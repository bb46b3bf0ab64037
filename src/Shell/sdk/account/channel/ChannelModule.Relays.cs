/*
 * Passes SDK results to Lua through one helper, which hands the function path and the values to
 * SdkGameHooks.CallLua. The four login and logout results first change the module's login fields,
 * so a Lua handler that reads them sees the new state. The other results leave those fields alone.
 */
namespace Vamtquist;

// The SDK's results on their way to the Lua table "Sdk"; Lua may call these too.
public sealed partial class ChannelModule
{
    public static void OnLoginSuccess(int code, string? authInfo)
    {
        _AuthInfo = authInfo!;
        _IsChannelLogin = true;
        // Drops the uid of an earlier login; this relay gets no uid of its own to put there.
        _UID = "";
        Lua("Sdk:OnLoginSuccess", code, authInfo);
    }

    public static void OnLoginFail(int code, string? msg, string? channelCode)
    {
        // Cleared before the call, so Lua already finds no login when it handles the failure.
        ClearLogin();
        Lua("Sdk:OnLoginFail", code, msg, channelCode);
    }

    public static void OnLoginCancel(int code, string? msg)
    {
        ClearLogin();
        Lua("Sdk:OnLoginCancel", code, msg);
    }

    public static void OnLogoutFinish(int code, string? msg)
    {
        ClearLogin();
        Lua("Sdk:OnLogoutFinish", code, msg);
    }

    /// <summary>
    /// The text must match the Lua function's spelling, which can differ from the C# name, here in
    /// its first letter. Renaming the method must leave the text as it is.
    /// </summary>
    public static void OnPaySuccess(int code, string? msg) => Lua("Sdk:onPaySuccess", code, msg);

    public static void OnPayFail(int code, string? msg) => Lua("Sdk:onPayFail", code, msg);

    public static void OnPayCancel(int code, string? msg) => Lua("Sdk:onPayCancel", code, msg);

    public static void OnPayOthers(int code, string? msg) => Lua("Sdk:onPayOthers", code, msg);

    public static void OnPayProgress(int code, string? msg) => Lua("Sdk:onPayProgress", code, msg);

    public static void onExchangeGiftCodeFinish(int code, string? msg) => Lua("Sdk:onExchangeGiftCodeFinish", code, msg);

    public static void OnShareCallback(bool bIsSuccess, string? errormsg) => Lua("Sdk:OnShareCallback", bIsSuccess, errormsg);

    public static void onZorvGenericCallBack(int code, string? methodName, string? result)
    {
        if (SdkOn)
        {
            Lua("Sdk:onZorvGenericCallBack", code, methodName, result);
        }
    }

    public static void OnGetAccountBehavior(string? msg) => Lua("Sdk:onGetAccountBehavior", msg);

    /// <summary>
    /// The Lua function is OnGetAccountSuccess, without the "Info" of this method's name.
    /// </summary>
    public static void OnGetAccountInfoSuccess(string? channelLoginType, string? jsonStr) =>
        Lua("Sdk:OnGetAccountSuccess", channelLoginType, jsonStr);

    public static void OnUnbindAccountSuccess() => Lua("Sdk:OnUnbindAccountSuccess");

    public static void OnUnbindAccountFail(int code, string? msg) => Lua("Sdk:OnUnbindAccountFail", code, msg);

    /// <summary>Lua hears 1 for a named questionnaire and 0 for none.</summary>
    public static void DoFreshQuestionnaire(string? questionnaireName)
    {
        if (SdkOn)
        {
            // The name itself is not passed on: "q1" gives 1, while null and empty text give 0.
            Lua("Sdk:doFreshQuestionnaire", string.IsNullOrEmpty(questionnaireName) ? 0 : 1);
        }
    }

    /// <summary>
    /// Lua's results are discarded. The values arrive as an array: a lone null text gives an array
    /// holding one null, and a call without values gives an empty one.
    /// </summary>
    private static void Lua(string path, params object?[] values) => SdkGameHooks.CallLua(path, values);
}
