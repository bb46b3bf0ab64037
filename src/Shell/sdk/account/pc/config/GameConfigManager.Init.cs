namespace ZorvSDK3;

// The cached copy at start, the service's reply later, and the login types read from it.
public partial class GameConfigManager
{
    public const string ZORVSDK_CONFIG_KEY = GameConfigPresenter.PrefKey;

    public GameConfig? GameConfig
    {
        get => gameConfig;
        set => gameConfig = value;
    }

    public void Init()
    {
        gameConfig ??= new GameConfig();
        if (ZorvPrefsUtils.HasKey(ZORVSDK_CONFIG_KEY))
        {
            try
            {
                gameConfig = ObjectJson.Read<GameConfig>(ZorvPrefsUtils.GetString(ZORVSDK_CONFIG_KEY)) ?? gameConfig;
            }
            catch (System.Text.Json.JsonException e)
            {
                ZorvLog.Warning("获取缓存的gameConfig失败", e);
            }
        }

        GameConfigPresenter.GetGameConfig();
    }

    public string GetAppName() => gameConfig?.appName ?? "";

    public string GetAppDownloadUrl() => gameConfig?.appDownLoadUrl ?? "";

    public List<string> GetLoginType() => gameConfig?.loginType ?? [];

    public bool EnableQrLogin() => GetLoginType().Contains(LoginType.QRCODE_LOGIN);

    public bool EnableChannelLogin() => GetLoginType().Contains(LoginType.CHANNEL_LOGIN);
}
