namespace Vamtquist.AudioEngine;

/// <summary>One factor of a <see cref="ResponsibilityPatternChain"/>, keyed by the contributor that owns it.</summary>
internal sealed class LinkNode
{
    public float value;
    public LinkNode? next;

    public LinkNode(int key, float value)
    {
        TargetId = key;
        this.value = value;
    }

    /// <summary>The key of the contributing object (<see cref="IdentityKey"/>); 0 once cleared.</summary>
    public int TargetId { get; set; }
}
