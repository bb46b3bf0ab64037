using System.Globalization;

namespace ZorvSDK3;

// Start-up, account, pay and the account's getters.
public sealed partial class AndroidApi
{
    /// <summary>The test channel, on which every pay first names the sandbox's pay-notify address.</summary>
    private const string TestChannel = "zorvtest";

    public void Init() => __CallSdkApi("setCallback");

    public void Login(Dictionary<string, object?>? options) => __CallSdkApi("login", Json.Serialize(options));

    public void Login(string? options) => __CallSdkApi("login", options);

    public void Logout(bool clearToken) => __CallSdkApi("logout", Flag(clearToken));

    public void Pay(PayInfo payInfo)
    {
        if (GetChannelId() == TestChannel)
        {
            SetConfigProperties(new Dictionary<string, object?>
            {
                ["ZorvDefaultSandBoxPayNotifyUrl"] = SandBoxConfig.Instance.DefaultSandBoxPayNotifyUrl,
            });
        }

        __CallSdkApi("pay", payInfo.ToJson());
    }

    public void CallZorvMethod(string methodName, Dictionary<string, object?>? argsDict) =>
        __CallRetSdkApi<string>("callZorvMethod", methodName, Json.Serialize(argsDict), methodName);

    public string? CallZorvMethod(string methodName, string? args) =>
        __CallRetSdkApi<string>("callZorvMethod", methodName, args, methodName);

    public string? GetChannelId() => __CallRetSdkApi<string>("getChannelId");

    public void SetConfigProperties(Dictionary<string, object?>? properties) =>
        __CallSdkApi("setConfigProperties", Json.Serialize(properties));

    public string? GetDeviceId() => __CallRetSdkApi<string>("getDeviceId");

    public void SwitchAccount() => __CallSdkApi("switchAccount", "");

    public bool IsMethodSupport(string methodName) => __CallRetSdkApi<bool>("isMethodSupport", methodName);

    public void Exit() => __CallSdkApi("exit");

    public void OpenUserCenter() => __CallSdkApi("openUserCenter");

    public string? GetAdChannelId() => __CallRetSdkApi<string>("getAdChannelId");

    public void ExchangeGiftCode(GiftCodeInfo info) => __CallSdkApi("exchangeGiftCode", info.Uid, info.RoleId,
        info.ZoneId, info.ServerId, info.Cdkey, info.DispatchUrl, info.CustomInfo, info.UserInfoUrl);

    public void OpenActivityWeb(ActivityWebInfo info) =>
        __CallSdkApi("openWebActivity", info.Uid, info.ActivityType, info.RoleId, info.ZoneId, info.ServerId);

    public void BindAccount(Dictionary<string, string>? options) => __CallSdkApi("bindAccount", Json.Serialize(options));

    public void UnbindAccount(Dictionary<string, string>? options) => __CallSdkApi("unbindAccount", Json.Serialize(options));

    /// <summary>The Java text as a signed 16-bit number; no text, or text that is none, gives 0.</summary>
    public int GetUserState()
    {
        string? text = __CallRetSdkApi<string>("getUserState");
        return short.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out short state) ? state : 0;
    }

    public string? GetPushToken() => __CallRetSdkApi<string>("getToken");

    public void SendCaptcha(BindMobileInfo info) => __CallSdkApi("sendCaptcha", info.ToJson());

    public void BindMobile(BindMobileInfo info, string? captcha) => __CallSdkApi("bindMobile", info.ToJson(), captcha);

    public void GetBindInfoByUid(string? uid) => __CallSdkApi("getBindInfoByUid", uid);

    public void GetBindInfoByMobile(string? phoneNumber) => __CallSdkApi("getBindInfoByMobile", phoneNumber);

    public string? HasPackedChannel() => __CallRetSdkApi<string>("hasPackedChannel");

    public void GetAccountBindState() => __CallSdkApi("getAccountBindState");

    public string? GetZorvAppId() => __CallRetSdkApi<string>("getZorvAppId");

    public bool HeadsetAvailable() => __CallRetSdkApi<bool>("headsetAvailable");

    public string? GetAppDownloadUrl() => __CallRetSdkApi<string>("getAppDownloadUrl");

    public void DeleteAccount() => __CallSdkApi("deleteAccount");

    public void ResetPassword() => __CallSdkApi("resetPassword");

    public void OnlineService() => __CallSdkApi("onlineService");

    public void GetAccountBehavior() => __CallSdkApi("getAccountBehavior");

    public void GetIPRegion() => __CallSdkApi("getIPRegion");

    public void GetAccountInfo() => __CallSdkApi("getAccountInfo");

    public string? GetSystemLanguage() => __CallRetSdkApi<string>("getSystemLanguage");

    public void PlayerFillAge() => __CallSdkApi("playerFillAge");

    public void CreateRoleName() => __CallSdkApi("createRoleName");

    public void GetUidInfo() => __CallSdkApi("getUidInfo");

    public string? GetSid() => __CallRetSdkApi<string>("getSid");

    public string? GetGid() => __CallRetSdkApi<string>("getGid");

    public string? GetPackId() => __CallRetSdkApi<string>("getPackId");

    public void CheckPurchaseAuth() => __CallSdkApi("checkPurchaseAuth");

    public void GetPurchaseRegion() => __CallSdkApi("getPurchaseRegion");

    public void GetProductsInfo(List<string>? productIDs) => __CallSdkApi("getProductsInfo", Json.Serialize(productIDs));

    public void BindSecurityApp(string? authInfo, string? extendInfo) => __CallSdkApi("bindSecurityApp", authInfo, extendInfo);

    public void OpenFaceRecog(string? scene, string? state) => __CallSdkApi("openFaceRecog", scene, state);

    public void BindInfoToGameWithBrowser(string? type, string? ext) => __CallSdkApi("bindInfoToGameWithBrowser", type, ext);

    public void GetRoleNamesSortByWeight(int maxReturnCnt) =>
        __CallSdkApi("getRoleNamesSortByWeight", maxReturnCnt.ToString(CultureInfo.InvariantCulture));
}
