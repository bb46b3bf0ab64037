using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The bridge to the device's media volume on the persistent object "SystemPluginModule": it reads and sets the
/// music stream's volume through the Java audio service, and turns the Android side's volume and ringer-mode
/// messages into two events.
/// </summary>
[LuaExport]
public sealed class SystemPluginModule : Component
{
    private const string ObjectName = "SystemPluginModule";
    private static readonly List<SystemPluginModule> _found = [];
    private static SystemPluginModule? _Instance;
    private static bool _bDestroy;

    /// <summary>Raised with the new media volume the Android side reports.</summary>
    public event Action<float>? OnChangeVolume;

    /// <summary>Raised with the new ringer mode (0 silent, 1 vibrate, 2 normal).</summary>
    public event Action<int>? OnChangeRingerMode;

    /// <summary>The bridge, made on first request; null once it has been destroyed, and never made again.</summary>
    public static SystemPluginModule? Instance
    {
        get
        {
            if (_bDestroy || _Instance is { IsDestroyed: false })
            {
                return _bDestroy ? null : _Instance;
            }

            SceneObject.FindComponents(_found);
            _Instance = _found.Count > 0 ? _found[0] : Create();
            _found.Clear();
            return _Instance;
        }
    }

    /// <summary>The bridge if it has been made and lives; never makes one.</summary>
    internal static SystemPluginModule? Existing => _Instance is { IsDestroyed: false } bridge ? bridge : null;

    /// <summary>The media stream's volume as a fraction 0 to 1; 1 when the device cannot say.</summary>
    public float GetSystemVolume()
    {
        try
        {
            using var manager = AudioManager(out int stream);
            int max = manager.Invoke<int>("getStreamMaxVolume", stream);
            int current = manager.Invoke<int>("getStreamVolume", stream);
            return current / (float)max;
        }
        catch (Exception exception)
        {
            DebugEx.LogError("SystemPluginModule: GetSystemVolume " + exception.Message);
            return 1f;
        }
    }

    /// <summary>Sets the media stream's volume from a fraction, without showing the system's volume panel.</summary>
    public void SetSystemVolume(float fVolume)
    {
        try
        {
            using var manager = AudioManager(out int stream);
            int max = manager.Invoke<int>("getStreamMaxVolume", stream);
            int index = (int)(Math.Clamp(fVolume, 0f, 1f) * max);
            manager.Invoke("setStreamVolume", stream, index, 0);
        }
        catch (Exception exception)
        {
            DebugEx.LogError("SystemPluginModule: SetSystemVolume " + exception.Message);
        }
    }

    public void OnMessage(string text) => DebugEx.Log("SystemPluginModule: OnMessage " + text);

    public void OnChangeSystemVolume(string volumeString)
    {
        DebugEx.Log("SystemPluginModule: OnChangeSystemVolume " + volumeString);
        RaiseVolume(volumeString);
    }

    public void OnChangeSystemVolumeNew(string volumeString)
    {
        DebugEx.Log("SystemPluginModule: OnChangeSystemVolumeNew " + volumeString);
        RaiseVolume(volumeString);
    }

    public void OnChangeSystemRingerMode(string modeString)
    {
        DebugEx.Log("SystemPluginModule: OnChangeSystemRingerMode " + modeString);
        if (int.TryParse(modeString, NumberStyles.Integer, CultureInfo.InvariantCulture, out int mode))
        {
            OnChangeRingerMode?.Invoke(mode);
        }
    }

    protected override void OnCreated() => DebugEx.Log(nameof(SystemPluginModule) + " Awake");

    /// <summary>The bridge's end is for good: late callers, such as the facade at shut-down, make no new one.</summary>
    protected override void OnDestroyed()
    {
        DebugEx.Log(nameof(SystemPluginModule) + " OnDestroy");
        if (_Instance == this)
        {
            _bDestroy = true;
            _Instance = null;
        }
    }

    private void RaiseVolume(string volumeString)
    {
        if (float.TryParse(volumeString, NumberStyles.Float, CultureInfo.InvariantCulture, out float volume))
        {
            OnChangeVolume?.Invoke(volume);
        }
    }

    private static SystemPluginModule Create()
    {
        var host = new SceneObject(ObjectName);
        host.KeepAcrossLoads();
        return host.AddComponent<SystemPluginModule>();
    }

    // The audio service of the activity's application context, and the music stream's number; every Java
    // object on the way is released.
    private static JavaObject AudioManager(out int stream)
    {
        using var activity = new JavaClass(JavaBridge.PlayerClassName).ReadStatic<JavaObject>("currentActivity");
        using var context = activity.Invoke<JavaObject>("getApplicationContext");
        string service = new JavaClass("android.content.Context").ReadStatic<string>("AUDIO_SERVICE");
        stream = new JavaClass("android.media.AudioManager").ReadStatic<int>("STREAM_MUSIC");
        return context.Invoke<JavaObject>("getSystemService", service)
            ?? throw new InvalidOperationException("no audio service");
    }
}
