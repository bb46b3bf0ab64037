/*
 * Sets up the interface side of the crowd scene. Start takes the UI layer from the main camera,
 * gives it to a second one, and creates both overlay sets under one root, publishing them through
 * their static instance fields. Instantiate builds each set from its template file and points its
 * canvases at the second camera. A main camera must exist first, or Start throws.
 */
namespace Vamtquist.Benchmarks.World;

/// <summary>
/// The blood-bar and head-text canvases of the crowd, instantiated from the sample's own overlay templates
/// (their pictures answered from the crowd's texture) and drawn by an interface camera over the world.
/// </summary>
internal static class CrowdOverlays
{
    public static void Start(Texture texture)
    {
        Camera world = Camera.Main ?? throw new InvalidOperationException("the crowd has no main camera");
        int uiLayer = Layers.NameToLayer("UI");
        // Every layer but UI: for layer 5 the cleared bit is 32. Without this the main camera
        // would draw the overlays as well.
        world.CullingMask = Layers.AllMask & ~(1 << uiLayer);
        var uiObject = new SceneObject("UICamera") { Layer = uiLayer };
        var uiCamera = uiObject.AddComponent<Camera>();
        uiCamera.OrthographicSize = world.OrthographicSize;
        // A greater depth with a depth-only clear puts this camera's picture over the world's
        // without wiping it.
        uiCamera.Depth = world.Depth + 1;
        uiCamera.ClearFlags = CameraClear.DepthOnly;
        uiCamera.CullingMask = 1 << uiLayer;
        uiObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        uiObject.AddComponent<UICameraController>();

        var root = new SceneObject("Interface") { Layer = uiLayer };
        root.AddComponent<UIRect>();
        var picture = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        UESNpcBloodBarSet.instance = Instantiate("UESNpcBloodBarSet", root, uiCamera, picture)
            .GetComponent<UESNpcBloodBarSet>();
        UESNpcHeadTextSet.instance = Instantiate("UESNpcHeadTextSet", root, uiCamera, picture)
            .GetComponent<UESNpcHeadTextSet>();
    }

    private static SceneObject Instantiate(string name, SceneObject root, Camera uiCamera, Sprite picture)
    {
        string file = Path.Combine(SampleFolder(), "other", name + ".template");
        // A reference whose type can hold a Sprite gets the shared picture; any other resolves to
        // null.
        var options = new ContentReadOptions
        {
            ResolveAsset = (_, type) => type.IsAssignableFrom(typeof(Sprite)) ? picture : null,
        };
        Template template = Template.FromJson(File.ReadAllText(file), file, options);
        SceneObject obj = template.Instantiate(root.Transform);
        obj.ResetTransform();
        var canvases = new List<Canvas>();
        obj.GetComponentsInChildren(canvases, true);
        foreach (Canvas canvas in canvases)
        {
            canvas.Mode = CanvasMode.Camera;
            canvas.WorldCamera = uiCamera;
            canvas.SortingLayerId = 0;
        }

        return obj;
    }

    private static string SampleFolder()
    {
        // Climbs from the program's folder until a folder holds the solution file; Parent is null
        // above the root, which ends the loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vamtquist.slnx")))
            {
                return Path.Combine(dir.FullName, "sample");
            }
        }

        throw new DirectoryNotFoundException("no sample folder above " + AppContext.BaseDirectory);
    }
}
