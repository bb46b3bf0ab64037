namespace Vamtquist.Engine;

/// <summary>A state of an animator: the clip that plays while it is current.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>The clip; a state without one plays nothing and lasts no time.</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Replaces the clip's wrap mode unless <see cref="WrapMode.Default"/>.</summary>
    public WrapMode Wrap { get; set; }
}
