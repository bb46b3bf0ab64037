namespace Vamtquist;

// The developer override file "debug.ini" in the persistent folder.
public static partial class GameEnv
{
    /// <summary>
    /// Reads "debug.ini" when it exists and is well formed. Every field it governs is then set, so a flag the file
    /// leaves out becomes false and a missing text "".
    /// </summary>
    public static void LoadDebugParam()
    {
        string path = szAppPath + "/debug.ini";
        if (!File.Exists(path))
        {
            return;
        }

        var ini = new IniFile();
        if (!ini.LoadFileFromText("debug.ini", File.ReadAllText(path)))
        {
            return;
        }

        bHasDebugParam = true;
        szDebugRemoteUpdateUrl = ini.GetString("Url", "RemoteUpdateUrl");
        bAutoUpdate = Flag(ini, "Url", "AutoUpdate");
        szDebugGatewayAddr = ini.GetString("Network", "GatewayAddr");
        bDebugSkipSDK = Flag(ini, "Sdk", "Skip");
        IsDevMode = Flag(ini, "DevMode", "Open");
        bDebugOpenLogView = Flag(ini, "Log", "Open");
        bDebugOpenGM = Flag(ini, "GM", "Open");
        bDebugOpenFileLogView = Flag(ini, "FileLog", "Open");
        bEnableTextTranslation = Flag(ini, "TextTranslation", "Open");
        LogHelper.INFO("GameEnv", "debug.ini szDebugRemoteUpdateUrl={0}", [szDebugRemoteUpdateUrl]);
        LogHelper.INFO("GameEnv", "debug.ini szDebugGatewayAddr={0}", [szDebugGatewayAddr]);
        LogHelper.INFO("GameEnv", "debug.ini bDebugSkipSDK={0}", [bDebugSkipSDK]);
        LogHelper.INFO("GameEnv", "debug.ini bDebugOpenLogView={0}", [bDebugOpenLogView]);
        LogHelper.INFO("GameEnv", "debug.ini bDebugOpenFileLogView={0}", [bDebugOpenFileLogView]);
        DebugModule.SwitchLogView(bDebugOpenLogView);
        DebugModule.SwitchFileLogView(bDebugOpenFileLogView);
    }

    private static bool Flag(IniFile ini, string section, string key) => ini.GetBool(section, key, out bool on) && on;
}
