namespace Vamtquist;

// The developer override file "debug.ini" in the persistent folder.
public static partial class GameEnv
{
    /// <summary>
    /// Reads "debug.ini" when it exists, is well formed and is a settings file. Every field it governs is then set,
    /// so a flag the file leaves out becomes false and a missing text "".
    /// </summary>
    public static void LoadDebugParam()
    {
        string path = szAppPath + "/debug.ini";
        if (!File.Exists(path))
        {
            return;
        }

        if (ReadDebugFile(path) is not { } ini)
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

    /// <summary>
    /// The file's settings, or null when it is malformed, cannot be read, or is not a settings file at all: text
    /// that is not UTF-8 or holds control characters, or that names none of the file's sections. A damaged file
    /// would otherwise read as one that turns every switch off, updates included.
    /// </summary>
    private static IniFile? ReadDebugFile(string path)
    {
        string text;
        try
        {
            text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            LogHelper.WARN("GameEnv", "debug.ini is ignored: it cannot be read as text ({0})", e.Message);
            return null;
        }

        var ini = new IniFile();
        if (!ini.LoadFileFromText("debug.ini", text))
        {
            return null;
        }

        if (HasControlCharacter(text) || !HasDebugSection(ini))
        {
            LogHelper.WARN("GameEnv", "debug.ini is ignored: it holds none of its settings");
            return null;
        }

        return ini;
    }

    private static readonly string[] DebugSections = ["Url", "Network", "Sdk", "DevMode", "Log", "GM", "FileLog", "TextTranslation"];

    private static bool HasDebugSection(IniFile ini)
    {
        foreach (string section in DebugSections)
        {
            if (ini.IsSectionExist(section))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasControlCharacter(string text)
    {
        foreach (char c in text)
        {
            if (char.IsControl(c) && c is not ('\t' or '\r' or '\n'))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Flag(IniFile ini, string section, string key) => ini.GetBool(section, key, out bool on) && on;
}
