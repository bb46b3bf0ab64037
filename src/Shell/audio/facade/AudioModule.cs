using System.Collections;
using Vamtquist.AudioEngine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The game's audio service between the shell and the sound bank: plays and stops bank events on scene objects and
/// names the interface sounds by key, from the interface sound table.
/// </summary>
[LuaExport]
public static class AudioModule
{
    public const string SoundTablePath = "Setting/Sound/Sound.tab";

    /// <summary>Interface sound key to bank event id; the first row of a key wins.</summary>
    public static Dictionary<string, int> SoundCfg { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>Opens the sound table by path; tests hand in their own text.</summary>
    internal static Func<string, TabLoader.Shell> OpenTable { get; set; } = TabLoader.Load;

    public static IEnumerator Init()
    {
        LoadSoundConfig();
        yield return null;
    }

    public static void LoadSoundConfig()
    {
        var config = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (TabLoader.Row row in OpenTable(SoundTablePath))
        {
            config.TryAdd(row.GetStr("szKey"), row.GetInt("nSoundID"));
        }

        SoundCfg = config;
    }

    /// <summary>The bank event of an interface sound key; 0 for an absent key.</summary>
    public static int GetSoundID(string? szKey) =>
        szKey is not null && SoundCfg.TryGetValue(szKey, out int id) ? id : 0;

    /// <summary>Posts the handle's event on the trigger object; silent until the sound bank's manager runs.</summary>
    internal static void PlaySound(EventReference handle, SceneObject? trigger, SceneObject? target)
    {
        if (AudioEngineManager.FindManager() is not null)
        {
            handle.PostEvent(trigger, target);
        }
    }

    /// <summary>Posts the handle's event once as a stop on the object.</summary>
    internal static void StopSound(EventReference handle, SceneObject? obj)
    {
        if (AudioEngineManager.FindManager() is null)
        {
            return;
        }

        handle.OverrideEventTypeOnce(AEEventType.Stop);
        handle.PostEvent(obj);
    }
}
