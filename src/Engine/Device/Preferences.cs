namespace Vamtquist.Engine;

/// <summary>
/// The player's preferences: typed values by key, kept in "preferences.json" in the persistent folder and saved
/// atomically. A damaged file keeps what can be read and is copied aside, with one warning.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static PreferenceStore? _store;

    /// <summary>The file in use: the one opened last, else the one in the persistent folder.</summary>
    public static string FilePath => Store.Path;

    /// <summary>Reads the preferences from a file of their own; the launcher and tests choose it.</summary>
    public static void Open(string path) => Volatile.Write(ref _store, new PreferenceStore(path));

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    /// <summary>A null value is stored as the empty text, as callers from scripts expect.</summary>
    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    public static bool Has(string key) => Store.Has(key);

    public static void Delete(string key) => Store.Delete(key);

    public static void Clear() => Store.Clear();

    /// <summary>Writes the file if anything changed; a write that fails leaves the old file, logs an error and gives false.</summary>
    public static bool Save() => Store.Save();

    /// <summary>Saves what changed, if any preferences were opened; the application does this as it quits.</summary>
    internal static void SaveOpened() => Volatile.Read(ref _store)?.Save();

    /// <summary>Forgets the open file unsaved; the next use opens the one in the persistent folder.</summary>
    internal static void Reset() => Volatile.Write(ref _store, null);

    private static PreferenceStore Store
    {
        get
        {
            var store = Volatile.Read(ref _store);
            if (store is null)
            {
                Interlocked.CompareExchange(
                    ref _store, new PreferenceStore(Path.Combine(Application.PersistentFolder, FileName)), null);
                store = _store!;
            }

            return store;
        }
    }
}
