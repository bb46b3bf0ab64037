using System.Collections;
using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The client's side of voice chat: rooms, push-to-talk voice messages and accompaniment music through the voice
/// service, with every completion reported to the Lua chat manager. Static, with one component on the persistent
/// object "VoiceModule" that polls the service once a frame.
/// </summary>
[LuaExport]
public sealed partial class VoiceModule : Component
{
    static VoiceModule() => EngineSession.JoinWithStartValues(typeof(VoiceModule));

    private const string Context = "VoiceModule";
    private const int AccompanyId = 1;

    private static readonly Handlers s_handlers = new();

    /// <summary>The voice service; the platform installs it before start-up.</summary>
    public static IVoiceSdk? Sdk { get; set; }

    public static bool _Inited { get; private set; }

    public static string _AppID { get; private set; } = "";

    public static string _OpenID { get; private set; } = "";

    public static string _AuthKey { get; private set; } = "";

    /// <summary>The voice file last asked to play.</summary>
    public static string? curClickFile { get; set; }

    /// <summary>The module's init routine: the persistent object and the completion handlers, then one frame.</summary>
    public static IEnumerator Init()
    {
        var owner = new SceneObject("VoiceModule");
        owner.AddComponent<VoiceModule>();
        owner.KeepAcrossLoads();
        if (Sdk is not null)
        {
            Sdk.Completed = s_handlers;
        }

        yield return null;
    }

    protected override void OnEnabled() => AppMoments.PauseChanged += OnPause;

    protected override void OnDisabled() => AppMoments.PauseChanged -= OnPause;

    protected override void OnFrame()
    {
        if (_Inited)
        {
            Sdk?.Poll();
        }
    }

    protected override void OnDestroyed() => Sdk?.Uninit();

    private static void OnPause(bool paused)
    {
        if (!_Inited)
        {
            return;
        }

        if (paused)
        {
            Sdk?.Pause();
        }
        else
        {
            Sdk?.Resume();
        }
    }

    /// <summary>Starts the service for this application and user; the ids and key are kept, never stored.</summary>
    public static void InitVoice(string sdkAppId, string openID, string authKey, string userAgentKey)
    {
        if (Sdk is not { } sdk)
        {
            DebugEx.LogError("InitVoice failed: no voice service");
            return;
        }

        sdk.SetAdvancedParameter("HttpUserAgent", userAgentKey);
        int code = sdk.Init(sdkAppId, openID);
        if (code != 0)
        {
            DebugEx.LogError("InitVoice failed, code=" + code.ToString(CultureInfo.InvariantCulture));
            return;
        }

        _AppID = sdkAppId;
        _OpenID = openID;
        _AuthKey = authKey;
        sdk.ApplyMessageKey(sdk.GenAuthBuffer(AppNumber(), null, openID, authKey));
        sdk.SetMicVolume(200);
        sdk.SetSpeakerVolume(200);
        _Inited = true;
    }

    private static int AppNumber() => int.TryParse(_AppID, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;

    public static void Uninit() => Sdk?.Uninit();

    public static void EnterRoom(string roomId, int roomType, string openId)
    {
        if (!_Inited)
        {
            LogHelper.DEBUG(Context, "Can not call EnterRoom before Init");
            return;
        }

        Sdk?.EnterRoom(roomId, roomType, Sdk.GenAuthBuffer(AppNumber(), roomId, openId, _AuthKey));
    }

    public static void ExitRoom() => Sdk?.ExitRoom();

    public static void ChangeRoomType(int roomType) => Sdk?.ChangeRoomType(roomType);

    public static void EnableMic(bool on) => Sdk?.EnableMic(on);

    public static void EnableSpeaker(bool on) => Sdk?.EnableSpeaker(on);

    public static bool IsInRoom() => Sdk?.IsRoomEntered() ?? false;

    public static int GetOfflineMicLevel() => Sdk?.GetMicLevel() ?? 0;

    public static int SetOfflineMicVolume(int volume) => Sdk?.SetMicVolume(volume) ?? 0;

    public static int SetOfflineSpeakerVolume(int volume) => Sdk?.SetSpeakerVolume(volume) ?? 0;

    public static int GetOfflineMicVolume() => Sdk?.GetMicVolume() ?? 0;

    public static int GetOfflineSpeakerVolume() => Sdk?.GetSpeakerVolume() ?? 0;

    public static int GetOfflineSpeakerLevel() => GetOfflineSpeakerVolume();

    public static void RequestMicPermission() => DeviceUtilsAndroid.RequestMicPermission();

    public static int CheckMicPermission() => DeviceUtilsAndroid.GetPermissionStateForMic();

    public static int CheckMicPermissionState() => DeviceUtilsAndroid.GetMicPermission();

    public static void JumpToPermissionSettingApp() => DeviceUtilsAndroid.JumpToPermissionSettingApp();
}
