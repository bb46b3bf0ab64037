/*
 * Passes notification requests to a Java helper class, with the current activity as the first
 * argument of each call. Init creates the channel that Send names, so it has to run before the
 * first Send. OnPause drives the cycle: a pause calls a Lua function, and a resume cancels what is
 * scheduled. No list of scheduled notifications is kept on this side.
 */
using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Local notifications on one channel: scheduled by the scripts when the game pauses, cancelled on resume.</summary>
[LuaExport]
public sealed class NotificationModule : Component
{
    public const string ChannelId = "ZUFNotification";

    private const string NotificationsClass = "com.qorv.vamtquist.LocalNotifications";

    /// <summary>The module's init routine: the persistent object, then the channel, then one frame.</summary>
    public static IEnumerator Init()
    {
        // As this is an iterator, nothing here runs until the caller first advances it.
        var owner = new SceneObject("NotificationModule");
        owner.AddComponent<NotificationModule>();
        owner.KeepAcrossLoads();
        new JavaClass(NotificationsClass).InvokeStatic("createChannel", Activity(), ChannelId, ChannelId,
            "The notification of Game 'ZUF'", 3);
        yield return null;
    }

    public static void OnPause(bool paused)
    {
        if (paused)
        {
            DebugEx.Log("Game goto Backgroun, start to delivery notification for activity time.");
            CppModule.CallLua("Notification:SendActivityNotification");
            return;
        }

        DebugEx.Log("Game go to forground, cancel all the schedule notifications");
        // A Java error here is logged and stops, while one in Init or Send reaches the caller.
        try
        {
            new JavaClass(NotificationsClass).InvokeStatic("cancelAll", Activity());
        }
        catch (Exception e)
        {
            DebugEx.LogError(e.ToString());
        }
    }

    /// <summary>Schedules one notification delaySeconds from now on the game's channel.</summary>
    public static void Send(string title, string text, int delaySeconds)
    {
        DebugEx.Log("Delivery Notification, title=" + title + ", descript=" + text + ", delay="
            + delaySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The delay becomes an absolute Unix time in milliseconds: 90 seconds gives the current
        // time plus 90,000. A zero or negative delay is passed on as a time not in the future.
        long fireAt = new DateTimeOffset(Clock.UtcNow.AddSeconds(delaySeconds)).ToUnixTimeMilliseconds();
        new JavaClass(NotificationsClass).InvokeStatic<int>("schedule", Activity(), ChannelId, title, text,
            "small_notification", "large_notification", fireAt);
    }

    public static void RequestNotificationPermission()
    {
    }

    public static int GetNotificationPermissionState() => 1;

    public static void JumpToNotificationPermissionSetting() => DeviceUtilsAndroid.JumpToNotificationSetting();

    private static JavaObject Activity() => DeviceUtilsAndroid.CurrentActivity();
}
