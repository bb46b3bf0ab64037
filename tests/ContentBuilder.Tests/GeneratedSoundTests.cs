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
        _content.Write("sound/click.sound.json",
            """{"duration": 0.1, "frequency": 1000, "noise": 0.5, "volume": 0.8, "sampleRate": 8000}""");

        Assert.Empty(_content.Build().Errors);

        Archive archive = Archive.Open(_content.Built("Bundles/Android/sound"))!;
        AssetPayload payload = ContentFixture.Payload(archive, "assets/game/sound/click.wav");
        Assert.Equal(AssetKinds.AudioClip, payload.Kind);
        AudioClipData clip = AudioDecoders.Decode(payload.Bytes.ToArray());
        Assert.Equal((1, 8000, 800), (clip.Channels, clip.Frequency, clip.Frames));

        // Loud near the start, faded out by the end, never past the asked peak.
        float[] samples = clip.Samples;
        float early = 0;
        for (int i = 0; i < 80; i++)
        {
            early = Math.Max(early, Math.Abs(samples[i]));
        }

        Assert.InRange(early, 0.2f, 0.81f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.01f);
    }

    [Theory]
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
}
