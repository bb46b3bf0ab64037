namespace ZorvSDK3;

/// <summary>A message from the launcher: its kind, its check value and what it carries.</summary>
public sealed class OlvadReceiveInfo
{
    public int msgType;
    public string? verify;
    public OlvadReceiveInfoData? data;
}
