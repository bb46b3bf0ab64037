namespace Vamtquist.Benchmarks.UI;

/// <summary>Scrolls a recycling list of rows with labels through the same distance, whatever its length.</summary>
internal static class ListScroll
{
    private const int Frames = 240;
    private const int Runs = 5;
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly LogicTimer Timer = new();

    /// <summary>
    /// The median over several runs of the mean time of a scrolling frame up to drawing: the list's own work,
    /// without the software rasteriser's, which varies with where its threads happen to be.
    /// </summary>
    public static (double Logic, double Whole) MillisecondsPerFrame(int rows)
    {
        var canvas = new SceneObject("Lists").AddComponent<Canvas>();
        var view = UIFactory.ScrollView("List", canvas.Transform, Vector2.Zero, new Vector2(400, 600), 0);
        view.Movement = MovementType.Unrestricted;
        var template = UIFactory.Panel("Item", view.Content!, Vector2.Zero, new Vector2(380, 36), new Color(0.9f, 0.9f, 1f));
        UIFactory.Label("Label", template.Transform, Vector2.Zero, new Vector2(360, 30), "", fontSize: 16);
        var list = view.SceneObject.AddComponent<RecyclingList>();
        list.ItemTemplate = template.Rect();
        template.SceneObject.SetActive(false);
        list.ItemSize = new Vector2(380, 36);
        list.Spacing = new Vector2(0, 4);
        list.ItemCallback = static (index, item) => item.SceneObject.GetComponentInChildren<Label>()!.Value = Names.Of(index);
        list.SetCount(rows);
        var content = view.Content!;
        var times = new double[Runs];
        var wholes = new double[Runs];
        for (int run = 0; run < Runs; run++)
        {
            content.AnchoredPosition = Vector2.Zero;
            Engine.Frames.Step(Step);
            Timer.Reset();
            var start = Clock.Elapsed;
            for (int i = 0; i < Frames; i++)
            {
                // 12 units a frame covers 2,880 units: most of the short list (always with a full view of rows),
                // a sliver of the long one.
                content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, i * 12f);
                Engine.Frames.Step(Step);
            }

            times[run] = Timer.Total.TotalMilliseconds / Frames;
            wholes[run] = (Clock.Elapsed - start).TotalMilliseconds / Frames;
        }

        canvas.SceneObject.DestroyImmediate();
        Engine.Frames.Step(Step);
        Array.Sort(times);
        Array.Sort(wholes);
        return (times[Runs / 2], wholes[Runs / 2]);
    }

    /// <summary>Row names made once, so both lists pay the same for their labels' text.</summary>
    private static class Names
    {
        private static readonly string[] Cache = MakeNames();

        public static string Of(int index) => Cache[index % Cache.Length];

        private static string[] MakeNames()
        {
            var names = new string[100];
            for (int i = 0; i < names.Length; i++)
            {
                names[i] = "Row " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            return names;
        }
    }
}
