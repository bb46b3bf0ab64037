namespace Vamtquist.Engine;

/// <summary>Whether a clip's samples are in memory.</summary>
public enum AudioClipLoadState
{
    Unloaded,
    Loaded,
    Failed,
}
