namespace Vamtquist.Engine;

/// <summary>A bus that sources send to; its volume scales every source in it.</summary>
public sealed class MixerGroup : Asset
{
    public MixerGroup(string name)
    {
        Name = name;
    }

    /// <summary>Linear gain, 1 for unchanged.</summary>
    public float Volume { get; set; } = 1;
}
