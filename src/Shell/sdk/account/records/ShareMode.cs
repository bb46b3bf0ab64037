namespace ZorvSDK3;

/// <summary>Whether a share of the second form sends a local file or an online address.</summary>
public enum ShareMode
{
    ELocal = 0,
    EOnline = 1,
}
