using Vamtquist.AudioEngine;

namespace Vamtquist;

// Interface sounds: bank events by key from the interface sound table, played and stopped on scene objects.
public sealed partial class AudioModule
{
    public const string SoundTablePath = "Setting/Sound/Sound.tab";

    /// <summary>Interface sound key to bank event id; the first row of a key wins.</summary>
    public static Dictionary<string, int> SoundCfg { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>Opens the sound table by path; tests hand in their own text.</summary>
    internal static Func<string, TabLoader.Shell> OpenTable { get; set; } = TabLoader.Load;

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
