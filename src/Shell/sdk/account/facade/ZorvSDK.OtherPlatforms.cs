/*
 * Handles operations in which Android takes no part: a method logs, forwards to the Windows
 * backend when there is one, returns a fixed value, or has an empty body. When Windows is null or
 * answers null, results fall back to false, an empty string or an empty dictionary;
 * GetPlatformObject alone hands the null on. A log text saying that a method is not supported does
 * not stop a Windows call that follows it. Methods with an empty body neither keep nor invoke the
 * callbacks they are given, so callers must not wait for one.
 */
namespace ZorvSDK3;

// Operations of desktop stores, consoles and mini-game hosts: here they only log and give fixed results.
public sealed partial class ZorvSDK
{
    public void CancelShare() => LogA();

    public void TrackRegisterAccount(string? accountId)
    {
        LogB();
        // Nothing is forwarded, and the account id is not logged either. The text says
        // OnAccountCreate, so a log search for this method's name will not find this line.
        LogLine("call zorvsdk OnAccountCreate...method not support for Android/Windows!");
    }

    public void CloseWebview()
    {
        LogA();
        // Written in every case, also when Windows is present and the next line closes its web
        // view.
        LogLine("CloseWebview is not support for Android/iOS/PS/XOBX...");
        Windows?.CloseWebview();
    }

    public void SetIDFA(string? iDFAValue)
    {
        LogA();
        // Goes through ZorvLog.Warning where the neighbouring methods use LogLine. The value
        // passed in is neither logged nor forwarded.
        ZorvLog.Warning("call zorvsdk SetIDFA...method not support for iOS/Windows!");
    }

    public void SetAlternateIconName(string? iconName)
    {
        LogLine("call zorvsdk SetAlternateIconName iconName = " + iconName);
        LogLine("call zorvsdk SetAlternateIconName...method not support for Windows/Android!");
    }

    public void ActivateGameOverlay(string? option)
    {
        LogLine("call zorvsdk ActivateGameOverlay option = " + option);
        Windows?.ActivateGameOverlay(option);
    }

    public void ActivateGameOverlayToWebPage(string? url)
    {
        LogLine("call zorvsdk ActivateGameOverlayToWebPage url = " + url);
        Windows?.ActivateGameOverlayToWebPage(url);
    }

    /// <summary>
    /// The empty body means that a call changes nothing and leaves no log line.
    /// </summary>
    public void ResetTarselSDKConfig()
    {
    }

    /// <summary>
    /// A missing backend and a null answer both become an empty dictionary, so callers need no null
    /// check but cannot tell the two apart.
    /// </summary>
    public Dictionary<string, string> GetOlvadServerInfo() => Windows?.GetOlvadServerInfo() ?? [];

    public void GetFriendList()
    {
        LogC();
        Windows?.GetFriendList();
    }

    public void UnlockAchievement(string? achievementID)
    {
        LogLine("call zorvsdk  UnlockAchievement achievementID = " + achievementID);
        Windows?.UnlockAchievement(achievementID);
    }

    public bool InviteUserToGame(string? steamId, string? connectString)
    {
        LogLine("call zorvsdk  InviteUserToGame steamId = " + steamId);
        // The result is false without Windows, so false alone does not show that an invitation was
        // tried. Only steamId appears in the log; connectString is just forwarded.
        return Windows?.InviteUserToGame(steamId, connectString) ?? false;
    }

    public void SetStat(string? statId, float statData)
    {
        // The invariant culture keeps the decimal point: 1.5 is logged as "1.5" even where the
        // system would write "1,5". Windows receives the float itself, not this text.
        LogLine("call zorvsdk  SetStat statId = " + statId + " statData = "
            + statData.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Windows?.SetStat(statId, statData);
    }

    public void SetConfigFileName(string? configFileName) => Windows?.SetConfigFileName(configFileName);

    public void SetReferenceResolution(float x, float y) => Windows?.SetReferenceResolution(x, y);

    public void UnInit() => Windows?.UnInit();

    public bool IsSteamRunningOnSteamDeck()
    {
        LogC();
        return Windows?.IsSteamRunningOnSteamDeck() ?? false;
    }

    /// <summary>
    /// Five neighbouring int parameters are passed on by position, so a swapped pair would still
    /// compile. Keep the order mode, X, Y, width, height.
    /// </summary>
    public void ShowFloatingGamepadTextInput(int inputMode, int nTextFieldXPosition, int nTextFieldYPosition,
        int nTextFieldWidth, int nTextFieldHeight)
    {
        LogC();
        Windows?.ShowFloatingGamepadTextInput(inputMode, nTextFieldXPosition, nTextFieldYPosition, nTextFieldWidth,
            nTextFieldHeight);
    }

    public void DismissFloatingGamepadTextInput()
    {
        LogC();
        Windows?.DismissFloatingGamepadTextInput();
    }

    public void ReportNetDiagnose(string? domain, string? serviceType, string? remark)
    {
        LogLine("call zorvsdk  ReportNetDiagnose domain = " + domain + " serviceType = " + serviceType + " remark = " + remark);
        Windows?.ReportNetDiagnose(domain, serviceType, remark);
    }

    public Dictionary<string, object?> GetOlvadLauncherCommandArgs()
    {
        // The caller gets a fresh dictionary and can add or remove entries without changing the
        // one Windows returned; the values themselves are not cloned. Ordinal comparison keeps
        // "Lang" and "lang" as two keys. With no backend or a null answer the loop runs zero times
        // and the result is empty.
        var args = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (key, value) in Windows?.GetOlvadLauncherCommandArgs() ?? [])
        {
            // Assigning through the indexer overwrites an equal key, where Add would throw.
            args[key] = value;
        }

        return args;
    }

    public void SetCreateOrderSuccessCallback(Action<string>? callback)
    {
    }

    public string GetDisPlatform() => Windows?.GetDisPlatform() ?? "";

    public void CheckGiftCode(GiftCodeInfo? giftCodeInfo)
    {
        LogB();
        // A null record is logged and then dropped, so Windows is called only with a real one.
        if (giftCodeInfo is not null)
        {
            Windows?.CheckGiftCode(giftCodeInfo);
        }
    }

    public void ShowGamepadTextInput(int inputMode, int inputLineMode, string? pchDesc, uint unCharMax, string? pchExistingText) =>
        Windows?.ShowGamepadTextInput(inputMode, inputLineMode, pchDesc, unCharMax, pchExistingText);

    /// <summary>
    /// An empty string stands for a missing backend and for a null answer as well as for empty
    /// input, so it cannot serve as an error signal.
    /// </summary>
    public string GetEnteredGamepadTextInput(uint cchText) => Windows?.GetEnteredGamepadTextInput(cchText) ?? "";

    public void GetIPAddress() { LogB(); Windows?.GetIPAddress(); }

    public void SetTarselsHeartbeatCallback(ZorvTarselsHeartbeatCallback? callback)
    {
        LogB();
        // The facade keeps no reference to the callback, and null is passed on unchanged.
        Windows?.SetTarselsHeartbeatCallback(callback);
    }

    public string GetWDeviceId()
    {
        LogB();
        // The result is fixed, so callers must not use it as an identifier. GetDeviceId is the
        // method that asks the backends.
        return "";
    }

    /// <summary>
    /// The arguments go to Windows as given, with no null or range check, and none of them appears
    /// in the log lines written here.
    /// </summary>
    public void SendCaptcha(RoleInfo? roleInfo, string? contactInfo, int contactType, string? conditionKey,
        string? conditionValue, string? jsonExt)
    {
        LogB();
        LogLine("call zorvsdk SendCaptcha...method not support for this Android/iOS!");
        Windows?.SendCaptcha(roleInfo, contactInfo, contactType, conditionKey, conditionValue, jsonExt);
    }

    /// <summary>
    /// Takes the arguments of SendCaptcha with captcha placed before jsonExt. Both are strings, so
    /// mixing them up would still compile.
    /// </summary>
    public void VerifyCaptcha(RoleInfo? roleInfo, string? contactInfo, int contactType, string? conditionKey,
        string? conditionValue, string? captcha, string? jsonExt)
    {
        LogB();
        LogLine("call zorvsdk VerifyCaptcha...method not support for this Android/iOS!");
        Windows?.VerifyCaptcha(roleInfo, contactInfo, contactType, conditionKey, conditionValue, captcha, jsonExt);
    }

    public void RefreshProductOwnership(Dictionary<string, object?>? argsDict)
    {
        LogB();
        LogLine("call zorvsdk RefreshProductOwnership...method not support for this Android/iOS!");
        Windows?.RefreshProductOwnership(argsDict);
    }

    public object? GetPlatformObject(string? objectName, Dictionary<string, object?>? argsDict)
    {
        LogLine("call zorvsdk GetPlatformObject...method not support for this Android/iOS!");
        // A null name is turned into an empty one before the call, while argsDict may stay null.
        // The result is untyped, so the caller must test both for null and for the expected type.
        return Windows?.GetPlatformObject(objectName ?? "", argsDict);
    }

    public void FetchInvitationCode(string? bindChannel)
    {
        LogLine("call zorvsdk FetchInvitationCode... bindChannel = " + bindChannel);
        LogLine("call zorvsdk FetchInvitationCode...method not support for this platform!");
        Windows?.FetchInvitationCode(bindChannel);
    }

    public void QueryContactStatus(int contactType, string? conditionKey, string? conditionValue)
    {
        LogLine("call zorvsdk QueryContactStatus... contactType = " + contactType.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " conditionKey = " + conditionKey + " conditionValue = " + conditionValue);
        LogLine("call zorvsdk QueryContactStatus...method not support for this platform!");
        Windows?.QueryContactStatus(contactType, conditionKey, conditionValue);
    }

    /// <summary>
    /// Windows is the only receiver, and no log line is written here.
    /// </summary>
    public void TrackGameReActive(int backFlowDay, Dictionary<string, object?>? options) =>
        Windows?.TrackGameReActive(backFlowDay, options);

    /// <summary>
    /// Only the log line is produced: no page is opened from here and options is not read.
    /// </summary>
    public void OpenGameCommunity(string? url, Dictionary<string, object?>? options) => LogLine("call zorvsdk  OpenGameCommunity, url = " + url);

    public void OpenCustomerServiceConversation(Dictionary<string, object?>? options) => LogC();

    /// <summary>
    /// The array is serialised because concatenating it directly would print its type name instead
    /// of the ids. Nothing is requested beyond this line, and options is not read.
    /// </summary>
    public void RequestSubscribeMessage(string[]? tmplIds, Dictionary<string, object?>? options) =>
        LogLine("call zorvsdk  RequestSubscribeMessage, tmplIds = " + Json.Serialize(tmplIds));

    public void FetchSubscribeMessageStatus(string[]? tmplIds, Dictionary<string, object?>? options) =>
        LogLine("call zorvsdk  FetchSubscribeMessageStatus, tmplIds = " + Json.Serialize(tmplIds));

    public void TrackMiniGameAddToWishList(string? type) => LogLine("call zorvsdk TrackMiniGameAddToWishList, type = " + type);

    public void TrackMiniGameOnShare(string? type) => LogLine("call zorvsdk TrackMiniGameOnShare, type = " + type);

    public void CheckScene(string? scene, Action<Dictionary<string, object?>>? successCallback, Action<int, string>? failCallback)
    {
    }

    public void NavigateToScene(string? scene, Action? successCallback, Action<int, string>? failCallback)
    {
    }

    public void ReplaceSensitiveWords(string? word, Action<int, string>? successCallback, Action<int, string>? failCallback)
    {
    }

    /// <summary>
    /// The answer is the same for every scene, null included.
    /// </summary>
    public bool IsLaunchedByScene(string? scene) => false;

    public void GetGameClubData(Action? successCallback, Action<int, string>? failCallback, double[]? types, string? topicId)
    {
    }

    public void AddShortcut(Action? successCallback, Action<int, string>? failCallback)
    {
    }
}
