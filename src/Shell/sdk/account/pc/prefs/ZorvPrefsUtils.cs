using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>The SDK's texts in the engine's preference store, kept without an explicit save.</summary>
public static class ZorvPrefsUtils
{
    public static bool HasKey(string key) => Preferences.Has(key);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public static void SetString(string key, string? value) => Preferences.SetString(key, value);

    public static void DeleteKey(string key) => Preferences.Delete(key);
}
