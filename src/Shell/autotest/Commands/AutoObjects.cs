using System.Globalization;

namespace Vamtquist.AutoTest;

/// <summary>Object identity, paths, screen rectangles and the scene walk that the automation commands share.</summary>
internal static class AutoObjects
{
    /// <summary>The active object at a path; a driver may double the slashes.</summary>
    public static SceneObject? ByPath(string path) => SceneObject.Find(Normalise(path));

    public static string Normalise(string path) => path.Replace("//", "/", StringComparison.Ordinal);

    /// <summary>The live scene object of a decimal instance id; a component or an asset counts as missing.</summary>
    public static SceneObject? ById(string id) =>
        SceneObject.FindById(int.Parse(id, CultureInfo.InvariantCulture)) as SceneObject;

    public static SceneObject? ById(List<KeyValuePair<string, string>> j) =>
        ById(Entries.Get(j, "id") ?? throw new KeyNotFoundException("id"));

    public static bool IsLive(SceneObject? item) =>
        item is { IsDestroyed: false, IsDestroyPending: false, ActiveInHierarchy: true };

    /// <summary>The object when it is there and active, else the not-found failure.</summary>
    public static SceneObject Require(SceneObject? item) => IsLive(item) ? item! : throw new NotFoundException();

    public static string PathOf(SceneObject? item)
    {
        if (item is null || item.IsDestroyed)
        {
            return "null";
        }

        string path = "/" + item.Name;
        for (var t = item.Transform.Parent; t is not null; t = t.Parent)
        {
            path = "/" + t.SceneObject.Name + path;
        }

        return path;
    }

    /// <summary>Screen corners BL, TL, TR, BR of an interface rectangle, pixels from the bottom-left.</summary>
    public static void ScreenCorners(UIRect rect, Span<Vector3> corners)
    {
        rect.GetWorldCorners(corners);
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        if (canvas is null)
        {
            return;
        }

        var camera = canvas.Mode != CanvasMode.Overlay ? canvas.WorldCamera : Camera.Main;
        if (camera is null || ReferenceEquals(camera, Camera.Main))
        {
            return;
        }

        for (int i = 0; i < 4; i++)
        {
            var point = camera.WorldToScreenPoint(corners[i]);
            corners[i] = new Vector3(point.X, point.Y, 0);
        }
    }

    public static Vector3 Centre(UIRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ScreenCorners(rect, corners);
        return (corners[0] + corners[2]) / 2;
    }

    public static string PositionText(Vector3 p) => string.Create(
        CultureInfo.InvariantCulture, $"({p.X:F2}, {p.Y:F2}, {p.Z:F2})");

    public static string FloatText(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Bool(bool value) => value ? "True" : "False";

    /// <summary>
    /// Every descendant of every root of the loaded scenes and then the persistent one, breadth-first, inactive
    /// ones included; the roots themselves are not visited.
    /// </summary>
    public static List<SceneObject> SceneWalk()
    {
        var visited = new List<SceneObject>();
        foreach (var root in Roots())
        {
            var queue = new Queue<Transform>();
            queue.Enqueue(root.Transform);
            while (queue.Count > 0)
            {
                var node = queue.Dequeue();
                for (int i = 0; i < node.ChildCount; i++)
                {
                    var child = node.GetChild(i);
                    visited.Add(child.SceneObject);
                    queue.Enqueue(child);
                }
            }
        }

        return visited;
    }

    public static List<SceneObject> Roots()
    {
        var roots = new List<SceneObject>();
        foreach (var scene in Scenes.Loaded)
        {
            roots.AddRange(scene.Roots);
        }

        roots.AddRange(Scenes.Persistent.Roots);
        return roots;
    }

    /// <summary>The descendants of a parent breadth-first, each with its path below the parent's path text.</summary>
    public static List<(string Path, SceneObject Item)> ParentWalk(SceneObject parent, string parentPath)
    {
        var nodes = new List<(string, SceneObject)>();
        var queue = new Queue<(string, Transform)>();
        queue.Enqueue((parentPath, parent.Transform));
        while (queue.Count > 0)
        {
            var (path, node) = queue.Dequeue();
            for (int i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                string childPath = path + "/" + child.SceneObject.Name;
                nodes.Add((childPath, child.SceneObject));
                queue.Enqueue((childPath, child));
            }
        }

        return nodes;
    }

    /// <summary>An object's own text: its label's, else its input box's.</summary>
    public static string? TextOf(SceneObject item) =>
        item.GetComponent<Label>()?.Value ?? item.GetComponent<InputBox>()?.Text;
}
