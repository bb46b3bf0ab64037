using System.Collections;
using Vamtquist.AudioEngine;
using Vamtquist.Engine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The window manager on the persistent root object "UIModule": it holds the interface camera and the two window
/// groups, and owns the start screen and the system message box. Every operation may be replaced from Lua.
/// </summary>
[LuaExport]
[LuaPatchable]
public sealed partial class UIModule : Component
{
    private const string Context = "UIModule";

    static UIModule()
    {
        EngineSession.JoinWithStartValues(typeof(UIModule));
        EngineSession.Join(ForgetWindows);
    }

    public static UIModule? _Instance { get; set; }

    public static Camera? _Camera { get; set; }

    public static Transform? _UIGroup1 { get; private set; }

    public static Transform? _UIGroup2 { get; private set; }

    /// <summary>Finds a built-in template by its path without extension; tests hand in their own.</summary>
    internal static Func<string, Template?> BuiltinTemplates { get; set; } = BuiltinResources.Load<Template>;

    /// <summary>Forgets the manager, its camera, groups and windows; the engine has destroyed their objects.</summary>
    private static void ForgetWindows()
    {
        _Instance = null;
        _Camera = null;
        _UIGroup1 = _UIGroup2 = null;
        _UIViewMap.Clear();
        _UIViewStack.Clear();
        resPath2ResCacheData.Clear();
        LoadWindowAsset = null;
        BuiltinTemplates = BuiltinResources.Load<Template>;
    }

    /// <summary>Creates the root, parents the camera under it, shows the start screen and makes the groups.</summary>
    public static IEnumerator Init()
    {
        _Camera = UICameraController.GetCamera();
        var root = new SceneObject("UIModule") { Layer = Layers.NameToLayer("UI") };
        root.Transform.Position = new Vector3(1000, 1000, 0);
        root.KeepAcrossLoads();
        root.AddComponent<UIModule>();
        _EventReference = new EventReference(-1);
        ShowStartUI();
        _UIGroup1 = MakeGroup(root, "Group1");
        _UIGroup2 = MakeGroup(root, "Group2");
        yield return null;
    }

    /// <summary>Puts an object under "Group1" (1) or "Group2" (2) with its local pose reset; other numbers do nothing.</summary>
    public static void SetGroup(SceneObject obj, int group)
    {
        if (GroupTransform(group) is not { } parent)
        {
            return;
        }

        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.ResetTransform();
    }

    public static void SetGroupActive(int group, bool active) => GroupTransform(group)?.SceneObject.SetActive(active);

    /// <summary>The screen point in the rectangle's local space, seen through the interface camera; zero when none.</summary>
    public static Vector2 ScreenPointToLocalPointInRectangle(UIRect rect, Vector2 screenPoint) =>
        UIGeometry.ScreenPointToLocal(rect, screenPoint, _Camera, out Vector2 local) ? local : Vector2.Zero;

    protected override void OnCreated()
    {
        _Instance = this;
        if (_Camera is { IsDestroyed: false } camera)
        {
            camera.Transform.SetParent(Transform, keepWorldPose: false);
            camera.SceneObject.ResetTransform();
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_Instance, this))
        {
            _Instance = null;
        }
    }

    private static Transform? GroupTransform(int group) => group switch
    {
        1 => _UIGroup1 is { IsDestroyed: false } one ? one : null,
        2 => _UIGroup2 is { IsDestroyed: false } two ? two : null,
        _ => null,
    };

    private static Transform MakeGroup(SceneObject root, string name)
    {
        var group = new SceneObject(name) { Layer = root.Layer };
        group.Transform.SetParent(root.Transform, keepWorldPose: false);
        group.ResetTransform();
        return group.Transform;
    }

    /// <summary>Instantiates a built-in template at the scene root, kept across scene loads; null when it is missing.</summary>
    private static SceneObject? InstantiateBuiltin(string path)
    {
        if (BuiltinTemplates(path) is not { } template)
        {
            LogHelper.ERROR(Context, "Built-in asset not found: " + path);
            return null;
        }

        SceneObject instance = template.Instantiate();
        instance.KeepAcrossLoads();
        return instance;
    }
}
