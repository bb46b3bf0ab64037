namespace Vamtquist.Engine;

/// <summary>
/// A rectangle of a texture drawn as a quad: its pixels, pivot and pixels per unit (100 by default). In a
/// trimmed atlas the rectangle holds only the opaque part of a larger original, placed by <see cref="TrimOffset"/>.
/// Destroying a sprite leaves its texture alone, since copies and other sprites share it.
/// </summary>
public sealed class Sprite : Asset
{
    public const float DefaultPixelsPerUnit = 100f;

    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border, Vector2 trimOffset,
        Vector2 originalSize)
    {
        if (pixelsPerUnit <= 0 || !float.IsFinite(pixelsPerUnit))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "must be above 0");
        }

        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        TrimOffset = trimOffset;
        OriginalSize = originalSize;
        Name = texture.Name;
        var min = (trimOffset - (pivot * originalSize)) / pixelsPerUnit;
        LocalBounds = new Rect(min, rect.Size / pixelsPerUnit);
        UVRect = new Rect(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width,
            rect.Height / texture.Height);
    }

    public Texture Texture { get; }

    /// <summary>The drawn pixels of the texture, from its bottom-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>The point the sprite is placed by, from 0 to 1 across the original size.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Left, bottom, right and top borders in pixels, which a sliced draw keeps unscaled.</summary>
    public Vector4 Border { get; }

    /// <summary>Where the drawn rectangle lies inside the original, in pixels from its bottom-left corner.</summary>
    public Vector2 TrimOffset { get; }

    /// <summary>The size before trimming, in pixels.</summary>
    public Vector2 OriginalSize { get; }

    /// <summary>The drawn rectangle in the sprite's own units, relative to the pivot.</summary>
    public Rect LocalBounds { get; }

    /// <summary>The texture coordinates of the drawn rectangle.</summary>
    public Rect UVRect { get; }

    public override long ByteSize => 64;

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit,
        Vector4 border = default) =>
        Create(texture, rect, pivot, pixelsPerUnit, border, Vector2.Zero, rect.Size);

    /// <summary>A sprite cut from a trimmed atlas: the rectangle is placed at an offset inside the original.</summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border,
        Vector2 trimOffset, Vector2 originalSize)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.XMax > texture.Width ||
            rect.YMax > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"outside the {texture.Width}x{texture.Height} texture");
        }

        return new Sprite(texture, rect, pivot, pixelsPerUnit, border, trimOffset, originalSize);
    }

    /// <summary>A sprite of the whole texture, pivot in the centre.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), pixelsPerUnit);

    /// <summary>A new sprite over the same texture.</summary>
    public Sprite Copy() => new(Texture, Rect, Pivot, PixelsPerUnit, Border, TrimOffset, OriginalSize) { Name = Name };
}
