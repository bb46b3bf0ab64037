using Vamtquist.Engine.Desktop.Windowing;

namespace Vamtquist.Benchmarks.UI;

/// <summary>
/// The UI's cost when nothing changes, when one label changes, and how scrolling a recycling list grows with its
/// length, all drawn on a headless context as in the client.
/// </summary>
public static class UIBenchmark
{
    private const int Widgets = 1000;
    private const int IdleFrames = 120;
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / 60);

    [BenchmarkGroup("ui")]
    public static void Run()
    {
        using var window = DesktopWindow.Open("ui", 1280, 720, headless: true, vsync: false);
        var labels = StillWindow.Build(Widgets);
        for (int i = 0; i < 30; i++)
        {
            Frames.Step(Step);
        }

        long meshes = UIStatistics.MeshesRebuilt;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < IdleFrames; i++)
        {
            Frames.Step(Step);
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Figure.Print("ui.idle_bytes_per_frame", (double)bytes / IdleFrames);
        Figure.Print("ui.idle_meshes_rebuilt", UIStatistics.MeshesRebuilt - meshes);

        meshes = UIStatistics.MeshesRebuilt;
        labels[labels.Count / 2].Value = "Changed · 已改";
        Frames.Step(Step);
        Figure.Print("ui.meshes_rebuilt_for_one_label", UIStatistics.MeshesRebuilt - meshes);
        StillWindow.Clear();

        // A first pair warms the code paths up, so that neither list pays for compilation.
        ListScroll.MillisecondsPerFrame(100);
        ListScroll.MillisecondsPerFrame(100_000);
        var small = ListScroll.MillisecondsPerFrame(100);
        var large = ListScroll.MillisecondsPerFrame(100_000);
        Figure.Print("ui.list_scroll_ms_100", small.Logic);
        Figure.Print("ui.list_scroll_ms_100000", large.Logic);
        Figure.Print("ui.list_growth", large.Logic / small.Logic);
        Figure.Print("ui.list_frame_ms_100", small.Whole);
        Figure.Print("ui.list_frame_ms_100000", large.Whole);

        var (frameMs, heapMb) = LongText.Measure();
        Figure.Print("ui.long_text_frame_ms", frameMs);
        Figure.Print("ui.long_text_heap_mb", heapMb);
    }
}
