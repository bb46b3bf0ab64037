using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// The SDK's texts in the engine's preference store. Every change is saved at once: the SDK's writes are rare
/// and must survive a quit that follows them (a consent, a ticket's stamp).
/// </summary>
public static class ZorvPrefsUtils
{
    public static bool HasKey(string key) => Preferences.Has(key);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public static void SetString(string key, string? value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    public static void DeleteKey(string key)
    {
        Preferences.Delete(key);
        Preferences.Save();
    }
}
