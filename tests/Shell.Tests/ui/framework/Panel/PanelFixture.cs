using Vamtquist.Testing;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.ui.framework.Panel;

/// <summary>A window "Win" with a panel, and helpers to hang widgets under it by path.</summary>
internal sealed class PanelFixture : IDisposable
{
    private readonly EngineWorld _world = new();

    public PanelFixture()
    {
        Root = new SceneObject("Win");
        Root.AddComponent<UIRect>();
        Panel = Root.AddComponent<UIPanel>();
    }

    public SceneObject Root { get; }

    public UIPanel Panel { get; }

    /// <summary>The engine console, where some panel lines go.</summary>
    public LogCapture Log { get; } = new();

    public CoreLogCapture CoreLog { get; } = new();

    public LuaProbe Lua { get; } = new();

    /// <summary>The "[UIPanel] ..." lines of the core's log so far.</summary>
    public List<string> PanelLines =>
        [.. CoreLog.Lines.Where(l => l.Contains("[UIPanel]", StringComparison.Ordinal)).Select(l => l[l.IndexOf("[UIPanel]", StringComparison.Ordinal)..])];

    /// <summary>Makes the objects of a path under the window (missing ones are created) and gives the last.</summary>
    public SceneObject Make(string path)
    {
        Transform at = Root.Transform;
        foreach (string name in path.Split('/'))
        {
            Transform? next = at.Find(name);
            if (next is null)
            {
                var child = new SceneObject(name);
                child.AddComponent<UIRect>().SetParent(at, keepWorldPose: false);
                next = child.Transform;
            }

            at = next;
        }

        return at.SceneObject;
    }

    public T Add<T>(string path)
        where T : Component, new() => Make(path).AddComponent<T>();

    public void Step(int frames = 1) => _world.Step(frames);

    /// <summary>Runs the loading machinery and the interface queue until every request has been answered.</summary>
    public static void AnswerInterfaceQueue()
    {
        for (int i = 0; i < 30 && UIResourceModule.Request.Count > 0; i++)
        {
            Vamtquist.Tests.Resources.ResourceContent.Frame();
            UIResourceModule.Activate();
        }
    }

    /// <summary>
    /// Lets the interface queue drop every cached entry, so later tests find the archives and textures as they were.
    /// </summary>
    public static void DropInterfaceCache()
    {
        foreach (string path in UIResourceModule.cacheLoader.Keys.ToList())
        {
            UIResourceModule.MarkInvalidLoader(path);
        }

        UIResourceModule.Activate();
    }

    public void Dispose()
    {
        Lua.Dispose();
        Log.Dispose();
        _world.Dispose();
        DropInterfaceCache();
    }
}
