namespace Vamtquist.Engine;

/// <summary>
/// The clocks of the frame loop, in seconds. Game time follows <see cref="Scale"/>; real time follows
/// <see cref="Clock"/>. All values stay fixed for the length of a frame, except inside fixed steps.
/// </summary>
public static class Time
{
    private static float _delta;
    private static float _scale = 1;
    private static float _fixedDelta = 0.02f;

    /// <summary>Game seconds since the last frame; the fixed delta while fixed steps run.</summary>
    public static float Delta => InFixedStep ? _fixedDelta : _delta;

    /// <summary>Real seconds since the last frame, capped by <see cref="MaximumDelta"/>.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>How fast game time runs; 0 stops it (and fixed steps with it).</summary>
    public static float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) && value > 0 ? value : 0;
    }

    public static float FixedDelta
    {
        get => _fixedDelta;
        set => _fixedDelta = float.IsFinite(value) && value >= 0.0001f ? value : _fixedDelta;
    }

    /// <summary>The longest frame that counts: after a stall, time jumps at most this far.</summary>
    public static float MaximumDelta { get; set; } = 1f / 3;

    /// <summary>Frames begun so far; the first frame has number 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Game seconds since start-up; inside fixed steps, the time of the current step.</summary>
    public static double SinceStart => InFixedStep ? FixedSinceStart : GameSinceStart;

    /// <summary>Real seconds since start-up, at the start of this frame, capped like the deltas.</summary>
    public static double UnscaledSinceStart { get; private set; }

    /// <summary>Real seconds since start-up, read now from <see cref="Clock"/>.</summary>
    public static double RealSinceStartup => Clock.Elapsed.TotalSeconds;

    /// <summary>Game seconds at which the last fixed step ran.</summary>
    public static double FixedSinceStart { get; internal set; }

    public static bool InFixedStep { get; internal set; }

    /// <summary>Frames per second that the loop aims at; -1 when unset (the loop runs as fast as it may).</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool VSync { get; set; } = true;

    /// <summary>
    /// While set, the loop neither waits for the display's refresh nor keeps to <see cref="TargetFrameRate"/>:
    /// what is drawn moves by the clock alone, so frames may come as fast as the work allows, as while a
    /// loading screen is all there is to see.
    /// </summary>
    public static bool Unpaced { get; set; }

    internal static double GameSinceStart { get; private set; }

    internal static void BeginFrame(TimeSpan realDelta)
    {
        float real = (float)Math.Clamp(realDelta.TotalSeconds, 0, MaximumDelta);
        FrameCount++;
        UnscaledDelta = real;
        _delta = real * _scale;
        UnscaledSinceStart += real;
        GameSinceStart += _delta;
    }

    internal static void Reset()
    {
        _delta = 0;
        _scale = 1;
        _fixedDelta = 0.02f;
        UnscaledDelta = 0;
        FrameCount = 0;
        UnscaledSinceStart = 0;
        GameSinceStart = 0;
        FixedSinceStart = 0;
        InFixedStep = false;
        TargetFrameRate = -1;
        VSync = true;
        Unpaced = false;
    }
}
