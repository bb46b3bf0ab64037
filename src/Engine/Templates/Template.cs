using Vamtquist.Engine.Content;

namespace Vamtquist.Engine;

/// <summary>
/// A tree of objects and components read from a ".template" file, to be instantiated as often as needed. It
/// keeps its tree outside every scene, never active, so that the tree's components get no calls of their own.
/// </summary>
public sealed class Template : Asset
{
    /// <summary>
    /// The assets that the tree refers to, kept here so that they stay in use while the template does.
    /// </summary>
    private readonly List<Asset> _referencedAssets;

    internal Template(SceneObject prototype, List<Asset> referencedAssets)
    {
        Prototype = prototype;
        Name = prototype.Name;
        _referencedAssets = referencedAssets;
    }

    internal SceneObject Prototype { get; }

    public IReadOnlyList<Asset> ReferencedAssets => _referencedAssets;

    /// <summary>
    /// Reads a template from its JSON text (on the main thread). A fault throws <see cref="ContentException"/>
    /// that names the file and the place of every fault found.
    /// </summary>
    public static Template FromJson(string json, string file, ContentReadOptions? options = null) =>
        FromDocument(ContentDocument.Parse(json, file), options);

    /// <summary>Builds a template from a parsed file; on the main thread.</summary>
    public static Template FromDocument(ContentDocument document, ContentReadOptions? options = null)
    {
        var reader = new ContentReader(document.File, options ?? new ContentReadOptions());
        var prototype = reader.ReadTree(document.Root);
        if (reader.Errors.Count > 0)
        {
            prototype.DestroyImmediate();
            throw new ContentException(reader.Errors);
        }

        if (prototype.Name.Length == 0)
        {
            prototype.Name = Path.GetFileNameWithoutExtension(document.File);
        }

        return new Template(prototype, reader.ReferencedAssets);
    }

    /// <summary>
    /// Makes a template of a live object's tree as it is now; later changes to the object do not reach it.
    /// </summary>
    public static Template FromObject(SceneObject original)
    {
        DestroyedObjectException.ThrowIf(original);
        return new Template(ObjectCloner.Clone(original), []);
    }

    /// <summary>
    /// A new copy of the tree under <paramref name="parent"/>, or as a root of the active scene. Every component's
    /// fields are set before the first <see cref="Component.OnCreated"/> runs, and those calls run before this returns.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        DestroyedObjectException.ThrowIf(this);
        return SceneObject.Instantiate(Prototype, parent);
    }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        DestroyedObjectException.ThrowIf(this);
        return SceneObject.Instantiate(Prototype, position, rotation, parent);
    }

    /// <summary>The first component of the type on the tree's root, as a look at the template's values.</summary>
    public T? GetComponent<T>()
        where T : class => Prototype.GetComponent<T>();

    protected override void OnDestroyed() => Prototype.DestroyImmediate();
}
