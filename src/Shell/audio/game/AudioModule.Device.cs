using System.Globalization;
using Vamtquist.AudioEngine;

namespace Vamtquist;

/// <summary>Device silence and play limits.</summary>
public sealed partial class AudioModule
{
    private const int SoundMixer = 470;
    private const int CombatMixer = 476;
    private const int OwnPlayerObject = 15;
    private const int OtherPlayerObject = 16;
    private const int NpcObject = 17;

    /// <summary>The per-object play limit of both sound mixers.</summary>
    public static void ChangeLimitNumberInSceneObjectOfSound(int newValue)
    {
        AudioEngineManager.ChangeLimitPlayNumber(AEComponentType.ActorMixer, SoundMixer, true, newValue);
        AudioEngineManager.ChangeLimitPlayNumber(AEComponentType.ActorMixer, CombatMixer, true, newValue);
    }

    /// <summary>The global play limit of both sound mixers.</summary>
    public static void ChangeLimitNumberInGlobalOfSound(int newValue)
    {
        AudioEngineManager.ChangeLimitPlayNumber(AEComponentType.ActorMixer, SoundMixer, false, newValue);
        AudioEngineManager.ChangeLimitPlayNumber(AEComponentType.ActorMixer, CombatMixer, false, newValue);
    }

    public static void ChangeLimitNumberInSceneObjectOfMe(int newValue) =>
        AudioEngineManager.ChangeLimitPlayNumber(AEComponentType.VirtualSceneObject, OwnPlayerObject, true, newValue);

    public static void ChangeLimitNumberInSceneObjectOfOtherPlayer(int newValue) =>
        AudioEngineManager.ChangeLimitPlayNumber(AEComponentType.VirtualSceneObject, OtherPlayerObject, true, newValue);

    public static void ChangeLimitNumberInSceneObjectOfNPC(int newValue) =>
        AudioEngineManager.ChangeLimitPlayNumber(AEComponentType.VirtualSceneObject, NpcObject, true, newValue);

    public static int GetLimitNumber(AudioModuleLimitNumberType type) => type switch
    {
        AudioModuleLimitNumberType.InSceneObjectOfSound =>
            AudioEngineManager.GetLimitPlayNumber(AEComponentType.ActorMixer, SoundMixer, true),
        AudioModuleLimitNumberType.InGlobalOfSound =>
            AudioEngineManager.GetLimitPlayNumber(AEComponentType.ActorMixer, SoundMixer, false),
        AudioModuleLimitNumberType.InSceneObjectOfMe =>
            AudioEngineManager.GetLimitPlayNumber(AEComponentType.VirtualSceneObject, OwnPlayerObject, true),
        AudioModuleLimitNumberType.InSceneObjectOfOtherPlayer =>
            AudioEngineManager.GetLimitPlayNumber(AEComponentType.VirtualSceneObject, OtherPlayerObject, true),
        AudioModuleLimitNumberType.InSceneObjectOfNPC =>
            AudioEngineManager.GetLimitPlayNumber(AEComponentType.VirtualSceneObject, NpcObject, true),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>
    /// Treats the device as silent or not: silent stops the map's sounds and all posting; not silent turns
    /// posting on again and restarts them, unless the player turned both volumes to 0. Only while the
    /// configuration lets device silence mute the game.
    /// </summary>
    internal static void SetSystemMute(bool bMute)
    {
        if (!GameEnv.OpenAudioDisable || bMute == _SystemVolumeMute)
        {
            return;
        }

        _SystemVolumeMute = bMute;
        if (bMute)
        {
            DebugEx.Log("AudioModule: SetSystemMute = True");
            CppModule.CallLua("Map:StopMapSound");
            SetEnable(false);
            return;
        }

        float music = Preferences.GetFloat("MusicVolume", 100);
        float sound = Preferences.GetFloat("SoundVolume", 100);
        DebugEx.Log("AudioModule: SetSystemMute = False, MusicVolume = " + Text(music) + ", SoundVolume = "
            + Text(sound));
        if (IsZero(music) && IsZero(sound))
        {
            return;
        }

        if (SetEnable(true))
        {
            CppModule.CallLua("Map:RestartPlayMapSound");
        }
    }

    internal static void OnChangeVolume(float fVolume)
    {
        DebugEx.Log("AudioModule: OnChangeVolume = " + Text(fVolume));
        SetSystemMute(IsZero(fVolume));
    }

    /// <summary>Silent (0) and vibrate (1) mute; normal (2) and every other value unmute.</summary>
    internal static void OnChangeRingerMode(int nType)
    {
        DebugEx.Log("AudioModule: OnChangeRingerMode = " + nType.ToString(CultureInfo.InvariantCulture));
        SetSystemMute(nType is 0 or 1);
    }

    // Subscribes to the bridge's device reports and takes the device's volume now.
    private static void WatchDevice()
    {
        float volume = 1f;
        if (SystemPluginModule.Instance is { } bridge)
        {
            bridge.OnChangeVolume -= VolumeHandler;
            bridge.OnChangeVolume += VolumeHandler;
            bridge.OnChangeRingerMode -= RingerHandler;
            bridge.OnChangeRingerMode += RingerHandler;
            volume = bridge.GetSystemVolume();
        }

        SetSystemMute(IsZero(volume));
        LogHelper.INFO(Context, "OpenAudioDisable = {0}", GameEnv.OpenAudioDisable);
        LogHelper.INFO(Context, "GetSystemVolume = {0}", volume);
    }

    // The engine's approximate comparison with 0: below 8 times the smallest normal float.
    private static bool IsZero(float value) => Math.Abs(value) < 8 * 1.17549435E-38f;

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
