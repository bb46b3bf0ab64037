using Vamtquist.ContentBuilder.Importers;
using Vamtquist.ContentBuilder.Importers.Maps;
using Vamtquist.Engine;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>The kind each source file is imported as, unless its group says otherwise.</summary>
internal static class SourceKinds
{
    private static readonly Dictionary<string, string> _byExtension = new(StringComparer.OrdinalIgnoreCase)
    {
        [".shader"] = AssetKinds.Shader,
        [".material"] = AssetKinds.Material,
        [".template"] = AssetKinds.Template,
        [".scene"] = AssetKinds.Scene,
        [".asset"] = AssetKinds.Data,
        [".txt"] = AssetKinds.Text,
        [".tab"] = AssetKinds.Text,
        [".lua"] = AssetKinds.Text,
        [".json"] = AssetKinds.Text,
        [".ini"] = AssetKinds.Text,
        [".xml"] = AssetKinds.Text,
        [".csv"] = AssetKinds.Text,
        [".wav"] = AssetKinds.AudioClip,
        [".ogg"] = AssetKinds.AudioClip,
        [".ttf"] = AssetKinds.Font,
        [".otf"] = AssetKinds.Font,
        [".font"] = AssetKinds.Font,
    };

    /// <summary>The kinds that can be asked for with "as".</summary>
    public static readonly HashSet<string> Importable = new(StringComparer.Ordinal)
    {
        AssetKinds.Bytes, AssetKinds.Text, AssetKinds.Texture, AssetKinds.Sprite, AssetKinds.Shader,
        AssetKinds.Material, AssetKinds.Template, AssetKinds.Scene, AssetKinds.Data, AssetKinds.AudioClip,
        AssetKinds.Font,
    };

    /// <summary>Kinds stored as checked JSON, whose references are found in their text.</summary>
    public static bool IsJson(string kind) =>
        kind is AssetKinds.Material or AssetKinds.Template or AssetKinds.Scene or AssetKinds.Data;

    /// <summary>
    /// The engine type that an asset of the kind loads as; for data assets only the base, since the file's "type"
    /// names the class.
    /// </summary>
    public static Type? AssetType(string kind) => kind switch
    {
        AssetKinds.Bytes or AssetKinds.Text => typeof(TextAsset),
        AssetKinds.Texture => typeof(Texture),
        AssetKinds.Sprite => typeof(Sprite),
        AssetKinds.Shader => typeof(Shader),
        AssetKinds.Material => typeof(Material),
        AssetKinds.Template => typeof(Template),
        AssetKinds.Scene => typeof(SceneAsset),
        AssetKinds.Data => typeof(DataAsset),
        AssetKinds.AudioClip => typeof(AudioClip),
        AssetKinds.Font => typeof(Font),
        _ => null,
    };

    public static string For(string path)
    {
        if (ImageReader.IsImage(path))
        {
            return AssetKinds.Sprite;
        }

        if (MapDescription.IsDescription(path))
        {
            return AssetKinds.Scene;
        }

        if (GeneratedSound.IsDescription(path))
        {
            return AssetKinds.AudioClip;
        }

        return _byExtension.GetValueOrDefault(Path.GetExtension(path), AssetKinds.Bytes);
    }

    /// <summary>
    /// The asset name of a source: generated images and sounds are named like the files they stand for, and map
    /// descriptions like the scenes they build.
    /// </summary>
    public static string AssetPath(string relativePath)
    {
        if (MapDescription.IsDescription(relativePath))
        {
            return MapDescription.ScenePath(relativePath);
        }

        if (GeneratedSound.IsDescription(relativePath))
        {
            return relativePath[..^GeneratedSound.Suffix.Length] + ".wav";
        }

        return relativePath.EndsWith(ImageReader.GeneratedSuffix, StringComparison.OrdinalIgnoreCase)
            ? relativePath[..^ImageReader.GeneratedSuffix.Length] + ".png"
            : relativePath;
    }
}
