/*
 * Builds the scene that the benchmark's engine frames draw. Build puts the camera and the Swarm on
 * one object, then makes the sprites and hands each one's transform and home to the Swarm, which
 * moves them. Destroy takes down what Build gathered in the list.
 */
namespace Vamtquist.Benchmarks.Sprites;

/// <summary>The benchmark's scene: a camera and many small sprites, moved by one piece of game logic.</summary>
internal sealed class SpriteField
{
    private readonly List<SceneObject> _objects = [];

    private SpriteField(Camera camera) => Camera = camera;

    public Camera Camera { get; }

    public static SpriteField Build(Texture texture, int count, int screenWidth, int screenHeight)
    {
        var cameraObject = new SceneObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        // Half the view's height in world units: 720 / 2 / 100 = 3.6, so one texel covers one
        // screen pixel.
        camera.OrthographicSize = screenHeight / 2f / Placement.PixelsPerUnit;
        camera.BackgroundColor = Color.Black;
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var field = new SpriteField(camera);
        field._objects.Add(cameraObject);
        var sprite = Sprite.FromTexture(texture, pixelsPerUnit: Placement.PixelsPerUnit);
        var swarm = cameraObject.AddComponent<Swarm>();
        for (int i = 0; i < count; i++)
        {
            var renderer = new SceneObject("s").AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = Placement.Order(i);
            // The Swarm numbers members in the order they are added, so adding must follow i for
            // Placement.At to give each sprite its own phase.
            swarm.Add(renderer.Transform, Placement.Home(i, screenWidth, screenHeight));
            field._objects.Add(renderer.SceneObject);
        }

        return field;
    }

    /// <summary>Destroys the camera and every sprite, at the end of the next frame.</summary>
    public void Destroy()
    {
        foreach (var sceneObject in _objects)
        {
            sceneObject.Destroy();
        }
    }
}
