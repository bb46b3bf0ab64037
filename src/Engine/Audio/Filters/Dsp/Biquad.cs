namespace Vamtquist.Engine.Audio;

/// <summary>A second-order filter section for stereo, in transposed direct form II.</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _l1, _l2, _r1, _r2;

    /// <summary>
    /// Sets low-pass (or, with <paramref name="high"/>, high-pass) coefficients for a cutoff in hertz.
    /// </summary>
    public void Design(float cutoff, float q, bool high)
    {
        double w0 = 2 * Math.PI * Math.Clamp(cutoff, 10, (Mixer.SampleRate / 2) - 100) / Mixer.SampleRate;
        double cos = Math.Cos(w0);
        double alpha = Math.Sin(w0) / (2 * Math.Max(q, 0.1));
        double a0 = 1 + alpha;
        double edge = high ? (1 + cos) / 2 : (1 - cos) / 2;
        _b0 = (float)(edge / a0);
        _b1 = (float)((high ? -(1 + cos) : 1 - cos) / a0);
        _b2 = _b0;
        _a1 = (float)(-2 * cos / a0);
        _a2 = (float)((1 - alpha) / a0);
    }

    public void Reset() => _l1 = _l2 = _r1 = _r2 = 0;

    public void Process(Span<float> block, int frames)
    {
        for (int n = 0; n < frames; n++)
        {
            float left = block[2 * n];
            float outLeft = (_b0 * left) + _l1;
            _l1 = (_b1 * left) - (_a1 * outLeft) + _l2;
            _l2 = (_b2 * left) - (_a2 * outLeft);
            block[2 * n] = outLeft;

            float right = block[(2 * n) + 1];
            float outRight = (_b0 * right) + _r1;
            _r1 = (_b1 * right) - (_a1 * outRight) + _r2;
            _r2 = (_b2 * right) - (_a2 * outRight);
            block[(2 * n) + 1] = outRight;
        }
    }
}
