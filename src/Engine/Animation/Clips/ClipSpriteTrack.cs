namespace Vamtquist.Engine;

/// <summary>A sequence of sprites that a clip puts into a member of a component, each from its key's time on.</summary>
public sealed class ClipSpriteTrack
{
    /// <summary>Names from the animated object down to the target; empty for itself.</summary>
    public string Path { get; set; } = "";

    public string Component { get; set; } = "";

    public string Member { get; set; } = "Sprite";

    /// <summary>The keys in time order.</summary>
    public List<ClipSpriteKey> Keys { get; set; } = [];

    /// <summary>The index of the key that shows at a time: the last one at or before it, 0 before the first.</summary>
    internal int KeyAt(float time)
    {
        var keys = Keys;
        int index = 0;
        while (index + 1 < keys.Count && keys[index + 1].Time <= time)
        {
            index++;
        }

        return index;
    }
}
