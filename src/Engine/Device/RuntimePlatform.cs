namespace Vamtquist.Engine;

/// <summary>Platform codes as the shell and its scripts compare them.</summary>
public enum RuntimePlatform
{
    Android = 11,
}
