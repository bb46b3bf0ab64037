using Vamtquist.Engine.Content;

namespace Vamtquist.Engine;

/// <summary>
/// A shared block of game data whose fields come from a ".asset" JSON file; subclasses declare the fields.
/// Everyone who loads the same file gets the same instance, so it may also keep caches made at run time.
/// </summary>
public abstract class DataAsset : Asset
{
    /// <summary>Assets named by the fields, kept here so that they stay in use while this asset does.</summary>
    private List<Asset> _referencedAssets = [];

    /// <summary>
    /// Reads a data asset: { "type": "NpcAsset", "field": value, ... }. Without a "type" key the file is read as
    /// <paramref name="type"/>. A fault throws <see cref="ContentException"/> naming the file and every place.
    /// </summary>
    public static DataAsset FromJson(string json, string file, ContentReadOptions? options = null, Type? type = null) =>
        FromDocument(ContentDocument.Parse(json, file), options, type);

    /// <summary>Builds a data asset from a parsed file.</summary>
    public static DataAsset FromDocument(
        ContentDocument document, ContentReadOptions? options = null, Type? type = null)
    {
        string file = document.File;
        var reader = new ContentReader(file, options ?? new ContentReadOptions());
        var asset = reader.ReadDataAsset(document.Root, type);
        if (reader.Errors.Count > 0 || asset is null)
        {
            throw new ContentException(reader.Errors);
        }

        asset.Name = Path.GetFileNameWithoutExtension(file);
        asset._referencedAssets = reader.ReferencedAssets;
        asset.OnLoaded();
        return asset;
    }

    /// <summary>Runs after every field has been read from the file.</summary>
    protected internal virtual void OnLoaded()
    {
    }
}
