using Vamtquist.Engine;
using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine.Tests.Audio;

/// <summary>
/// A world of its own for one test, run in frames of 1/60 s with exactly each frame's samples rendered.
/// </summary>
internal sealed class AudioHarness : IDisposable
{
    public const float Frame = 1f / 60;
    private readonly AudioWorld _previous = AudioWorld.Current;
    private readonly FrameSampleClock _clock = new();

    public AudioHarness()
    {
        AudioWorld.Current = World;
    }

    public AudioWorld World { get; } = new();

    public float TimeScale { get; set; } = 1;

    public SoundEmitter Emitter() => new(World);

    /// <summary>
    /// A playing graph whose output plays <paramref name="node"/> (made by the callback) through a new emitter.
    /// </summary>
    public (AudioGraph Graph, SoundEmitter Emitter, AudioOutput Output) Play(Func<AudioGraph, AudioNode> build)
    {
        var graph = AudioGraph.Create("test");
        SoundEmitter emitter = Emitter();
        AudioOutput output = graph.CreateOutput("out");
        output.Source = build(graph);
        output.Emitter = emitter;
        graph.Play();
        return (graph, emitter, output);
    }

    /// <summary>Runs frames for a span of real time and returns the stereo samples they produced.</summary>
    public float[] Run(double seconds, float frame = Frame, Action? eachFrame = null)
    {
        var samples = new List<float>();
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            samples.AddRange(Step(frame));
        }

        return [.. samples];
    }

    /// <summary>One frame: the graphs run with the scaled time, then the frame's samples render.</summary>
    public float[] Step(float frame = Frame)
    {
        World.Update(frame * TimeScale, TimeScale);
        var block = new float[_clock.FramesFor(frame) * 2];
        World.Mixer.Render(block);
        return block;
    }

    public void Dispose() => AudioWorld.Current = _previous;
}
