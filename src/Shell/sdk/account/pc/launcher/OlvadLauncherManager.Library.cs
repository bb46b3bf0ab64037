namespace ZorvSDK3;

// Connecting the launcher's library, fetching its ticket and reporting the login outcome back to it.
public sealed partial class OlvadLauncherManager
{
    public void Init()
    {
        TarselSdkAdapter.Instance.OnEventSync("zorv.olvadlauncher.init.begin", "Olvad启动器初始化开始", null);
        ParseOlvadLauncherInfo();
        TarselSdkAdapter.Instance.AddCommonAttribute("launcher-type", Info.type);
        TarselSdkAdapter.Instance.AddCommonAttribute("launcher-uuid", Info.uuid);
        if (!string.IsNullOrEmpty(Info.channel))
        {
            if (Info.IsGetTokenFromSdk())
            {
                ConnectLibrary();
            }
            else if (!string.IsNullOrEmpty(Info.token))
            {
                Info.islauncherByOlvad = true;
            }
        }

        var shown = new Dictionary<string, object?>();
        foreach (var field in typeof(OlvadLauncherInfo).GetFields())
        {
            if (field.Name != nameof(OlvadLauncherInfo.token))
            {
                shown[field.Name] = field.GetValue(Info);
            }
        }

        ZorvLog.Info("OlvadLauncherManager Init launcherInfo: " + Json.Serialize(shown));
        TarselSdkAdapter.Instance.OnEventSync("zorv.olvadlauncher.init.end", "Olvad启动器初始化结束", null);
    }

    public void GetAuthTicket(GetAuthTicketCallback? callback)
    {
        _getAuthTicketCallback = callback;
        ZorvLog.Info("OlvadBridge.GetAuthTicket");
        try
        {
            TrackOlvadEvent("zorv.olvadGameGetAuthTicketStart", "Olvad 开始自动登录token方法调用", OlvadResultCode.NONE, null);
            var result = OlvadBridge.GetAuthTicket();
            TrackOlvadEvent("zorv.olvadGameGetAuthTicketResult", "Olvad 获取自动登录token方法调用结果", result, null);
            if (result != OlvadResultCode.SUCCESS)
            {
                WindowsCallbackWrapper.Instance.OnLoginFail((int)result, "Olvad GetAuthTicket失败", null);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            ZorvLog.Error("GetAuthTicket error", e);
        }
    }

    public void NotifyLoginResult(bool isLoginSuccess, int code, string? errorMsg)
    {
        if (!Info.IsGetTokenFromSdk())
        {
            return;
        }

        const string Desc = "Olvad 返回游戏登录结果状态码调用结果";
        TrackOlvadEvent("zorv.olvadGameAuthTicketUseStatusStart", Desc, OlvadResultCode.NONE, null);
        var result = OlvadBridge.NotifyLoginResult(isLoginSuccess, code, errorMsg);
        TrackOlvadEvent("zorv.olvadGameAuthTicketUseStatusResult", Desc, result, new Dictionary<string, object?>
        {
            ["code"] = code,
            ["msg"] = errorMsg,
            ["isLoginSuccess"] = isLoginSuccess,
        });
    }

    private void ConnectLibrary()
    {
        try
        {
            OlvadBridge.SetLogMsgCallback(LogMsgCallback);
            OlvadBridge.SetOlvad(Info.olvad);
            OlvadBridge.SetAuthTicketServerMsgCallback(GetAuthTicketServerMsgCallback);
            TrackOlvadEvent("zorv.olvadGameInitStart", "Olvad SDK开始初始化", OlvadResultCode.NONE, null);
            var result = OlvadBridge.Init(Info.symbol, Info.gamecode);
            TrackOlvadEvent("zorv.olvadGameInitResult", "Olvad SDK初始化结果", result, null);
            if (result == OlvadResultCode.SUCCESS)
            {
                ZorvLog.Info("Olvad init Success");
                Info.islauncherByOlvad = true;
                TarselSdkAdapter.Instance.OnEventSync("zorv.olvadlauncher.init.success", "Olvad启动器初始化成功", null);
            }
            else
            {
                ZorvLog.Warning("Olvad init Fail, result code = " + result);
                TarselSdkAdapter.Instance.OnEventSync("zorv.olvadlauncher.init.fail", "Olvad启动器初始化失败，result code = " + result, null);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            ZorvLog.Warning("Olvad init Fail", e);
            TarselSdkAdapter.Instance.OnEventSync("zorv.olvadlauncher.init.fail", "Olvad启动器初始化失败", null);
        }
    }

    /// <summary>On the library's thread: log without the token, then finish on the main thread.</summary>
    private void GetAuthTicketServerMsgCallback(int olvadGameMsgID, int resultCode, string? ticketJson)
    {
        var code = (OlvadResultCode)resultCode;
        var shown = Json.Deserialize(ticketJson) as Dictionary<string, object?>;
        shown?.Remove("token");
        ZorvLog.Info("authTicketJsonString = " + (shown is null ? "" : Json.Serialize(shown)));
        TrackOlvadEvent("zorv.olvadGameGetAuthTicketResultCallbackResult", "Olvad 获取自动登录token方法调用结果回调", code, null);
        WinManager.RunOnMainThread(() => FinishTicket(olvadGameMsgID, code, ticketJson));
    }

    private void FinishTicket(int olvadGameMsgID, OlvadResultCode code, string? ticketJson)
    {
        try
        {
            var ticket = new AuthTicketServerMsg { resultCode = code, token = "", gameTokenType = "", msgID = "", serverSDKVersion = "", openId = "" };
            if (code == OlvadResultCode.SUCCESS)
            {
                ticket = ReadTicket(ticketJson);
                TrackOlvadEvent("zorv.olvadGameGetDeviceIdStart", "Olvad 开始获取设备ID", OlvadResultCode.NONE, null);
                var result = OlvadBridge.GetDeviceId(out string? deviceId);
                TrackOlvadEvent("zorv.olvadGameGetDeviceIdResult", "Olvad 获取设备ID结果", result, null);
                if (result == OlvadResultCode.SUCCESS)
                {
                    Info.deviceId = deviceId;
                }
            }

            _getAuthTicketCallback?.Invoke(olvadGameMsgID, ticket);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or DllNotFoundException or EntryPointNotFoundException)
        {
            ZorvLog.Error("GetAuthTicketServerMsgCallback error", e);
        }
    }

    private static AuthTicketServerMsg ReadTicket(string? json)
    {
        var table = Json.Deserialize(json) as Dictionary<string, object?> ?? throw new FormatException("the launcher ticket is no JSON object");
        string Text(string key) => table.TryGetValue(key, out object? value) && value is not null ? Json.TextOf(value) : "";
        long Number(string key) => table.TryGetValue(key, out object? value) && value is long number ? number : 0;
        return new AuthTicketServerMsg
        {
            token = Text("token"),
            gameTokenType = Text("gameTokenType"),
            resultCode = (OlvadResultCode)Number("resultCode"),
            gameMsgID = (int)Number("gameMsgID"),
            msgID = Text("msgID"),
            launcher_time = Number("launcher_time"),
            serverSDKVersion = Text("serverSDKVersion"),
            openId = Text("openId"),
        };
    }

    private void LogMsgCallback(int type, int code, string? msg)
    {
        ZorvLog.Info($"OlvadLogMsgCallback type = {type}, code = {code}, msg = {msg}");
        TarselSdkAdapter.Instance.OnEventSync("zorv.clientsdkCallbackMsgEvent", "OlvadClientSDK回调消息", new Dictionary<string, object?>
        {
            ["type"] = type,
            ["code"] = code,
            ["msg"] = msg,
            ["gamecode"] = Info.gamecode,
        });
    }

    private void TrackOlvadEvent(string eventId, string eventDesc, OlvadResultCode resultCode, Dictionary<string, object?>? body)
    {
        body ??= [];
        body["resultCode"] = (int)resultCode;
        body["symbol"] = Info.symbol;
        body["gamecode"] = Info.gamecode;
        body["olvad"] = Info.olvad;
        ZorvMonitor.Instance.ZorvTrace(eventId, resultCode == OlvadResultCode.SUCCESS ? "0" : "1", eventDesc, body);
        TarselSdkAdapter.Instance.OnEventSync(eventId, eventDesc, body);
    }
}
