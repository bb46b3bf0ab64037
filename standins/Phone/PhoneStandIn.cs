using System.Collections.Concurrent;
using System.Globalization;

namespace Vamtquist.StandIns.Phone;

/// <summary>
/// The phone's side of the game, played in the client's process: its Java classes registered with the bridge,
/// the device's settings they report, and logs of every call, notification and crash report for tests to read.
/// </summary>
public sealed partial class PhoneStandIn
{
    private readonly ConcurrentQueue<string> _calls = new();
    private readonly Dictionary<string, JavaClassDefinition> _classes = new(StringComparer.Ordinal);
    private int _musicVolume = MaxMusicVolume;

    private PhoneStandIn()
    {
        foreach (var definition in Classes())
        {
            _classes.Add(definition.Name, definition);
        }

        Activity = new JavaInstance(_classes[ActivityName], this);
    }

    /// <summary>The running activity, as the player class's "currentActivity" gives it.</summary>
    public JavaInstance Activity { get; }

    /// <summary>From 0 to 1, as the brightness calls set and read it.</summary>
    public float ScreenBrightness { get; set; } = 0.5f;

    /// <summary>Permission states as the phone's utilities give them: 1 granted, 0 never asked, -1 denied.</summary>
    public int MicPermission { get; set; } = Granted;

    public int CameraPermission { get; set; } = Granted;

    public int WriteStoragePermission { get; set; } = Granted;

    public const int Granted = 1;

    public bool NotificationPermission { get; set; } = true;

    /// <summary>
    /// The media volume in steps; a change is announced to the game's volume bridge, as the phone's own
    /// volume watcher does when the player presses the volume keys.
    /// </summary>
    public int MusicVolume
    {
        get => _musicVolume;
        set
        {
            if (value != _musicVolume)
            {
                _musicVolume = value;
                JavaMessages.Send(VolumeReceiverName, "OnChangeSystemVolume",
                    value.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>The object that takes the phone's volume messages.</summary>
    public const string VolumeReceiverName = "SystemPluginModule";

    public const int MaxMusicVolume = 15;

    public NotificationCentre Notifications { get; } = new();

    public CrashReporterLog CrashReporter { get; } = new();

    /// <summary>Every Java call made, in order, as "Class.method(arguments)".</summary>
    public IReadOnlyList<string> Calls => [.. _calls];

    /// <summary>Makes a phone and registers its classes with the bridge, replacing any registered before.</summary>
    public static PhoneStandIn Install()
    {
        var phone = new PhoneStandIn();
        foreach (var definition in phone._classes.Values)
        {
            JavaBridge.Register(definition);
        }

        WebViewProxy.CreateView = obj => obj.AddComponent<StandInWebView>();

        return phone;
    }

    private IEnumerable<JavaClassDefinition> Classes() =>
    [
        PlayerClass(), ActivityClass(), DeviceUtilsClass(), MemoryHelperClass(), AndroidHelperClass(),
        NotificationsClass(), NotificationManagerClass(), CrashReporterClass(), ContextClass(), AudioManagerClass(),
        ProcessClass(), ActivityManagerClass(), MemoryInfoClass(), BatteryManagerClass(), DiagnosticsUtilsClass(),
        ZorvWrapperClass(),
    ];

    private JavaInstance Instance(string className) => new(_classes[className], this);

    /// <summary>Wraps a method's code so that each call is logged first.</summary>
    private JavaMethodBody Logged(string className, string method, JavaMethodBody body) => (self, args) =>
    {
        _calls.Enqueue($"{ShortName(className)}.{method}({string.Join(", ", Array.ConvertAll(args, Describe))})");
        return body(self, args);
    };

    private static string ShortName(string className) => className[(className.LastIndexOf('.') + 1)..];

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        JavaInstance instance => ShortName(instance.Definition.Name),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
