/*
 * Compares the vectorised Sine.SinCos with Math.Sin and Math.Cos, and bounds the worst error over
 * all lanes at 3e-7.
 */
using System.Runtime.Intrinsics;
using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine.Tests.Audio;

public sealed class SineTests
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(-13.0)]
    [InlineData(5.5)]
    public void Sines_and_cosines_of_eight_angles_match_the_library_across_every_quarter_turn(double from)
    {
        // Steps that land in every octant, on both sides of zero, up to a few turns out.
        double worst = 0;
        for (int i = 0; i < 400; i++)
        {
            var angles = new float[8];
            for (int lane = 0; lane < 8; lane++)
            {
                // 3200 angles 0.0093 apart cover about 29.75 radians, or 4.7 turns, from each
                // start. The library gets the same rounded float, so rounding the angle does not
                // count as error.
                angles[lane] = (float)(from + (((i * 8) + lane) * 0.0093));
            }

            Sine.SinCos(Vector256.Create(angles), out Vector256<float> sine, out Vector256<float> cosine);
            for (int lane = 0; lane < 8; lane++)
            {
                worst = Math.Max(worst, Math.Abs(sine[lane] - Math.Sin(angles[lane])));
                worst = Math.Max(worst, Math.Abs(cosine[lane] - Math.Cos(angles[lane])));
            }
        }

        Assert.True(worst < 3e-7, $"largest difference {worst}");
    }
}
