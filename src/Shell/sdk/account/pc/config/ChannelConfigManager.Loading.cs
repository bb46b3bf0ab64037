using Vamtquist.Engine;

namespace ZorvSDK3;

// Loading the properties file, and the named getters.
public partial class ChannelConfigManager
{
    public const string DefaultFileName = "sdk_config.properties";

    private string _sdkConfigFileName = DefaultFileName;

    /// <summary>The read-only folder shipped with the application that holds the properties file.</summary>
    public static Func<string> StreamingAssetsFolder { get; set; } =
        () => Path.Combine(Application.InstalledFolder, "StreamingAssets");

    /// <summary>
    /// The key that opens an encrypted properties file: a build setting, empty unless the build supplies one.
    /// Its first 16 characters are the AES key.
    /// </summary>
    public static string SDKConfigEncryptKey { get; set; } = "";

    /// <summary>Settings that this launch gives over the file, such as the services' addresses.</summary>
    public static Dictionary<string, string> LaunchOverrides { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The server of this launch, when it serves the pages of <see cref="RehostedKeys"/>: a configured page keeps
    /// its path and query and moves to this server; a key the configuration leaves empty stays empty.
    /// </summary>
    public static Uri? LaunchHost { get; set; }

    /// <summary>The settings holding pages of the account service rather than a service's base address.</summary>
    public static readonly string[] RehostedKeys = ["ZorvPrivacyUrl", "zorvPayNotifyUrl"];

    /// <summary>What the sandbox build sets over the defaults; the ids, key and addresses are build settings.</summary>
    public static Dictionary<string, string> SandBoxValues { get; } = new(StringComparer.Ordinal)
    {
        ["ZorvChannelId"] = "zorvtest",
    };

    public void Init(Dictionary<string, object?>? argsDict)
    {
        m_ChannelConfigDictionary.Clear();
        ZorvLog.Info("_sdkConfigFileName = " + _sdkConfigFileName);
        string folder = StreamingAssetsFolder();
        string path = Path.Combine(folder, _sdkConfigFileName);
        if (!File.Exists(path))
        {
            path = Path.Combine(folder, DefaultFileName);
        }

        if (File.Exists(path))
        {
            string text = File.ReadAllText(path);
            __Load(text);
            if (SDKConfigEncryptKey.Length > 16 && DecryptQuietly(text) is { Length: > 0 } plain)
            {
                __Load(plain);
            }
        }
        else
        {
            __FindSdkConfigPropertiess(ZorvSDKConfig.Instance);
            if (ZorvSDKConfig.Instance.IsSandBox())
            {
                foreach (var pair in SandBoxValues)
                {
                    Set(pair.Key, pair.Value);
                }
            }
        }

        Rehost();
        foreach (var pair in LaunchOverrides)
        {
            Set(pair.Key, pair.Value);
        }

        ZorvLog.Info("ZorvAppId = " + GetZorvAppId() + " ZorvProductId = " + GetProductId() + " ZorvPackId = " + GetZorvPlanId());
    }

    public string Get(string key) => GetValue(key);

    public void Set(string key, string? value) => SetValue(key, value);

    public bool ContainsKey(string key) => HasKey(key);

    public void Remove(string key) => m_ChannelConfigDictionary.Remove(key);

    public void SetConfigProperties(Dictionary<string, object?>? properties)
    {
        foreach (var pair in properties ?? [])
        {
            Set(pair.Key, Json.TextOf(pair.Value));
        }
    }

    public void SetConfigFileName(string? configFileName) => _sdkConfigFileName = configFileName ?? DefaultFileName;

    public void SetDisPlatform(string? disPlatform)
    {
        ZorvLog.Info("SetDisPlatform = " + disPlatform);
        Set("disPlatform", disPlatform);
    }

    public string getDisPlatform() => Get("disPlatform");

    public string GetZorvAppId() => Get("ZorvAppId");

    public string GetZorvPlanId() => Get("ZorvPlanId");

    public string GetZorvAppKey() => Get("ZorvAppKey");

    public string GetProductId() => Get("ZorvProductId");

    public string GetZorvAuthUrl() => Get("ZorvAuthUrl");

    public string GetZorvActivityUrl() => Get("ZorvActivityUrl");

    public string GetZorvRechargeUrl() => Get("ZorvRechargeUrl");

    public string GetZorvPrivacyUrl() => Get("ZorvPrivacyUrl");

    public string GetZorvHyrnUrl() => Get("ZorvHyrnUrl");

    public string GetAdapterChannelId() => Get("ZorvChannelId");

    public string GetPayChannelId() => Get("ZorvPayChannelId");

    public string GetAdChannelId()
    {
        string adstype = OlvadLauncherManager.Instance.Info.adstype;
        return string.IsNullOrEmpty(adstype) ? Get("ZorvAdChannelId") : adstype;
    }

    public string GetCpsChannelId() => GetAdChannelId();

    public bool IsSanBoxChannel() => GetChannelId() == "zorvtest";

    /// <summary>
    /// Reads "key=value" lines: "/" escapes the next key character (and stays in the key); the key ends at an
    /// unescaped "=", ":" or blank; one separator and the blanks around it are skipped; the rest is the value.
    /// </summary>
    public void __Load(string text)
    {
        try
        {
            foreach (string line in text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None))
            {
                if (line.Length == 0 || line[0] == '#')
                {
                    continue;
                }

                var (key, value) = SplitLine(line);
                Set(key, value);
            }
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException)
        {
            ZorvLog.Warning("sdkConfigStr load error", e);
        }
    }

    /// <summary>Copies the record's own fields, in declaration order, under their names where no key exists.</summary>
    public void __FindSdkConfigPropertiess<T>(T model)
    {
        const System.Reflection.BindingFlags Own = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var field in typeof(T).GetFields(Own))
        {
            if (m_ChannelConfigDictionary.ContainsKey(field.Name))
            {
                continue;
            }

            object? value = field.GetValue(model);
            m_ChannelConfigDictionary[field.Name] = value is bool flag ? (flag ? "True" : "False") : (string?)value ?? "";
        }
    }

    private void Rehost()
    {
        if (LaunchHost is not { } host)
        {
            return;
        }

        foreach (string key in RehostedKeys)
        {
            if (Uri.TryCreate(Get(key), UriKind.Absolute, out var page))
            {
                Set(key, new Uri(host, page.PathAndQuery).AbsoluteUri);
            }
        }
    }

    private static (string Key, string Value) SplitLine(string line)
    {
        int at = 0;
        while (at < line.Length && !IsKeyEnd(line[at]))
        {
            at += line[at] == '/' ? 2 : 1;
        }

        at = Math.Min(at, line.Length);
        string key = line[..at];
        bool endedOnSeparator = at < line.Length && line[at] is '=' or ':';
        if (endedOnSeparator)
        {
            at++;
        }

        at = SkipBlanks(line, at);
        if (!endedOnSeparator && at < line.Length && line[at] is '=' or ':')
        {
            at = SkipBlanks(line, at + 1);
        }

        return (key, line[at..]);
    }

    private static bool IsKeyEnd(char c) => c is '=' or ':' or ' ' or '\t' or '\f';

    private static int SkipBlanks(string line, int at)
    {
        while (at < line.Length && line[at] is ' ' or '\t' or '\f')
        {
            at++;
        }

        return at;
    }

    private static string? DecryptQuietly(string text)
    {
        try
        {
            return ZorvSDK3.Services.AesUtils.AESDecrypt(text.Trim(), SDKConfigEncryptKey)?.TrimEnd('\0');
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
