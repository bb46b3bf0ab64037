using ZorvSDK3;

namespace Vamtquist;

// Login, logout and the account's windows and services.
public sealed partial class ChannelModule
{
    public static void Login(Dictionary<string, object?>? args)
    {
        ClearLogin();
        LogHelper.INFO(ObjectName, "call Login");
        ZorvSDK.Instance.Login(args);
    }

    public static void Logout(bool needReLogin)
    {
        ClearLogin();
        ZorvSDK.Instance.Logout(needReLogin);
    }

    /// <summary>
    /// Hands the back key's exit to the account SDK: a channel with an exit dialog of its own shows it, any other
    /// hands the exit back to the game's quit rule. False, and nothing asked, while the SDK is off.
    /// </summary>
    public static bool Exit()
    {
        if (!SdkOn)
        {
            return false;
        }

        ZorvSDK.Instance.Exit();
        return true;
    }

    public static void OpenUserCenter(string? customParams) => ZorvSDK.Instance.OpenUserCenter();

    public static void SwitchAccount(string? customParams) => ZorvSDK.Instance.SwitchAccount();

    public static void ScanQRCode() => ZorvSDK.Instance.ScanQRCode(null);

    public static void UnbindAccount() => ZorvSDK.Instance.UnbindAccount(null);

    public static void OnReqAccountBehavior()
    {
        if (SdkOn)
        {
            ZorvSDK.Instance.GetAccountBehavior();
        }
    }

    public static void showCustomerSupport()
    {
        if (SdkOn)
        {
            ZorvSDK.Instance.CallZorvMethod("showCustomerSupport", (Dictionary<string, object?>?)null, null);
        }
    }

    public static void WriteReview(string? appId)
    {
        if (SdkOn)
        {
            ZorvSDK.Instance.WriteReview(appId);
        }
    }

    public static void CallZorvMethod(string methodName, Dictionary<string, object?>? args, string? customInfo)
    {
        if (SdkOn)
        {
            DebugEx.Log("methodParams is -----------" + methodName + "， " + Json.Serialize(args) + " ");
            ZorvSDK.Instance.CallZorvMethod(methodName, args, null);
        }
    }
}
