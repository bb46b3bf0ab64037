/*
 * Checks that sound files and font descriptions stored in an archive load as clips and fonts, and
 * that unreadable ones fail with an error naming the asset. The tests write an archive through the
 * test bed, open it and load by asset path. The bed is disposed before the engine world, the
 * reverse of their creation.
 */
using System.Text;
using Vamtquist.Engine.Assets;
using Vamtquist.Engine.Tests.Audio;

namespace Vamtquist.Engine.Tests.Assets;

public sealed class MediaAssetTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly AssetTestBed _bed = new();

    public void Dispose()
    {
        _bed.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Stored_sound_files_and_font_descriptions_load_as_clips_and_fonts()
    {
        // 4,410 samples at the 44,100 Hz default of Wav last the 0.1 seconds expected below.
        float[] samples = new float[4_410];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.1f) * 0.5f;
        }

        var writer = new ArchiveWriter("media")
            .Add("assets/game/sound/click.wav", AssetKinds.AudioClip, AudioClipTests.Wav(1, 16, 1, samples))
            .Add("assets/game/fonts/ui.font", AssetKinds.Font, Encoding.UTF8.GetBytes("""{"family": "Arial"}"""));
        Archive archive = Archive.Open(_bed.Write("media", writer))!;

        // The stored names end in .wav and .font, so these loads also check that a path without
        // its extension is found.
        AudioClip clip = archive.LoadAsset<AudioClip>("assets/game/sound/click")!;
        Font font = archive.LoadAsset<Font>("assets/game/fonts/ui")!;

        Assert.Equal(0.1, clip.Length, 3);
        Assert.Equal(AudioClipLoadState.Loaded, clip.LoadState);
        Assert.True(font.HasCharacter('A'));
        Assert.NotSame(Font.FromName("Arial"), font);
    }

    [Theory]
    [InlineData(AssetKinds.AudioClip, "RIFF....not a sound")]
    [InlineData(AssetKinds.Font, """{"size": 3}""")]
    [InlineData(AssetKinds.Font, "no font here")]
    public void A_damaged_clip_or_font_fails_its_load_naming_the_asset(string kind, string content)
    {
        var writer = new ArchiveWriter("broken").Add("assets/game/broken", kind, Encoding.UTF8.GetBytes(content));
        Archive archive = Archive.Open(_bed.Write("broken", writer))!;

        // Asking for the base type Asset leaves the stored kind to pick the decoder, so one test
        // serves both kinds.
        Assert.Null(archive.LoadAsset<Asset>("assets/game/broken"));
        Assert.Contains(_bed.Errors, line => line.Contains("assets/game/broken", StringComparison.Ordinal));
    }
}
