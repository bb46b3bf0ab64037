/*
 * Forwards login, payment, account and purchase calls to two optional backends, Android and
 * Windows. Actions that both support go to Android first and then to Windows, and a null backend
 * is skipped, so with neither present such a call does nothing beyond its logging. Queries that
 * both can answer take Windows when it is present and ask Android only when Windows is null.
 * Nothing is stored or caught here: results are handed straight back, and an exception from a
 * backend reaches the caller, which also means that Windows is not called when Android throws.
 */
namespace ZorvSDK3;

// Login, pay and the account's services.
public sealed partial class ZorvSDK
{
    public void Login(Dictionary<string, object?>? options)
    {
        LogA();
        Android?.Login(options);
        Windows?.Login(options);
    }

    /// <summary>
    /// Takes the same route as the dictionary overload. The static type of the argument picks
    /// between them, so a bare null literal fits both and needs a cast to compile.
    /// </summary>
    public void Login(string? options)
    {
        LogA();
        Android?.Login(options);
        Windows?.Login(options);
    }

    public void Pay(PayInfo payInfo)
    {
        LogA();
        Android?.Pay(payInfo);
        Windows?.Pay(payInfo);
    }

    public void Logout(bool needReLogin)
    {
        LogLine("call zorvsdk Logout... needReLogin = " + (needReLogin ? "True" : "False"));
        Android?.Logout(needReLogin);
        Windows?.Logout(needReLogin);
    }

    public void Exit()
    {
        LogA();
        Android?.Exit();
        Windows?.Exit();
    }

    /// <summary>
    /// The pattern tests whether the Windows backend exists, not whether it gave an answer. A null
    /// id from Windows is therefore returned as null and Android is not asked, which a plain ??
    /// between the two calls would change.
    /// </summary>
    public string? GetAdChannelId() => Windows is { } windows ? windows.GetAdChannelId() : Android?.GetAdChannelId();

    public string? GetChannelId()
    {
        LogA();
        // Held in a local so that the backend is asked once and the logged id is the returned one.
        // A null id logs as nothing after the colon, since concatenation treats null as empty
        // text.
        string? id = Windows is { } windows ? windows.GetChannelId() : Android?.GetChannelId();
        LogLine("The channelId is: " + id);
        return id;
    }

    public string? GetDeviceId()
    {
        LogA();
        string? id = Windows is { } windows ? windows.GetDeviceId() : Android?.GetDeviceId();
        LogLine("The deviceId is: " + id);
        return id;
    }

    public void OpenUserCenter() { LogA(); Android?.OpenUserCenter(); Windows?.OpenUserCenter(); }

    public void SwitchAccount() { LogA(); Android?.SwitchAccount(); Windows?.SwitchAccount(); }

    public void BindAccount(Dictionary<string, string>? options) { LogB(); Android?.BindAccount(options); Windows?.BindAccount(options); }

    public void UnbindAccount(Dictionary<string, string>? options) { LogB(); Android?.UnbindAccount(options); Windows?.UnbindAccount(options); }

    public int GetUserState()
    {
        LogLine("call zorvsdk getUserState...");
        // Only Android is asked. Without it the result is 0, which a caller cannot tell from a 0
        // that Android itself reports.
        return Android?.GetUserState() ?? 0;
    }

    public void ExchangeGiftCode(GiftCodeInfo giftCodeInfo) { LogB(); Android?.ExchangeGiftCode(giftCodeInfo); Windows?.ExchangeGiftCode(giftCodeInfo); }

    /// <summary>
    /// Reaches Android under the name SendCaptcha. The facade's own SendCaptcha is a separate
    /// operation with other arguments, and that one goes to Windows.
    /// </summary>
    public void SendBindMobileCaptcha(BindMobileInfo bindMobileInfo) { LogB(); Android?.SendCaptcha(bindMobileInfo); }

    public void BindMobile(BindMobileInfo bindMobileInfo, string? captcha) { LogA(); Android?.BindMobile(bindMobileInfo, captcha); Windows?.BindMobile(bindMobileInfo, captcha); }

    public void GetBindInfoByUid(string? uid) { LogA(); Android?.GetBindInfoByUid(uid); }

    public void GetBindInfoByMobile(string? mobileNumber) { LogA(); Android?.GetBindInfoByMobile(mobileNumber); }

    /// <summary>True only for the Java text "true" in any letter case.</summary>
    public bool HasPackedChannel()
    {
        LogA();
        // Windows answers with a bool and Android with text, so the two need separate paths. When
        // Windows is present its answer is final.
        if (Windows is { } windows)
        {
            return windows.HasPackedChannel();
        }

        // Lower-casing first makes "TRUE" and "True" match, while "1", " true" and null give
        // false. A missing Android also ends as null and so as false. The invariant rules keep the
        // result the same under every system language.
        return string.Equals(Android?.HasPackedChannel()?.ToLowerInvariant(), "true", StringComparison.Ordinal);
    }

    public string? GetZorvAppId() { LogA(); return Windows is { } windows ? windows.GetZorvAppId() : Android?.GetZorvAppId(); }

    public bool HeadsetAvailable() { LogA(); return Android?.HeadsetAvailable() ?? false; }

    public string? GetAppDownloadUrl() { LogA(); return Windows is { } windows ? windows.GetAppDownloadUrl() : Android?.GetAppDownloadUrl(); }

    public void DeleteAccount() { LogA(); Android?.DeleteAccount(); Windows?.DeleteAccount(); }

    /// <summary>
    /// With Windows alone present, this call and OnlineService end after their log line.
    /// </summary>
    public void ResetPassword() { LogA(); Android?.ResetPassword(); }

    public void OnlineService() { LogA(); Android?.OnlineService(); }

    public void GetAccountBehavior() { LogA(); Android?.GetAccountBehavior(); Windows?.GetAccountBehavior(); }

    public void GetIPRegion() { LogA(); Android?.GetIPRegion(); Windows?.GetIPRegion(); }

    public void GetAccountInfo() { LogA(); Android?.GetAccountInfo(); Windows?.GetAccountInfo(); }

    public string? GetSystemLanguage() { LogA(); return Windows is { } windows ? windows.GetSystemLanguage() : Android?.GetSystemLanguage(); }

    /// <summary>The store's age check, which the Java side calls "playerFillAge".</summary>
    public void EnterGameStore() { LogA(); Android?.PlayerFillAge(); Windows?.EnterGameStoreAge(); }

    public void CreateRoleName() { LogB(); Android?.CreateRoleName(); Windows?.CreateRoleName(); }

    public void GetUidInfo() { LogB(); Android?.GetUidInfo(); Windows?.GetUidInfo(); }

    public string? GetSid() { LogB(); return Windows is { } windows ? windows.GetSid() : Android?.GetSid(); }

    public string? GetGid() { LogB(); return Windows is { } windows ? windows.GetGid() : Android?.GetGid(); }

    /// <summary>
    /// The empty dictionary covers both a missing Android and a null answer from it, so callers can
    /// enumerate the result without a null check.
    /// </summary>
    public Dictionary<string, bool> GetOperationToolInfo() { LogB(); return Android?.GetOperationToolInfo() ?? []; }

    public string? GetPackId() { LogB(); return Windows is { } windows ? windows.GetPackId() : Android?.GetPackId(); }

    public void CheckPurchaseAuth() { LogA(); Android?.CheckPurchaseAuth(); Windows?.CheckPurchaseAuth(); }

    public void GetPurchaseRegion() { LogC(); Android?.GetPurchaseRegion(); Windows?.GetPurchaseRegion(); }

    public void GetProductsInfo(List<string>? productIDs) { LogLine("call zorvsdk getProductsInfo..."); Android?.GetProductsInfo(productIDs); Windows?.GetProductsInfo(productIDs); }

    /// <summary>
    /// Goes to Android alone and, unlike its neighbours, writes no log line here.
    /// </summary>
    public void BindSecurityApp(string? authInfo, string? extendInfo) => Android?.BindSecurityApp(authInfo, extendInfo);

    public void OpenFaceRecog(string? scene, string? state) { LogA(); Android?.OpenFaceRecog(scene, state); Windows?.OpenFaceRecog(scene, state); }

    public void BindInfoToGameWithBrowser(string? type, string? ext) { LogA(); Android?.BindInfoToGameWithBrowser(type, ext); Windows?.BindInfoToGameWithBrowser(type, ext); }

    public void GetRoleNamesSortByWeight(int maxReturnCnt) { LogB(); Android?.GetRoleNamesSortByWeight(maxReturnCnt); Windows?.GetRoleNamesSortByWeight(maxReturnCnt); }
}
