/*
 * Start-up runs in two stages. Init sets up the services, picks the adapters and opens the privacy
 * dialog; only when that reports consent does OnPrivacyPassed initialise the adapters, whose own
 * results then reach the game. Language and cache path set in the meantime are kept in fields and
 * applied after the adapter's Init. Lopper drives Update and UnInit through hooks installed by
 * _TarselSdkInit, and an exception in either stage ends in ReportInitFailure.
 */
namespace ZorvSDK3;

/// <summary>
/// The SDK facade's PC back end: starts the SDK (configuration, launcher context, reporting, traces, texts,
/// channel adapters, privacy consent), routes login, logout and pay to the channel's adapter or to the SDK's own
/// QR-code flows, and forwards every other operation. Results reach the game through
/// <see cref="WindowsCallbackWrapper"/>. Main thread only.
/// </summary>
public sealed partial class WindowsApi : Singleton<WindowsApi>
{
    /// <summary>
    /// Adapter channel ids for which the launcher manager is started once consent is given.
    /// </summary>
    private static readonly string[] MakerPcChannels = ["pc_velto", "pc_brisvane"];

    private IChannelAdapter? _channelAdapter;
    private IChannelAdapter? _payChannelAdapter;
    /// <summary>
    /// Becomes true only at the end of a complete _TarselSdkInit, so a failed first attempt can be
    /// repeated.
    /// </summary>
    private bool _tarselSdkIsInit;
    /// <summary>
    /// The last language asked for, empty if none; it is replayed to the adapter after its Init.
    /// </summary>
    private string _currentSetLanguage = "";
    /// <summary>
    /// Holds the last language logged by GetSystemLanguage, only to avoid repeating the log line.
    /// </summary>
    private string _currentLanguage = "";
    private string _cachePath = "";

    /// <summary>The role last entered or levelled up; cleared by logout and role logout.</summary>
    public RoleInfo? CurrentRoleInfo { get; set; }

    public void Init(Dictionary<string, object?>? argsDict)
    {
        try
        {
            // This catches its own exceptions, so the steps below run even when it has failed.
            _TarselSdkInit(true, argsDict);
            ZorvMonitor.Instance.ZorvLaunch();
            ZorvMonitor.Instance.ZorvInitBegin();
            TarselSdkAdapter.Instance.OnEventSync("zorv.init.begin", "柘芩初始化入口", null);
            LanguageManager.Instance.Init();
            CppBrowserManager.Instance.Init();
            var config = ChannelConfigManager.Instance;
            // The id is read again after the fallback is stored, so the adapter lookup below sees
            // "zorvtest" instead of an empty id.
            if (config.GetAdapterChannelId().Length == 0)
            {
                ZorvLog.Info("Can't find value of ChannelId,instead of zorvtest channel");
                config.Set("ZorvChannelId", "zorvtest");
            }
            else
            {
                ZorvLog.Info("ChannelId = " + config.GetAdapterChannelId());
            }

            _channelAdapter = ChannelAdapterManager.Instance.GetChannelAdapter(config.GetAdapterChannelId());
            // With no pay channel configured this stays null, and Pay then uses the login adapter.
            _payChannelAdapter = config.GetPayChannelId() is { Length: > 0 } payChannel
                ? ChannelAdapterManager.Instance.GetChannelAdapter(payChannel)
                : null;
            ZorvMonitor.Instance.ZorvUserPrivacyBegin();
            TarselSdkAdapter.Instance.OnEventSync("zorv.privacy.begin", "拍脸隐私弹窗开始", null);
            // Init returns without a result for the game; the rest of the start waits for this
            // callback.
            PrivacyDialogManager.Instance.Init(OnPrivacyPassed);
        }
        catch (Exception e)
        {
            ReportInitFailure(e);
        }
    }

    /// <summary>
    /// With reloadConfig false, a call after a successful start does nothing; with true, everything
    /// is set up again. Failure is only logged, and a caller gets no sign of it.
    /// </summary>
    public void _TarselSdkInit(bool reloadConfig, Dictionary<string, object?>? argsDict)
    {
        if (_tarselSdkIsInit && !reloadConfig)
        {
            return;
        }

        try
        {
            WinManager.Instance.Init();
            // The hooks are assigned, not added, so running this again replaces them and does not
            // make them fire twice.
            Lopper.BackendUpdate = Update;
            Lopper.BackendUnInit = UnInit;
            GameConfigPresenter.OnEventSync = (id, desc) => TarselSdkAdapter.Instance.OnEventSync(id, desc, null);
            DNSResolvePresenter.LogToHyrn = DiagnosisToHyrn;
            QrCodeLoginWindow.LoginSuccess = QrCodeScanUtils.Instance.OnLoginSuccess;
            QrCodeLoginWindow.ChannelLogin = options => ChannelLogin(options);
            AutoLoginPresenter.OnAutoLoginSuccess = QrCodeScanUtils.Instance.OnAutoLoginSuccess;
            AutoLoginPresenter.OnAutoLoginRefused = options =>
            {
                // The refused ticket must go before Login runs, or Login could pick up the same
                // ticket again.
                QrCodeLoginAuthInfoManager.Instance.ClearAuthInfo();
                Login(options);
            };
            ChannelConfigManager.Instance.Init(argsDict);
            OlvadLauncherManager.Instance.ParseOlvadLauncherInfo();
            TarselSdkAdapter.Instance.Init("Windows");
            ZorvMonitor.Instance.InitCppZorvMonitor();
            _tarselSdkIsInit = true;
        }
        catch (Exception e)
        {
            ZorvLog.Warning("沫隼SDK初始化失败", e);
        }
    }

    /// <summary>
    /// Called through Lopper, possibly before Init has chosen any adapter, hence the null checks.
    /// </summary>
    public void Update()
    {
        _channelAdapter?.Update();
        _payChannelAdapter?.Update();
    }

    // A diagnosis line is a side note of a lookup: without the statistics library it is only logged.
    private static void DiagnosisToHyrn(string msg, int level, string mod, Dictionary<string, object?> data)
    {
        try
        {
            // Only a missing library or entry point is swallowed; any other exception goes on to
            // the caller.
            ZorvMonitor.Instance.LogToHyrn(msg, level, data, mod);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            ZorvLog.Warning("the DNS diagnosis did not reach the performance log: " + e.Message);
        }
    }

    /// <summary>
    /// The monitor is closed last, so the adapters and managers before it still shut down with it
    /// open.
    /// </summary>
    public void UnInit()
    {
        _channelAdapter?.UnInit();
        _payChannelAdapter?.UnInit();
        QuestionnaireManager.Instance.UnInit();
        CppBrowserManager.Instance.UnInit();
        ZorvMonitor.Instance.UnInit();
    }

    public string GetChannelId() => ChannelConfigManager.Instance.GetChannelId();

    /// <summary>
    /// False until Init has found an adapter, and false for the two test channels even with one.
    /// </summary>
    public bool HasPackedChannel() => _channelAdapter is not null && GetChannelId() is not ("zorvtest" or "pc_zorvtest");

    public IChannelAdapter? GetPayChannelAdapter() => _payChannelAdapter;

    /// <summary>The channel SDK's version that tickets and traces carry; null without an adapter.</summary>
    public string? ChannelSdkVersion() => _channelAdapter?.GetSdkVersion();

    /// <summary>
    /// The launcher's argument wins, then the channel adapter, then the operating system; an empty
    /// answer counts as none and moves on to the next source.
    /// </summary>
    public string? GetSystemLanguage()
    {
        string? language = null;
        foreach (string argument in OlvadLauncherManager.CommandLine())
        {
            ParamsMatchUtils.StringParamMatching(argument, "--launcher-language", ref language);
        }

        if (string.IsNullOrEmpty(language))
        {
            language = _channelAdapter?.GetSystemLanguage();
        }

        if (string.IsNullOrEmpty(language))
        {
            language = LanguageUtils.GetSystemLanguage();
        }

        if (language != _currentLanguage)
        {
            _currentLanguage = language;
            ZorvLog.Info("GetSystemLanguage:" + language);
        }

        return language;
    }

    public void SwitchLanguage(string? language)
    {
        // Before an adapter exists, or on a test channel, the adapters are skipped, but the
        // language is still remembered below for OnPrivacyPassed.
        if (HasPackedChannel())
        {
            _channelAdapter?.SwitchLanguage(language);
            _payChannelAdapter?.SwitchLanguage(language);
        }

        _currentSetLanguage = language ?? "";
        TarselSdkAdapter.Instance.AddCommonAttribute("language", language);
        LanguageManager.Instance.SetLanguage(language);
    }

    public void SetCachePath(string? path)
    {
        _cachePath = path ?? "";
        DirPathUtils.SetZorvLogDirPath(_cachePath);

        // The monitor gets the path as given, null included, while the field and the log directory
        // use "" for null.
        ZorvMonitor.CachedPath = path;
        _channelAdapter?.SetCachePath(path);
    }

    private void OnPrivacyPassed()
    {
        try
        {
            ZorvMonitor.Instance.ZorvUserPrivacySuccess();
            TarselSdkAdapter.Instance.OnEventSync("zorv.privacy.end", "拍脸隐私弹窗结束", null);
            QuestionnaireManager.Instance.Init();
            if (Array.IndexOf(MakerPcChannels, ChannelConfigManager.Instance.GetAdapterChannelId()) >= 0)
            {
                OlvadLauncherManager.Instance.Init();
            }

            ZorvMonitor.Instance.ChannelInitBegin();
            TarselSdkAdapter.Instance.OnEventSync("zorv.channel.init.begin", "渠道初始化开始", null);
            if (_channelAdapter is null)
            {
                // Only an adapter reports init, and the game waits for that result: without one, say so.
                WindowsCallbackWrapper.Instance.OnInitFail(ErrorCode.OTHER_ERROR, "no channel adapter for " + GetChannelId());
                return;
            }

            // Init must come before the language and cache path below, which may have been set
            // before the adapter was ready to take them.
            _channelAdapter.Init();
            _payChannelAdapter?.Init();
            // An empty string means nothing was set, so the adapter keeps its own default.
            if (_currentSetLanguage.Length > 0)
            {
                _channelAdapter.SwitchLanguage(_currentSetLanguage);
            }

            if (_cachePath.Length > 0)
            {
                _channelAdapter.SetCachePath(_cachePath);
            }
        }
        catch (Exception e)
        {
            ReportInitFailure(e);
        }
    }

    private static void ReportInitFailure(Exception e)
    {
        // The log gets the whole exception with its stack; the monitor and the game get only the
        // message.
        ZorvLog.Info("WindowsApi Init Fail. " + e);
        ZorvMonitor.Instance.ZorvInitFail(ErrorCode.OTHER_ERROR, e.Message);
        WindowsCallbackWrapper.Instance.OnInitFail(ErrorCode.OTHER_ERROR, e.Message);
    }
}
