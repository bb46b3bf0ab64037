namespace Vamtquist.StandIns.Phone;

public sealed partial class PhoneStandIn
{
    private const string DeviceUtilsName = "com.qorv.vamtquist.DeviceUtils";
    private const string WithActivity = "(Landroid/app/Activity;";

    /// <summary>The game's device utilities: each static takes the activity first.</summary>
    private JavaClassDefinition DeviceUtilsClass()
    {
        var type = new JavaClassDefinition(DeviceUtilsName);
        void Add(string name, string rest, JavaMethodBody body) =>
            type.Static(name, WithActivity + rest, Logged(DeviceUtilsName, name, body));

        Add("setScreenBrightness", "F)Z", (_, args) =>
        {
            ScreenBrightness = Math.Clamp((float)args[1]!, 0f, 1f);
            return true;
        });
        Add("getScreenBrightness", ")F", (_, _) => ScreenBrightness);
        Add("getPermissionStateForMic", ")I", (_, _) => MicPermission);
        Add("getMicPermissionState", ")I", (_, _) => MicPermission);
        Add("requestMicPermission", ")Z", (_, _) => Grant(() => MicPermission = Granted));
        Add("getCameraPermissionState", ")I", (_, _) => CameraPermission);
        Add("getPermissionStateForWriteStorage", ")I", (_, _) => WriteStoragePermission);
        Add("getExternalWritePermissionState", ")I", (_, _) => WriteStoragePermission);
        Add("requestExternalWritePermission", ")Z", (_, _) => Grant(() => WriteStoragePermission = Granted));
        Add("jumpToPermissionSettingApp", ")Z", (_, _) => true);
        Add("hasNotificationPermission", ")Z", (_, _) => NotificationPermission);
        Add("jumpToNotificationSetting", ")Z", (_, _) => true);
        return type;
    }

    /// <summary>A request the player always grants on this phone.</summary>
    private static object Grant(Action grant)
    {
        grant();
        return true;
    }
}
