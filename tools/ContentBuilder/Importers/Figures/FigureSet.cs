/*
 * Turns one figure description into a list of named pieces, then makes the bytes or image of a
 * single piece on request. Expand gives each piece a colon-separated key holding its asset and
 * layer indexes, plus action, direction and frame for a sprite. Json and Draw take such a key
 * apart again by position, so the format written by Key and AddSprites must change together with
 * both readers. The three share the description through Read, which parses and checks a file once
 * and then serves it from a locked cache, and they build names with the same path helpers, so a
 * data asset refers to the sprites Expand listed.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Vamtquist.ContentBuilder.Building;
using Vamtquist.ContentBuilder.Descriptions;

namespace Vamtquist.ContentBuilder.Importers.Figures;

/// <summary>
/// Expands a figure family into its assets (part sets, parts and every frame's sprite) and makes each of them:
/// the sprites are drawn, the parts and sets written as data assets that name them.
/// </summary>
internal static class FigureSet
{
    /// <summary>Stored directions of an eight-direction part; the other three are drawn mirrored.</summary>
    public const int StoredDirections = 5;

    /// <summary>
    /// Keyed by the file string exactly as given and never emptied, so an edit to a file after its
    /// first successful read is not seen. Touch it only under its own lock.
    /// </summary>
    private static readonly Dictionary<string, FigureDescription> s_read = [];

    /// <summary>One asset a family makes: its name relative to the archive's root, its kind and what it is.</summary>
    public readonly record struct Piece(string Name, string Kind, string Key);

    public static FigureDescription Read(string file)
    {
        lock (s_read)
        {
            // Parsing happens inside the lock, so threads asking for the same file at once parse
            // it only once, at the cost of waiting on each other.
            if (!s_read.TryGetValue(file, out var description))
            {
                description = DescriptionReader.Read<FigureDescription>(file);
                // The pattern demands exactly two elements, each from 1 to 512. A rejected
                // description is not cached, so the next call reads and rejects it again.
                if (description.Size is not [> 0 and <= 512, > 0 and <= 512])
                {
                    throw new BuildError(file, "size", "a frame needs a width and a height from 1 to 512");
                }

                s_read[file] = description;
            }

            return description;
        }
    }

    public static List<Piece> Expand(string file)
    {
        var description = Read(file);
        var pieces = new List<Piece>();
        for (int a = 0; a < description.Assets.Count; a++)
        {
            var asset = description.Assets[a];
            if (!asset.Path.EndsWith(".asset", StringComparison.Ordinal) || asset.Layers.Count == 0)
            {
                throw new BuildError(file, $"assets[{a}]", "an asset needs a path ending in .asset and a layer");
            }

            // Layer -1 stands for the asset as a whole: the first asset gets the key "asset:0:-1".
            pieces.Add(new Piece(asset.Path, AssetKinds.Data, Key("asset", a, -1)));
            if (asset.Set)
            {
                for (int l = 0; l < asset.Layers.Count; l++)
                {
                    pieces.Add(new Piece(PartPath(asset, l), AssetKinds.Data, Key("part", a, l)));
                    AddSprites(description, asset, a, l, pieces);
                }
            }
            else
            {
                // Without a set the layers are flattened into one sprite per frame, which Draw
                // recognises by the layer -1.
                AddSprites(description, asset, a, -1, pieces);
            }
        }

        return pieces;
    }

    private static void AddSprites(FigureDescription description, FigureAsset asset, int a, int layer, List<Piece> pieces)
    {
        foreach (string action in FigurePose.Actions)
        {
            int count = FrameCount(description, asset, action);
            for (int dir = 0; dir < StoredDirections; dir++)
            {
                for (int frame = 0; frame < count; frame++)
                {
                    // For example "sprite:2:-1:Attack1:3:0" is asset 2, all layers, action
                    // Attack1, direction 3, frame 0. An action name must not contain a colon, or
                    // the later fields would shift.
                    pieces.Add(new Piece(SpritePath(asset, layer, action, dir, frame), AssetKinds.Sprite,
                        Key("sprite", a, layer) + $":{action}:{dir}:{frame}"));
                }
            }
        }
    }

    private static string Key(string what, int asset, int layer) =>
        string.Create(CultureInfo.InvariantCulture, $"{what}:{asset}:{layer}");

    /// <summary>
    /// An asset's own frame table replaces the family's entirely rather than merging with it. An
    /// action absent from the chosen table counts 0 frames and so yields no sprites.
    /// </summary>
    private static int FrameCount(FigureDescription description, FigureAsset asset, string action) =>
        (asset.Frames ?? description.Frames).GetValueOrDefault(action);

    /// <summary>
    /// Cuts a fixed length off the end, relying on the .asset ending that Expand checks.
    /// </summary>
    private static string Base(FigureAsset asset) => asset.Path[..^".asset".Length];

    private static string PartPath(FigureAsset asset, int layer) =>
        string.Create(CultureInfo.InvariantCulture, $"{Base(asset)}_{layer}.asset");

    /// <summary>
    /// With the path "a/b.asset", layer 1 gives "a/b_1/Magic_0_2.png" and layer -1 gives
    /// "a/b/Magic_0_2.png".
    /// </summary>
    private static string SpritePath(FigureAsset asset, int layer, string action, int dir, int frame)
    {
        string folder = layer < 0 ? Base(asset) : Base(asset) + "_" + layer.ToString(CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture, $"{folder}/{action}_{dir}_{frame}.png");
    }

    /// <summary>The JSON of a part set or a part, naming its parts or sprites by full asset name.</summary>
    public static byte[] Json(string file, string key, string prefix)
    {
        var description = Read(file);
        string[] fields = key.Split(':');
        var asset = description.Assets[int.Parse(fields[1], CultureInfo.InvariantCulture)];
        int layer = int.Parse(fields[2], CultureInfo.InvariantCulture);
        var json = new StringBuilder();
        // Only the whole-asset key of a set lists parts; a "part" key of that same set falls
        // through and is written with its own sprites.
        if (fields[0] == "asset" && asset.Set)
        {
            json.Append("{\"type\": \"RoleAsset\", \"assets\": [");
            for (int l = 0; l < asset.Layers.Count; l++)
            {
                json.Append(l > 0 ? ", " : "").Append('"').Append(Full(prefix, PartPath(asset, l))).Append('"');
            }

            json.Append("]}");
            return Encoding.UTF8.GetBytes(json.ToString());
        }

        json.Append(CultureInfo.InvariantCulture, $"{{\"type\": \"NpcAsset\", \"Interval\": {asset.Interval}, ")
            .Append("\"DirCount\": 8, \"FrameCount\": [");
        // Counts follow the order of FigurePose.Actions, so reordering that array changes what
        // each position means.
        for (int i = 0; i < FigurePose.Actions.Length; i++)
        {
            json.Append(i > 0 ? ", " : "").Append(FrameCount(description, asset, FigurePose.Actions[i]));
        }

        json.Append(']');
        foreach (string action in FigurePose.Actions)
        {
            json.Append(", \"").Append(action).Append("\": [");
            int count = FrameCount(description, asset, action);
            bool first = true;
            // Sprites run direction by direction, so a frame sits at dir * count + frame: with 4
            // frames, direction 2 frame 1 is at index 9.
            for (int dir = 0; dir < StoredDirections; dir++)
            {
                for (int frame = 0; frame < count; frame++)
                {
                    json.Append(first ? "" : ", ").Append('"')
                        .Append(Full(prefix, SpritePath(asset, layer, action, dir, frame))).Append('"');
                    first = false;
                }
            }

            json.Append(']');
        }

        json.Append('}');
        return Encoding.UTF8.GetBytes(json.ToString());
    }

    /// <summary>
    /// Lowercases the prefix as well as the name, while the names Expand returns keep their case.
    /// </summary>
    private static string Full(string prefix, string relative) => (prefix + relative).ToLowerInvariant();

    /// <summary>Draws one frame of one part (or of every layer of a one-part asset).</summary>
    public static RgbaImage Draw(string file, string key)
    {
        var description = Read(file);
        string[] fields = key.Split(':');
        var asset = description.Assets[int.Parse(fields[1], CultureInfo.InvariantCulture)];
        int layer = int.Parse(fields[2], CultureInfo.InvariantCulture);
        string action = fields[3];
        int dir = int.Parse(fields[4], CultureInfo.InvariantCulture);
        int frame = int.Parse(fields[5], CultureInfo.InvariantCulture);
        // The build is applied last because it scales the hip the action has set: a hip of 30 at
        // bulk 1.4 becomes 27.
        var pose = FigurePose.Of(action, dir, frame, FrameCount(description, asset, action)).Built(asset.Bulk);
        int width = description.Size[0];
        int height = description.Size[1];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The canvas is disposed before the bitmap is read, so drawing has ended by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);

            // Feet a tenth of the height above the bottom, where the sprite's pivot is.
            canvas.Translate(width / 2f, height * 0.9f);
            if (layer >= 0)
            {
                Paint(file, canvas, asset.Layers[layer], pose, asset.Ride);
            }
            else
            {
                // Layers are painted in list order, so a later one covers an earlier one.
                foreach (var each in asset.Layers)
                {
                    Paint(file, canvas, each, pose, asset.Ride);
                }
            }
        }

        return SkiaImages.ToRgba(bitmap);
    }

    private static void Paint(string file, SKCanvas canvas, FigureLayer layer, FigurePose pose, bool ride) =>
        FigurePainter.Draw(canvas, layer, pose, ride, Colour(file, layer.Color), Colour(file, layer.Trim));

    private static SKColor Colour(string file, string text) => SKColor.TryParse(text, out var colour)
        ? colour
        : throw new BuildError(file, "color", $"\"{text}\" is not a colour");
}
