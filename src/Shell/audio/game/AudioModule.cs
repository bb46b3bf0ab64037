using System.Collections;
using Vamtquist.AudioEngine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The game's audio facade on the persistent object "AudioModule", which carries the listener: it hands the
/// middleware its bank and clip loaders, loads the bank, and plays the music.
/// </summary>
[LuaExport]
public sealed partial class AudioModule : Component
{
    private const string Context = "AudioModule";
    private const string ResourceRoot = "Assets/Game/";

    private static readonly Func<string, AudioEngineData?> BankLoader = LoadAudioEngineMangerData;
    private static readonly Func<string, AudioClip?> ClipLoader = LoadAudioClipSync;
    private static readonly Func<string, bool> ClipReleaser = ReleaseAudioClip;
    private static readonly Dictionary<string, ResourceCacheData> _ClipSet = [];
    private static EventReference? _MusicEventReference;

    public static AudioModule? _Instance { get; private set; }

    /// <summary>Makes the object and its listener, installs the loaders and loads the bank.</summary>
    public static IEnumerator Init()
    {
        var root = new SceneObject("AudioModule");
        root.KeepAcrossLoads();
        _Instance = root.AddComponent<AudioModule>();
        var listener = root.AddComponent<AudioListener>();
        AudioEngineManager.LoadAudioEngineDataFunc -= BankLoader;
        AudioEngineManager.LoadAudioEngineDataFunc += BankLoader;
        AudioEngineManager.LoadDataAsset(false, true);
        AudioEngineManager.LoadAudioClipFunc -= ClipLoader;
        AudioEngineManager.LoadAudioClipFunc += ClipLoader;
        AudioEngineManager.ReleaseAudioClipFunc -= ClipReleaser;
        AudioEngineManager.ReleaseAudioClipFunc += ClipReleaser;
        AudioEngineManager.RegisterAudioListener(listener);
        _MusicEventReference = new EventReference();
        LoadSoundConfig();
        yield return null;
    }

    /// <summary>Stops the music playing now and starts the sound-bank event <paramref name="nSoundID"/>.</summary>
    public static void PlayMusic(int nSoundID)
    {
        if (_Instance is not { IsDestroyed: false } module || _MusicEventReference is not { } music)
        {
            return;
        }

        StopMusic();
        music.targetEventId = nSoundID;
        music.PostEvent(module.SceneObject);
    }

    public static void StopMusic()
    {
        if (_Instance is not { IsDestroyed: false } module || _MusicEventReference is not { } music)
        {
            return;
        }

        music.OverrideEventTypeOnce(AEEventType.Stop);
        music.PostEvent(module.SceneObject);
    }

    /// <summary>Posts a sound-bank event on the module's own object (interface sounds).</summary>
    public static void PostEvent(int eventId)
    {
        if (_Instance is { IsDestroyed: false } module)
        {
            EventReference.PostEvent(eventId, module.SceneObject);
        }
    }

    /// <summary>The middleware's clip loader: a clip under the resource root, held once per path.</summary>
    internal static AudioClip? LoadAudioClipSync(string szPath)
    {
        if (Relative(szPath) is not { } path)
        {
            return null;
        }

        if (_ClipSet.TryGetValue(path, out var held))
        {
            return held.Asset as AudioClip;
        }

        var entry = AssetResourceModule.LoadAudioResourceSync(path);
        if (entry?.Asset is not AudioClip clip)
        {
            // A failed load keeps no cache entry, so the next play of the sound tries the file again.
            if (entry is not null && entry.refCount <= 0 && AssetResourceModule.cacheAudioLoader.Remove(path))
            {
                entry.loader.Release();
            }

            return null;
        }

        entry.AddRef();
        _ClipSet[path] = entry;
        return clip;
    }

    /// <summary>The middleware's clip releaser: drops the module's hold on the path.</summary>
    internal static bool ReleaseAudioClip(string szPath)
    {
        if (Relative(szPath) is { } path && _ClipSet.Remove(path, out var held))
        {
            held.RemoveRef();
        }

        return true;
    }

    /// <summary>The middleware's bank loader: a bank file under the resource root, or null.</summary>
    internal static AudioEngineData? LoadAudioEngineMangerData(string dataPath)
    {
        if (Relative(dataPath) is not { } path || ResourceModule.LoadResourceSync(path) is not TextAsset text)
        {
            return null;
        }

        return AudioEngineManager.ReadText(text.Text, dataPath);
    }

    // Paths outside the resource root are refused.
    private static string? Relative(string path)
    {
        if (!path.StartsWith(ResourceRoot, StringComparison.Ordinal))
        {
            LogHelper.ERROR(Context, "{0} is outside the resource root", path);
            return null;
        }

        return path[ResourceRoot.Length..];
    }
}
