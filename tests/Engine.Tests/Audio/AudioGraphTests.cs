/*
 * Checks what graphs of clips and mixers sound like and how node time moves under speed, pitch,
 * weight, pause, seek and time scale. A test builds a graph inside audio.Play, keeps the nodes it
 * needs in outer variables, runs the harness for some seconds and measures the rendered samples.
 * Output is at 48 kHz, so a time in seconds times 48,000 gives a sample index. Limits recur: a
 * sine of peak 0.5 has an RMS of 0.5 / √2, about 0.354, and at 440 Hz its own largest step is
 * about 0.029, so a step of 0.03 or more means a click.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Audio;

public sealed class AudioGraphTests
{
    /// <summary>
    /// The expected pitch is 440 times both speeds, as in 440 x 2 x 1.5 = 1320. The 22,050 Hz rows
    /// show that the clip's own sample rate does not shift it.
    /// </summary>
    [Theory]
    [InlineData(48_000, 1, 1, 440)]
    [InlineData(48_000, 2, 1, 880)]
    [InlineData(22_050, 1, 1, 440)]
    [InlineData(22_050, 0.5, 1, 220)]
    [InlineData(48_000, 2, 1.5, 1320)]
    public void A_clip_sounds_at_its_pitch_times_every_speed_above_it(
        int rate, double outer, double inner, double hertz)
    {
        using var audio = new AudioHarness();
        audio.Play(graph =>
        {
            AudioNode mixer = graph.CreateMixer();
            AudioNode clip = graph.CreateClip(Signals.SineClip(440, 2, rate));
            clip.Speed = inner;
            mixer.AddInput(clip, 1);
            mixer.Speed = outer;
            return mixer;
        });

        float[] left = Signals.Channel(audio.Run(0.6), 0, 0.1, 0.6);

        Assert.InRange(Signals.Pitch(left), hertz * 0.995, hertz * 1.005);
    }

    [Fact]
    public void A_high_tone_played_fast_is_filtered_rather_than_folded_back_as_noise()
    {
        using var audio = new AudioHarness();
        audio.Play(graph =>
        {
            AudioNode clip = graph.CreateClip(Signals.SineClip(15_000, 2));
            clip.Speed = 2;
            return clip;
        });

        float[] left = Signals.Channel(audio.Run(0.3), 0, 0.05);

        // 30 kHz cannot be played at 48 kHz; unfiltered it would come back at 18 kHz.
        Assert.InRange(Signals.Magnitude(left, 18_000), 0, 0.005);
    }

    [Fact]
    public void The_pitch_of_the_source_slows_the_clip_time_with_its_sound()
    {
        using var audio = new AudioHarness();
        AudioNode clip = default;
        var (_, emitter, _) = audio.Play(graph => clip = graph.CreateClip(Signals.SineClip(440, 2)));
        // Half pitch has to halve both the sound, to 220 Hz, and the clip's time, to 0.25 seconds
        // after half a second.
        emitter.Pitch = 0.5f;

        float[] left = Signals.Channel(audio.Run(0.5), 0, 0.1);

        Assert.InRange(Signals.Pitch(left), 219, 221);
        Assert.InRange(clip.Time, 0.24, 0.26);
    }

    [Fact]
    public void Weights_multiply_down_the_tree()
    {
        // Each measurement uses a harness of its own, so no sound or gain carries over from the
        // one before.
        double Level(float outer, float inner)
        {
            using var audio = new AudioHarness();
            audio.Play(graph =>
            {
                AudioNode top = graph.CreateMixer();
                AudioNode middle = graph.CreateMixer();
                middle.AddInput(graph.CreateClip(Signals.SineClip(440, 1)), inner);
                top.AddInput(middle, outer);
                return top;
            });
            return Signals.Rms(Signals.Channel(audio.Run(0.5), 1, 0.1));
        }

        double full = Level(1, 1);

        Assert.InRange(full, 0.35, 0.36);
        // 0.5 x 0.5 leaves a quarter of the full level.
        Assert.InRange(Level(0.5f, 0.5f) / full, 0.249, 0.251);
        Assert.InRange(Level(0.5f, 0) / full, 0, 1e-6);
        // A weight that is not a number must count as 0, since NaN would otherwise spread through
        // the mixed samples.
        Assert.Equal(0, Level(float.NaN, 1));
    }

    [Fact]
    public void Pausing_a_node_freezes_the_time_and_sound_below_it_and_leaves_their_own_state()
    {
        using var audio = new AudioHarness();
        AudioNode clip = default, mixer = default;
        audio.Play(graph =>
        {
            mixer = graph.CreateMixer();
            clip = graph.CreateClip(Signals.SineClip(440, 3));
            mixer.AddInput(clip, 1);
            return mixer;
        });
        audio.Run(0.5);
        double before = clip.Time;

        mixer.Pause();
        float[] paused = audio.Run(0.5);

        // Exact equality is meant: a paused parent must not let the clip's time move at all.
        Assert.Equal(before, clip.Time);
        // The pause belongs to the mixer, so the clip below still reports that it is playing
        // although it stands still.
        Assert.True(clip.IsPlaying);
        Assert.Equal(0, Signals.Peak(Signals.Channel(paused, 0, 0.05)));

        mixer.Play();
        float[] resumed = audio.Run(0.5);
        // Time goes on from where it stopped, with the paused half second left out.
        Assert.InRange(clip.Time, before + 0.49, before + 0.51);
        Assert.InRange(Signals.Pitch(Signals.Channel(resumed, 0, 0.05)), 438, 442);
    }

    [Fact]
    public void A_looping_clip_plays_on_without_a_gap_and_its_time_keeps_growing()
    {
        using var audio = new AudioHarness();
        AudioNode clip = default;
        audio.Play(graph =>
        {
            // 44 whole cycles, so the seam lies on a zero crossing of the same slope.
            clip = graph.CreateClip(Signals.SineClip(440, 0.1));
            clip.Loop = true;
            return clip;
        });

        float[] left = Signals.Channel(audio.Run(1), 0);

        // The time does not wrap at the clip's length of 0.1 seconds but counts on to about 1.
        Assert.InRange(clip.Time, 0.98, 1.02);
        Assert.False(clip.IsDone);
        // Checks windows of 10 ms, or 480 samples, in turn. A gap at one of the seams would pull
        // the RMS of its window below the range, which an average over the whole second could
        // hide.
        for (double at = 0.05; at < 0.95; at += 0.01)
        {
            float[] window = left[(int)(at * 48_000)..(int)((at + 0.01) * 48_000)];
            Assert.InRange(Signals.Rms(window), 0.34, 0.37);
        }

        Assert.True(Signals.LargestStep(left) < 0.03f);
    }

    [Fact]
    public void A_clip_is_done_and_silent_at_its_play_length()
    {
        using var audio = new AudioHarness();
        AudioNode clip = default;
        audio.Play(graph =>
        {
            clip = graph.CreateClip(Signals.SineClip(440, 0.1));
            clip.Loop = true;
            // The third argument limits how long the node plays: 0.25 seconds is two and a half
            // rounds of the clip, so the limit must end it in spite of the loop.
            clip.Seek(0, 0, 0.25);
            return clip;
        });

        float[] left = Signals.Channel(audio.Run(0.5), 0);

        Assert.True(clip.IsDone);
        Assert.Equal(0.25, clip.Duration);
        Assert.InRange(Signals.Rms(left[(int)(0.2 * 48_000)..(int)(0.24 * 48_000)]), 0.34, 0.37);
        Assert.Equal(0, Signals.Peak(left[(int)(0.26 * 48_000)..]));
    }

    [Fact]
    public void A_seek_delay_holds_the_clip_silent_before_it_starts()
    {
        using var audio = new AudioHarness();
        AudioNode clip = default;
        audio.Play(graph =>
        {
            clip = graph.CreateClip(Signals.SineClip(440, 1));
            // A delay of 0.2 seconds and a play length of 0.5 put the sound between 0.2 and 0.7
            // seconds. The windows below stay a little clear of both edges.
            clip.Seek(0, 0.2, 0.5);
            return clip;
        });

        float[] left = Signals.Channel(audio.Run(0.8), 0);

        Assert.Equal(0, Signals.Peak(left[..(int)(0.19 * 48_000)]));
        Assert.InRange(Signals.Rms(left[(int)(0.25 * 48_000)..(int)(0.65 * 48_000)]), 0.34, 0.37);
        Assert.Equal(0, Signals.Peak(left[(int)(0.72 * 48_000)..]));
    }

    [Theory]
    [InlineData(0.5f, 220)]
    [InlineData(0f, 0)]
    public void The_time_scale_sets_the_pace_of_clips_and_silences_them_at_zero(float scale, double hertz)
    {
        using var audio = new AudioHarness { TimeScale = scale };
        AudioNode clip = default;
        audio.Play(graph => clip = graph.CreateClip(Signals.SineClip(440, 2)));

        float[] left = Signals.Channel(audio.Run(0.5), 0, 0.1);

        // At scale 0 both products are 0, and the 1e-9 leaves a sliver of room above it.
        Assert.InRange(clip.Time, scale * 0.49, (scale * 0.51) + 1e-9);
        // Silence has no pitch to measure, so the zero case checks the peak instead.
        if (hertz == 0)
        {
            Assert.Equal(0, Signals.Peak(left));
        }
        else
        {
            Assert.InRange(Signals.Pitch(left), hertz * 0.995, hertz * 1.005);
        }
    }

    [Fact]
    public void A_time_scale_dropping_to_zero_winds_the_sound_down_without_a_click()
    {
        using var audio = new AudioHarness();
        AudioNode clip = default;
        audio.Play(graph => clip = graph.CreateClip(Signals.SineClip(440, 2)));
        var samples = new List<float>(audio.Run(0.3));

        audio.TimeScale = 0;
        samples.AddRange(audio.Run(0.3));
        audio.TimeScale = 1;
        samples.AddRange(audio.Run(0.3));
        float[] left = Signals.Channel([.. samples], 0);

        // The scale drops at 0.3 seconds; the sound gets 20 ms to fade, then must be fully silent
        // until the scale returns at 0.6.
        Assert.Equal(0, Signals.Peak(left[(int)(0.32 * 48_000)..(int)(0.6 * 48_000)]));
        Assert.True(Signals.LargestStep(left) < 0.03f);
        Assert.InRange(Signals.Pitch(left[(int)(0.65 * 48_000)..]), 439, 441);
        // Only the two stretches at scale 1 count: 0.3 + 0.3 = 0.6 seconds.
        Assert.InRange(clip.Time, 0.59, 0.61);
    }

    [Fact]
    public void An_input_at_weight_zero_keeps_advancing_and_sounds_from_there_when_raised()
    {
        using var audio = new AudioHarness();
        AudioNode mixer = default, quiet = default;
        audio.Play(graph =>
        {
            mixer = graph.CreateMixer();
            quiet = graph.CreateClip(Signals.SineClip(440, 2));
            mixer.AddInput(quiet, 0);
            return mixer;
        });
        audio.Run(0.5);

        mixer.SetWeight(0, 1);
        float[] raised = Signals.Channel(audio.Run(0.5), 0, 0.05);

        // The clip ran half a second unheard and half a second heard. Had it waited at weight 0,
        // its time would be about 0.5.
        Assert.InRange(quiet.Time, 0.99, 1.01);
        Assert.InRange(Signals.Rms(raised), 0.34, 0.37);
    }

    [Fact]
    public void A_slow_frame_neither_clicks_nor_bends_the_pitch()
    {
        using var audio = new AudioHarness();
        audio.Play(graph => graph.CreateClip(Signals.SineClip(440, 3)));
        var samples = new List<float>(audio.Run(0.5));

        // One frame of 0.3 seconds stands between two normal stretches. Samples lost or stretched
        // there would show as a step or a shifted pitch.
        samples.AddRange(audio.Step(0.3f));
        samples.AddRange(audio.Run(0.5));
        float[] left = Signals.Channel([.. samples], 0, 0.1, 1.2);

        Assert.InRange(Signals.Pitch(left), 439.5, 440.5);
        Assert.True(Signals.LargestStep(left) < 0.03f);
    }

    [Fact]
    public void A_clip_starts_at_full_gain_from_its_first_sample()
    {
        using var audio = new AudioHarness();
        float[] level = new float[4800];
        // A constant level makes a fade-in visible: with one, the first sample would be below 0.5.
        Array.Fill(level, 0.5f);
        audio.Play(graph => graph.CreateClip(AudioClip.Create("level", level, 1, 48_000)));

        float[] left = Signals.Channel(audio.Step(), 0);

        Assert.Equal(0.5f, left[0], 5);
        Assert.Equal(0.5f, left[^1], 5);
    }

    [Fact]
    public void Restarting_a_sounding_clip_fades_the_old_sound_out_before_it_starts_again()
    {
        using var audio = new AudioHarness();
        AudioNode clip = default;
        audio.Play(graph => clip = graph.CreateClip(Signals.SineClip(441, 2)));
        var samples = new List<float>(audio.Run(0.2));

        // 441 Hz over 0.2 s ends on a peak's slope, far from a zero crossing.
        clip.Seek(0.0205, 0, 1);
        samples.AddRange(audio.Run(0.2));
        float[] left = Signals.Channel([.. samples], 0);

        // The old position is near 0.48 and the new one near 0.13, so jumping straight across
        // would be a step of about 0.35, far over the limit.
        Assert.True(Signals.LargestStep(left) < 0.03f, $"step {Signals.LargestStep(left)}");
        Assert.InRange(Signals.Rms(left[(int)(0.22 * 48_000)..]), 0.34, 0.37);
    }

    [Fact]
    public void A_weight_that_jumps_is_ramped_across_a_block()
    {
        using var audio = new AudioHarness();
        AudioNode mixer = default;
        float[] level = new float[48_000];
        // With a constant input, a change between neighbouring samples can come only from the
        // gain, so the largest step measures the ramp itself.
        Array.Fill(level, 0.8f);
        audio.Play(graph =>
        {
            mixer = graph.CreateMixer();
            AudioNode clip = graph.CreateClip(AudioClip.Create("level", level, 1, 48_000));
            mixer.AddInput(clip, 0);
            return mixer;
        });
        var samples = new List<float>(audio.Run(0.1));

        mixer.SetWeight(0, 1);
        samples.AddRange(audio.Run(0.1));
        mixer.SetWeight(0, 0);
        samples.AddRange(audio.Run(0.1));
        float[] left = Signals.Channel([.. samples], 0);

        Assert.Equal(0.8f, Signals.Peak(left), 3);
        // A change from 0 to 0.8 must be spread over at least 200 samples, which is 0.004 a
        // sample, both on the way up and on the way down.
        Assert.True(Signals.LargestStep(left) <= 0.8f / 200, $"step {Signals.LargestStep(left)}");
    }
}
