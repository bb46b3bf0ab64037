using System.Runtime.Intrinsics;

namespace Vamtquist.Engine.Audio;

/// <summary>Three delayed copies whose delays swing slowly around a centre, a third of a cycle apart.</summary>
internal sealed class ChorusDsp : FilterDsp
{
    private const float Third = MathF.Tau / 3;

    private readonly DelayLine _left = new();
    private readonly DelayLine _right = new();
    private float _phase;

    // The three taps' delays for each frame of the block, worked out together before the block runs.
    private float[] _delay1 = [];
    private float[] _delay2 = [];
    private float[] _delay3 = [];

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
        for (int done = 0; done < frames; done += Mixer.BlockFrames)
        {
            int count = Math.Min(Mixer.BlockFrames, frames - done);
            ProcessBlock(block.Slice(2 * done, 2 * count), count);
        }
    }

    /// <summary>At most a mixer's block: the rings hold one beyond the longest delay.</summary>
    private void ProcessBlock(Span<float> block, int frames)
    {
        float centre = Math.Clamp(Delay, 0.1f, 100) * Mixer.SampleRate / 1000;
        float swing = centre * Math.Clamp(Depth, 0, 1);
        _left.Ensure((int)(centre + swing) + 2 + Mixer.BlockFrames);
        _right.Ensure((int)(centre + swing) + 2 + Mixer.BlockFrames);
        Delays(frames, centre, swing);
        ReadOnlySpan<float> d1 = _delay1.AsSpan(0, frames), d2 = _delay2.AsSpan(0, frames);
        ReadOnlySpan<float> d3 = _delay3.AsSpan(0, frames);
        DelayLine.Chorus(_left, _right, block, frames, d1, d2, d3, DryMix, WetMix1, WetMix2, WetMix3);
    }

    public override void Reset()
    {
        _left.Clear();
        _right.Clear();
        _phase = 0;
    }

    /// <summary>
    /// The taps' delays frame by frame: the phase steps on one frame at a time, and eight frames' sines and cosines
    /// are taken at once; the taps a third of a cycle on follow from those two by the angle-sum rule.
    /// </summary>
    private void Delays(int frames, float centre, float swing)
    {
        int padded = (frames + 7) & ~7;
        if (_delay1.Length < padded)
        {
            _delay1 = new float[padded];
            _delay2 = new float[padded];
            _delay3 = new float[padded];
        }

        float advance = MathF.Tau * Math.Clamp(Rate, 0, 20) / Mixer.SampleRate;
        _phase = Phases(_delay1.AsSpan(0, frames), _phase, advance);
        _delay1.AsSpan(frames, padded - frames).Fill(_phase);
        if (!Vector256.IsHardwareAccelerated)
        {
            for (int n = 0; n < frames; n++)
            {
                float at = _delay1[n];
                _delay1[n] = Math.Max(1, centre + (swing * MathF.Sin(at)));
                _delay2[n] = Math.Max(1, centre + (swing * MathF.Sin(at + Third)));
                _delay3[n] = Math.Max(1, centre + (swing * MathF.Sin(at + (2 * Third))));
            }

            return;
        }

        Vector256<float> middle = Vector256.Create(centre), reach = Vector256.Create(swing);
        Vector256<float> least = Vector256<float>.One;
        Vector256<float> half = Vector256.Create(-0.5f), across = Vector256.Create(MathF.Sqrt(3) / 2);
        for (int n = 0; n < padded; n += 8)
        {
            Sine.SinCos(Vector256.Create<float>(_delay1.AsSpan(n)), out Vector256<float> sine,
                out Vector256<float> cosine);
            Vector256<float> mean = sine * half, side = cosine * across;
            Vector256.Max(least, middle + (reach * sine)).CopyTo(_delay1.AsSpan(n));
            Vector256.Max(least, middle + (reach * (mean + side))).CopyTo(_delay2.AsSpan(n));
            Vector256.Max(least, middle + (reach * (mean - side))).CopyTo(_delay3.AsSpan(n));
        }
    }

    /// <summary>Writes each frame's phase, a step on from the last, within one cycle; gives the phase after them.</summary>
    private static float Phases(Span<float> phases, float phase, float advance)
    {
        for (int n = 0; n < phases.Length; n++)
        {
            phases[n] = phase;
            phase += advance;
            phase = phase > MathF.Tau ? phase - MathF.Tau : phase;
        }

        return phase;
    }
}
