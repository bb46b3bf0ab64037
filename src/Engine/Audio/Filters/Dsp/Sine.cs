using System.Runtime.Intrinsics;

namespace Vamtquist.Engine.Audio;

/// <summary>
/// Sines and cosines of eight angles at once, to within a unit or two in the last place of <see cref="MathF.Sin"/>
/// for angles of a few turns: the angle is brought within an eighth of a turn of a multiple of a quarter turn in
/// three steps, then the sine and cosine polynomials of that remainder are taken.
/// </summary>
internal static class Sine
{
    private const float FourOverPi = 1.27323954473516f;

    // A quarter turn in three parts, each exact in a float, so that the remainder loses nothing.
    private const float Part1 = 0.78515625f;
    private const float Part2 = 2.4187564849853515625e-4f;
    private const float Part3 = 3.77489497744594108e-8f;

    /// <summary>The sines and cosines of eight angles, for the price of one of them: both share the reduction.</summary>
    public static void SinCos(Vector256<float> angle, out Vector256<float> sine, out Vector256<float> cosine)
    {
        Vector256<float> sign = angle & Vector256.Create(-0f);
        Vector256<float> x = Vector256.Abs(angle);
        Vector256<int> octant = Vector256.ConvertToInt32(x * FourOverPi);
        octant = (octant + Vector256<int>.One) & Vector256.Create(~1);
        Vector256<float> whole = Vector256.ConvertToSingle(octant);
        x = x - (whole * Part1) - (whole * Part2) - (whole * Part3);

        Vector256<float> z = x * x;
        Vector256<float> sinePart = (((((Vector256.Create(-1.9515295891e-4f) * z) +
            Vector256.Create(8.3321608736e-3f)) * z) - Vector256.Create(1.6666654611e-1f)) * z * x) + x;
        Vector256<float> cosinePart = ((((Vector256.Create(2.443315711809948e-5f) * z) -
            Vector256.Create(1.388731625493765e-3f)) * z) + Vector256.Create(4.166664568298827e-2f)) * z * z;
        cosinePart = cosinePart - (z * 0.5f) + Vector256<float>.One;

        // Quarter turns 1 and 3 swap the two; the sine is negative in turns 2 and 3 (mirrored for a negative
        // angle), the cosine in turns 1 and 2.
        Vector256<float> swap = Vector256.Equals(octant & Vector256.Create(2), Vector256.Create(2)).AsSingle();
        Vector256<float> sineSign = sign ^ Vector256.ShiftLeft(octant & Vector256.Create(4), 29).AsSingle();
        Vector256<float> cosineSign = Vector256.ShiftLeft((octant + Vector256.Create(2)) & Vector256.Create(4), 29)
            .AsSingle();
        sine = Vector256.ConditionalSelect(swap, cosinePart, sinePart) ^ sineSign;
        cosine = Vector256.ConditionalSelect(swap, sinePart, cosinePart) ^ cosineSign;
    }
}
