using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Permission states and requests, brightness and settings pages through the game's Java utility class, each
/// call with the current activity first. Errors are not caught: a missing class or method reaches the caller.
/// </summary>
[LuaExport]
public static class DeviceUtilsAndroid
{
    private const string ClassName = "com.qorv.vamtquist.DeviceUtils";

    public static void SetScreenBrightness(float value) => Call<bool>("setScreenBrightness", value);

    public static float GetScreenBrightness() => Call<float>("getScreenBrightness");

    public static int GetPermissionStateForMic() => Call<int>("getPermissionStateForMic");

    public static int GetMicPermission() => Call<int>("getMicPermissionState");

    public static void RequestMicPermission() => Call<bool>("requestMicPermission");

    public static int GetCameraPermissionState() => Call<int>("getCameraPermissionState");

    public static int GetPermissionStateForWriteStorage() => Call<int>("getPermissionStateForWriteStorage");

    public static int GetExternalWriteSDCardPermission() => Call<int>("getExternalWritePermissionState");

    public static void RequestExternalWriteSDCardPermission() => Call<bool>("requestExternalWritePermission");

    public static void JumpToPermissionSettingApp() => Call<bool>("jumpToPermissionSettingApp");

    public static bool HasNotificationPermission() => Call<bool>("hasNotificationPermission");

    public static void JumpToNotificationSetting() => Call<bool>("jumpToNotificationSetting");

    /// <summary>The engine's player activity, the first argument of every call into the game's Java side.</summary>
    internal static JavaObject CurrentActivity() =>
        new JavaClass(JavaBridge.PlayerClassName).ReadStatic<JavaObject>("currentActivity");

    private static T Call<T>(string method, params object?[] more)
    {
        var arguments = new object?[more.Length + 1];
        arguments[0] = CurrentActivity();
        more.CopyTo(arguments, 1);
        return new JavaClass(ClassName).InvokeStatic<T>(method, arguments);
    }
}
