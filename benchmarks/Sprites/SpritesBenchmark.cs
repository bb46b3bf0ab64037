using Vamtquist.Engine.Desktop.Windowing;

namespace Vamtquist.Benchmarks.Sprites;

/// <summary>
/// Moving sprite objects through the client's own windowed loop (events, the whole engine frame, the present),
/// for three workloads, against the least work for the same pixels in the same window and against the other
/// engine's sprite batch in a child process on the same display, in interleaved blocks.
/// </summary>
public static class SpritesBenchmark
{
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;
    private const int WarmUpFrames = 40;
    private const int FramesPerBlock = 20;
    private const int Blocks = 15;

    private static readonly (int Quads, int Side)[] Workloads = [(3000, 64), (20000, 8), (5000, 8)];

    [BenchmarkGroup("sprites")]
    public static void Run()
    {
        using var window = DesktopWindow.Open("sprites", ScreenWidth, ScreenHeight, headless: false, vsync: false);
        Time.Unpaced = true;
        foreach (var (quads, side) in Workloads)
        {
            Measure(window, quads, side);
        }
    }

    private static void Measure(DesktopWindow window, int quads, int side)
    {
        var texture = MakeTexture(side);
        var field = SpriteField.Build(texture, quads, ScreenWidth, ScreenHeight);
        using var floor = new WindowFloor(window.Device, quads, ScreenWidth, ScreenHeight);
        var corners = new FloorVertex[quads * 4];
        int[] order = Placement.DrawOrder(quads);
        var homes = new Vector3[quads];
        for (int i = 0; i < quads; i++)
        {
            homes[i] = Placement.Home(i, ScreenWidth, ScreenHeight);
        }

        TextureRun[] runs = [new(texture.GetHandle(window.Device), quads)];
        using var peer = PeerProcess.Start(quads, side, ScreenWidth, ScreenHeight);
        int floorFrame = 0;

        void FloorBlock(int frames)
        {
            floor.Begin();
            for (int i = 0; i < frames; i++)
            {
                Place(corners, order, homes, side, floorFrame++);
                floor.Frame(corners, runs);
            }

            floor.End();
        }

        EngineBlock(window, WarmUpFrames);
        FloorBlock(WarmUpFrames);
        peer?.Block(WarmUpFrames);
        var engine = new double[Blocks];
        var least = new double[Blocks];
        var other = new double[Blocks];
        long allocated = 0;
        for (int block = 0; block < Blocks; block++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var start = Clock.Elapsed;
            EngineBlock(window, FramesPerBlock);
            engine[block] = (Clock.Elapsed - start).TotalMilliseconds / FramesPerBlock;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            start = Clock.Elapsed;
            FloorBlock(FramesPerBlock);
            least[block] = (Clock.Elapsed - start).TotalMilliseconds / FramesPerBlock;
            other[block] = peer?.Block(FramesPerBlock) ?? double.NaN;
        }

        // Each engine block is paired with the floor's and the other engine's right after it, so that each
        // ratio follows the machine's load as it changes; the median of the ratios is the figure.
        string name = $"sprites.{quads}x{side}";
        Figure.Print($"{name}.frame_ms", Median(engine));
        Figure.Print($"{name}.floor_ms", Median(least));
        Figure.Print($"{name}.over_floor", MedianRatio(engine, least));
        if (peer is not null)
        {
            Figure.Print($"{name}.monogame_ms", Median(other));
            Figure.Print($"{name}.over_monogame", MedianRatio(engine, other));
        }

        Figure.Print($"{name}.bytes_per_frame", (double)allocated / (Blocks * FramesPerBlock));
        Figure.Print($"{name}.draw_calls", Graphics.DrawCalls);
        field.Destroy();
        EngineBlock(window, 1);
        texture.Destroy();
    }

    /// <summary>Frames as the client runs them: events, one engine frame, the present; then the drawing's end.</summary>
    private static void EngineBlock(DesktopWindow window, int frames)
    {
        var step = TimeSpan.FromSeconds(1.0 / 60);
        for (int i = 0; i < frames; i++)
        {
            window.PumpEvents();
            Frames.Step(step);
            window.Present();
        }

        window.Device.Finish();
    }

    /// <summary>The floor's corners of every sprite at a frame, in the engine's drawing order, in clip space.</summary>
    private static void Place(FloorVertex[] corners, int[] order, Vector3[] homes, int side, int frame)
    {
        var toClip = new Vector2(2 * Placement.PixelsPerUnit / ScreenWidth, 2 * Placement.PixelsPerUnit / ScreenHeight);
        var half = new Vector2(side / 2f / Placement.PixelsPerUnit) * toClip;
        for (int slot = 0; slot < order.Length; slot++)
        {
            int i = order[slot];
            var p = Placement.At(homes[i], i, frame);
            var centre = new Vector2(p.X, p.Y) * toClip;
            int v = slot * 4;
            corners[v] = new FloorVertex(centre - half, new Vector2(0, 0));
            corners[v + 1] = new FloorVertex(centre + new Vector2(-half.X, half.Y), new Vector2(0, 1));
            corners[v + 2] = new FloorVertex(centre + half, new Vector2(1, 1));
            corners[v + 3] = new FloorVertex(centre + new Vector2(half.X, -half.Y), new Vector2(1, 0));
        }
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

    private static Texture MakeTexture(int side)
    {
        var texture = new Texture(side, side) { Name = "dot" };
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                bool rim = x == 0 || y == 0 || x == side - 1 || y == side - 1;
                texture.SetPixel(x, y, rim ? new Color(1, 1, 1, 0.5f) : Color.White);
            }
        }

        texture.Apply();
        return texture;
    }
}
