namespace ZorvSDK3;

/// <summary>The log levels the service asks for, overall and by module.</summary>
public sealed class HyrnResponseData
{
    public string? level;
    public string? version;
    public string? mod_levels;
}
