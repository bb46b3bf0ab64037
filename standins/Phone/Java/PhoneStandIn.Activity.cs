namespace Vamtquist.StandIns.Phone;

public sealed partial class PhoneStandIn
{
    private const string ActivityName = "android.app.Activity";

    private JavaClassDefinition PlayerClass() => new JavaClassDefinition(JavaBridge.PlayerClassName)
        .StaticField("currentActivity", "Landroid/app/Activity;", () => Activity);

    private JavaClassDefinition ActivityClass()
    {
        var activity = new JavaClassDefinition(ActivityName);
        return activity
            .Method("getApplicationContext", "()Landroid/content/Context;",
                Logged(ActivityName, "getApplicationContext", (self, _) => self))
            .Method("getPackageName", "()Ljava/lang/String;",
                Logged(ActivityName, "getPackageName", (_, _) => Application.Identifier))
            .Method("getSystemService", "(Ljava/lang/String;)Ljava/lang/Object;",
                Logged(ActivityName, "getSystemService", (_, args) => SystemService((string?)args[0])));
    }

    /// <summary>The services the game asks for by their Android names; null for any other, as Android gives.</summary>
    private JavaInstance? SystemService(string? name) => name switch
    {
        "audio" => Instance(AudioManagerName),
        "activity" => Instance(ActivityManagerName),
        "batterymanager" => Instance(BatteryManagerName),
        "notification" => Instance(NotificationManagerName),
        _ => null,
    };
}
