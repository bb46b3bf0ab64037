/*
 * Checks atlas packing with synthetic sprites whose red channel holds their number, so a packed
 * pixel can be traced back to its sprite. Sprite draws an opaque block in a transparent margin,
 * TrimmedSprite cuts the margin off, and AtlasPacker.Pack spreads the results over pages. The
 * tests then check positions, spacing, page size and the error for a sprite that cannot fit.
 */
using Vamtquist.ContentBuilder.Building;
using Vamtquist.ContentBuilder.Importers;

namespace Vamtquist.ContentBuilder.Tests;

public sealed class AtlasPackerTests
{
    /// <summary>An image of the size with an opaque block inside a transparent margin, coloured by its number.</summary>
    private static TrimmedSprite Sprite(int number, int width, int height, int margin)
    {
        var image = RgbaImage.Blank(width, height);
        for (int y = margin; y < height - margin; y++)
        {
            for (int x = margin; x < width - margin; x++)
            {
                image.Pixels[((y * width) + x) * 4] = (byte)number;
                image.Pixels[(((y * width) + x) * 4) + 3] = 255;
            }
        }

        return new TrimmedSprite($"sprite{number}", $"sprite{number}.png", image);
    }

    [Fact]
    public void Trimmed_sprites_fill_pages_without_overlap_padding_or_lost_pixels()
    {
        var sprites = new List<TrimmedSprite>();
        for (int i = 1; i <= 13; i++)
        {
            // The remainders vary width from 10 to 28, height from 14 to 24 and margin from 0 to
            // 2, so trimmed and untrimmed sprites are packed together.
            sprites.Add(Sprite(i, 10 + (i % 4 * 6), 14 + (i % 3 * 5), margin: i % 3));
        }

        List<AtlasPage> pages = AtlasPacker.Pack(sprites, maximumSide: 64);

        Assert.True(pages.Count > 1);
        var placed = new List<(TrimmedSprite Sprite, int X, int Y)>();
        foreach (AtlasPage page in pages)
        {
            foreach ((TrimmedSprite sprite, (int x, int y)) in page.Placements)
            {
                Assert.InRange(x, AtlasPacker.Padding, page.Image.Width - sprite.Width - AtlasPacker.Padding);
                Assert.InRange(y, AtlasPacker.Padding, page.Image.Height - sprite.Height - AtlasPacker.Padding);
                // Numbers start at 1 and list positions at 0, hence the added 1. The pixel read is
                // the corner of the trimmed block, which is opaque.
                Assert.Equal((byte)sprites.IndexOf(sprite) + 1, page.Image.Pixels[((y * page.Image.Width) + x) * 4]);
                // Sprites on different pages may share coordinates, so only those on this page are
                // compared. Each pair is met once, when its later sprite is reached.
                foreach (var (other, ox, oy) in placed.Where(p => page.Placements.ContainsKey(p.Sprite)))
                {
                    const int Gap = AtlasPacker.Padding;
                    // Two rectangles are apart if, on at least one axis, one starts no sooner than
                    // the padding after the other's end.
                    bool apart = x >= ox + other.Width + Gap || ox >= x + sprite.Width + Gap
                        || y >= oy + other.Height + Gap || oy >= y + sprite.Height + Gap;
                    Assert.True(apart, $"{sprite.Name} overlaps {other.Name}");
                }

                placed.Add((sprite, x, y));
            }
        }

        Assert.Equal(sprites.Count, placed.Count);
        // This is sprite number 2: a 22 by 24 image with margin 2, which trims to 18 by 20 at (2,
        // 2).
        TrimmedSprite framed = sprites[1];
        Assert.Equal(
            (2, 2, framed.Image.Width - 4, framed.Image.Height - 4),
            (framed.TrimX, framed.TrimY, framed.Width, framed.Height));
    }

    [Fact]
    public void A_sprite_wider_than_it_is_tall_gets_a_page_wide_enough_to_hold_it()
    {
        // A square of the same area would have a side of about 479, so a page sized from area
        // alone would be too narrow for 813.
        AtlasPage page = Assert.Single(AtlasPacker.Pack([Sprite(1, 813, 282, 0)]));

        Assert.True(page.Image.Width >= 813 + (2 * AtlasPacker.Padding), $"a page of {page.Image.Width}");
    }

    [Fact]
    public void A_sprite_larger_than_an_atlas_fails_naming_its_file()
    {
        BuildError error = Assert.Throws<BuildError>(() => AtlasPacker.Pack([Sprite(1, 70, 10, 0)], maximumSide: 64));

        Assert.Equal("sprite1.png", error.File);
    }
}
