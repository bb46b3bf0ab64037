/*
 * Builds sounds from JSON descriptions and decodes the resulting clips with the engine's audio
 * decoder. Valid descriptions go through the whole build into an archive, and the samples are then
 * checked for length, loudness and silence. Invalid ones must give a single build error that names
 * the description. The sample rate is kept at 8000 so that expected sample positions are easy to
 * work out.
 */
using Vamtquist.ContentBuilder.Building;
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;
using Vamtquist.Engine.Audio;

namespace Vamtquist.ContentBuilder.Tests;

public sealed class GeneratedSoundTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public GeneratedSoundTests() =>
        _content.Write("archives/sound.archive.json", """{"assets": [{"files": "sound/*.wav"}]}""");

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_sound_description_builds_a_clip_named_as_its_wav_that_the_engine_decodes()
    {
        // The archive asks for *.wav files, and click.sound.json is picked up as click.wav.
        _content.Write("sound/click.sound.json",
            """{"duration": 0.1, "frequency": 1000, "noise": 0.5, "volume": 0.8, "sampleRate": 8000}""");

        Assert.Empty(_content.Build().Errors);

        Archive archive = Archive.Open(_content.Built("Bundles/Android/sound"))!;
        AssetPayload payload = ContentFixture.Payload(archive, "assets/game/sound/click.wav");
        Assert.Equal(AssetKinds.AudioClip, payload.Kind);
        AudioClipData clip = AudioDecoders.Decode(payload.Bytes.ToArray());
        // One channel, and 0.1 seconds at 8000 samples a second gives 800 frames.
        Assert.Equal((1, 8000, 800), (clip.Channels, clip.Frequency, clip.Frames));

        // Loud near the start, faded out by the end, never past the asked peak.
        float[] samples = clip.Samples;
        float early = 0;
        // Eighty samples are the first 10 milliseconds, ten full cycles at 1000 Hz, so the peak
        // does not hinge on where one cycle is sampled.
        for (int i = 0; i < 80; i++)
        {
            early = Math.Max(early, Math.Abs(samples[i]));
        }

        Assert.InRange(early, 0.2f, 0.81f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void A_tune_lasts_its_beats_at_its_tempo_rests_where_asked_and_starts_and_ends_at_silence()
    {
        _content.Write("sound/tune.sound.json",
            """{"tempo": 120, "volume": 0.8, "sampleRate": 8000, "notes": [[1, 440, 660], [1], [2, 330]]}""");

        Assert.Empty(_content.Build().Errors);

        Archive archive = Archive.Open(_content.Built("Bundles/Android/sound"))!;
        float[] samples = AudioDecoders.Decode(ContentFixture.Payload(archive, "assets/game/sound/tune.wav").Bytes.ToArray())
            .Samples;
        // At tempo 120 a beat lasts half a second, or 4000 samples. The notes last 1, 1 and 2
        // beats, so the tune has 16,000 samples with boundaries at 4000 and 8000.
        Assert.Equal(16_000, samples.Length);
        Assert.True(Peak(samples, 0, 4000) > 0.2f);
        // The second entry has a length but no frequency, which makes it a rest, and a rest must
        // be exactly zero.
        Assert.Equal(0, Peak(samples, 4000, 8000));
        Assert.True(Peak(samples, 8000, 16_000) > 0.2f);
        // Sample 3999 is the last of the first note, which has to fade out before the rest to
        // avoid a jump.
        Assert.True(Math.Abs(samples[0]) < 0.01f && Math.Abs(samples[^1]) < 0.01f && Math.Abs(samples[3999]) < 0.01f);
    }

    /// <summary>
    /// Some rows fail only through a combination: 9000 Hz is above half the sample rate of 8000,
    /// 128 beats at tempo 60 make 128 seconds, and an attack of 0.5 outlasts a duration of 0.01.
    /// </summary>
    [Theory]
    [InlineData("""{"notes": []}""")]
    [InlineData("""{"notes": [[0, 440]]}""")]
    [InlineData("""{"notes": [[1, 9000]], "sampleRate": 8000}""")]
    [InlineData("""{"notes": [[64, 440], [64, 440]], "tempo": 60}""")]
    [InlineData("""{"duration": 0}""")]
    [InlineData("""{"noise": 2}""")]
    [InlineData("""{"duration": 0.01, "attack": 0.5}""")]
    [InlineData("""{"pitch": 440}""")]
    public void A_sound_description_out_of_range_or_with_an_unknown_field_fails_naming_the_file(string text)
    {
        _content.Write("sound/click.sound.json", text);

        BuildError error = Assert.Single(_content.Build().Errors);
        Assert.EndsWith("click.sound.json", error.File);
    }

    /// <summary>
    /// Gives the largest absolute sample from the first index up to, but not including, the second;
    /// an empty range gives 0.
    /// </summary>
    private static float Peak(float[] samples, int from, int to)
    {
        float peak = 0;
        for (int i = from; i < to; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        return peak;
    }
}
