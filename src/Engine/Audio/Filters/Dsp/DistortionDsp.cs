/*
 * Bends each sample of an interleaved two-channel block in place by x(1 + k) / (1 + k|x|),
 * carrying nothing from one block to the next.
 */
using System.Runtime.Intrinsics;

namespace Vamtquist.Engine.Audio;

/// <summary>A soft clipper whose knee sharpens with the level: 0 leaves the signal as it is.</summary>
internal sealed class DistortionDsp : FilterDsp
{
    public float Level { get; set; }

    public override void Process(Span<float> block, int frames)
    {
        // The cap keeps 1 - level above zero for the division below.
        float level = Math.Clamp(Level, 0, 0.99f);
        if (level <= 0)
        {
            return;
        }

        // Level 0.5 gives k = 2: a sample of 0.5 becomes 1.5 / 2 = 0.75, while 1 stays 1.
        float k = 2 * level / (1 - level);
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            Vector256<float> gain = Vector256.Create(1 + k), knee = Vector256.Create(k);
            for (; i + 8 <= frames * 2; i += 8)
            {
                Vector256<float> x = Vector256.Create<float>(block[i..]);
                (gain * x / (Vector256<float>.One + (knee * Vector256.Abs(x)))).CopyTo(block[i..]);
            }
        }

        // Takes the fewer than eight samples the vectors leave, or all without them.
        for (; i < frames * 2; i++)
        {
            float x = block[i];
            block[i] = (1 + k) * x / (1 + (k * MathF.Abs(x)));
        }
    }

    public override void Reset()
    {
    }
}
