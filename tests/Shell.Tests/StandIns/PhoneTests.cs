using Vamtquist.StandIns.Phone;

namespace Vamtquist.Shell.Tests.StandIns;

public sealed class PhoneTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Installed by an initialiser, so it is in place before the constructor body asks the bridge
    /// for the activity.
    /// </summary>
    private readonly PhoneStandIn _phone = PhoneStandIn.Install();
    private readonly JavaObject _activity;

    public PhoneTests()
    {
        Application.PersistentFolder = _folder["user"];
        Application.InstalledFolder = _folder["installed"];
        _activity = new JavaClass(JavaBridge.PlayerClassName).ReadStatic<JavaObject>("currentActivity");
    }

    public void Dispose()
    {
        _activity.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("getScreenBrightness", typeof(float))]
    [InlineData("getPermissionStateForMic", typeof(int))]
    [InlineData("getMicPermissionState", typeof(int))]
    [InlineData("requestMicPermission", typeof(bool))]
    [InlineData("getCameraPermissionState", typeof(int))]
    [InlineData("getPermissionStateForWriteStorage", typeof(int))]
    [InlineData("getExternalWritePermissionState", typeof(int))]
    [InlineData("requestExternalWritePermission", typeof(bool))]
    [InlineData("jumpToPermissionSettingApp", typeof(bool))]
    [InlineData("hasNotificationPermission", typeof(bool))]
    [InlineData("jumpToNotificationSetting", typeof(bool))]
    public void Each_device_utility_answers_with_the_activity_and_is_logged(string method, Type result)
    {
        var utils = new JavaClass("com.qorv.vamtquist.DeviceUtils");

        // int and bool share no type, so the conditional takes its type from the object target and
        // each branch is boxed as what it returned. That lets the type check below tell a float,
        // an int and a bool apart.
        object value = result == typeof(float) ? utils.InvokeStatic<float>(method, _activity)
            : result == typeof(int) ? utils.InvokeStatic<int>(method, _activity)
            : utils.InvokeStatic<bool>(method, _activity);

        Assert.IsType(result, value);
        // The log holds the class name without its package and the argument types, not their
        // values; the newest call is last.
        Assert.Equal($"DeviceUtils.{method}(Activity)", _phone.Calls[^1]);
    }

    [Fact]
    public void Brightness_set_through_the_utilities_is_read_back_and_states_follow_the_device()
    {
        var utils = new JavaClass("com.qorv.vamtquist.DeviceUtils");
        _phone.MicPermission = -1;

        Assert.True(utils.InvokeStatic<bool>("setScreenBrightness", _activity, 0.8f));

        Assert.Equal(0.8f, utils.InvokeStatic<float>("getScreenBrightness", _activity));
        Assert.Equal(-1, utils.InvokeStatic<int>("getMicPermissionState", _activity));
        // Without a type argument the call asks for a method that returns nothing. The same name
        // and arguments succeeded above as bool, so the return type is part of what has to match.
        Assert.Throws<JavaException>(() => utils.InvokeStatic("setScreenBrightness", _activity, 0.8f));
    }

    [Fact]
    public void Assets_are_read_from_the_installed_folder_and_never_from_outside_it()
    {
        _folder.Write("installed/data/version.txt", "1.2.3");
        // Written beside the installed folder, so the file does exist: the nulls below for the
        // climbing path and for its direct path come from the folder limit, not from a missing
        // file.
        _folder.Write("secret.txt", "outside");
        var helper = new JavaClass("com.qorv.vamtquist.AndroidHelper");

        Assert.Equal("1.2.3", helper.InvokeStatic<string>("getAssetString", "data/version.txt"));
        Assert.Equal("1.2.3"u8.ToArray(), helper.InvokeStatic<byte[]>("getAssetBytes", "data/version.txt"));
        Assert.Null(helper.InvokeStatic<string>("getAssetString", "data/absent.txt"));
        Assert.Null(helper.InvokeStatic<byte[]>("getAssetBytes", "../secret.txt"));
        Assert.Null(helper.InvokeStatic<byte[]>("getAssetBytes", _folder["secret.txt"]));
        Assert.True(helper.InvokeStatic<long>("GetFreeDiskSpace") > 0);
    }

    [Fact]
    public void Memory_figures_come_from_the_running_process()
    {
        float megabytes = new JavaClass("com.qorv.vamtquist.MemoryHelper").InvokeStatic<float>("GetMemory", _activity);
        using var manager = _activity.Invoke<JavaObject>("getSystemService", "activity");
        var records = manager.Invoke<JavaObject[]>("getProcessMemoryInfo", new[] { Environment.ProcessId });

        // Total PSS is in kilobytes, so the floor is 1 MB and the ceiling twice the process's own
        // figure: 209,715,200 bytes give 204,800 KB and a limit of 409,600.
        Assert.InRange(megabytes, 1f, 1_000_000f);
        // Both readings are of the running process, which may grow a little between them.
        Assert.InRange(records[0].Invoke<int>("getTotalPss"), 1024, (int)(Device.ProcessProportionalBytes / 1024) * 2);
        Assert.Null(_activity.Invoke<JavaObject>("getSystemService", "no such service"));
    }

    [Fact]
    public void Notifications_are_scheduled_on_a_known_channel_and_all_cancelled()
    {
        var notifications = new JavaClass("com.qorv.vamtquist.LocalNotifications");
        int importance = new JavaClass("android.app.NotificationManager").ReadStatic<int>("IMPORTANCE_DEFAULT");
        notifications.InvokeStatic("createChannel", _activity, "ZUFNotification", "ZUFNotification", "about", importance);
        long fire = new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

        int id = notifications.InvokeStatic<int>(
            "schedule", _activity, "ZUFNotification", "t", "x", "small_notification", "large_notification", fire);

        var scheduled = Assert.Single(_phone.Notifications.Scheduled);
        Assert.Equal((id, "ZUFNotification", "t", new DateTime(2030, 1, 1, 12, 0, 0)),
            (scheduled.Id, scheduled.Channel, scheduled.Title, scheduled.FireTimeUtc));
        // Only the channel created above is known, so scheduling on another one throws instead of
        // returning an id.
        Assert.Throws<JavaException>(() => notifications.InvokeStatic<int>(
            "schedule", _activity, "Other", "t", "x", "s", "l", fire));

        notifications.InvokeStatic("cancelAll", _activity);
        Assert.Empty(_phone.Notifications.Scheduled);
        Assert.Equal(1, _phone.Notifications.CancelAllCount);
    }

    [Fact]
    public void The_crash_reporter_writes_what_it_is_given_to_its_file()
    {
        var reporter = new JavaClass("com.qorv.vamtquist.CrashReporter");

        reporter.InvokeStatic("init", _activity);
        reporter.InvokeStatic("setLogging", 1000);
        reporter.InvokeStatic("report", (int)LogKind.Exception, "NullReferenceException: x", "at Game.Tick()");

        Assert.True(_phone.CrashReporter.IsRegistered);
        Assert.Equal(1000, _phone.CrashReporter.Logging);
        // Each call adds to the file in order, so the three calls above must keep their sequence.
        // The kind is written as its number, 4 for an exception, and the stack goes on a line of
        // its own.
        Assert.Equal(
            "registered\nlogging 1000\n[4] NullReferenceException: x\nat Game.Tick()\n",
            File.ReadAllText(_phone.CrashReporter.FilePath));
    }

    [Fact]
    public void The_media_volume_is_reached_through_the_audio_service()
    {
        string service = new JavaClass("android.content.Context").ReadStatic<string>("AUDIO_SERVICE");
        int music = new JavaClass("android.media.AudioManager").ReadStatic<int>("STREAM_MUSIC");
        using var context = _activity.Invoke<JavaObject>("getApplicationContext");
        using var audio = context.Invoke<JavaObject>("getSystemService", service);

        audio.Invoke("setStreamVolume", music, 20, 0);

        // The 20 asked for is cut to the maximum of 15, while the 4 set next is in range and kept
        // as given.
        Assert.Equal((15, 15), (audio.Invoke<int>("getStreamMaxVolume", music), audio.Invoke<int>("getStreamVolume", music)));
        audio.Invoke("setStreamVolume", music, 4, 0);
        Assert.Equal(4, _phone.MusicVolume);
    }
}
