using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>
/// The audio system's place in the frame and its outputs. Graphs run with the animation phase; at the end of the
/// frame, once sources have followed their objects, the frame's sound goes to the mixer. A device pulls samples
/// on its own clock; without one, each frame renders exactly its own time's worth, which a capture file receives.
/// </summary>
public static class AudioSystem
{
    private static FrameSampleClock _frameClock = new();
    private static readonly Lock CaptureSync = new();
    private static float[] _frameBuffer = new float[4096];
    private static WavFileSink? _capture;

    static AudioSystem()
    {
        Frames.Register(FramePhase.Animation, 100, EvaluateGraphs);
        Frames.Register(FramePhase.EndOfFrame, int.MaxValue, CommitFrame);
        EngineSession.Join(Reset);
    }

    /// <summary>True while no device pulls samples, so that frames render them (headless and stepped runs).</summary>
    public static bool DrivenByFrames { get; set; } = true;

    /// <summary>Linear gain on the whole mix.</summary>
    public static float MasterVolume
    {
        get => AudioWorld.Current.Mixer.MasterGain;
        set => AudioWorld.Current.Mixer.MasterGain = Math.Clamp(value, 0, 1);
    }

    /// <summary>
    /// How many voices may play at once, audible or not: 512 unless configured. The mixer culls none.
    /// </summary>
    public static int VirtualVoiceCount { get; set; } = 512;

    /// <summary>Output frames rendered so far: the sound's own clock.</summary>
    public static long RenderedFrames => AudioWorld.Current.Mixer.RenderedFrames;

    /// <summary>
    /// Renders the next interleaved stereo samples (48 kHz); the device calls it from its own thread.
    /// </summary>
    public static void Render(Span<float> stereo)
    {
        AudioWorld.Current.Mixer.Render(stereo);
        lock (CaptureSync)
        {
            _capture?.Write(stereo);
        }
    }

    /// <summary>Writes all sound from now on to a WAV file, until <see cref="EndCapture"/>.</summary>
    public static void CaptureTo(string path)
    {
        var sink = new WavFileSink(path);
        lock (CaptureSync)
        {
            _capture?.Dispose();
            _capture = sink;
        }
    }

    public static void EndCapture()
    {
        lock (CaptureSync)
        {
            _capture?.Dispose();
            _capture = null;
        }
    }

    /// <summary>A new world, no capture, no fraction of a sample owed; the registrations in the frame stay.</summary>
    private static void Reset()
    {
        EndCapture();
        _frameClock = new FrameSampleClock();
        AudioWorld.Current = new AudioWorld();
        DrivenByFrames = true;
        VirtualVoiceCount = 512;
        Microphone.Device = null;
    }

    /// <summary>Makes sure the audio system runs in the frame; the first source or listener calls it.</summary>
    internal static void EnsureRunning()
    {
    }

    private static void EvaluateGraphs() => AudioWorld.Current.Evaluate(Time.Delta);

    private static void CommitFrame()
    {
        AudioWorld world = AudioWorld.Current;
        if (AudioListener.Current is { } listener)
        {
            world.SetListener(true, listener.Transform.Position, listener.Transform.Right);
        }
        else
        {
            world.SetListener(false, Vector3.Zero, Vector3.UnitX);
        }

        world.Commit(Time.UnscaledDelta, Time.Scale);
        if (DrivenByFrames)
        {
            RenderFrame(_frameClock.FramesFor(Time.UnscaledDelta));
        }
    }

    private static void RenderFrame(int frames)
    {
        if (_frameBuffer.Length < frames * 2)
        {
            _frameBuffer = new float[frames * 2];
        }

        Render(_frameBuffer.AsSpan(0, frames * 2));
    }
}
