namespace ZorvSDK3;

/// <summary>The log service's answer; code 0 is success.</summary>
public sealed class HyrnResponse
{
    public int code = -1;
    public string? detail;
    public HyrnResponseData? data;

    public bool IsSuccess() => code == 0;
}
