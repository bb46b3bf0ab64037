/*
 * Turns one planned archive into bytes: Build walks the plan's assets once, hands whatever is not
 * a sprite to Import, which adds it to the shared writer at once, and holds sprites back by atlas
 * name until the walk is over, when PackAtlas adds their pages and entries. Imports also fill the
 * set of other archives needed, which goes into the writer last. Content faults gather in Errors
 * while the build goes on and still returns bytes, so a caller has to look at Errors before using
 * them; bad group settings throw a BuildError instead. Writer, set and errors only accumulate, so
 * an instance serves a single Build call.
 */
using Vamtquist.ContentBuilder.Descriptions;
using Vamtquist.ContentBuilder.Importers;
using Vamtquist.ContentBuilder.Importers.Effects;
using Vamtquist.ContentBuilder.Importers.Figures;
using Vamtquist.ContentBuilder.Importers.Maps;
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>Imports the assets of one archive and writes them into it, sprites packed into atlases.</summary>
internal sealed class ArchiveBuilder(ArchivePlan plan, IReadOnlyDictionary<string, PlannedAsset> assets,
    IReadOnlyDictionary<string, string> archiveOfAsset)
{
    private readonly ArchiveWriter _writer = new(plan.Name);
    /// <summary>
    /// Ordinal order and set semantics give each needed archive once, in an order that does not
    /// depend on which asset named it first. AddDependency keeps this archive's own name out.
    /// </summary>
    private readonly SortedSet<string> _dependencies = new(StringComparer.Ordinal);

    /// <summary>Every fault found in the archive's JSON assets; when there are any, the archive is not written.</summary>
    public List<BuildError> Errors { get; } = [];

    /// <summary>The archive's bytes and the other archives that its assets refer to.</summary>
    public (byte[] Bytes, string[] Dependencies) Build()
    {
        // Sorted by atlas name, so pages reach the writer in ordinal order of name, not in the
        // order the plan first mentions them.
        var atlases = new SortedDictionary<string, List<(PlannedAsset, TrimmedSprite)>>(StringComparer.Ordinal);
        foreach (PlannedAsset asset in plan.Assets)
        {
            // A page can only be laid out once its sprites are all known, so sprites are drawn or
            // read here and packed after the loop. They never pass through Import.
            if (asset.Kind == AssetKinds.Sprite)
            {
                RgbaImage image = asset.Piece is { } piece
                    ? EffectDescription.IsDescription(asset.Source)
                        ? EffectSet.Draw(asset.Source, piece)
                        : FigureSet.Draw(asset.Source, piece)
                    : ImageReader.Read(asset.Source);
                var sprite = new TrimmedSprite(asset.Name, asset.Source, image);
                if (!atlases.TryGetValue(asset.Group.Atlas, out var list))
                {
                    atlases[asset.Group.Atlas] = list = [];
                }

                list.Add((asset, sprite));
            }
            else
            {
                Import(asset);
            }
        }

        foreach ((string atlas, var sprites) in atlases)
        {
            PackAtlas(atlas, sprites);
        }

        // Only imports fill the set, so this has to come after the loop, and before ToBytes for
        // the archive to carry the list.
        _writer.Dependencies.AddRange(_dependencies);
        return (_writer.ToBytes(), [.. _dependencies]);
    }

    private void Import(PlannedAsset asset)
    {
        // One map description can stand behind several assets. Its scene goes on to the switch,
        // where SourceBytes generates the JSON; its other kinds must leave here, or the
        // description itself would be imported as their content.
        if (MapDescription.IsDescription(asset.Source) && asset.Kind != AssetKinds.Scene)
        {
            ImportMapCompanion(asset);
            return;
        }

        switch (asset.Kind)
        {
            case AssetKinds.Texture:
                RgbaImage image = ImageReader.Read(asset.Source);
                var texture = new TextureData(
                    image.Width, image.Height, Filter(asset), Wrap(asset), image.Pixels);
                _writer.Add(asset.Name, asset.Kind, texture.ToBytes());
                break;
            // The guard takes only clips described by a source that GeneratedSound recognises;
            // another clip falls through to the later cases.
            case AssetKinds.AudioClip when GeneratedSound.IsDescription(asset.Source):
                _writer.Add(asset.Name, asset.Kind, GeneratedSound.Make(asset.Source));
                break;
            case AssetKinds.Shader:
                _writer.Add(asset.Name, asset.Kind, ShaderImporter.Import(asset.Source).ToBytes());
                break;
            case var json when SourceKinds.IsJson(json):
                var references = new List<string>();
                // Exactly one of two checks applies: a material is imported with strict on and
                // skips CheckContent, while the other JSON kinds are imported with strict off and
                // then checked by the engine, which can report several faults in one go.
                bool checkedByEngine = json != AssetKinds.Material;
                byte[] source = SourceBytes(asset);
                byte[] payload = JsonAssetImporter.Import(
                    asset.Source, source, archiveOfAsset.ContainsKey, references, strict: !checkedByEngine);
                if (checkedByEngine)
                {
                    CheckContent(asset, System.Text.Encoding.UTF8.GetString(source));
                }

                foreach (string reference in references)
                {
                    AddDependency(reference);
                }

                // The entry keeps its full list of references, those inside this archive included;
                // only the archive-level set is narrowed to other archives.
                _writer.Add(asset.Name, asset.Kind, payload, [.. references]);
                break;
            default:
                _writer.Add(asset.Name, asset.Kind, File.ReadAllBytes(asset.Source));
                break;
        }
    }

    /// <summary>
    /// The engine's own check of a template, scene or data asset: unknown components, fields and types, values of
    /// the wrong kind, and references to assets that are missing or of another type.
    /// </summary>
    private void CheckContent(PlannedAsset asset, string json)
    {
        // The path given to the checker depends on where the JSON came from: source, slash and
        // asset name for a piece, the scene path for a map, else the source file. The reported
        // error names the source file in each case.
        string checkedAs = asset.Piece is not null
            ? asset.Source + "/" + asset.Name
            : MapDescription.IsDescription(asset.Source)
                ? MapDescription.ScenePath(asset.Source)
                : asset.Source;
        foreach (ContentError error in ContentChecker.Check(json, checkedAs, IsAssetOfType))
        {
            Errors.Add(new BuildError(asset.Source, $"line {error.Line}, {error.JsonPath}", error.Message));
        }
    }

    /// <summary>A JSON asset's text: a map description's is the scene it builds.</summary>
    private byte[] SourceBytes(PlannedAsset asset) => asset.Piece is { } piece
        ? EffectDescription.IsDescription(asset.Source)
            ? EffectSet.Json(asset.Source, piece, plan.Description.Prefix)
            : FigureSet.Json(asset.Source, piece, plan.Description.Prefix)
        : MapDescription.IsDescription(asset.Source)
            ? System.Text.Encoding.UTF8.GetBytes(MapSceneWriter.Write(MapDescription.Read(asset.Source), asset.Name))
            : File.ReadAllBytes(asset.Source);

    /// <summary>What a map description builds beside its scene: the obstacle grid and the minimap picture.</summary>
    private void ImportMapCompanion(PlannedAsset asset)
    {
        // A texture becomes the minimap, with point filter and clamp fixed here whatever the
        // asset's group says; any other kind that arrives gets the obstacle grid.
        MapDescription map = MapDescription.Read(asset.Source);
        var geometry = new MapGeometry(map, asset.Source);
        if (asset.Kind == AssetKinds.Texture)
        {
            RgbaImage image = MinimapPicture.Draw(map, geometry);
            var texture = new TextureData(image.Width, image.Height, TextureFilter.Point, TextureWrap.Clamp, image.Pixels);
            _writer.Add(asset.Name, asset.Kind, texture.ToBytes());
        }
        else
        {
            _writer.Add(asset.Name, asset.Kind, geometry.ObstacleGrid());
        }
    }

    /// <summary>
    /// The path is lower-cased before the lookup. An unknown path, or a kind without an asset type,
    /// gives false. An asset stored as plain DataAsset also passes for any type derived from it,
    /// since its kind tells no more than the base type.
    /// </summary>
    private bool IsAssetOfType(string path, Type type) =>
        assets.TryGetValue(path.ToLowerInvariant(), out PlannedAsset? asset)
        && SourceKinds.AssetType(asset.Kind) is { } stored
        && (type.IsAssignableFrom(stored) || (stored == typeof(DataAsset) && typeof(DataAsset).IsAssignableFrom(type)));

    private void PackAtlas(string atlas, List<(PlannedAsset Asset, TrimmedSprite Sprite)> sprites)
    {
        var trimmed = new List<TrimmedSprite>(sprites.Count);
        foreach (var (_, sprite) in sprites)
        {
            trimmed.Add(sprite);
        }

        List<AtlasPage> pages = AtlasPacker.Pack(trimmed);
        for (int i = 0; i < pages.Count; i++)
        {
            // With prefix "p/", archive "ui" and atlas "Main", page 0 is named
            // "p/atlases/ui/main_0.texture". The prefix is joined as it stands, so it must bring
            // its own slash.
            string textureName = $"{plan.Description.Prefix}atlases/{plan.Name}/{atlas}_{i}.texture".ToLowerInvariant();
            AtlasPage page = pages[i];
            // A page is one texture with one filter, taken from the first of its sprites in plan
            // order.
            PlannedAsset first = sprites.Find(pair => page.Placements.ContainsKey(pair.Sprite)).Asset;
            var texture = new TextureData(
                page.Image.Width, page.Image.Height, Filter(first), TextureWrap.Clamp, page.Image.Pixels);
            _writer.Add(textureName, AssetKinds.Texture, texture.ToBytes());
            foreach (var (asset, sprite) in sprites)
            {
                if (page.Placements.TryGetValue(sprite, out (int X, int Y) at))
                {
                    byte[] payload = SpriteFor(asset, sprite, textureName, at).ToBytes();
                    _writer.Add(asset.Name, AssetKinds.Sprite, payload, textureName);
                }
            }
        }
    }

    private SpriteData SpriteFor(PlannedAsset asset, TrimmedSprite sprite, string texture, (int X, int Y) at)
    {
        float[] pivot = asset.Group.Pivot;
        float[] border = asset.Group.Border;
        // The negated comparison also turns down NaN, which a test for "at or below 0" would let
        // through.
        if (pivot.Length != 2 || border.Length != 4 || !(asset.Group.PixelsPerUnit > 0))
        {
            throw new BuildError(plan.Description.File, asset.Group.Files,
                "a sprite needs a pivot of two numbers, a border of four and pixels per unit above 0");
        }

        // The pivot stays a fraction of the untrimmed image, so trimming does not move the sprite.
        return new SpriteData(
            texture, new Rect(at.X, at.Y, sprite.Width, sprite.Height), new Vector2(pivot[0], pivot[1]),
            asset.Group.PixelsPerUnit, new Vector4(border[0], border[1], border[2], border[3]),
            sprite.Image.Width, sprite.Image.Height, sprite.TrimX, sprite.TrimY);
    }

    /// <summary>
    /// A reference found in no archive, or in this one, adds nothing: for archive "ui", two
    /// references into "fonts" and one into "ui" leave just "fonts".
    /// </summary>
    private void AddDependency(string reference)
    {
        if (archiveOfAsset.TryGetValue(reference, out string? archive) && archive != plan.Name)
        {
            _dependencies.Add(archive);
        }
    }

    /// <summary>
    /// Names match exactly, so "Point" throws.
    /// </summary>
    private TextureFilter Filter(PlannedAsset asset) => asset.Group.Filter switch
    {
        "point" => TextureFilter.Point,
        "bilinear" => TextureFilter.Bilinear,
        _ => throw new BuildError(
            plan.Description.File, asset.Group.Files, $"the filter \"{asset.Group.Filter}\" is not point or bilinear"),
    };

    /// <summary>
    /// Read for plain textures only; atlas pages and minimaps are clamped without consulting the
    /// group, so a bad wrap there goes unreported.
    /// </summary>
    private TextureWrap Wrap(PlannedAsset asset) => asset.Group.Wrap switch
    {
        "clamp" => TextureWrap.Clamp,
        "repeat" => TextureWrap.Repeat,
        _ => throw new BuildError(
            plan.Description.File, asset.Group.Files, $"the wrap \"{asset.Group.Wrap}\" is not clamp or repeat"),
    };
}
