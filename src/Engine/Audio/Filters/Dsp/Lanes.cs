using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Vamtquist.Engine.Audio;

/// <summary>Moving values between the lanes of eight-wide vectors.</summary>
internal static class Lanes
{
    /// <summary>
    /// Four rows of four turned into four columns, in each half of the vectors alone: column j holds element j
    /// of rows 0 to 3 in its low half and of rows 4 to 7 in its high half, when row k + 4 is the high half of
    /// row k.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (Vector256<float>, Vector256<float>, Vector256<float>, Vector256<float>) Transpose(
        Vector256<float> row0, Vector256<float> row1, Vector256<float> row2, Vector256<float> row3)
    {
        Vector256<float> t0 = Avx.UnpackLow(row0, row1), t1 = Avx.UnpackHigh(row0, row1);
        Vector256<float> t2 = Avx.UnpackLow(row2, row3), t3 = Avx.UnpackHigh(row2, row3);
        return (Avx.Shuffle(t0, t2, 0b01_00_01_00), Avx.Shuffle(t0, t2, 0b11_10_11_10),
            Avx.Shuffle(t1, t3, 0b01_00_01_00), Avx.Shuffle(t1, t3, 0b11_10_11_10));
    }
}
