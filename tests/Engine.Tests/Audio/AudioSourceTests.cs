/*
 * Plays sound through scene objects and their AudioSource components, then judges what reaches the
 * final mix. A test sets up sources, filters, a listener or a graph, and calls Capture, which
 * steps the engine while the output is recorded to a WAV file and returns the samples as
 * interleaved stereo. Engine and audio world last for the whole test, so successive captures
 * continue the same playback, and a change made between two of them shows up in the second.
 * Assertions rest on level, pitch or the strength of one frequency.
 */
using Vamtquist.Engine;
using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly EngineWorld _engine = new();
    /// <summary>
    /// Initialised after the engine, so the harness's world is the current one when the test body
    /// runs; Dispose puts the previous world back before the engine goes.
    /// </summary>
    private readonly AudioHarness _audio = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // A test that throws inside Capture leaves the recording open, so it is ended here before
        // the worlds and the folder holding its file go. After a normal run this is a second call
        // with no capture running.
        AudioSystem.EndCapture();
        _audio.Dispose();
        _engine.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Steps the engine by the given number of frames and returns left and right samples in turn.
    /// Each call writes the same out.wav again, so only the returned array keeps an earlier
    /// recording.
    /// </summary>
    private float[] Capture(int frames, double seconds = 1.0 / 60)
    {
        string path = _folder["out.wav"];
        AudioSystem.CaptureTo(path);
        _engine.Step(frames, seconds);
        // The recording has to end before the file is read back as a clip.
        AudioSystem.EndCapture();
        AudioClip recorded = AudioClip.FromFile("out", File.ReadAllBytes(path));
        Assert.Equal(2, recorded.Channels);
        Assert.Equal(48_000, recorded.Frequency);
        return recorded.Data!.Samples;
    }

    [Fact]
    public void A_source_plays_its_clip_on_enable_and_the_capture_holds_each_frame_exactly()
    {
        var item = new SceneObject("speaker");
        var source = item.AddComponent<AudioSource>();
        source.Clip = Signals.SineClip(440, 2);
        // The component was added before it had a clip, so it is switched off and on to make the
        // enabling happen with the clip in place.
        source.Enabled = false;
        source.Enabled = true;

        // Frames of 1/64 s: whole clock ticks and an exact float, so each holds exactly 750 samples, with no
        // fraction carried from one frame to the next.
        float[] samples = Capture(32, seconds: 1.0 / 64);

        Assert.True(source.IsPlaying);
        // 32 frames of 750 samples on 2 channels make 48,000 values; one sample lost or doubled at
        // a frame's edge would change the count.
        Assert.Equal(32 * 750 * 2, samples.Length);
        Assert.InRange(Signals.Pitch(Signals.Channel(samples, 0, 0.05)), 439, 441);
        var latest = new float[256];
        source.ReadOutput(latest, 1);
        // The last 512 values are 256 stereo pairs, and the odd positions pick channel 1, the one
        // ReadOutput was asked for.
        Assert.Equal(samples[(samples.Length - 512)..].Where((_, i) => i % 2 == 1), latest);
    }

    [Fact]
    public void A_source_pauses_resumes_stops_and_ends_its_clip()
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.PlayOnEnable = false;
        source.Clip = Signals.SineClip(440, 0.5);
        source.Play();
        Capture(6);

        source.Pause();
        float[] paused = Capture(6);
        // Read after the paused frames, so the later comparison counts only the time since Resume:
        // 12 frames of 1/60 s are 0.2 s, give or take 0.01.
        float at = source.Time;
        source.Resume();
        Capture(12);
        Assert.InRange(source.Time, at + 0.19, at + 0.21);

        source.Stop();
        float[] stopped = Capture(6);
        Assert.False(source.IsPlaying);

        source.Play();
        // 40 frames last about 0.67 s, longer than the 0.5 s clip, so this capture holds both the
        // replay and the silence after its end.
        float[] replayed = Capture(40);

        Assert.Equal(0, Signals.Peak(Signals.Channel(paused, 0, 0.02)));
        Assert.Equal(0, Signals.Peak(Signals.Channel(stopped, 0, 0.02)));
        // A sine of amplitude 0.5 has an RMS of 0.5 / √2, about 0.354. The window stops at 0.45 s
        // to stay inside the clip.
        Assert.InRange(Signals.Rms(Signals.Channel(replayed, 0, 0.05, 0.45)), 0.34, 0.37);
        Assert.Equal(0, Signals.Peak(Signals.Channel(replayed, 0, 0.55)));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_3D_source_is_heard_from_its_place_by_the_listener()
    {
        new SceneObject("ears").AddComponent<AudioListener>();
        var item = new SceneObject("speaker");
        item.Transform.Position = new Vector3(-3, 0, 0);
        var source = item.AddComponent<AudioSource>();
        source.SpatialBlend = 1;
        source.Clip = Signals.SineClip(440, 2);
        source.Play();

        float[] samples = Capture(20);

        double left = Signals.Rms(Signals.Channel(samples, 0, 0.1));
        // At 3 units the level falls to a third, 0.3535 / 3 or about 0.118, with 2% allowed. The
        // source stands fully to the left, so the right channel must be silent.
        Assert.InRange(left, 0.3535 / 3 * 0.98, 0.3535 / 3 * 1.02);
        Assert.Equal(0, Signals.Rms(Signals.Channel(samples, 1, 0.1)), 4);
    }

    [Fact]
    public void Filters_on_the_source_object_shape_its_sound_and_a_disabled_one_does_not()
    {
        var item = new SceneObject("speaker");
        var source = item.AddComponent<AudioSource>();
        var lowPass = item.AddComponent<LowPassFilter>();
        lowPass.Cutoff = 500;
        // Both tones have amplitude 0.5 and lie on either side of the 500 Hz cutoff, so one
        // capture shows what is kept and what is cut.
        source.Clip = AudioClip.Create("two tones", Mix(Signals.Sine(200, 2), Signals.Sine(8000, 2)), 1, 48_000);
        source.Play();

        float[] filtered = Signals.Channel(Capture(20), 0, 0.1);
        lowPass.Enabled = false;
        float[] open = Signals.Channel(Capture(20), 0, 0.1);

        Assert.InRange(Signals.Magnitude(filtered, 8000), 0, 0.01);
        Assert.InRange(Signals.Magnitude(filtered, 200), 0.45, 0.55);
        Assert.InRange(Signals.Magnitude(open, 8000), 0.45, 0.55);
    }

    /// <summary>
    /// The first three cases must bring the 8000 Hz tone back; the last must cut it again.
    /// </summary>
    [Theory]
    [InlineData("disabled", false)]
    [InlineData("destroyed", false)]
    [InlineData("destroyed at once", false)]
    [InlineData("disabled and enabled again", true)]
    public void A_filter_added_mid_play_is_heard_until_it_goes(string change, bool heardAfter)
    {
        var item = new SceneObject("speaker");
        var source = item.AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("two tones", Mix(Signals.Sine(200, 3), Signals.Sine(8000, 3)), 1, 48_000);
        source.Play();
        float[] before = Signals.Channel(Capture(20), 0, 0.1);

        var lowPass = item.AddComponent<LowPassFilter>();
        lowPass.Cutoff = 500;
        float[] filtered = Signals.Channel(Capture(20), 0, 0.1);

        switch (change)
        {
            case "disabled":
                lowPass.Enabled = false;
                break;
            case "destroyed":
                lowPass.Destroy();
                break;
            case "destroyed at once":
                lowPass.DestroyImmediate();
                break;
            default:
                lowPass.Enabled = false;
                // Two frames are rendered with the filter off, so that enabling it has to bring it
                // back into a sound already playing without it.
                Capture(2);
                lowPass.Enabled = true;
                break;
        }

        float[] after = Signals.Channel(Capture(20), 0, 0.1);

        Assert.InRange(Signals.Magnitude(before, 8000), 0.45, 0.55);
        Assert.InRange(Signals.Magnitude(filtered, 8000), 0, 0.01);
        Assert.InRange(Signals.Magnitude(filtered, 200), 0.45, 0.55);
        Assert.InRange(Signals.Magnitude(after, 8000), heardAfter ? 0 : 0.45, heardAfter ? 0.01 : 0.55);
    }

    [Fact]
    public void A_graph_plays_through_its_target_source_until_the_source_is_disabled()
    {
        // The source gets no clip and no Play call, so what is heard comes from the graph alone.
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        var graph = AudioGraph.Create("g");
        AudioOutput output = graph.CreateOutput("out");
        output.Source = graph.CreateClip(Signals.SineClip(440, 2));
        output.Target = source;
        graph.Play();

        float[] playing = Capture(10);
        source.Enabled = false;
        float[] disabled = Capture(10);

        // Disabling silences the output but leaves it linked to its target.
        Assert.Same(source, output.Target);
        Assert.InRange(Signals.Rms(Signals.Channel(playing, 0, 0.05)), 0.34, 0.37);
        Assert.Equal(0, Signals.Peak(Signals.Channel(disabled, 0, 0.02)));
    }

    /// <summary>
    /// Adds sample by sample without limiting. The second array must be at least as long as the
    /// first; any excess is ignored.
    /// </summary>
    private static float[] Mix(float[] a, float[] b)
    {
        var sum = new float[a.Length];
        for (int i = 0; i < a.Length; i++)
        {
            sum[i] = a[i] + b[i];
        }

        return sum;
    }
}
