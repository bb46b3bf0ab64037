using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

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
        // The state lives in locals for the block: written back to the fields per sample, it would not stay in
        // registers.
        float b0 = _b0, b1 = _b1, b2 = _b2, a1 = _a1, a2 = _a2;
        float l1 = _l1, l2 = _l2, r1 = _r1, r2 = _r2;
        var samples = block[..(2 * frames)];
        for (int n = 0; n + 1 < samples.Length; n += 2)
        {
            samples[n] = Step(samples[n], b0, b1, b2, a1, a2, ref l1, ref l2);
            samples[n + 1] = Step(samples[n + 1], b0, b1, b2, a1, a2, ref r1, ref r2);
        }

        _l1 = l1;
        _l2 = l2;
        _r1 = r1;
        _r2 = r2;
    }

    /// <summary>
    /// Runs a block through <paramref name="first"/>, then <paramref name="second"/>, sample by sample in one pass,
    /// so that the two filters' recurrences overlap instead of each waiting out its own.
    /// </summary>
    public static void ProcessPair(ref Biquad first, ref Biquad second, Span<float> block, int frames)
    {
        float b0 = first._b0, b1 = first._b1, b2 = first._b2, a1 = first._a1, a2 = first._a2;
        float l1 = first._l1, l2 = first._l2, r1 = first._r1, r2 = first._r2;
        float c0 = second._b0, c1 = second._b1, c2 = second._b2, d1 = second._a1, d2 = second._a2;
        float m1 = second._l1, m2 = second._l2, s1 = second._r1, s2 = second._r2;
        var samples = block[..(2 * frames)];
        for (int n = 0; n + 1 < samples.Length; n += 2)
        {
            float left = Step(samples[n], b0, b1, b2, a1, a2, ref l1, ref l2);
            samples[n] = Step(left, c0, c1, c2, d1, d2, ref m1, ref m2);
            float right = Step(samples[n + 1], b0, b1, b2, a1, a2, ref r1, ref r2);
            samples[n + 1] = Step(right, c0, c1, c2, d1, d2, ref s1, ref s2);
        }

        first._l1 = l1;
        first._l2 = l2;
        first._r1 = r1;
        first._r2 = r2;
        second._l1 = m1;
        second._l2 = m2;
        second._r1 = s1;
        second._r2 = s2;
    }

    /// <summary>Whether <see cref="ProcessFour"/> runs here.</summary>
    public static bool FourAtOnce => Avx.IsSupported && Fma.IsSupported;

    /// <summary>
    /// Runs four sections over four blocks at once, each section over its own block: the eight recurrences (two
    /// sides of four) go in the lanes of one vector, so that they wait on their last samples together, not one
    /// after another. Each lane takes the steps <see cref="Step"/> takes, so every block comes out as its section
    /// alone would give it. Only where <see cref="FourAtOnce"/>.
    /// </summary>
    public static unsafe void ProcessFour(ref Biquad s0, ref Biquad s1, ref Biquad s2, ref Biquad s3,
        Span<float> x0, Span<float> x1, Span<float> x2, Span<float> x3, int frames)
    {
        Vector256<float> b0 = Lanes(s0._b0, s1._b0, s2._b0, s3._b0), b1 = Lanes(s0._b1, s1._b1, s2._b1, s3._b1);
        Vector256<float> b2 = Lanes(s0._b2, s1._b2, s2._b2, s3._b2);
        Vector256<float> a1 = -Lanes(s0._a1, s1._a1, s2._a1, s3._a1), a2 = -Lanes(s0._a2, s1._a2, s2._a2, s3._a2);
        Vector256<float> z1 = Vector256.Create(s0._l1, s0._r1, s1._l1, s1._r1, s2._l1, s2._r1, s3._l1, s3._r1);
        Vector256<float> z2 = Vector256.Create(s0._l2, s0._r2, s1._l2, s1._r2, s2._l2, s2._r2, s3._l2, s3._r2);
        fixed (float* p0 = x0[..(2 * frames)], p1 = x1[..(2 * frames)], p2 = x2[..(2 * frames)],
            p3 = x3[..(2 * frames)])
        {
            for (int n = 0; n < 2 * frames; n += 2)
            {
                // A frame of a block is one pair of floats: moved as one double.
                Vector128<double> low = Sse2.LoadHigh(Sse2.LoadScalarVector128((double*)(p0 + n)), (double*)(p1 + n));
                Vector128<double> high = Sse2.LoadHigh(Sse2.LoadScalarVector128((double*)(p2 + n)), (double*)(p3 + n));
                Vector256<float> x = Vector256.Create(low, high).AsSingle();
                Vector256<float> y = Fma.MultiplyAdd(b0, x, z1);
                z1 = Fma.MultiplyAdd(a1, y, (b1 * x) + z2);
                z2 = Fma.MultiplyAdd(a2, y, b2 * x);
                Vector128<double> first = y.GetLower().AsDouble(), second = y.GetUpper().AsDouble();
                Sse2.StoreScalar((double*)(p0 + n), first);
                Sse2.StoreHigh((double*)(p1 + n), first);
                Sse2.StoreScalar((double*)(p2 + n), second);
                Sse2.StoreHigh((double*)(p3 + n), second);
            }
        }

        (s0._l1, s0._r1, s1._l1, s1._r1) = (z1[0], z1[1], z1[2], z1[3]);
        (s2._l1, s2._r1, s3._l1, s3._r1) = (z1[4], z1[5], z1[6], z1[7]);
        (s0._l2, s0._r2, s1._l2, s1._r2) = (z2[0], z2[1], z2[2], z2[3]);
        (s2._l2, s2._r2, s3._l2, s3._r2) = (z2[4], z2[5], z2[6], z2[7]);
    }

    /// <summary>One coefficient of four sections, each for both sides.</summary>
    private static Vector256<float> Lanes(float c0, float c1, float c2, float c3) =>
        Vector256.Create(c0, c0, c1, c1, c2, c2, c3, c3);

    /// <summary>
    /// One sample through a section, moving its two state values on. What waits on the last sample is only
    /// y = b0·x + z1, then z1 = (b1·x + z2) − a1·y: fused, two roundings a sample where the plain sums take four
    /// operations in a row; everything else is known from the input ahead of time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Step(float x, float b0, float b1, float b2, float a1, float a2, ref float z1, ref float z2)
    {
        if (Fma.IsSupported)
        {
            float fused = MathF.FusedMultiplyAdd(b0, x, z1);
            z1 = MathF.FusedMultiplyAdd(-a1, fused, (b1 * x) + z2);
            z2 = MathF.FusedMultiplyAdd(-a2, fused, b2 * x);
            return fused;
        }

        float y = (b0 * x) + z1;
        z1 = ((b1 * x) + z2) - (a1 * y);
        z2 = (b2 * x) - (a2 * y);
        return y;
    }
}
