/*
 * Builds the Java-side classes through which the game registers notification channels, schedules
 * local notifications and cancels them. Each method body is wrapped by Logged, so a call enters
 * the phone's call log before it reaches the shared Notifications object. Arguments arrive as an
 * untyped array in descriptor order, so the indexes and casts here must match the JNI signature
 * beside them.
 */
namespace Vamtquist.StandIns.Phone;

public sealed partial class PhoneStandIn
{
    private const string NotificationsName = "com.qorv.vamtquist.LocalNotifications";
    private const string NotificationManagerName = "android.app.NotificationManager";

    /// <summary>Android's default importance of a notification channel.</summary>
    public const int ImportanceDefault = 3;

    /// <summary>
    /// createChannel(activity, id, name, description, importance); schedule(activity, channel, title, text,
    /// small icon, large icon, fire time in milliseconds since 1970 UTC) giving an id; cancelAll(activity).
    /// </summary>
    private JavaClassDefinition NotificationsClass() => new JavaClassDefinition(NotificationsName)
        .Static("createChannel", "(Landroid/app/Activity;Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;I)V",
            Logged(NotificationsName, "createChannel", (_, args) =>
            {
                // Index 0 is the activity, which is not used, so the channel's values start at 1.
                // The importance is unboxed and must therefore arrive as an int.
                Notifications.AddChannel(new NotificationChannel(
                    Text(args[1]), Text(args[2]), Text(args[3]), (int)args[4]!));
                return null;
            }))
        .Static("schedule",
            "(Landroid/app/Activity;Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;J)I",
            Logged(NotificationsName, "schedule", (_, args) => Notifications.Schedule(
                Text(args[1]), Text(args[2]), Text(args[3]), Text(args[4]), Text(args[5]),
                DateTime.UnixEpoch.AddMilliseconds((long)args[6]!))))
        .Static("cancelAll", "(Landroid/app/Activity;)V", Logged(NotificationsName, "cancelAll", (_, _) =>
        {
            Notifications.CancelAll();
            return null;
        }));

    private JavaClassDefinition NotificationManagerClass() => new JavaClassDefinition(NotificationManagerName)
        .StaticField("IMPORTANCE_DEFAULT", "I", () => ImportanceDefault);

    /// <summary>
    /// Turns a Java null into an empty string, so the records get no null text; an argument of
    /// another type fails the cast.
    /// </summary>
    private static string Text(object? value) => (string?)value ?? "";
}
