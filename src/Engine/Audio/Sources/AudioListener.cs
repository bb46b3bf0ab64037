namespace Vamtquist.Engine;

/// <summary>The ears of the world: 3D sound is heard from this object's position, its right to the right.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Live = [];

    /// <summary>The listener that hears: the most recently enabled one; null when none is.</summary>
    public static AudioListener? Current => Live.Count > 0 ? Live[^1] : null;

    protected internal override void OnEnabled()
    {
        AudioSystem.EnsureRunning();
        Live.Add(this);
    }

    protected internal override void OnDisabled() => Live.Remove(this);

    protected internal override void OnReleased() => Live.Remove(this);
}
