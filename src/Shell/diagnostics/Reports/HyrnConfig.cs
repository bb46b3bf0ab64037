using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vamtquist;

/// <summary>
/// The performance monitor's settings, read once from the text asset "hyrnsdkconfig" (JSON, keys as the member
/// names). Addresses may begin with "$(Server)", which stands for <see cref="ServerBase"/>.
/// </summary>
public sealed class HyrnConfig
{
    /// <summary>The built-in text asset the settings are read from.</summary>
    public const string AssetName = "hyrnsdkconfig";

    /// <summary>The game server's address, set by the launch; replaces "$(Server)" in the endpoints.</summary>
    public static string ServerBase { get; set; } = "";

    private string? up_url;

    public string AppKey_win { get; set; } = "";

    public string AppKey_Android { get; set; } = "";

    public string AppKey_Harmony { get; set; } = "";

    public string AppKey_iOS { get; set; } = "";

    public string AppID { get; set; } = "";

    public int RunEditor { get; set; }

    /// <summary>0 errors only, 1 also info lines, 2 also verbose lines.</summary>
    public int LogMode { get; set; }

    /// <summary>Frames are sampled only while the target frame rate is above this.</summary>
    public int limitFPS { get; set; }

    public int MaxPerfNum { get; set; }

    public string SDKVersion { get; set; } = "";

    public string Url_domestic { get; set; } = "";

    public string Url_foreign { get; set; } = "";

    public string m_UploadUrl { get; set; } = "";

    public string m_UploadUrl_Foreign { get; set; } = "";

    /// <summary>The batch-push endpoint that <see cref="HyrnFPSMeasureTimer.TestWeb"/> switches uploads to.</summary>
    public string TestUrl { get; set; } = "";

    /// <summary>Saved report files are written as cipher text.</summary>
    public bool encryptLocalString { get; set; }

    /// <summary>The cipher's key string: 12 lower-case letters and digits.</summary>
    public string strkey { get; set; } = "";

    [JsonIgnore]
    public bool isForeign { get; set; }

    /// <summary>The key every request, id and report head uses, whatever the platform.</summary>
    public string GetAppkey() => AppKey_Android;

    public string GetInitUrl() => Expand(isForeign ? Url_foreign : Url_domestic);

    public string GetUpLoadUrl() => up_url ??= Expand(isForeign ? m_UploadUrl_Foreign : m_UploadUrl);

    /// <summary>Forgets the parsed upload address, so that the next upload reads the setting again.</summary>
    public void Clean() => up_url = null;

    /// <summary>The built-in settings, or null when they are missing or no settings object.</summary>
    public static HyrnConfig? ParseBuiltin()
    {
        try
        {
            return BuiltinResources.Load<TextAsset>(AssetName)?.Text is { } text ? Parse(text.TrimStart('\uFEFF')) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static HyrnConfig? Parse(string json) => JsonSerializer.Deserialize(json, HyrnConfigJson.Default.HyrnConfig);

    private static string Expand(string address) => address.Replace("$(Server)", ServerBase.TrimEnd('/'));
}
