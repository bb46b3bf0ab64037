namespace ZorvSDK3;

/// <summary>A batch of performance-log lines with the run's shared facts.</summary>
public sealed class HyrnRequest
{
    public string ver = "v1";
    public string? envid;
    public HyrnCommonData? share;
    public List<HyrnLogEntry> entries = [];
    public object? share_ext;
}
