using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The shell's front to the localisation package: texts by term, the current language, the cached texts of the
/// floating combat texts, the scripts' text filter and machine translation.
/// </summary>
[LuaExport]
public static class LanguageModule
{
    static LanguageModule() => EngineSession.JoinWithStartValues(typeof(LanguageModule));

    public static string? szNPC_FLYCHAR_TYPE_HIT_MISS { get; set; }

    public static string? szNPC_FLYCHAR_TYPE_HURT_MISS { get; set; }

    public static string? szNPC_FLYCHAR_TYPE_HIT_RESIST { get; set; }

    public static string? szNPC_FLYCHAR_TYPE_HURT_RESIST { get; set; }

    public static string? szNPC_FLYCHAR_TYPE_HIT_CLEAR { get; set; }

    public static string? szNPC_FLYCHAR_TYPE_HURT_CLEAR { get; set; }

    public static string? szNPC_FLYCHAR_JINGHUO { get; set; }

    public static string? szNPC_FLYCHAR_TYPE_HIT_BLOCK { get; set; }

    public static string? szNPC_FLYCHAR_TYPE_HURT_BLOCK { get; set; }

    public static string? szNPC_FLYCHAR_TYPE_CURE { get; set; }

    public static string? szNPC_FLYCHAR_ADD_EXP { get; set; }

    public static string? szOk { get; set; }

    public static string? szCancel { get; set; }

    public static string? szNPC_FLYCHAR_TYPE_HURT_NORMAL { get; set; }

    /// <summary>The scripts' text filter <c>i18n.Parse</c>, cached once the core is initialised.</summary>
    public static LuaFunc<string, string>? Parse { get; set; }

    /// <summary>Fills the cached texts from the current language.</summary>
    public static void LoadDefaultString()
    {
        szNPC_FLYCHAR_TYPE_HIT_MISS = szNPC_FLYCHAR_TYPE_HURT_MISS = Term("NPC_FLYCHAR_MISS");
        szNPC_FLYCHAR_TYPE_HIT_RESIST = szNPC_FLYCHAR_TYPE_HURT_RESIST = Term("NPC_FLYCHAR_RESIST");
        szNPC_FLYCHAR_TYPE_HIT_CLEAR = szNPC_FLYCHAR_TYPE_HURT_CLEAR = Term("NPC_FLYCHAR_CLEAR");
        szNPC_FLYCHAR_JINGHUO = Term("NPC_FLYCHAR_JINGHUO");
        szNPC_FLYCHAR_TYPE_HIT_BLOCK = szNPC_FLYCHAR_TYPE_HURT_BLOCK = Term("NPC_FLYCHAR_BLOCK");
        szNPC_FLYCHAR_TYPE_CURE = "+{0}";
        szNPC_FLYCHAR_ADD_EXP = Term("NPC_FLYCHAR_ADD_EXP");
        szOk = Term("Ok");
        szCancel = Term("Cancel");
    }

    /// <summary>The translation of key, or key itself; formatted with values when there are any.</summary>
    public static string Get(string key, params object?[] values)
    {
        string text = Localisation.GetTranslation(key) ?? key;
        return values.Length == 0 ? text : Format(text, values);
    }

    public static string Format(string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    public static string CurrentLanguageCode() => Localisation.CurrentLanguage;

    /// <summary>The player preference that keeps the language last chosen, as the localisation package does.</summary>
    public const string LanguagePreference = "LanguageModule.Language";

    /// <summary>
    /// Shows texts in another language from now on: localised labels follow, the cached texts are refilled. The
    /// choice is stored at once, so that the next launch shows its first texts in it.
    /// </summary>
    public static void SetLanguage(string code)
    {
        Localisation.CurrentLanguage = code;
        Preferences.SetString(LanguagePreference, code);
        Preferences.Save();
        LoadDefaultString();
    }

    /// <summary>Goes back to the language chosen at an earlier launch, when there was one.</summary>
    public static void RestoreChosenLanguage()
    {
        string chosen = Preferences.GetString(LanguagePreference);
        if (chosen.Length > 0)
        {
            Localisation.CurrentLanguage = chosen;
        }
    }

    /// <summary>
    /// Translates text into the current language when the package can and is idle; otherwise the request is
    /// dropped and callback is never called (the return value says which).
    /// </summary>
    public static bool GoogleTranslation(string text, Action<string?, string?> callback)
    {
        if (!Localisation.CanTranslate || Localisation.IsTranslating)
        {
            return false;
        }

        return Localisation.Translate(text, callback);
    }

    internal static void CacheParse() =>
        Parse = CppModule._LuaEnv?.GetFunction("i18n.Parse") is { } parse ? new LuaFunc<string, string>(parse) : null;

    private static string? Term(string key) => Localisation.GetTranslation(key);
}
