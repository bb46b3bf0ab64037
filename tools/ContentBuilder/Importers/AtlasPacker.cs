using Vamtquist.ContentBuilder.Building;

namespace Vamtquist.ContentBuilder.Importers;

/// <summary>
/// Packs trimmed sprite images into as few atlas pages as it can, in rows ("shelves") of falling height, each
/// page the smallest power-of-two size that holds what goes on it. Drawing cost is overdraw here, so each
/// sprite is cut to its opaque pixels first.
/// </summary>
internal static class AtlasPacker
{
    public const int MaximumSide = 4096;

    /// <summary>Transparent texels between sprites, so that filtering never bleeds a neighbour in.</summary>
    public const int Padding = 2;

    public static List<AtlasPage> Pack(List<TrimmedSprite> sprites, int maximumSide = MaximumSide)
    {
        foreach (TrimmedSprite sprite in sprites)
        {
            if (sprite.Width + (2 * Padding) > maximumSide || sprite.Height + (2 * Padding) > maximumSide)
            {
                throw new BuildError(sprite.Source, "", $"the sprite is larger than an atlas of {maximumSide}");
            }
        }

        var remaining = new List<TrimmedSprite>(sprites);
        remaining.Sort((a, b) =>
            b.Height != a.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Name, b.Name));
        var pages = new List<AtlasPage>();
        while (remaining.Count > 0)
        {
            AtlasPage page = PackPage(remaining, maximumSide);
            pages.Add(page);
            remaining.RemoveAll(page.Placements.ContainsKey);
        }

        return pages;
    }

    private static AtlasPage PackPage(List<TrimmedSprite> sprites, int maximumSide)
    {
        for (int height = Math.Min(32, maximumSide); height <= maximumSide; height *= 2)
        {
            foreach (int width in new[] { height, height * 2 })
            {
                if (width <= maximumSide && TryPlace(sprites, width, height, all: true) is { } placements)
                {
                    return Render(width, height, placements);
                }
            }
        }

        return Render(maximumSide, maximumSide, TryPlace(sprites, maximumSide, maximumSide, all: false)!);
    }

    /// <summary>Places sprites in shelves; with <paramref name="all"/>, fails unless every one fits.</summary>
    private static Dictionary<TrimmedSprite, (int X, int Y)>? TryPlace(
        List<TrimmedSprite> sprites, int width, int height, bool all)
    {
        var placements = new Dictionary<TrimmedSprite, (int X, int Y)>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (TrimmedSprite sprite in sprites)
        {
            if (x + sprite.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }

            // A sprite wider than the page cannot go on it, not even alone on a shelf.
            if (y + sprite.Height + Padding > height || sprite.Width + (2 * Padding) > width)
            {
                if (all)
                {
                    return null;
                }

                break;
            }

            placements[sprite] = (x, y);
            x += sprite.Width + Padding;
            shelf = Math.Max(shelf, sprite.Height);
        }

        return placements;
    }

    private static AtlasPage Render(int width, int height, Dictionary<TrimmedSprite, (int X, int Y)> placements)
    {
        var image = RgbaImage.Blank(width, height);
        foreach ((TrimmedSprite sprite, (int x, int y)) in placements)
        {
            sprite.Image.CopyTo(image, sprite.TrimX, sprite.TrimY, sprite.Width, sprite.Height, x, y);
        }

        return new AtlasPage(image, placements);
    }
}
