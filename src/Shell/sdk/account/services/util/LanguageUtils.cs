using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>The system language as an SDK language code.</summary>
public class LanguageUtils : Singleton<LanguageUtils>
{
    private static readonly Dictionary<string, string> s_codes = new(StringComparer.Ordinal)
    {
        ["French"] = "fr",
        ["German"] = "de",
        ["Indonesian"] = "in",
        ["Italian"] = "it",
        ["Japanese"] = "ja",
        ["Korean"] = "ko",
        ["Portuguese"] = "pt",
        ["Russian"] = "ru",
        ["Spanish"] = "es",
        ["Thai"] = "th",
        ["Vietnamese"] = "vi",
        ["ChineseSimplified"] = "zh-Hans",
        ["ChineseTraditional"] = "zh-Hant",
    };

    /// <summary>"en" for every language without a code of its own, plain Chinese included.</summary>
    public static string GetSystemLanguage() => s_codes.GetValueOrDefault(Device.Language, "en");
}
