namespace Vamtquist.Benchmarks.UI;

/// <summary>An overlay window of many widgets: rows of a panel, a label, a button and a toggle.</summary>
internal static class StillWindow
{
    private static SceneObject? _root;

    /// <summary>Builds about this many widgets and returns the labels among them.</summary>
    public static List<Label> Build(int widgets)
    {
        new SceneObject("Events").AddComponent<EventHub>();
        var canvas = new SceneObject("Still").AddComponent<Canvas>();
        _root = canvas.SceneObject;
        var labels = new List<Label>();
        int rows = widgets / 4;
        for (int i = 0; i < rows; i++)
        {
            float x = -560 + ((i % 10) * 124);
            float y = 330 - ((i / 10) * 27);
            var panel = UIFactory.Panel($"Row {i}", canvas.Transform, new Vector2(x, y), new Vector2(120, 25), new Color(0.2f, 0.25f, 0.3f));
            labels.Add(UIFactory.Label("Label", panel.Transform, new Vector2(-30, 0), new Vector2(56, 22), $"Item {i}", fontSize: 12));
            UIFactory.Button("Button", panel.Transform, new Vector2(20, 0), new Vector2(30, 20), "Go");
            UIFactory.Toggle("Toggle", panel.Transform, new Vector2(48, 0), "", 24);
        }

        return labels;
    }

    public static void Clear()
    {
        _root?.DestroyImmediate();
        Frames.Step(TimeSpan.FromSeconds(1.0 / 60));
    }
}
