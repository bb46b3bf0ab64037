using System.Globalization;
using System.Text;

namespace Vamtquist;

/// <summary>
/// Base of the report builders: a reused text builder of "key=value&amp;" pairs after the common head. Keys and
/// values are written as they are, except that "%", "&amp;" and "+" (and "=" in keys) are percent-encoded, so a
/// value can never split or change a field of the form.
/// </summary>
public abstract partial class IProcess
{
    static IProcess() => EngineSession.JoinWithStartValues(typeof(IProcess));

    /// <summary>The head shared by every report of the run; null until the init succeeds.</summary>
    public static StringBuilder? basestrbuild { get; private set; }

    protected IProcess(int capacity)
    {
        strbuilder = new StringBuilder(capacity);
    }

    public StringBuilder strbuilder { get; }

    /// <summary>Builds the common head once, at init success; msgId stays the same for the whole run.</summary>
    public static void SetBaseInfo(
        string appVersion, string appId, string channel, string sessionId, string appKey, string deviceId)
    {
        var head = new StringBuilder(512);
        Append(head, "msgType", "custom.event");
        Append(head, "datasource", "client");
        Append(head, "appId", appId);
        Append(head, "appKey", appKey);
        Append(head, "msgVersion", "2.0");
        Append(head, "channel", channel);
        Append(head, "deviceId", deviceId);
        Append(head, "deviceMode", Device.Model);
        Append(head, "osVersion", Device.OperatingSystem);
        Append(head, "appVersion", appVersion);
        Append(head, "msgId", DisposalDataHelper.MD5Compute(
            string.Format(CultureInfo.InvariantCulture, "{0}_{1}", DisposalDataHelper.GetTimeStamp(), deviceId)));
        Append(head, "os", Application.Platform.ToString());
        Append(head, "sessionId", sessionId);
        Append(head, "eventDesc", "collect");
        Append(head, "isNote", "0");
        basestrbuild = head;
    }

    public string GetReportString() => strbuilder.ToString();

    /// <summary>Empties the builder and writes the head, the time stamp and the event id.</summary>
    protected void Begin(string eventId)
    {
        strbuilder.Clear();
        if (basestrbuild is { } head)
        {
            strbuilder.Append(head);
        }

        AppendData2("timestamp", DisposalDataHelper.GetTimeStamp());
        AppendData2("eventId", eventId);
    }

    public void AppendData2(string key, string? value) => Append(strbuilder, key, value ?? "");

    public void AppendData2(string key, int value) => AppendData2(key, (long)value);

    public void AppendData2(string key, long value)
    {
        AddBefore(key);
        strbuilder.Append(value);
        AddEnd();
    }

    public void AppendData2(string key, float value)
    {
        AddBefore(key);
        strbuilder.Append(value.ToString(CultureInfo.InvariantCulture));
        AddEnd();
    }

    public void AppendData2(string key, double value)
    {
        AddBefore(key);
        strbuilder.Append(value.ToString(CultureInfo.InvariantCulture));
        AddEnd();
    }

    public void AppendData2(string key, StringBuilder value)
    {
        AddBefore(key);
        strbuilder.Append(value);
        AddEnd();
    }

    public void AddBefore(string key)
    {
        Escape(strbuilder, key, isKey: true);
        strbuilder.Append('=');
    }

    public void AddEnd() => strbuilder.Append('&');

    public void AppendData1(string text) => strbuilder.Append(text);

    private static void Append(StringBuilder builder, string key, string value)
    {
        Escape(builder, key, isKey: true);
        builder.Append('=');
        Escape(builder, value, isKey: false);
        builder.Append('&');
    }

    internal static void Escape(StringBuilder builder, string text, bool isKey)
    {
        foreach (char c in text)
        {
            switch (c)
            {
                case '%':
                    builder.Append("%25");
                    break;
                case '&':
                    builder.Append("%26");
                    break;
                case '+':
                    builder.Append("%2B");
                    break;
                case '=' when isKey:
                    builder.Append("%3D");
                    break;
                default:
                    builder.Append(c);
                    break;
            }
        }
    }
}
