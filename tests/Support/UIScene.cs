using Vamtquist.Engine;

namespace Vamtquist.Testing;

/// <summary>
/// A fresh world with a canvas as an overlay on a screen of 1280 by 720 would be, and an event hub, plus
/// helpers that press, drag and type through injected input events, one frame per event.
/// </summary>
public sealed class UIScene : IDisposable
{
    private readonly EngineWorld _world = new();

    public UIScene()
    {
        // A world canvas placed where an overlay on a 1280 by 720 screen would be, whatever size the screen has.
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Canvas.Mode = CanvasMode.World;
        Root.SizeDelta = new Vector2(1280, 720);
        Root.LocalPosition = new Vector3(640, 360, 0);
        Hub = new SceneObject("Events").AddComponent<EventHub>();
        Step();
    }

    public Canvas Canvas { get; }

    public EventHub Hub { get; }

    public UIRect Root => (UIRect)Canvas.Transform;

    /// <summary>Makes a child with a component, its rectangle of this size centred at this screen point.</summary>
    public T Add<T>(string name, Vector2 centre, Vector2 size, Transform? parent = null)
        where T : Component, new()
    {
        var item = new SceneObject(name);
        var rect = item.AddComponent<UIRect>();
        rect.SetParent(parent ?? Root, keepWorldPose: false);
        rect.SizeDelta = size;
        var parentRect = (UIRect)rect.Parent!;
        rect.AnchoredPosition = parent is null ? centre - new Vector2(640, 360) : centre;
        _ = parentRect;
        return item.AddComponent<T>();
    }

    public void Step(int frames = 1)
    {
        _world.Step(frames);
    }

    public void MoveTo(Vector2 at)
    {
        InputEvents.PointerMoved(at);
        Step();
    }

    public void Press(Vector2 at)
    {
        InputEvents.PointerMoved(at);
        InputEvents.ButtonDown(0);
        Step();
    }

    public void Release(Vector2 at)
    {
        InputEvents.PointerMoved(at);
        InputEvents.ButtonUp(0);
        Step();
    }

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses, moves in even steps of one frame each, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }

        if (release)
        {
            Release(to);
        }
    }

    public void Type(string text)
    {
        InputEvents.TextEntered(text);
        Step();
    }

    public void Key(string name, params string[] held)
    {
        foreach (string h in held)
        {
            InputEvents.KeyDown(h);
        }

        InputEvents.KeyDown(name);
        Step();
        InputEvents.KeyUp(name);
        foreach (string h in held)
        {
            InputEvents.KeyUp(h);
        }

        Step();
    }

    public void Dispose() => _world.Dispose();
}
