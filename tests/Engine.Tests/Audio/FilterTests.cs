/*
 * Checks the filters on signals whose right answer is known: sines for what a filter does to a
 * frequency, single impulses for delays and tails. Most tests send a mono signal through one
 * filter with Through, which keeps the filter's state from block to block, and then measure the
 * returned samples. The paired pass filters are compared with the same filters run in turn, and
 * the distance curve is tested on an emitter in a harness world. A filter remembers what it has
 * processed, so runs that are compared use separate instances.
 */
using Vamtquist.Engine;
using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine.Tests.Audio;

public sealed class FilterTests
{
    /// <summary>Runs a filter over a mono signal in blocks as the mixer does, and returns the left channel.</summary>
    private static float[] Through(FilterDsp filter, float[] mono)
    {
        var output = new float[mono.Length];
        // Reused for all blocks. The last one may be only partly filled, so just its first frames
        // are processed and copied out.
        var block = new float[Mixer.BlockFrames * 2];
        for (int start = 0; start < mono.Length; start += Mixer.BlockFrames)
        {
            int frames = Math.Min(Mixer.BlockFrames, mono.Length - start);
            for (int n = 0; n < frames; n++)
            {
                // Both sides get the same sample, which is why reading back the left one is
                // enough.
                block[2 * n] = block[(2 * n) + 1] = mono[start + n];
            }

            filter.Process(block, frames);
            for (int n = 0; n < frames; n++)
            {
                output[start + n] = block[2 * n];
            }
        }

        return output;
    }

    private static double Gain(FilterDsp filter, double hertz)
    {
        float[] output = Through(filter, Signals.Sine(hertz, 0.5));
        // The first 12,000 of 24,000 samples, 0.25 s, are dropped so the filter's start does not
        // count. Dividing by the sine's amplitude of 0.5 makes an untouched tone come out as 1.
        return Signals.Magnitude(output[12_000..], hertz) / 0.5;
    }

    /// <summary>
    /// One full-scale sample followed by silence, so whatever comes later was made by the filter.
    /// The length must come to at least one sample.
    /// </summary>
    private static float[] Impulse(double seconds)
    {
        var samples = new float[(int)(seconds * 48_000)];
        samples[0] = 1;
        return samples;
    }

    [Theory]
    [InlineData(false, 200, 0.85, 1.15)]
    [InlineData(false, 8000, 0, 0.05)]
    [InlineData(true, 200, 0, 0.05)]
    [InlineData(true, 8000, 0.85, 1.15)]
    public void Low_and_high_pass_keep_their_band_and_cut_the_other(bool high, double hertz, double low, double top)
    {
        // The test tones lie two octaves or more from either cutoff, well clear of the slope
        // between the bands.
        var filter = new PassFilterDsp(high) { Cutoff = high ? 2000 : 1000 };
        filter.Prepare(0);

        Assert.InRange(Gain(filter, hertz), low, top);
    }

    [Fact]
    public void A_low_and_a_high_pass_in_one_pass_give_the_samples_of_the_two_in_turn()
    {
        static (PassFilterDsp, PassFilterDsp) Pair() =>
            (new PassFilterDsp(false) { Cutoff = 3000, Q = 2 }, new PassFilterDsp(true) { Cutoff = 120 });

        // Two pairs with equal settings but state of their own, since one shared pair would
        // process the signal twice.
        var (low, high) = Pair();
        var (pairedLow, pairedHigh) = Pair();
        float[] signal = Signals.Sine(9000, 0.4);
        float[] tone = Signals.Sine(60, 0.4);
        var inTurn = new float[Mixer.BlockFrames * 2];
        var paired = new float[Mixer.BlockFrames * 2];

        // Blocks of uneven lengths, so that both filters carry their state from one block into the next.
        for (int start = 0, frames = 100; start + frames <= signal.Length; start += frames, frames = 50 + (start % 200))
        {
            // The lengths run 100, 150, 100, then 200 from there on, because start % 200 stays at
            // 150. A rest too short for the next block is left out.
            for (int n = 0; n < frames; n++)
            {
                // The sum goes left and the difference right, so a mix-up of the two channels'
                // states would show.
                inTurn[2 * n] = paired[2 * n] = signal[start + n] + tone[start + n];
                inTurn[(2 * n) + 1] = paired[(2 * n) + 1] = signal[start + n] - tone[start + n];
            }

            low.Process(inTurn, frames);
            high.Process(inTurn, frames);
            PassFilterDsp.ProcessPair(pairedLow, pairedHigh, paired, frames);
            // Compared without tolerance: the combined pass must match to the last bit.
            Assert.Equal(inTurn.AsSpan(0, 2 * frames), paired.AsSpan(0, 2 * frames));
        }
    }

    [Fact]
    public void A_low_pass_on_a_source_closes_with_distance_along_its_curve()
    {
        // Builds a fresh world for each distance and returns how much of an 8000 Hz tone is left,
        // 1 being all of it.
        double HighTone(float distance)
        {
            using var audio = new AudioHarness();
            var (_, emitter, _) = audio.Play(graph => graph.CreateClip(Signals.SineClip(8000, 1)));
            var filter = new PassFilterDsp(false) { Cutoff = 500, DistanceCurve = Curve.Straight(0, 0, 1, 1) };
            emitter.Filters.Add(filter);
            emitter.MaxDistance = 100;
            emitter.Position = new Vector3(distance, 0, 0);
            audio.World.SetListener(true, Vector3.Zero, Vector3.UnitX);
            // Prepare runs before each frame is rendered, handing the filter the emitter's current
            // distance. These 0.1 s are thrown away, and the measured run keeps the last prepared
            // state.
            audio.Run(0.1, eachFrame: () => filter.Prepare(emitter.NormalisedDistance));
            return Signals.Magnitude(Signals.Channel(audio.Run(0.2), 0, 0.05), 8000) / 0.5;
        }

        Assert.InRange(HighTone(0), 0.9, 1.1);
        Assert.InRange(HighTone(100), 0, 0.02);
    }

    [Fact]
    public void An_echo_repeats_the_sound_after_its_delay_lowered_by_the_decay_each_time()
    {
        // A delay of 100 ms is 4800 samples at 48 kHz. The first repeat comes at the wet level,
        // 0.8, and each later one at half the one before: 0.4 at 9600, 0.2 at 14,400.
        var echo = new EchoDsp { Delay = 100, DecayRatio = 0.5f, WetMix = 0.8f, DryMix = 1 };

        float[] output = Through(echo, Impulse(0.5));

        Assert.Equal(1, output[0], 5);
        Assert.Equal(0.8, output[4800], 5);
        Assert.Equal(0.4, output[9600], 5);
        Assert.Equal(0.2, output[14_400], 5);
        Assert.Equal(0, Signals.Peak(output[1..4800]));
    }

    [Fact]
    public void A_chorus_adds_three_swinging_copies_around_its_delay()
    {
        var chorus = new ChorusDsp
        {
            DryMix = 1,
            WetMix1 = 0.5f,
            WetMix2 = 0.3f,
            WetMix3 = 0.2f,
            Delay = 20,
            Depth = 0.1f,
        };

        float[] output = Through(chorus, Impulse(0.1));

        double wet = 0;
        // 20 ms is 960 samples, and the copies swing around that point. Their exact places are not
        // fixed here, so the whole span is summed: 0.5 + 0.3 + 0.2 = 1.
        for (int i = 850; i < 1070; i++)
        {
            wet += output[i];
        }

        Assert.Equal(1, output[0], 5);
        Assert.Equal(1, wet, 2);
        Assert.Equal(0, Signals.Peak(output[1..850]));
        Assert.Equal(0, Signals.Peak(output[1070..]));
    }

    [Fact]
    public void Distortion_adds_harmonics_and_leaves_the_signal_alone_at_level_zero()
    {
        float[] clean = Through(new DistortionDsp { Level = 0 }, Signals.Sine(1000, 0.2));
        float[] driven = Through(new DistortionDsp { Level = 0.8f }, Signals.Sine(1000, 0.2));

        // Level zero must return the input exactly. At 0.8 the 1000 Hz tone gains a third
        // harmonic, at 3000 Hz.
        Assert.Equal(Signals.Sine(1000, 0.2), clean);
        Assert.True(Signals.Magnitude(clean, 3000) < 1e-4);
        Assert.True(Signals.Magnitude(driven, 3000) > 0.05);
    }

    [Fact]
    public void A_reverb_leaves_a_tail_that_grows_with_its_decay_time_and_preset_off_leaves_none()
    {
        // Measures the RMS from 0.3 to 0.6 s after the impulse, with a new reverb each time so
        // that no earlier tail leaks in.
        double Tail(ReverbSettings settings)
        {
            float[] output = Through(new ReverbDsp { Settings = settings }, Impulse(1.5));
            return Signals.Rms(output[(int)(0.3 * 48_000)..(int)(0.6 * 48_000)]);
        }

        ReverbSettings shortRoom = ReverbPresets.Get(ReverbPresets.User);
        shortRoom.DecayTime = 0.5f;
        // The test relies on this assignment making a copy; with shared settings both rooms would
        // get the decay time of 4.
        ReverbSettings longRoom = shortRoom;
        longRoom.DecayTime = 4;

        Assert.True(Tail(shortRoom) > 1e-5);
        Assert.True(Tail(longRoom) > 4 * Tail(shortRoom), $"{Tail(longRoom)} vs {Tail(shortRoom)}");
        Assert.Equal(0, Tail(ReverbPresets.Get(0)));
    }

    [Fact]
    public void A_reverb_keeps_the_higher_band_shorter_when_its_high_ratio_is_small()
    {
        ReverbSettings bright = ReverbPresets.Get(ReverbPresets.User);
        bright.DecayTime = 2;
        bright.DecayHFRatio = 1;
        ReverbSettings dull = bright;
        dull.DecayHFRatio = 0.1f;

        // The tone fills the first 0.2 s of one second and the rest is silence. Measuring from
        // sample 14,400, at 0.3 s, leaves only the reverb's tail.
        var burst = new float[48_000];
        Signals.Sine(6000, 0.2).CopyTo(burst, 0);

        float[] fromBright = Through(new ReverbDsp { Settings = bright }, burst);
        float[] fromDull = Through(new ReverbDsp { Settings = dull }, burst);

        double dullTail = Signals.Rms(fromDull[14_400..]), brightTail = Signals.Rms(fromBright[14_400..]);
        Assert.True(dullTail < 0.5 * brightTail, $"{dullTail} vs {brightTail}");
    }
}
