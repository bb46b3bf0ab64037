using Vamtquist.Engine;
using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine.Tests.Audio;

/// <summary>
/// The mixer's wide paths against plain arithmetic: a small scene of voices mixed sample by sample in doubles, and
/// the same scene rendered a frame at a time, which leaves every wide path out.
/// </summary>
public sealed class MixerReferenceTests
{
    private const int Rate = 48_000;
    private const int Frames = Rate / 2;

    private enum Kind
    {
        None,
        LowPass,
        HighPass,
        Distortion,
        Echo,
        Chorus,
        Reverb,
    }

    /// <summary>
    /// A looping voice at its speed and weight, heard from a place with a blend, a volume and a filter; a pass
    /// filter at its cutoff and Q.
    /// </summary>
    private sealed record Voice(bool Stereo, double Speed, float Weight, float X, float Y, float Blend, float Volume,
        Kind Filter, float Cutoff = 1500, float Q = 1);

    private static readonly Voice[] Plain =
    [
        new(false, 1.0, 0.5f, 0, 0, 0, 1, Kind.None),
        new(true, 0.73, 0.4f, 3, 1, 1, 0.8f, Kind.LowPass),
        new(false, 1.29, 0.3f, -6, -2, 1, 0.5f, Kind.Distortion),
        new(true, 1.11, 0.25f, -0.5f, 0.2f, 0.5f, 1, Kind.None),
        new(false, 0.61, 0.6f, 10, 0, 1, 0.9f, Kind.LowPass),

        // Eight frames of these read far enough apart that they take each frame's neighbours one load at a time;
        // the first's eight frames read as near to the most that two loads hold as it gets.
        new(true, 1.243, 0.2f, 1, 4, 1, 0.9f, Kind.None),
        new(true, 1.9, 0.2f, -4, 3, 1, 0.8f, Kind.None),
        new(false, 1.52, 0.2f, 2, -5, 1, 1, Kind.None),
    ];

    private static readonly Voice[] EveryFilter =
    [
        new(false, 1.0, 0.3f, 2, 0, 1, 1, Kind.LowPass),
        new(true, 0.9, 0.3f, -2, 1, 1, 1, Kind.HighPass, 400, 2),
        new(false, 1.2, 0.3f, 0, 3, 0.5f, 1, Kind.Distortion),
        new(true, 0.8, 0.3f, 4, -1, 1, 1, Kind.Echo),
        new(false, 1.1, 0.3f, -1, -1, 1, 1, Kind.Chorus),
        new(true, 1.3, 0.3f, 1, 2, 1, 1, Kind.Reverb),
    ];

    // Six sources that end in a pass filter, each its own: four run side by side in one vector, two alone.
    private static readonly Voice[] PassFilters =
    [
        new(false, 1.0, 0.3f, 2, 0, 1, 1, Kind.LowPass, 900),
        new(true, 0.9, 0.3f, -2, 1, 1, 1, Kind.HighPass, 400, 2),
        new(false, 0.7, 0.3f, -3, 0, 1, 1, Kind.None),
        new(false, 1.2, 0.3f, 0, 3, 0.5f, 1, Kind.LowPass, 3000, 2.5f),
        new(true, 0.8, 0.3f, 4, -1, 1, 1, Kind.HighPass, 1200),
        new(false, 1.1, 0.3f, -1, -1, 1, 0.7f, Kind.LowPass, 1500),
        new(true, 1.3, 0.3f, 1, 2, 1, 1, Kind.HighPass, 700, 1.5f),
    ];

    private static readonly Dictionary<string, Voice[]> Scenes = new()
    {
        ["plain"] = Plain,
        ["pass filters"] = PassFilters,
    };

    // Clips of a second (mono, 44.1 kHz) and 0.7 s (stereo, 22.05 kHz, other tones on each side), both looping
    // within the run, with no period that lines up with a vector's width.
    private static readonly float[] MonoSamples = Tones(44_100, 44_100, 1, 0);
    private static readonly float[] StereoSamples = Tones(22_050, 15_435, 2, 1);

    [Theory]
    [InlineData("plain")]
    [InlineData("pass filters")]
    public void Voices_placed_in_3D_at_their_volumes_mix_as_the_plain_sum_of_their_samples(string scene)
    {
        float[] mixed = Render(Scenes[scene], frameAtATime: false);
        double[] reference = Reference(Scenes[scene]);

        double worst = 0;
        for (int i = 0; i < mixed.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(mixed[i] - reference[i]));
        }

        Assert.True(Signals.Peak(mixed) > 0.2f);
        Assert.True(worst < 2e-6, $"largest difference {worst}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_filter_gives_the_same_samples_in_whole_blocks_as_a_frame_at_a_time(bool passFilters)
    {
        Voice[] scene = passFilters ? PassFilters : EveryFilter;
        float[] blocks = Render(scene, frameAtATime: false);
        float[] single = Render(scene, frameAtATime: true);

        double worst = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(blocks[i] - single[i]));
        }

        Assert.True(Signals.Peak(blocks) > 0.2f);
        Assert.True(worst < 1e-5, $"largest difference {worst}");
    }

    /// <summary>The scene through the mixer, in frames of 1/60 s rendered whole or one frame at a time.</summary>
    private static float[] Render(Voice[] voices, bool frameAtATime)
    {
        using var audio = new AudioHarness();
        AudioClip mono = AudioClip.Create("mono", MonoSamples, 1, 44_100);
        AudioClip stereo = AudioClip.Create("stereo", StereoSamples, 2, 22_050);
        foreach (Voice voice in voices)
        {
            var (_, emitter, _) = audio.Play(graph =>
            {
                AudioNode mixer = graph.CreateMixer();
                AudioNode clip = graph.CreateClip(voice.Stereo ? stereo : mono);
                clip.Loop = true;
                clip.Speed = voice.Speed;
                mixer.AddInput(clip, voice.Weight);
                return mixer;
            });
            emitter.SpatialBlend = voice.Blend;
            emitter.Position = new Vector3(voice.X, voice.Y, 0);
            emitter.Volume = voice.Volume;
            if (Filter(voice) is { } filter)
            {
                emitter.Filters.Add(filter);
            }
        }

        audio.World.SetListener(true, Vector3.Zero, Vector3.UnitX);
        var samples = new float[Frames * 2];
        int frame = Rate / 60;
        for (int start = 0; start < Frames; start += frame)
        {
            audio.World.Update(AudioHarness.Frame, 1);
            Span<float> span = samples.AsSpan(start * 2, frame * 2);
            for (int at = 0; at < frame; at += frameAtATime ? 1 : frame)
            {
                audio.World.Mixer.Render(span.Slice(at * 2, (frameAtATime ? 1 : frame) * 2));
            }
        }

        return samples;
    }

    private static FilterDsp? Filter(Voice voice) => voice.Filter switch
    {
        Kind.LowPass => new PassFilterDsp(high: false) { Cutoff = voice.Cutoff, Q = voice.Q },
        Kind.HighPass => new PassFilterDsp(high: true) { Cutoff = voice.Cutoff, Q = voice.Q },
        Kind.Distortion => new DistortionDsp { Level = 0.6f },
        Kind.Echo => new EchoDsp { Delay = 30, DecayRatio = 0.5f, WetMix = 0.7f },

        // Taps at levels of their own, so that a tap read at another's delay shows.
        Kind.Chorus => new ChorusDsp { Delay = 7, Depth = 0.5f, Rate = 5, WetMix2 = 0.3f, WetMix3 = 0.2f },
        Kind.Reverb => new ReverbDsp { Settings = ReverbPresets.Get(9) },
        _ => null,
    };

    /// <summary>
    /// Each voice read by Catmull-Rom at its position, its filter, its gains from where it stands (the listener at
    /// the origin facing along y, a default roll-off from 1 to 500 units), summed and limited.
    /// </summary>
    private static double[] Reference(Voice[] voices)
    {
        var mix = new double[Frames * 2];
        foreach (Voice voice in voices)
        {
            double[] sound = Read(voice);
            if (voice.Filter is Kind.LowPass or Kind.HighPass)
            {
                Pass(sound, voice.Cutoff, voice.Q, voice.Filter == Kind.HighPass);
            }
            else if (voice.Filter == Kind.Distortion)
            {
                double k = 2 * 0.6 / (1 - 0.6);
                for (int i = 0; i < sound.Length; i++)
                {
                    sound[i] = (1 + k) * sound[i] / (1 + (k * Math.Abs(sound[i])));
                }
            }

            (double left, double right) = Gains(voice);
            for (int n = 0; n < Frames; n++)
            {
                mix[2 * n] += sound[2 * n] * left;
                mix[(2 * n) + 1] += sound[(2 * n) + 1] * right;
            }
        }

        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = Math.Clamp(mix[i], -1, 1);
        }

        return mix;
    }

    private static double[] Read(Voice voice)
    {
        float[] samples = voice.Stereo ? StereoSamples : MonoSamples;
        int channels = voice.Stereo ? 2 : 1;
        int length = samples.Length / channels;
        double step = voice.Speed * (voice.Stereo ? 22_050 : 44_100) / Rate;
        var sound = new double[Frames * 2];
        for (int n = 0; n < Frames; n++)
        {
            double position = n * step % length;
            int index = (int)position;
            double t = position - index;
            for (int side = 0; side < 2; side++)
            {
                int channel = Math.Min(side, channels - 1);
                double At(int offset) => samples[(((index + offset + length) % length) * channels) + channel];
                double a = At(0), b = At(1), before = At(-1), after = At(2);
                double value = a + (0.5 * t * (b - before + (t * ((2 * before) - (5 * a) + (4 * b) - after +
                    (t * ((3 * (a - b)) + after - before))))));
                sound[(2 * n) + side] = value * voice.Weight;
            }
        }

        return sound;
    }

    /// <summary>A resonant low-pass or high-pass in direct form, in doubles.</summary>
    private static void Pass(double[] sound, double cutoff, double q, bool high)
    {
        double w = 2 * Math.PI * cutoff / Rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q), a0 = 1 + alpha;
        double b0 = (high ? 1 + cos : 1 - cos) / 2 / a0, b1 = (high ? -(1 + cos) : 1 - cos) / a0;
        double a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
        for (int side = 0; side < 2; side++)
        {
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (int n = 0; n < Frames; n++)
            {
                double x = sound[(2 * n) + side];
                double y = (b0 * x) + (b1 * x1) + (b0 * x2) - (a1 * y1) - (a2 * y2);
                (x2, x1, y2, y1) = (x1, x, y1, y);
                sound[(2 * n) + side] = y;
            }
        }
    }

    private static (double Left, double Right) Gains(Voice voice)
    {
        double distance = Math.Sqrt((voice.X * voice.X) + (voice.Y * voice.Y));
        double rolloff = distance <= 1 ? 1 : 1 / distance;
        double across = distance > 0 ? voice.X / distance : 0;
        double gain = (1 - voice.Blend + (voice.Blend * rolloff)) * voice.Volume;
        double pan = Math.Clamp(across * voice.Blend, -1, 1);
        return (gain * (pan > 0 ? 1 - pan : 1), gain * (pan < 0 ? 1 + pan : 1));
    }

    private static float[] Tones(int rate, int frames, int channels, int seed)
    {
        var samples = new float[frames * channels];
        for (int i = 0; i < frames; i++)
        {
            for (int c = 0; c < channels; c++)
            {
                double t = (double)i / rate;
                samples[(i * channels) + c] = (float)((0.3 * Math.Sin(2 * Math.PI * (220 + (110 * (c + seed))) * t)) +
                    (0.1 * Math.Sin(2 * Math.PI * (1375 + (333 * c)) * t)));
            }
        }

        return samples;
    }
}
