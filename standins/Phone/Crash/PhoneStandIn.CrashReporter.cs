namespace Vamtquist.StandIns.Phone;

public sealed partial class PhoneStandIn
{
    private const string CrashReporterName = "com.qorv.vamtquist.CrashReporter";

    /// <summary>init(activity) registers the capture; setLogging(limit); report(type, text, trace) for each capture.</summary>
    private JavaClassDefinition CrashReporterClass() => new JavaClassDefinition(CrashReporterName)
        .Static("init", "(Landroid/app/Activity;)V", Logged(CrashReporterName, "init", (_, _) =>
        {
            CrashReporter.Register();
            return null;
        }))
        .Static("setLogging", "(I)V", Logged(CrashReporterName, "setLogging", (_, args) =>
        {
            CrashReporter.SetLogging((int)args[0]!);
            return null;
        }))
        .Static("report", "(ILjava/lang/String;Ljava/lang/String;)V", (_, args) =>
        {
            CrashReporter.Report((int)args[0]!, Text(args[1]), Text(args[2]));
            return null;
        });
}
