namespace Vamtquist.Engine;

/// <summary>A sprite that a clip shows from a time on.</summary>
public sealed class ClipSpriteKey
{
    public float Time { get; set; }

    public Sprite? Sprite { get; set; }
}
