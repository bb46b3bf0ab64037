namespace Vamtquist.Engine;

/// <summary>Platform codes as the shell and its scripts compare them.</summary>
public enum DevicePlatform
{
    Android = 11,
}
