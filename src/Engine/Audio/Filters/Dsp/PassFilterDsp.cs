namespace Vamtquist.Engine.Audio;

/// <summary>A resonant low-pass or high-pass; a low-pass may move its cutoff with the source's distance.</summary>
internal sealed class PassFilterDsp(bool high) : FilterDsp
{
    /// <summary>The top of the audible band: a low-pass fully open.</summary>
    private const float Open = 22000;

    private Biquad _section;
    private float _designedCutoff = -1;
    private float _designedQ = -1;

    public bool IsHighPass { get; } = high;

    /// <summary>Hertz.</summary>
    public float Cutoff { get; set; } = 5000;

    public float Q { get; set; } = 1;

    /// <summary>
    /// How far the low-pass closes with distance: over distance / maximum distance, 0 leaves the band open and 1
    /// brings the cutoff down to <see cref="Cutoff"/>, moving evenly in octaves.
    /// </summary>
    public Curve? DistanceCurve { get; set; }

    /// <summary>Called on the main thread under the mixer's lock with the source's normalised distance.</summary>
    public void Prepare(float normalisedDistance)
    {
        float cutoff = Math.Clamp(Cutoff, 10, Open);
        if (!IsHighPass && DistanceCurve is { Length: > 0 } curve)
        {
            float amount = Math.Clamp(curve.Evaluate(normalisedDistance), 0, 1);
            cutoff = MathF.Exp(MathF.Log(Open) + (amount * (MathF.Log(cutoff) - MathF.Log(Open))));
        }

        float q = Math.Clamp(Q, 1, 10);
        if (cutoff != _designedCutoff || q != _designedQ)
        {
            _section.Design(cutoff, q, IsHighPass);
            _designedCutoff = cutoff;
            _designedQ = q;
        }
    }

    public override void Process(Span<float> block, int frames)
    {
        EnsureDesigned();
        _section.Process(block, frames);
    }

    /// <summary>Runs a block through one pass filter, then the next, in a single pass: as the two in turn would.</summary>
    public static void ProcessPair(PassFilterDsp first, PassFilterDsp second, Span<float> block, int frames)
    {
        first.EnsureDesigned();
        second.EnsureDesigned();
        Biquad.ProcessPair(ref first._section, ref second._section, block, frames);
    }

    /// <summary>
    /// Runs four pass filters, each over its own block, side by side: as each alone would. Only where
    /// <see cref="Biquad.FourAtOnce"/>.
    /// </summary>
    public static void ProcessFour(PassFilterDsp f0, PassFilterDsp f1, PassFilterDsp f2, PassFilterDsp f3,
        Span<float> x0, Span<float> x1, Span<float> x2, Span<float> x3, int frames)
    {
        f0.EnsureDesigned();
        f1.EnsureDesigned();
        f2.EnsureDesigned();
        f3.EnsureDesigned();
        Biquad.ProcessFour(ref f0._section, ref f1._section, ref f2._section, ref f3._section, x0, x1, x2, x3, frames);
    }

    public override void Reset() => _section.Reset();

    private void EnsureDesigned()
    {
        if (_designedCutoff < 0)
        {
            Prepare(0);
        }
    }
}
