using System.Runtime.Intrinsics.X86;

namespace Vamtquist.Engine.Audio;

/// <summary>A feedback echo: the signal comes back every delay, each time lowered by the decay ratio.</summary>
internal sealed class EchoDsp : FilterDsp
{
    private readonly DelayLine _left = new();
    private readonly DelayLine _right = new();

    /// <summary>Milliseconds between echoes.</summary>
    public int Delay { get; set; } = 500;

    public float DecayRatio { get; set; } = 0.5f;

    public float WetMix { get; set; } = 1;

    public float DryMix { get; set; } = 1;

    private int Frames => Math.Clamp(Delay, 10, 5000) * Mixer.SampleRate / 1000;

    public override void Process(Span<float> block, int frames)
    {
        int delay = Frames;
        _left.Ensure(delay);
        _right.Ensure(delay);
        float decay = Math.Clamp(DecayRatio, 0, 0.99f);
        for (int n = 0; n < frames; n++)
        {
            // Both sides' lines have the same length and place, so they wrap together.
            if (Avx2.IsSupported && n + 8 <= frames &&
                DelayLine.EchoEight(_left, _right, block.Slice(2 * n, 16), delay, decay, DryMix, WetMix))
            {
                n += 7;
                continue;
            }

            block[2 * n] = Echo(_left, block[2 * n], delay, decay);
            block[(2 * n) + 1] = Echo(_right, block[(2 * n) + 1], delay, decay);
        }
    }

    public override void Reset()
    {
        _left.Clear();
        _right.Clear();
    }

    private float Echo(DelayLine line, float input, int delay, float decay)
    {
        float echoed = line.Read(delay);
        line.Write(input + (echoed * decay));
        return (input * DryMix) + (echoed * WetMix);
    }
}
