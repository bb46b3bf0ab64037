namespace Vamtquist.Engine;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageType
{
    Simple,

    /// <summary>Nine slices: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part of the sprite, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
