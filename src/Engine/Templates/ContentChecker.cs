using Vamtquist.Engine.Content;

namespace Vamtquist.Engine;

/// <summary>
/// Checks a content file as the content build does: every unknown component, field, type or reference, and every
/// value of the wrong kind, is reported with the file, the JSON path and the line. Nothing is loaded.
/// </summary>
public static class ContentChecker
{
    /// <summary>
    /// Checks a ".template", ".scene" or ".asset" file by its extension. <paramref name="assetExists"/> says
    /// whether a path names an asset of a type; the component types must be in loaded assemblies.
    /// </summary>
    public static IReadOnlyList<ContentError> Check(string json, string file, Func<string, Type, bool> assetExists)
    {
        var reader = new ContentReader(file, new ContentReadOptions { AssetExists = assetExists });
        JsonNode root;
        try
        {
            root = JsonTreeReader.Parse(json, file);
        }
        catch (ContentException exception)
        {
            return exception.Errors;
        }

        switch (Path.GetExtension(file).ToLowerInvariant())
        {
            case ".template":
                reader.ReadTree(root).DestroyImmediate();
                break;
            case ".scene":
                foreach (var item in reader.ReadSceneRoots(root, out _))
                {
                    item.DestroyImmediate();
                }

                break;
            case ".asset":
                reader.ReadDataAsset(root, null)?.Destroy();
                break;
            default:
                reader.Fail(root, "Only .template, .scene and .asset files are content of this kind.");
                break;
        }

        return reader.Errors;
    }
}
