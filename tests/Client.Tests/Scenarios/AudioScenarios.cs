using System.Buffers.Binary;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class AudioScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task The_started_client_plays_its_town_music_and_a_posted_click_into_the_recording()
    {
        string wav = _folder["sound.wav"];
        ClientRun run = await ClientRun.StartAsync(_folder, """
            for i = 1, 150 do coroutine.yield() end
            Shell.AudioModule.StopMusic()
            for i = 1, 25 do coroutine.yield() end
            Shell.AudioModule.PostEvent(1195)
            for i = 1, 10 do coroutine.yield() end
            """, "--wav", wav);

        run.AssertNoUnexpectedErrors();
        Assert.Equal(0, run.ExitCode);
        float[] left = Left(File.ReadAllBytes(wav));
        int end = left.Length;

        // 0.02 s a frame: the music rises from start-up, stops (its release dies out within 0.5 s), then the click.
        double music = Rms(left, end - (35 * 960) - 48_000, end - (35 * 960));
        double quiet = Rms(left, end - (10 * 960) - 9_600, end - (10 * 960));
        double click = Rms(left, end - (10 * 960), end - (10 * 960) + 2_400);
        Assert.True(music > 0.02, $"music {music}");
        Assert.True(quiet < 0.002, $"after the music {quiet}");
        Assert.True(click > 0.02, $"click {click}");
    }

    [Fact]
    public async Task The_sample_banks_bar_timed_bell_state_change_3d_sound_and_filtered_sounds_play_without_errors()
    {
        string wav = _folder["sound.wav"];
        ClientRun run = await ClientRun.StartAsync(_folder, """
            for i = 1, 50 do coroutine.yield() end
            Shell.AudioModule.StopMusic()
            for _, id in ipairs({ 1165, 1166, 1170, 1171, 1172, 1196 }) do Shell.AudioModule.PostEvent(id) end
            for i = 1, 25 do coroutine.yield() end
            """, "--wav", wav);

        run.AssertNoUnexpectedErrors();
        Assert.Equal(0, run.ExitCode);
        float[] left = Left(File.ReadAllBytes(wav));
        double after = Rms(left, left.Length - (25 * 960), left.Length);
        Assert.True(after > 0.02, $"after the posts {after}");
    }

    private static float[] Left(byte[] bytes)
    {
        var left = new float[(bytes.Length - 44) / 8];
        for (int i = 0; i < left.Length; i++)
        {
            left[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(44 + (i * 8)));
        }

        return left;
    }

    private static double Rms(float[] samples, int from, int to)
    {
        double sum = 0;
        from = Math.Max(0, from);
        to = Math.Min(samples.Length, to);
        for (int i = from; i < to; i++)
        {
            sum += samples[i] * samples[i];
        }

        return to > from ? Math.Sqrt(sum / (to - from)) : 0;
    }
}
