using System.Globalization;

namespace ZorvSDK3;

// Operations that only forward: to the adapter, the reporting adapter, the service presenters and the monitor.
public sealed partial class WindowsApi
{
    public void SwitchAccount() => _channelAdapter?.SwitchAccount();

    public void OpenUserCenter()
    {
        if (GameConfigManager.Instance.EnableChannelLogin())
        {
            _channelAdapter?.OpenUserCenter();
        }
    }

    public void BindAccount(Dictionary<string, string>? options) => _channelAdapter?.BindAccount(options);

    public void UnbindAccount(Dictionary<string, string>? options) => _channelAdapter?.UnbindAccount(options);

    public void GetAccountInfo() => _channelAdapter?.GetAccountInfo();

    public void DeleteAccount() => _channelAdapter?.DeleteAccount();

    public void Exit() => _channelAdapter?.Exit();

    public void CreateRoleName() => _channelAdapter?.CreateRoleName();

    public void GetPurchaseRegion() => _channelAdapter?.GetPurchaseRegion();

    public void EnterGameStoreAge() => _channelAdapter?.EnterGameStore();

    public void ActivateGameOverlay(string? option) => _channelAdapter?.ActivateGameOverlay(option);

    public void ActivateGameOverlayToWebPage(string? url) => _channelAdapter?.ActivateGameOverlayToWebPage(url);

    public void GetProductsInfo(List<string>? productIDs)
    {
        ZorvLog.Info("WindowsApi GetProductsInfo");
        _channelAdapter?.GetProductsInfo(productIDs);
    }

    public object? GetPlatformObject(string objectName, Dictionary<string, object?>? argsDict) =>
        _channelAdapter?.GetPlatformObject(objectName, argsDict);

    public string? GetSdkVersion() => _channelAdapter?.GetSdkVersion();

    public void RefreshProductOwnership(Dictionary<string, object?>? argsDict) =>
        (_payChannelAdapter ?? _channelAdapter)?.RefreshProductOwnership(argsDict);

    public void TrackLogoutRole()
    {
        CurrentRoleInfo = null;
        TarselSdkAdapter.Instance.OnRoleLogout();
        _channelAdapter?.TrackLogoutRole();
    }

    public void TrackShipped(PayInfo? payInfo, IDictionary<string, object>? ext)
    {
        TarselSdkAdapter.Instance.OnPayFinish(payInfo, ext);
        _channelAdapter?.TrackShipped(payInfo);
    }

    public void CheckPurchaseAuth()
    {
        ZorvMonitor.Instance.CheckAuthPurchaseBeginTime = PcTime.UnixMilliseconds();
        ZorvMonitor.Instance.ZorvTrace("zorvCheckPurchaseAuthBegin", null, null, null);
        _channelAdapter?.CheckPurchaseAuth();
    }

    public string? CallZorvMethod(string methodName, Dictionary<string, object?>? argsDict, ZorvSDK.CallZorvMethodCallback? methodCallback) =>
        _channelAdapter?.CallZorvMethod(methodName, argsDict, methodCallback);

    public string? CallZorvMethodSync(string methodName, Dictionary<string, object?>? argsDict) =>
        _channelAdapter?.CallZorvMethod(methodName, argsDict, null);

    /// <summary>The JSON-text form: blank arguments give an empty dictionary, a non-object gives none.</summary>
    public string? CallZorvMethod(string methodName, string? args, ZorvSDK.CallZorvMethodCallback? methodCallback)
    {
        Dictionary<string, object?>? argsDict = [];
        if (!string.IsNullOrWhiteSpace(args))
        {
            try
            {
                argsDict = Json.Deserialize(args) as Dictionary<string, object?>;
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException)
            {
                ZorvLog.Info("CallZorvMethod args error:" + e.Message);
            }
        }

        return _channelAdapter?.CallZorvMethod(methodName, argsDict, methodCallback);
    }

    public void UnlockAchievement(string? achievementID) =>
        ByName("UnlockAchievement", new() { ["achievementID"] = achievementID });

    public void GetFriendList() => ByName("GetFriendList", null);

    public bool InviteUserToGame(string? steamId, string? connectString)
    {
        string? answer = ByName("InviteUserToGame", new() { ["steamId"] = steamId, ["connectString"] = connectString });
        return !string.IsNullOrEmpty(answer) && bool.Parse(answer);
    }

    public void SetStat(string? statId, float statData) =>
        ByName("SetStat", new() { ["statId"] = statId, ["statData"] = statData });

    public bool IsSteamRunningOnSteamDeck() =>
        string.Equals(CallZorvMethod("IsSteamRunningOnSteamDeck", (string?)null, null), "true", StringComparison.OrdinalIgnoreCase);

    public void ShowFloatingGamepadTextInput(int inputMode, int nTextFieldXPosition, int nTextFieldYPosition,
        int nTextFieldWidth, int nTextFieldHeight) =>
        ByName("ShowFloatingGamepadTextInput", new()
        {
            ["inputMode"] = inputMode,
            ["nTextFieldXPosition"] = nTextFieldXPosition,
            ["nTextFieldYPosition"] = nTextFieldYPosition,
            ["nTextFieldWidth"] = nTextFieldWidth,
            ["nTextFieldHeight"] = nTextFieldHeight,
        });

    public void DismissFloatingGamepadTextInput() => CallZorvMethod("DismissFloatingGamepadTextInput", (string?)null, null);

    /// <summary>The values travel as a JSON text, so the adapter reads them back as parsed numbers.</summary>
    public void ShowGamepadTextInput(int inputMode, int inputLineMode, string? pchDesc, uint unCharMax, string? pchExistingText)
    {
        string args = Json.Serialize(new Dictionary<string, object?>
        {
            ["inputMode"] = inputMode,
            ["inputLineMode"] = inputLineMode,
            ["pchDesc"] = pchDesc,
            ["unCharMax"] = unCharMax,
            ["pchExistingText"] = pchExistingText,
        });
        CallZorvMethod("ShowGamepadTextInput", args, null);
    }

    public string? GetEnteredGamepadTextInput(uint cchText) =>
        ByName("GetEnteredGamepadTextInput", new() { ["cchText"] = cchText });

    public void TrackCreateRole(RoleInfo? roleInfo)
    {
        _channelAdapter?.CreateRole(roleInfo);
        _payChannelAdapter?.CreateRole(roleInfo);
        TarselSdkAdapter.Instance.OnRegister(roleInfo);
    }

    public void TrackEnterGame(RoleInfo? roleInfo, bool shouldRefreshQuestionnaire)
    {
        CurrentRoleInfo = roleInfo;
        _channelAdapter?.EnterGame(roleInfo);
        _payChannelAdapter?.EnterGame(roleInfo);
        TarselSdkAdapter.Instance.OnRoleLogin(roleInfo, null);
        ZorvMonitor.Instance.OnEnterGame(roleInfo);
        if (shouldRefreshQuestionnaire)
        {
            QuestionnaireManager.Instance.OnEnterGame(roleInfo);
        }
    }

    public void TrackRoleLevelUp(RoleInfo? roleInfo)
    {
        CurrentRoleInfo = roleInfo;
        _channelAdapter?.RoleLevelUp(roleInfo);
        _payChannelAdapter?.RoleLevelUp(roleInfo);
        TarselSdkAdapter.Instance.OnRoleLevelUp(roleInfo, null);
    }

    public void TrackEvent(string? eventId, string? eventDesc, Dictionary<string, object?>? eventBody)
    {
        _TarselSdkInit(false, null);
        TarselSdkAdapter.Instance.OnEvent(eventId, eventDesc, eventBody);
    }

    public void TrackEventSync(string? eventId, string? eventDesc, Dictionary<string, object?>? eventBody)
    {
        _TarselSdkInit(false, null);
        TarselSdkAdapter.Instance.OnEventSync(eventId, eventDesc, eventBody);
    }

    public void AddEventCommonAttribute(string key, string? value) => TarselSdkAdapter.Instance.AddCommonAttribute(key, value);

    public string GetDeviceId() => TarselSdkAdapter.Instance.GetDeviceId();

    public string? GetQDeviceId() => TarselSdkAdapter.Instance.GetQDeviceId();

    public void SetTarselsHeartbeatCallback(ZorvSDK.ZorvTarselsHeartbeatCallback? callback) =>
        TarselSdkAdapter.Instance.SetTarselsHeartbeatCallback(callback);

    public void ExchangeGiftCode(GiftCodeInfo giftCodeInfo) => ExChangeGiftPresenter.Instance.ExchangeGift(giftCodeInfo);

    public void GetAccountBehavior() => AccountBehaviorPresenter.Instance.GetAccountBehavior(AuthService.Instance.CurrentLoginUid);

    public void GetIPRegion() => GetIPRegionPresenter.Instance.GetIPRegion();

    public void GetUidInfo() => GetUidInfoPresenter.Instance.GetUidInfo();

    public void GetIPAddress() => GetIPAddressPresenter.Instance.GetIPAddress();

    public void SetCreateOrderSuccessCallback(OrderService.OnOrderCreatedSuccessCallback? callback) =>
        OrderService.SetGameListenCallback(callback);

    public string GetZorvAppId() => ChannelConfigManager.Instance.GetZorvAppId();

    public string GetAdChannelId() => ChannelConfigManager.Instance.GetAdChannelId();

    public string GetDisPlatform() => ChannelConfigManager.Instance.getDisPlatform();

    public string GetPackId() => ChannelConfigManager.Instance.GetZorvPlanId();

    public void SetConfigProperties(Dictionary<string, object?>? properties) =>
        ChannelConfigManager.Instance.SetConfigProperties(properties);

    public void SetConfigFileName(string? configFileName) => ChannelConfigManager.Instance.SetConfigFileName(configFileName);

    public string GetAppDownloadUrl() => GameConfigManager.Instance.GetAppDownloadUrl();

    public Dictionary<string, string> GetOlvadServerInfo()
    {
        var info = OlvadLauncherManager.Instance.Info;
        return new Dictionary<string, string>
        {
            ["zoneId"] = info.zoneId,
            ["zoneName"] = info.zoneName,
            ["serverId"] = info.serverId,
            ["serverName"] = info.serverName,
        };
    }

    public Dictionary<string, string> GetOlvadLauncherCommandArgs() => OlvadLauncherManager.Instance.GetCommandArgs();

    public void Share(ShareInfo? shareInfo) => ShareManager.Instance.Share(shareInfo);

    public void OpenWebView(string? url, int widthPercent, int heightPercent, bool darkMode)
    {
        CppBrowserBridge.OpenBrowser(url, widthPercent, heightPercent, darkMode);
        CppBrowserBridge.SetCloseCallback(OpenWebViewCloseCallbackFromCpp);
    }

    /// <summary>The browser's close report, on its own thread.</summary>
    public static void OpenWebViewCloseCallbackFromCpp(string? type) =>
        WinManager.RunOnMainThread(() => WindowsCallbackWrapper.Instance.OnDoCloseWebView());

    public void CloseWebview()
    {
        try
        {
            CppBrowserBridge.Close();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            ZorvLog.Warning("CloseQuestionnaire fail", e);
        }
    }

    public void BindMobile(BindMobileInfo? bindMobileInfo, string? captcha)
    {
        if (ChannelConfigManager.Instance.IsSanBoxChannel())
        {
            WindowsCallbackWrapper.Instance.OnBindMobileSuccess();
        }
        else
        {
            ZorvLog.Info("call zorvsdk BindMobile...method deprecated for Windows!");
        }
    }

    public void LogToHyrn(string? msg, int level, Dictionary<string, object?>? data, string? mod) =>
        ZorvMonitor.Instance.LogToHyrn(msg, level, data, mod);

    public void UploadFileToHyrn(string? zipFilePath, string? message) => ZorvMonitor.Instance.UploadFileToHyrn(zipFilePath, message);

    /// <summary>Only the domain is kept; the diagnosis results name it when they arrive.</summary>
    public void ReportNetDiagnose(string? domain, string? serviceType, string? remark) =>
        ZorvMonitorBridge.ReportDomain = domain;

    public void SetReferenceResolution(float x, float y) => WinManager.Instance.SetReferenceResolution(x, y);

    public string GetSid() => ZorvMonitor.Instance.GetSid();

    public string GetGid() => ZorvMonitor.Instance.GetGid();

    public void OpenQuestionnaire(float widthPercent, float heightPercent, bool darkMode)
    {
        QuestionnaireManager.Instance.OpenQuestionnaire(widthPercent, heightPercent, darkMode);
        ZorvMonitor.Instance.ZorvQuestionnaireBegin();
    }

    public void RefreshQuestionnaire(RoleInfo? roleInfo, QuestInfo? questInfo)
    {
        QuestionnaireManager.Instance.RefreshQuestionnaire(roleInfo, questInfo);
        ZorvMonitor.Instance.ZorvRefreshQuestionnaireBegin();
    }

    private string? ByName(string methodName, Dictionary<string, object?>? argsDict) =>
        _channelAdapter?.CallZorvMethod(methodName, argsDict, null);

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
