/*
 * Expand checks an effects file and lists what it yields, each piece with a key that records the
 * asset's index, the block and the frame. Json and Draw take such a key back and build the data
 * asset's text or one frame's pixels. They find the asset through Read, which keeps parsed files
 * in a shared, locked dictionary, and they rely on the limits that Expand has checked. Blocks and
 * SpritePath serve both Expand and Json, so the sprites a data asset names are the ones that were
 * listed.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Vamtquist.ContentBuilder.Building;
using Vamtquist.ContentBuilder.Descriptions;
using Vamtquist.ContentBuilder.Importers.Figures;

namespace Vamtquist.ContentBuilder.Importers.Effects;

/// <summary>
/// Expands an effect family into its flip-book assets and frame sprites and draws them. A flip-book of 8 or 16
/// directions stores 5 or 9 blocks; blocks 1 to N/2 - 1 show the right-hand directions, mirrored on the left.
/// </summary>
internal static class EffectSet
{
    /// <summary>
    /// Parsed files by path, kept for the life of the process, so a later edit to a file is not
    /// noticed. Touch it only under its own lock.
    /// </summary>
    private static readonly Dictionary<string, EffectDescription> s_read = [];

    public static EffectDescription Read(string file)
    {
        lock (s_read)
        {
            if (!s_read.TryGetValue(file, out var description))
            {
                // Parsing inside the lock keeps two threads from reading one file twice. A failed
                // read throws before anything is stored, so the next call tries again.
                description = DescriptionReader.Read<EffectDescription>(file);
                s_read[file] = description;
            }

            return description;
        }
    }

    /// <summary>
    /// With 8 directions and 4 frames this gives one data asset and 5 * 4 = 20 sprites; with
    /// SpritesOnly, 8 * 4 = 32 sprites and no data asset.
    /// </summary>
    public static List<FigureSet.Piece> Expand(string file)
    {
        var description = Read(file);
        var pieces = new List<FigureSet.Piece>();
        for (int a = 0; a < description.Assets.Count; a++)
        {
            var asset = description.Assets[a];
            // The list pattern also rejects a null size or one without exactly two numbers.
            // Directions must be 1, 8 or 16 for the halving in Blocks and Angle to come out even.
            if (asset.Directions is not (1 or 8 or 16) || asset.Frames is < 1 or > 32
                || asset.Size is not [> 0 and <= 256, > 0 and <= 256])
            {
                throw new BuildError(file, $"assets[{a}]", "directions 1, 8 or 16, 1 to 32 frames, sizes up to 256");
            }

            if (!asset.SpritesOnly)
            {
                pieces.Add(new FigureSet.Piece(asset.Path, AssetKinds.Data, Key("asset", a, 0, 0)));
            }

            for (int block = 0; block < Blocks(asset); block++)
            {
                for (int frame = 0; frame < asset.Frames; frame++)
                {
                    pieces.Add(new FigureSet.Piece(SpritePath(asset, block, frame), AssetKinds.Sprite,
                        Key("sprite", a, block, frame)));
                }
            }
        }

        return pieces;
    }

    public static byte[] Json(string file, string key, string prefix)
    {
        var asset = Read(file).Assets[Field(key, 1)];
        var json = new StringBuilder();
        // The invariant culture keeps 0.08 from being written as 0,08, which is not a JSON number.
        json.Append(CultureInfo.InvariantCulture,
            $"{{\"type\": \"SkillAsset\", \"Interval\": {asset.Interval}, \"DirCount\": {asset.Directions}, ")
            .Append(CultureInfo.InvariantCulture, $"\"FrameCount\": {asset.Frames}, \"sprites\": [");
        bool first = true;
        // The loops run in the same order as in Expand, so the sprite of a block and frame sits at
        // index block * Frames + frame.
        for (int block = 0; block < Blocks(asset); block++)
        {
            for (int frame = 0; frame < asset.Frames; frame++)
            {
                json.Append(first ? "" : ", ").Append('"')
                    .Append((prefix + SpritePath(asset, block, frame)).ToLowerInvariant()).Append('"');
                first = false;
            }
        }

        json.Append("]}");
        return Encoding.UTF8.GetBytes(json.ToString());
    }

    public static RgbaImage Draw(string file, string key)
    {
        var asset = Read(file).Assets[Field(key, 1)];
        int block = Field(key, 2);
        int frame = Field(key, 3);
        int width = asset.Size[0];
        int height = asset.Size[1];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The canvas is disposed at the end of this block, before the bitmap's pixels are read.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(width / 2f, height / 2f);
            // Frames 0 to 4 of 5 give 0, 0.25, 0.5, 0.75 and 1. A single frame would divide by
            // zero, so it takes 0.
            float t = asset.Frames > 1 ? frame / (float)(asset.Frames - 1) : 0;
            SKColor colour = SKColor.TryParse(asset.Color, out var parsed)
                ? parsed
                : throw new BuildError(file, "color", $"\"{asset.Color}\" is not a colour");
            EffectPainter.Draw(canvas, asset.Shape, Angle(asset, block), t, frame, Math.Min(width, height) / 2f, colour);
        }

        return SkiaImages.ToRgba(bitmap);
    }

    /// <summary>Screen angle in degrees (0 right, 90 up) of a stored block: direction 0 points down and the
    /// directions turn clockwise on screen, a quarter turn every N / 4.</summary>
    private static float Angle(EffectAsset asset, int block)
    {
        int n = asset.Directions;
        if (n == 1)
        {
            return 90;
        }

        // Blocks drawn for mirroring count from the other side: of 8 directions, block 2 becomes
        // direction 6, and -90 - 270 = -360 points right. With SpritesOnly, block 2 stays 2 and
        // -180 points left.
        int shown = !asset.SpritesOnly && block > 0 && block < n / 2 ? n - block : block;
        return -90f - (shown * 360f / n);
    }

    /// <summary>
    /// Stored blocks: 8 directions give 5 and 16 give 9, or all 8 and 16 with SpritesOnly.
    /// </summary>
    private static int Blocks(EffectAsset asset) =>
        asset.SpritesOnly || asset.Directions == 1 ? asset.Directions : (asset.Directions / 2) + 1;

    /// <summary>
    /// "Effect/bolt/bolt.asset" becomes the folder "Effect/bolt/bolt", whose sprites are then named
    /// like "Effect/bolt/bolt/2_0.png".
    /// </summary>
    private static string Base(EffectAsset asset) =>
        asset.Path.EndsWith(".asset", StringComparison.Ordinal) ? asset.Path[..^".asset".Length] : asset.Path.TrimEnd('/');

    private static string SpritePath(EffectAsset asset, int block, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{Base(asset)}/{block}_{frame}.png");

    /// <summary>
    /// Field reads this text by position, 1 for the asset, 2 for the block and 3 for the frame, so
    /// the order here and the indexes in Json and Draw must change together.
    /// </summary>
    private static string Key(string what, int asset, int block, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"effect:{asset}:{block}:{frame}:{what}");

    private static int Field(string key, int index) => int.Parse(key.Split(':')[index], CultureInfo.InvariantCulture);
}
