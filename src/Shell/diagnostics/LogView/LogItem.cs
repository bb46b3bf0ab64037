namespace Vamtquist.LumqLogView;

/// <summary>One distinct message of the log console, with how often it arrived while listed.</summary>
public sealed class LogItem
{
    public string condiction = "";
    public string strackTrace = "";
    public LogKind logType;
    public int count;
    public ulong hash;
    public int childIndex;

    /// <summary>Equal text and equal trace give one key: the message's hash high, the trace's low.</summary>
    public static ulong CollapseKey(string message, string trace) =>
        ((ulong)(long)message.GetHashCode() << 32) | (uint)trace.GetHashCode();
}
