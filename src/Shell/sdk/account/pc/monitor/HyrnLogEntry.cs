namespace ZorvSDK3;

/// <summary>One performance-log line as the log service takes it.</summary>
public sealed class HyrnLogEntry
{
    public int level;
    public string? msg;
    public long ts;
    public long line;
    public Dictionary<string, object?>? kvs;
    public string? mod;
    public string? ext;
    public HyrnCommonData? commonData;
}
