namespace Vamtquist.Benchmarks.Sprites;

/// <summary>The benchmark's scene: a camera and many small sprites, moved by one piece of game logic.</summary>
internal sealed class SpriteField
{
    private SpriteField(Camera camera) => Camera = camera;

    public Camera Camera { get; }

    public static SpriteField Build(Texture texture, int count, int screenWidth, int screenHeight)
    {
        var cameraObject = new SceneObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = screenHeight / 2f / Sprite.DefaultPixelsPerUnit;
        camera.BackgroundColor = Color.Black;
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var sprite = Sprite.FromTexture(texture);
        var swarm = cameraObject.AddComponent<Swarm>();
        for (int i = 0; i < count; i++)
        {
            var renderer = new SceneObject("s").AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = Placement.Order(i);
            swarm.Add(renderer.Transform, Placement.Home(i, screenWidth, screenHeight));
        }

        return new SpriteField(camera);
    }
}
