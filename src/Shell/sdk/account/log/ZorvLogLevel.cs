namespace ZorvSDK3;

/// <summary>The levels of the SDK's console log; lines below the set level are dropped.</summary>
public static class ZorvLogLevel
{
    public const int Debug = 0;
    public const int Info = 1;
    public const int Warning = 2;
    public const int Error = 3;
}
