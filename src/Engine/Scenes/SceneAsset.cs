using Vamtquist.Engine.Content;

namespace Vamtquist.Engine;

/// <summary>
/// A scene as stored: its name and its root object trees, read from a ".scene" file. Loading it makes fresh copies
/// of the trees, so the same asset loads as often as wanted.
/// </summary>
public sealed class SceneAsset : Asset
{
    private readonly List<Asset> _referencedAssets;

    internal SceneAsset(string sceneName, List<SceneObject> roots, List<Asset> referencedAssets)
    {
        SceneName = sceneName;
        Name = sceneName;
        Roots = roots;
        _referencedAssets = referencedAssets;
    }

    public string SceneName { get; }

    internal List<SceneObject> Roots { get; }

    /// <summary>
    /// Reads a scene from its JSON text (on the main thread); without a "name" key the scene is named after the
    /// file. A fault throws <see cref="ContentException"/> naming the file and every place.
    /// </summary>
    public static SceneAsset FromJson(string json, string file, ContentReadOptions? options = null) =>
        FromDocument(ContentDocument.Parse(json, file), options);

    /// <summary>Builds a scene from a parsed file; on the main thread.</summary>
    public static SceneAsset FromDocument(ContentDocument document, ContentReadOptions? options = null)
    {
        string file = document.File;
        var reader = new ContentReader(file, options ?? new ContentReadOptions());
        var roots = reader.ReadSceneRoots(document.Root, out string name);
        if (reader.Errors.Count > 0)
        {
            foreach (var root in roots)
            {
                root.DestroyImmediate();
            }

            throw new ContentException(reader.Errors);
        }

        string sceneName = name.Length > 0 ? name : Path.GetFileNameWithoutExtension(file);
        return new SceneAsset(sceneName, roots, reader.ReferencedAssets);
    }

    protected override void OnDestroyed()
    {
        foreach (var root in Roots)
        {
            root.DestroyImmediate();
        }
    }
}
