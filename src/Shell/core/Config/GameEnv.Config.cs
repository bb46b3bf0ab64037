/*
 * Fills the launch fields of GameEnv from INI text and the optional debug.ini. LoadConfig parses
 * the text into _iniData, reads the typed values through Flag, Number, Read and GetConfig, then
 * lets the debug settings replace some of them and finally builds the four download addresses.
 * That order matters, since each stage reads what the one before has stored. GetConfig and
 * SetConfig work on the parsed data, so a later SetConfig changes no field already filled.
 */
using System.Globalization;
using IniParser.Model;
using IniParser.Parser;

namespace Vamtquist;

// Reading the built-in "AppConfig" INI text.
public static partial class GameEnv
{
    /// <summary>
    /// Null until a parse succeeds; until then GetConfig throws and SaveConfigs does nothing. A
    /// later parse that fails leaves the earlier data in place.
    /// </summary>
    private static IniData? _iniData;
    /// <summary>
    /// Kept exactly as loaded, so GetText shows neither the launch overrides nor values stored by
    /// SetConfig.
    /// </summary>
    private static string s_configText = "";

    /// <summary>Where the "AppConfig" text comes from; the built-in resource unless a test says otherwise.</summary>
    internal static Func<string?> AppConfigSource { get; set; } =
        () => BuiltinResources.Load<TextAsset>("AppConfig")?.Text;

    /// <summary>"Section.Key" overrides of this launch (the command line's "--set"), applied after parsing.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> ConfigOverrides { get; set; } = [];

    /// <summary>Reads "AppConfig" and "debug.ini" into the fields; throws <see cref="GameConfigException"/>.</summary>
    public static void LoadConfig()
    {
        // Must come first, because the reads below go to _iniData. It replaces the whole object,
        // so a second LoadConfig drops values stored by SetConfig. Fields are assigned one by one:
        // when a read throws, those before it keep their new values.
        ParseAppConfig();
        IsUseAB = true;
        IsUsePack = true;
        // Provisional: an accepted debug.ini sets IsDevMode again in LoadDebugParam.
        IsDevMode = Flag("Global", "IsDevMode", "0");
        EnableSDK = Flag("Global", "EnableSDK", "1");
        AppVersionStr = GetConfig("Global", "AppVersion", "", true);
        // The null default makes the key required; the flags around it fall back to their default
        // text instead.
        AppNum = Number("Global", "AppNum", null);
        EnableUpdate = Flag("Global", "EnableUpdate", "1");
        bDlcDebug = Flag("Global", "DlcDebug", "0");
        EnableAutoTest = Flag("Global", "EnableAutoTest", "0");
        OpenAudioDisable = Flag("Global", "OpenAudioDisable", "1");
        LimitLangCode = Read("Global", "LimitLangCode", "");
        ExternalCDN = GetConfig("Global", "ExternalCDN", "", true);
        ExternalBackupCDN = GetConfig("Global", "ExternalBackupCDN", "", true);
        // The section itself has to exist, although both of its keys have defaults, because Read
        // checks for it first.
        HyrnOpen = Flag("Hyrn", "Open", "1");
        HyrnForeign = Flag("Hyrn", "Foreign", "1");
        // The current value serves as the default, so a missing key leaves XorKey as it was.
        XorKey = GetConfig("Global", "XorKey", XorKey, false);
        LoadDebugParam();
        ApplyDebugParam();
        // Runs after ApplyDebugParam so that an address from debug.ini ends up in the expanded
        // addresses too.
        ExpandAddresses();
    }

    /// <summary>The value of key in section, or the default; with throwError a missing one throws instead.</summary>
    public static string GetConfig(string section, string key, string @default, bool throwError)
    {
        IniData data = _iniData ?? throw new GameConfigException("AppConfig is not loaded");
        if (!data.Sections.ContainsSection(section))
        {
            return throwError ? throw new GameConfigException("Not found section from ini config: " + section) : @default;
        }

        KeyDataCollection keys = data.Sections[section];
        if (!keys.ContainsKey(key))
        {
            return throwError
                ? throw new GameConfigException($"Not found section:`{section}`, key:`{key}` config")
                : @default;
        }

        return keys[key];
    }

    /// <summary>Replaces or adds key in the loaded text (memory only).</summary>
    public static void SetConfig(string section, string key, string value, bool throwError)
    {
        // Data not yet loaded is treated like a missing section: an exception or a silent return,
        // depending on throwError. A section is never created here, only a key.
        if (_iniData is not { } data || !data.Sections.ContainsSection(section))
        {
            if (throwError)
            {
                throw new GameConfigException("Not found section from ini config: " + section);
            }

            return;
        }

        data.Sections[section][key] = value;
    }

    /// <summary>Writes the loaded text as INI to the development tree; nothing in the client calls it.</summary>
    public static void SaveConfigs()
    {
        // The parsed data is written, not the raw text, so overrides and SetConfig values are
        // saved with it.
        if (_iniData is { } data)
        {
            AtomicFile.WriteAllText("Assets/Game/Resources/AppConfig.txt", data.ToString());
        }
    }

    /// <summary>The raw "AppConfig" text.</summary>
    public static string GetText() => s_configText;

    private static void ParseAppConfig()
    {
        s_configText = AppConfigSource() ?? throw new GameConfigException("Not found the built-in config: AppConfig");
        var parser = new IniDataParser();
        // With these settings a repeated key takes its last value and a repeated section adds to
        // the first, where the parser would otherwise throw.
        parser.Configuration.AllowDuplicateKeys = true;
        parser.Configuration.OverrideDuplicateKeys = true;
        parser.Configuration.AllowDuplicateSections = true;
        try
        {
            // A leading byte order mark would count as part of the first line and stand before its
            // "[" or comment sign.
            _iniData = parser.Parse(s_configText.TrimStart('\uFEFF'));
        }
        catch (IniParser.Exceptions.ParsingException e)
        {
            throw new GameConfigException("AppConfig is no INI text: " + e.Message, e);
        }

        foreach (KeyValuePair<string, string> setting in ConfigOverrides)
        {
            int dot = setting.Key.IndexOf('.');
            // Skips a key with no dot (-1) or with nothing before it (0). "Global.AppNum" has its
            // dot at 6 and gives section "Global" and key "AppNum"; any further dots stay in the
            // key.
            if (dot <= 0)
            {
                continue;
            }

            string section = setting.Key[..dot];
            if (!_iniData.Sections.ContainsSection(section))
            {
                _iniData.Sections.AddSection(section);
            }

            _iniData.Sections[section][setting.Key[(dot + 1)..]] = setting.Value;
        }
    }

    /// <summary>A flag is on when its decimal integer is 1.</summary>
    private static bool Flag(string section, string key, string @default) => Number(section, key, @default) == 1;

    /// <summary>A key of a section that must exist; a missing key gives the default, or throws when there is none.</summary>
    private static string Read(string section, string key, string? @default)
    {
        // GetConfig alone would hide a missing section behind the default. Needs parsed data, so
        // ParseAppConfig has to have run.
        if (!_iniData!.Sections.ContainsSection(section))
        {
            throw new GameConfigException("Not found section from ini config: " + section);
        }

        return GetConfig(section, key, @default ?? "", @default is null);
    }

    private static int Number(string section, string key, string? @default)
    {
        string text = Read(section, key, @default);
        // Accepts " -7 " but not "1,000", "0x10" or a number beyond the int range. A key that is
        // present but blank throws as well; the default stands in only for a missing key.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite
                | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out int value))
        {
            throw new GameConfigException($"[{section}] {key} = \"{text}\" is not a decimal integer");
        }

        return value;
    }

    private static void ApplyDebugParam()
    {
        // Without this check the initial true of bAutoUpdate would switch updates on whatever the
        // configuration says.
        if (!bHasDebugParam)
        {
            return;
        }

        if (!string.IsNullOrEmpty(szDebugRemoteUpdateUrl))
        {
            LogHelper.INFO("GameEnv", "use debug.ini szDebugRemoteUpdateUrl={0}", szDebugRemoteUpdateUrl);
            ExternalCDN = szDebugRemoteUpdateUrl;
            ExternalBackupCDN = szDebugRemoteUpdateUrl;
        }

        // debug.ini can only turn the SDK off; one disabled by the configuration stays disabled.
        if (EnableSDK)
        {
            LogHelper.INFO("GameEnv", "use debug.ini bDebugSkipSDK={0}", [bDebugSkipSDK]);
            EnableSDK = !bDebugSkipSDK;
        }

        LogHelper.INFO("GameEnv", "use debug.ini bAutoUpdate={0}", [bAutoUpdate]);
        // Replaces the configured value both ways, so an accepted debug.ini without AutoUpdate
        // turns updates off.
        EnableUpdate = bAutoUpdate;
    }

    private static void ExpandAddresses()
    {
        // Without a main address the four fields keep their earlier values, and their keys may
        // then be missing. Otherwise all four are required: with ExternalCDN "C", "$(CDN)/v"
        // becomes "C/v".
        if (ExternalCDN.Length == 0)
        {
            return;
        }

        VersionGetUrl = GetConfig("Global", "VersionUrl", "", true).Replace("$(CDN)", ExternalCDN);
        VersionGetBackupUrl = GetConfig("Global", "VersionBackupUrl", "", true).Replace("$(BackupCDN)", ExternalBackupCDN);
        CdnMain = GetConfig("Global", "MainUrl", "", true).Replace("$(CDN)", ExternalCDN);
        CdnBackupMain = GetConfig("Global", "BackupMainUrl", "", true).Replace("$(BackupCDN)", ExternalBackupCDN);
    }
}
