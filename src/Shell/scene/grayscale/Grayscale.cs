using Vamtquist;

namespace PostProcessing;

/// <summary>
/// A volume setting placed in a scene or profile: while an enabled one is active, the scene cameras that allow
/// post-processing draw in grey. The most recently enabled volume is the one in force.
/// </summary>
public sealed class Grayscale : Component
{
    private static readonly List<Grayscale> Volumes = [];

    public bool Active;

    /// <summary>The setting of the current volume stack, or none.</summary>
    public static Grayscale? Current => Volumes.Count > 0 ? Volumes[^1] : null;

    public bool IsActive() => Active;

    protected override void OnEnabled() => Volumes.Add(this);

    protected override void OnDisabled() => Volumes.Remove(this);

    protected override void OnDestroyed() => Volumes.Remove(this);
}
