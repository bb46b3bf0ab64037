using Vamtquist.Benchmarks.Sprites;
using Vamtquist.Engine.Desktop.Windowing;

namespace Vamtquist.Benchmarks.World;

/// <summary>
/// Characters in full gear walking and riding about the screen with their blood bars and names, and missiles flying
/// across it, driven by the stand-in core through the represent tables and the shared records, in the client's own
/// windowed loop with its present: against a floor that replays the engine's own quads of one frame (places, sizes,
/// textures) with the least work, and against ten times the crowd for the growth of the work.
/// </summary>
public static class CrowdBenchmark
{
    private const int Crowd = 300;
    private const int Missiles = 200;
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;
    private const int WarmUpFrames = 240;
    private const int FramesPerBlock = 20;
    private const int Blocks = 11;

    [BenchmarkGroup("crowd")]
    public static void Run()
    {
        using var window = DesktopWindow.Open("crowd", ScreenWidth, ScreenHeight, headless: false, vsync: false);
        Time.Unpaced = true;

        // The engine draws through the recorder, which notes the quads of one frame for the floor.
        var recorder = new QuadRecorder(window.Device);
        Graphics.Initialise(recorder, ScreenWidth, ScreenHeight);
        var scene = CrowdScene.Start(window, Crowd);
        scene.Launch(Missiles);
        Frames(scene, WarmUpFrames);
        recorder.Recording = true;
        scene.Frame();
        recorder.Recording = false;
        var corners = recorder.Corners;
        var tinted = recorder.TintedCorners;
        var runs = recorder.Runs;
        using var floor = new WindowFloor(window.Device, corners.Length / 4, tinted.Length / 4, ScreenWidth,
            ScreenHeight);
        void FloorBlock(int frames)
        {
            floor.Begin();
            for (int i = 0; i < frames; i++)
            {
                floor.Frame(corners, tinted, runs);
            }

            floor.End();
        }

        FloorBlock(WarmUpFrames);
        var engine = new double[Blocks];
        var bare = new double[Blocks];
        var outside = new double[Blocks];
        long allocated = 0;
        for (int block = 0; block < Blocks; block++)
        {
            scene.Timer.Reset();
            scene.ResetCoreTime();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var start = Clock.Elapsed;
            Frames(scene, FramesPerBlock);
            engine[block] = (Clock.Elapsed - start).TotalMilliseconds / FramesPerBlock;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            outside[block] = scene.OutsideGlMs / FramesPerBlock;
            start = Clock.Elapsed;
            FloorBlock(FramesPerBlock);
            bare[block] = (Clock.Elapsed - start).TotalMilliseconds / FramesPerBlock;
        }

        int calls = Graphics.DrawCalls;
        double outsideSmall = SpritesBenchmark.Median(outside);
        Figure.Print("crowd.characters", Crowd);
        Figure.Print("crowd.drawn_parts", scene.DrawnQuads());
        Figure.Print("crowd.bars", CrowdScene.ShownBars);
        Figure.Print("crowd.names", CrowdScene.ShownNames);
        Figure.Print("crowd.missiles", CrowdScene.ShownMissiles);
        Figure.Print("crowd.drawn_quads", recorder.Quads);
        Figure.Print("crowd.frame_ms", SpritesBenchmark.Median(engine));
        Figure.Print("crowd.floor_ms", SpritesBenchmark.Median(bare));
        Figure.Print("crowd.frame_over_floor", SpritesBenchmark.MedianRatio(engine, bare));
        Figure.Print("crowd.bytes_per_frame", (double)allocated / (Blocks * FramesPerBlock));
        Figure.Print("crowd.ms_outside_gl", outsideSmall);
        Figure.Print("crowd.draw_calls", calls);

        scene.Grow(Crowd * 10);
        Frames(scene, WarmUpFrames);
        for (int block = 0; block < Blocks; block++)
        {
            scene.Timer.Reset();
            scene.ResetCoreTime();
            Frames(scene, FramesPerBlock);
            outside[block] = scene.OutsideGlMs / FramesPerBlock;
        }

        Figure.Print("crowd.ms_outside_gl_10x", SpritesBenchmark.Median(outside));
        Figure.Print("crowd.growth_10x", SpritesBenchmark.Median(outside) / outsideSmall);
        scene.Stop();
    }

    private static void Frames(CrowdScene scene, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            scene.Frame();
        }

        Graphics.Device!.Finish();
    }
}
