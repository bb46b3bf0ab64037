namespace Vamtquist.Engine.Audio;

/// <summary>Three delayed copies whose delays swing slowly around a centre, a third of a cycle apart.</summary>
internal sealed class ChorusDsp : FilterDsp
{
    private const float Third = MathF.Tau / 3;

    private readonly DelayLine _left = new();
    private readonly DelayLine _right = new();
    private float _phase;

    public float DryMix { get; set; } = 0.5f;

    public float WetMix1 { get; set; } = 0.5f;

    public float WetMix2 { get; set; } = 0.5f;

    public float WetMix3 { get; set; } = 0.5f;

    /// <summary>Milliseconds: the centre of the taps' delays.</summary>
    public float Delay { get; set; } = 40;

    /// <summary>Hertz: how fast the taps swing.</summary>
    public float Rate { get; set; } = 0.8f;

    /// <summary>How far the taps swing, as a fraction of the delay.</summary>
    public float Depth { get; set; } = 0.03f;

    public override void Process(Span<float> block, int frames)
    {
        float centre = Math.Clamp(Delay, 0.1f, 100) * Mixer.SampleRate / 1000;
        float swing = centre * Math.Clamp(Depth, 0, 1);
        _left.Ensure((int)(centre + swing) + 2);
        _right.Ensure((int)(centre + swing) + 2);
        float advance = MathF.Tau * Math.Clamp(Rate, 0, 20) / Mixer.SampleRate;
        for (int n = 0; n < frames; n++)
        {
            float d1 = Math.Max(1, centre + (swing * MathF.Sin(_phase)));
            float d2 = Math.Max(1, centre + (swing * MathF.Sin(_phase + Third)));
            float d3 = Math.Max(1, centre + (swing * MathF.Sin(_phase + (2 * Third))));
            block[2 * n] = Chorus(_left, block[2 * n], d1, d2, d3);
            block[(2 * n) + 1] = Chorus(_right, block[(2 * n) + 1], d2, d3, d1);
            _phase += advance;
            if (_phase > MathF.Tau)
            {
                _phase -= MathF.Tau;
            }
        }
    }

    public override void Reset()
    {
        _left.Clear();
        _right.Clear();
        _phase = 0;
    }

    private float Chorus(DelayLine line, float input, float d1, float d2, float d3)
    {
        line.Write(input);
        return (input * DryMix) + (line.Read(d1) * WetMix1) + (line.Read(d2) * WetMix2) + (line.Read(d3) * WetMix3);
    }
}
