using System.Collections;
using System.Globalization;
using System.Numerics;
using Vamtquist.AudioEngine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The game's audio facade on the persistent object "AudioModule", which carries the listener and plays the
/// music: it hands the middleware its bank and clip loaders, binds the music and sound volumes to their game
/// parameters, keeps the interface sound table, sets play limits, and falls silent while the device is silent.
/// </summary>
[LuaExport]
public sealed partial class AudioModule : Component
{
    static AudioModule() => EngineSession.JoinWithStartValues(typeof(AudioModule));

    /// <summary>The bank event that stops every sound of the object it is posted on.</summary>
    public const int StopTargetObjectAllSoundEventID = 1998;

    private const string Context = "AudioModule";
    private const int MusicVolumeParameter = 3;
    private const int SoundVolumeParameter = 2;
    private const string SoundTablePath = "Setting/Sound/Sound.tab";

    private static readonly Func<string, AudioEngineData?> BankLoader = LoadAudioEngineMangerData;
    private static readonly Func<string, AudioClip?> ClipLoader = LoadAudioClipSync;
    private static readonly Func<string, bool> ClipReleaser = ReleaseAudioClip;
    private static readonly Action<float> VolumeHandler = OnChangeVolume;
    private static readonly Action<int> RingerHandler = OnChangeRingerMode;
    internal static readonly Dictionary<string, ResourceCacheData> _ClipSet = [];
    private static Dictionary<string, int> _soundCfg = [];
    internal static EventReference? _MusicEventReference;
    internal static RTPC? _MusicVolumeRTPC;
    internal static RTPC? _SoundVolumeRTPC;
    private static bool _SystemVolumeMute;

    /// <summary>Which play limit <see cref="GetLimitNumber"/> reads.</summary>
    public enum AudioModuleLimitNumberType
    {
        InSceneObjectOfSound = 0,
        InGlobalOfSound = 1,
        InSceneObjectOfMe = 2,
        InSceneObjectOfOtherPlayer = 3,
        InSceneObjectOfNPC = 4,
    }

    /// <summary>The component on "AudioModule"; null before the start-up routine.</summary>
    public static AudioModule? _Instance { get; private set; }

    /// <summary>The one listener, on "AudioModule".</summary>
    public static AudioListener? _MusicListener { get; private set; }

    /// <summary>Interface sound key → bank event id, from the interface sound table.</summary>
    public static Dictionary<string, int> SoundCfg => _soundCfg;

    /// <summary>Whether the device is treated as silent now.</summary>
    public static bool SystemVolumeMute => _SystemVolumeMute;

    /// <summary>
    /// The start-up routine: loaders, bank, the object with its listener, volumes from the player's options,
    /// built-in clips, the interface sound table and the device's volume.
    /// </summary>
    public static IEnumerator Init()
    {
        AudioEngineManager.LoadAudioEngineDataFunc -= BankLoader;
        AudioEngineManager.LoadAudioEngineDataFunc += BankLoader;
        AudioEngineManager.LoadDataAsset(false, true);

        var root = new SceneObject("AudioModule");
        _Instance = root.MakeSureComponent2<AudioModule>();
        root.KeepAcrossLoads();
        _MusicListener = root.AddComponent<AudioListener>();

        _MusicEventReference = new EventReference();
        _MusicVolumeRTPC = new RTPC(MusicVolumeParameter);
        _SoundVolumeRTPC = new RTPC(SoundVolumeParameter);
        SetMusicVolume(Preferences.GetFloat("MusicVolume", 100));
        SetSoundVolume(Preferences.GetFloat("SoundVolume", 100));

        AudioEngineManager.LoadAudioClipFunc -= ClipLoader;
        AudioEngineManager.LoadAudioClipFunc += ClipLoader;
        AudioEngineManager.ReleaseAudioClipFunc -= ClipReleaser;
        AudioEngineManager.ReleaseAudioClipFunc += ClipReleaser;
        AddBuiltinClips();
        AudioEngineManager.RegisterAudioListener(_MusicListener);

        LoadSoundConfig();
        WatchDevice();
        yield return null;
    }

    /// <summary>Posts the handle's event on <paramref name="triggerObj"/>, heard at <paramref name="targetObj"/>.</summary>
    internal static void PlaySound(EventReference handle, SceneObject triggerObj, SceneObject? targetObj) =>
        handle.PostEvent(triggerObj, targetObj, null);

    /// <summary>Stops the handle's event on the object: its units run once as stops.</summary>
    internal static void StopSound(EventReference handle, SceneObject targetObj)
    {
        handle.OverrideEventTypeOnce(AEEventType.Stop);
        handle.PostEvent(targetObj);
    }

    /// <summary>Posts bank event <paramref name="nSoundID"/> on an object (the world's and skills' sounds).</summary>
    public static void PlaySound(int nSoundID, SceneObject triggerObj, SceneObject? targetObj = null) =>
        PlaySound(new EventReference(nSoundID), triggerObj, targetObj);

    /// <summary>Stops bank event <paramref name="nSoundID"/> on an object.</summary>
    public static void StopSound(int nSoundID, SceneObject targetObj) =>
        StopSound(new EventReference(nSoundID), targetObj);

    /// <summary>Stops every sound of the object; nothing once the middleware has gone.</summary>
    public static void StopTargetObjectAllSound(SceneObject targetObj)
    {
        if (AudioEngineManager.IsDestoryed)
        {
            return;
        }

        new EventReference(StopTargetObjectAllSoundEventID).PostEvent(targetObj);
    }

    /// <summary>Stops the music playing now and starts bank event <paramref name="nSoundID"/> as the music.</summary>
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

    /// <summary>Posts a bank event on the module's own object.</summary>
    public static void PostEvent(int eventId)
    {
        if (_Instance is { IsDestroyed: false } module)
        {
            EventReference.PostEvent(eventId, module.SceneObject);
        }
    }

    /// <summary>Plays the interface sound of a key of the interface sound table; nothing for an unknown key.</summary>
    public static void PlayUISound(string szKey)
    {
        if (GetSoundID(szKey) is var id and not 0)
        {
            PostEvent(id);
        }
    }

    /// <summary>The music volume, 0 to 100, as game parameter 3 from 0 to 1.</summary>
    public static void SetMusicVolume(float volume) => SetVolume(_MusicVolumeRTPC, volume, "AudioModule: SetMusicVolume = ");

    /// <summary>The sound-effect volume, 0 to 100, as game parameter 2 from 0 to 1.</summary>
    public static void SetSoundVolume(float volume) => SetVolume(_SoundVolumeRTPC, volume, "AudioModule: SetSoundVolume = ");

    /// <summary>Moves the module's object, and the listener with it; nothing before the start-up routine.</summary>
    public static void SetPos(Vector3 position)
    {
        if (_Instance is { IsDestroyed: false } module)
        {
            module.Transform.Position = position;
        }
    }

    /// <summary>Switches all event posting on or off; on is refused while the device is silent.</summary>
    public static bool SetEnable(bool enable)
    {
        if (_SystemVolumeMute && enable)
        {
            return false;
        }

        AudioEngineManager.DisableMode = !enable;
        bool disabled = AudioEngineManager.DisableMode;
        DebugEx.Log("AudioModule: DisableMode = " + (disabled ? "True" : "False"));
        LogHelper.INFO(Context, "DisableMode = {0}", disabled);
        return true;
    }

    public static bool IsEnable() => !AudioEngineManager.DisableMode;

    public static void SetPlayableInstancePoolLimit(uint value)
    {
        AudioEngineManager.AudioPlayableInstancePoolLimit = value;
        uint limit = AudioEngineManager.AudioPlayableInstancePoolLimit;
        DebugEx.Log("AudioModule: SetPoolLimit = " + limit.ToString(CultureInfo.InvariantCulture));
        LogHelper.INFO(Context, "AudioPlayableInstancePoolLimit = {0}", limit);
    }

    /// <summary>Reads the interface sound table; the first row of a repeated key wins.</summary>
    public static void LoadSoundConfig()
    {
        _soundCfg = [];
        var table = new TabFile();
        if (!table.LoadFile(SoundTablePath))
        {
            return;
        }

        for (int row = 2; row <= table.nRowCount; row++)
        {
            table.GetInteger(row, "nSoundID", out int id);
            _soundCfg.TryAdd(table.GetCell(row, "szKey"), id);
        }
    }

    /// <summary>The bank event of an interface sound key; 0 for an unknown one.</summary>
    public static int GetSoundID(string? szKey) =>
        szKey is not null && _soundCfg.TryGetValue(szKey, out int id) ? id : 0;

    protected override void OnDestroyed()
    {
        AudioEngineManager.LoadAudioEngineDataFunc -= BankLoader;
        AudioEngineManager.LoadAudioClipFunc -= ClipLoader;
        AudioEngineManager.ReleaseAudioClipFunc -= ClipReleaser;
        if (SystemPluginModule.Existing is { } bridge)
        {
            bridge.OnChangeVolume -= VolumeHandler;
            bridge.OnChangeRingerMode -= RingerHandler;
        }

        if (_Instance == this)
        {
            _Instance = null;
        }
    }

    private static void SetVolume(RTPC? parameter, float volume, string line)
    {
        if (parameter is null)
        {
            return;
        }

        float scaled = volume / 100f;
        parameter.SetGlobalValue(scaled);
        DebugEx.Log(line + scaled.ToString(CultureInfo.InvariantCulture));
    }

    // The ride foot-step, the foot-step and the jump sound stay loaded for good.
    private static void AddBuiltinClips()
    {
        var clips = new List<AudioClip>(3);
        foreach (var clip in new[]
            { ResourceGlobal.PlayerFootStepRideSound, ResourceGlobal.PlayerFootStepSound, ResourceGlobal.PlayerJumpSound })
        {
            if (clip is not null)
            {
                clips.Add(clip);
            }
        }

        AudioEngineManager.AddAudioClipsToGlobalList(clips);
    }
}
