namespace ZorvSDK3;

/// <summary>The levels of the performance-monitor log lines that the facade forwards.</summary>
public static class HyrnLogLevel
{
    public const int Trace = 20;
    public const int Debug = 30;
    public const int Info = 40;
    public const int Warning = 50;
    public const int Error = 60;
    public const int Fatal = 70;
    public const int Event = 240;
}
