using Vamtquist.Engine.Desktop.Windowing;

namespace Vamtquist.Benchmarks.Sprites;

/// <summary>
/// 5,000 moving sprite objects through the whole engine (frame calls, renderers, sorting, batching) to a finished
/// frame, against a floor of bare drawing of the same quads in one call, on the same headless context.
/// </summary>
public static class SpritesBenchmark
{
    private const int Count = 5000;
    private const int TextureSide = 8;
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;
    private const int WarmUpFrames = 300;
    private const int FramesPerBlock = 20;
    private const int Blocks = 21;

    [BenchmarkGroup("sprites")]
    public static void Run()
    {
        using var window = DesktopWindow.Open("sprites", ScreenWidth, ScreenHeight, headless: true, vsync: false);
        var device = window.Device;
        var texture = MakeTexture();
        var scene = SpriteField.Build(texture, Count, ScreenWidth, ScreenHeight);
        var floor = new FloorDrawing(device, texture, scene.Camera, Count);
        var split = new PhaseTimer();

        for (int i = 0; i < WarmUpFrames; i++)
        {
            EngineFrame(device);
            floor.Frame(i);
        }

        var engine = new double[Blocks];
        var bare = new double[Blocks];
        long allocated = 0;
        int frame = WarmUpFrames;
        for (int block = 0; block < Blocks; block++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var start = Clock.Elapsed;
            for (int i = 0; i < FramesPerBlock; i++)
            {
                EngineFrame(device);
            }

            engine[block] = (Clock.Elapsed - start).TotalMilliseconds / FramesPerBlock;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            start = Clock.Elapsed;
            for (int i = 0; i < FramesPerBlock; i++)
            {
                floor.Frame(frame++);
            }

            bare[block] = (Clock.Elapsed - start).TotalMilliseconds / FramesPerBlock;
        }

        split.Reset();
        for (int i = 0; i < FramesPerBlock; i++)
        {
            EngineFrame(device);
        }

        // Each block of engine frames is paired with the floor block right after it, so that the ratio follows
        // the machine's load as it changes; the median of the pairs is the figure.
        double engineMs = Median(engine);
        double floorMs = Median(bare);
        Figure.Print("sprites.frame_ms", engineMs);
        Figure.Print("sprites.floor_ms", floorMs);
        Figure.Print("sprites.frame_over_floor", MedianRatio(engine, bare));
        Figure.Print("sprites.bytes_per_frame", (double)allocated / (Blocks * FramesPerBlock));
        Figure.Print("sprites.draw_calls", Graphics.DrawCalls);
        Figure.Print("sprites.ms_before_render", split.BeforeRender.TotalMilliseconds / FramesPerBlock);
        Figure.Print("sprites.ms_render_cpu", split.Render.TotalMilliseconds / FramesPerBlock);
    }

    private static void EngineFrame(IGraphicsDevice device)
    {
        Frames.Step(TimeSpan.FromSeconds(1.0 / 60));
        device.Finish();
    }

    internal static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    internal static double MedianRatio(double[] engine, double[] floor)
    {
        var ratios = new double[engine.Length];
        for (int i = 0; i < ratios.Length; i++)
        {
            ratios[i] = engine[i] / floor[i];
        }

        return Median(ratios);
    }

    private static Texture MakeTexture()
    {
        var texture = new Texture(TextureSide, TextureSide) { Name = "dot" };
        for (int y = 0; y < TextureSide; y++)
        {
            for (int x = 0; x < TextureSide; x++)
            {
                bool rim = x == 0 || y == 0 || x == TextureSide - 1 || y == TextureSide - 1;
                texture.SetPixel(x, y, rim ? new Color(1, 1, 1, 0.5f) : Color.White);
            }
        }

        texture.Apply();
        return texture;
    }
}
