/*
 * Builds cameras, sprites and textures for drawing tests and remembers what it built. Object
 * records scene objects and Track records assets; the other factories go through these two, so
 * Dispose can destroy both lists, objects before the assets they use.
 */
namespace Vamtquist.Engine.Tests.Rendering;

/// <summary>Makes scene objects for one test and destroys them all at its end, so no renderer outlives it.</summary>
internal sealed class SceneScope : IDisposable
{
    private readonly List<SceneObject> _objects = [];
    private readonly List<Asset> _assets = [];

    public SceneObject Object(string name, Vector3 position = default)
    {
        var created = new SceneObject(name);
        created.Transform.LocalPosition = position;
        _objects.Add(created);
        return created;
    }

    public Camera Camera(Vector3 position, float size = 1f)
    {
        var camera = Object("Camera", position).AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.BackgroundColor = Color.Black;
        return camera;
    }

    /// <summary>A sprite renderer of a square side units wide, tinted.</summary>
    public SpriteRenderer Sprite(Color colour, Vector3 position, float side = 0.2f)
    {
        var renderer = Object("Sprite", position).AddComponent<SpriteRenderer>();
        // The texture is 4 texels wide, so 4 / side texels per unit gives the wanted width: side
        // 0.5 means 8 per unit, and 4 / 8 is 0.5.
        renderer.Sprite = Track(Engine.Sprite.FromTexture(WhiteTexture(), pixelsPerUnit: 4 / side));
        renderer.Color = colour;
        return renderer;
    }

    public T Track<T>(T asset)
        where T : Asset
    {
        _assets.Add(asset);
        return asset;
    }

    public Texture WhiteTexture()
    {
        var texture = Track(new Texture(4, 4));
        texture.Fill(Color.White);
        texture.Apply();
        return texture;
    }

    public void Dispose()
    {
        foreach (var created in _objects)
        {
            // A test may already have destroyed this object itself.
            if (!created.IsDestroyed)
            {
                created.DestroyImmediate();
            }
        }

        foreach (var asset in _assets)
        {
            asset.Destroy();
        }
    }
}
