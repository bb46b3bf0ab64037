/*
 * Measures the gain of each stereo channel to check panning, distance rolloff, spread and Doppler
 * shift. Levels plays a full-scale 440 Hz tone through a fresh harness, lets the test set up the
 * emitter, and returns left and right gains that the tests compare to two decimals. The Doppler
 * test moves the emitter itself and measures pitch instead.
 */
using Vamtquist.Engine;
using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine.Tests.Audio;

public sealed class SpatialTests
{
    private static (double Left, double Right) Levels(Action<SoundEmitter> setUp, Vector3? listener = null)
    {
        using var audio = new AudioHarness();
        var (_, emitter, _) = audio.Play(graph => graph.CreateClip(Signals.SineClip(440, 1, amplitude: 1)));
        setUp(emitter);
        if (listener is { } at)
        {
            audio.World.SetListener(true, at, Vector3.UnitX);
        }

        float[] samples = audio.Run(0.3);
        // A sine of amplitude 1 has an RMS of 1/√2, so dividing by it turns a measured level into
        // a gain. The first 0.1 s is left out of the measure.
        double unit = 1 / Math.Sqrt(2);
        return (Signals.Rms(Signals.Channel(samples, 0, 0.1)) / unit,
            Signals.Rms(Signals.Channel(samples, 1, 0.1)) / unit);
    }

    [Theory]
    [InlineData(0f, 1, 1)]
    [InlineData(-1f, 1, 0)]
    [InlineData(0.5f, 0.5, 1)]
    public void A_2D_sound_pans_with_gain_one_when_centred(float pan, double left, double right)
    {
        // Panning only lowers the far side: at 0.5 the left falls to 0.5 while the right stays at
        // 1.
        var (l, r) = Levels(e => e.PanStereo = pan);

        Assert.Equal(left, l, 2);
        Assert.Equal(right, r, 2);
    }

    [Theory]
    [InlineData(AudioRolloff.Default, 0.5f, 1)]
    [InlineData(AudioRolloff.Default, 4, 0.25)]
    [InlineData(AudioRolloff.Default, 400, 0.01)]
    [InlineData(AudioRolloff.Linear, 50.5f, 0.5)]
    [InlineData(AudioRolloff.Custom, 25, 0.75)]
    public void A_3D_sound_rolls_off_with_distance(AudioRolloff rolloff, float distance, double gain)
    {
        var (l, r) = Levels(
            e =>
            {
                e.SpatialBlend = 1;
                e.Rolloff = rolloff;
                e.MinDistance = 1;
                // Default gives min/distance, held between the two limits: 1/4 at 4, and 1/100 at
                // 400. Linear gives 1 - 49.5/99 = 0.5. Custom reads the curve at 25/50, half way
                // from 1 to 0.5, which is 0.75.
                e.MaxDistance = rolloff == AudioRolloff.Default ? 100 : rolloff == AudioRolloff.Linear ? 100 : 50;
                e.RolloffCurve = Curve.Straight(0, 1, 1, 0.5f);
                // Straight up from the listener, at right angles to its right-hand axis X, so both
                // channels must be equal.
                e.Position = new Vector3(0, distance, 0);
            },
            Vector3.Zero);

        Assert.Equal(gain, l, 2);
        Assert.Equal(gain, r, 2);
    }

    [Fact]
    public void A_3D_sound_to_the_right_pans_right_and_spread_brings_it_back_to_the_centre()
    {
        var (left, right) = Levels(e => { e.SpatialBlend = 1; e.Position = new Vector3(0.5f, 0, 0); }, Vector3.Zero);
        var (spreadLeft, spreadRight) = Levels(
            e => { e.SpatialBlend = 1; e.Spread = 180; e.Position = new Vector3(0.5f, 0, 0); }, Vector3.Zero);
        var (halfLeft, halfRight) = Levels(
            e => { e.SpatialBlend = 0.5f; e.Position = new Vector3(4, 0, 0); }, Vector3.Zero);

        Assert.Equal(0, left, 2);
        Assert.Equal(1, right, 2);
        Assert.Equal(1, spreadLeft, 2);
        Assert.Equal(1, spreadRight, 2);
        // Half 2D at gain 1 and half 3D at 1/4, panned half way to the right.
        Assert.Equal(0.625 * 0.5, halfLeft, 2);
        Assert.Equal(0.625, halfRight, 2);
    }

    [Fact]
    public void A_source_moving_away_sounds_lower()
    {
        using var audio = new AudioHarness();
        var (_, emitter, _) = audio.Play(graph => graph.CreateClip(Signals.SineClip(440, 2)));
        emitter.SpatialBlend = 1;
        emitter.MaxDistance = 10_000;
        audio.World.SetListener(true, Vector3.Zero, Vector3.UnitX);

        // 34.3/60 a frame is 34.3 units a second at 60 frames a second, a tenth of the speed of
        // sound (343 m/s). The tone should drop to 440/1.1 = 400 Hz, within half a percent.
        float[] samples = audio.Run(0.6, eachFrame: () => emitter.Position += new Vector3(0, 34.3f / 60, 0));

        Assert.InRange(Signals.Pitch(Signals.Channel(samples, 0, 0.1)), 440 / 1.1 * 0.995, 440 / 1.1 * 1.005);
    }
}
