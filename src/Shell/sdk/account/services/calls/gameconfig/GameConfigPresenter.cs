namespace ZorvSDK3;

/// <summary>Fetches the game configuration at init and keeps it in memory and in the preferences.</summary>
public static class GameConfigPresenter
{
    static GameConfigPresenter() => EngineSession.JoinWithStartValues(typeof(GameConfigPresenter));

    public const string PrefKey = "zorvGameConfig";

    /// <summary>The data event of the fetch's start: (event id, description); the reporting adapter sets it.</summary>
    public static Action<string, string>? OnEventSync { get; set; }

    public static void GetGameConfig()
    {
        ZorvMonitor.Instance.ZorvGetGameConfigBegin();
        OnEventSync?.Invoke("zorv.getGameConfig.begin", "柘芩获取游戏配置");
        GameConfigModel.Instance.GetConfig(OnReply, _ =>
        {
            ZorvLog.Info("GetGameConfig fail ,network error");
            ZorvMonitor.Instance.ZorvGetGameConfigFail(ErrorCode.NET_ERROR, "network error");
        });
    }

    private static void OnReply(object? reply)
    {
        string text = reply as string ?? "";
        ZorvLog.Info("GetGameConfig = " + text);
        var response = ServiceReply.Read<GameConfigResponse>(text);
        if (response is null)
        {
            ZorvLog.Info("GetGameConfig fail ,unreadable reply");
            ZorvMonitor.Instance.ZorvGetGameConfigFail(ErrorCode.OTHER_ERROR, "unreadable reply");
            return;
        }

        if (!response.IsSuccess())
        {
            // The cached copy stays too: a refusal carries no configuration worth keeping.
            ZorvLog.Info($"GetGameConfig fail ,errorCode = {response.code},errorMsg = {response.msg}");
            ZorvMonitor.Instance.ZorvGetGameConfigFail(response.code, response.msg);
            return;
        }

        ZorvPrefsUtils.SetString(PrefKey, ObjectJson.Write(response.data));
        GameConfigManager.Instance.gameConfig = response.data;
        ZorvMonitor.Instance.ZorvGetGameConfigSuccess();
    }
}
