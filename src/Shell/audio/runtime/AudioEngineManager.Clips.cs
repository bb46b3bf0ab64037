namespace Vamtquist.AudioEngine;

/// <summary>
/// Loading clips through the game's loader, counting loads per path, handing paths back to the game's releaser,
/// and unloading the sample data of clips no live instance needs. Permanent clips are never unloaded here.
/// </summary>
internal sealed partial class AudioEngineManager
{
    internal static readonly HashSet<AudioClip> globalStaticClips = [];
    internal static readonly Dictionary<string, int> _AudioClipLoadCount = [];

    // Clips the loader gave; only these are unlinked and counted back when an instance retires.
    private static readonly HashSet<AudioClip> _loaderClips = [];

    /// <summary>The game's clip loader: an asset path to a clip, or null.</summary>
    public static event Func<string, AudioClip?>? LoadAudioClipFunc;

    /// <summary>The game's clip releaser, called with a path whose load count has fallen to 0 or below.</summary>
    public static event Func<string, bool>? ReleaseAudioClipFunc;

    public static bool LoadAudioClip(SoundSFX sound) => LoadAudioClip(sound.clipAssetPath, ref sound.clip);

    /// <summary>
    /// True when the clip is there (streaming, loaded, or loadable now); otherwise the path goes to the loader,
    /// which counts a load.
    /// </summary>
    public static bool LoadAudioClip(string clipAssetPath, ref AudioClip? clip)
    {
        if (clip is { IsDestroyed: false } present)
        {
            if (present.IsStreaming || present.LoadState == AudioClipLoadState.Loaded || present.LoadData())
            {
                return true;
            }
        }

        clip = null;
        if (string.IsNullOrEmpty(clipAssetPath))
        {
            return false;
        }

        clip = LoadAudioClipFunc?.Invoke(clipAssetPath);
        if (clip is null)
        {
            return false;
        }

        _loaderClips.Add(clip);
        StatisticsAudioClipLoadCount(clipAssetPath, false);
        return true;
    }

    public static void StatisticsAudioClipLoadCount(string clipAssetPath, bool bUnload)
    {
        int count = _AudioClipLoadCount.GetValueOrDefault(clipAssetPath) + (bUnload ? -1 : 1);
        _AudioClipLoadCount[clipAssetPath] = count;
        if (count < 0)
        {
            DebugEx.LogError("clipAssetPath: " + clipAssetPath + " UnLoad Error.");
        }
    }

    /// <summary>Hands a counted path whose count is 0 or below to the releaser.</summary>
    public static void ReleaseAudioClip(string clipAssetPath)
    {
        if (_AudioClipLoadCount.TryGetValue(clipAssetPath, out int count) && count <= 0)
        {
            ReleaseAudioClipFunc?.Invoke(clipAssetPath);
        }
    }

    public static void ReleaseAudioClip(AudioPlayableInstance playing)
    {
        var paths = AudioEngineListPool<string>.Get();
        playing.GetAudioClipPaths(paths);
        foreach (string path in paths)
        {
            ReleaseAudioClip(path);
        }

        AudioEngineListPool<string>.Release(paths);
    }

    /// <summary>Unloads the instance's clips that no other live instance plays; counts and links stay.</summary>
    public static void UnLoadAudioClipData(AudioPlayableInstance targetPlayableInstance)
    {
        var clips = AudioEngineListPool<AudioClip?>.Get();
        targetPlayableInstance.GetAudioClips(clips);
        foreach (var clip in clips)
        {
            if (CanUnload(clip) && !IsClipUsedByOtherInstance(clip!, targetPlayableInstance.graph))
            {
                clip!.UnloadData();
            }
        }

        AudioEngineListPool<AudioClip?>.Release(clips);
    }

    /// <summary>Unloads (and with <paramref name="unlinkClips"/> unlinks) every bank clip no live instance plays.</summary>
    public static void UnloadAllAudioClips(bool enforce, bool unlinkClips)
    {
        if (Data is not { } bank)
        {
            AudioEngineDebugLog.LogWarning("数据未加载");
            return;
        }

        AudioEngineDebugLog.Log("UnloadAllAudioClip");
        if (enforce)
        {
            StopEverything();
        }

        foreach (var component in bank.audioComponentData)
        {
            if (component is not SoundSFX { clip: { } clip } sound || globalStaticClips.Contains(clip)
                || IsClipUsedByOtherInstance(clip, null))
            {
                continue;
            }

            if (clip.LoadState == AudioClipLoadState.Loaded && !clip.IsStreaming)
            {
                clip.UnloadData();
                if (unlinkClips)
                {
                    sound.clip = null;
                    StatisticsAudioClipLoadCount(sound.clipAssetPath, true);
                    ForgetLoaderClip(sound.clipAssetPath, clip);
                    ReleaseAudioClip(sound.clipAssetPath);
                }
            }
        }
    }

    /// <summary>Unlinks every bank clip, when the clips are not linked statically.</summary>
    public void UnlinkAllAudioClips()
    {
        if (Data is not { } bank)
        {
            AudioEngineDebugLog.LogWarning("数据未加载");
            return;
        }

        if (staticallyLinkedAudioClips)
        {
            return;
        }

        StopEverything();
        foreach (var component in bank.audioComponentData)
        {
            if (component is SoundSFX sound)
            {
                if (sound.clip is { LoadState: AudioClipLoadState.Loaded } clip)
                {
                    clip.UnloadData();
                }

                sound.clip = null;
            }
        }
    }

    public static void AddAudioClipsToGlobalList(List<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            globalStaticClips.Add(clip);
        }
    }

    public static void RemoveAudioClipsInGlobalList(string name) => globalStaticClips.RemoveWhere(c => c.Name == name);

    /// <summary>
    /// Lets go of a clip the loader gave once every load of its path has been counted back, so a long run that
    /// loads clips anew after the game's cache dropped them holds none of the old ones.
    /// </summary>
    internal static void ForgetLoaderClip(string clipAssetPath, AudioClip clip)
    {
        if (_AudioClipLoadCount.GetValueOrDefault(clipAssetPath) <= 0)
        {
            _loaderClips.Remove(clip);
        }
    }

    /// <summary>Whether the loader gave this clip (a clip linked in the bank did not come through it).</summary>
    internal static bool CameThroughLoader(AudioClip clip) => _loaderClips.Contains(clip);

    /// <summary>Whether a live instance other than the one on <paramref name="graph"/> plays the clip.</summary>
    internal static bool IsClipUsedByOtherInstance(AudioClip clip, AudioGraph? graph)
    {
        var clips = AudioEngineListPool<AudioClip?>.Get();
        bool used = false;
        foreach (var playing in playableInstanceList)
        {
            if (playing.graph == graph)
            {
                continue;
            }

            clips.Clear();
            playing.GetAudioClips(clips);
            if (clips.Contains(clip))
            {
                used = true;
                break;
            }
        }

        AudioEngineListPool<AudioClip?>.Release(clips);
        return used;
    }

    private static bool CanUnload(AudioClip? clip) => clip is { LoadState: AudioClipLoadState.Loaded, IsStreaming: false }
        && !globalStaticClips.Contains(clip);

    // A global stop-all without fade: every live instance retires at once.
    private static void StopEverything()
    {
        if (FindManager() is not { } manager)
        {
            return;
        }

        var unit = new AEEventUnit(AEEventType.StopAll, -1) { scope = AEEventScope.Global };
        DoEventAction(unit, "", manager.SceneObject, null, null, null);
    }
}
