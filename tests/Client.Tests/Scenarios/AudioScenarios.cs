/*
 * Runs the client with a Lua script and judges the sound it made from the recording written by
 * "--wav". Each script fixes a timeline in frames of 0.02 s, or 960 samples at 48 kHz, and the
 * checks measure windows counted back from the recording's end, so a varying start-up time does
 * not shift them. Left extracts one channel, Rms gives a window's loudness and Crossings its rough
 * pitch. Changing a wait in a script therefore means moving the windows that follow from it. The
 * settings scenario checks printed values and saved preferences instead.
 */
using System.Buffers.Binary;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class AudioScenarios : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every scenario has its own folder
    /// and they can share the name "sound.wav".
    /// </summary>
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

        Assert.Equal(0, run.ExitCode);
        float[] left = Left(File.ReadAllBytes(wav));
        int end = left.Length;

        // 0.02 s a frame: the music rises from start-up, stops (its release dies out within 0.5 s), then the click.
        double music = Rms(left, end - (35 * 960) - 48_000, end - (35 * 960));
        // The script ends 10 frames after the post, so the click starts 9,600 samples before the
        // end. This window is the 0.2 s just before it, and the music window above ends where the
        // music was stopped, 25 + 10 = 35 frames before the end.
        double quiet = Rms(left, end - (10 * 960) - 9_600, end - (10 * 960));
        // Only the first 0.05 s is measured, so that a short click is not averaged away by the
        // silence after it.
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

        Assert.Equal(0, run.ExitCode);
        float[] left = Left(File.ReadAllBytes(wav));
        // The posts are followed by 25 frames, so this window is the whole last half second, and
        // the level is that of all the sounds mixed.
        double after = Rms(left, left.Length - (25 * 960), left.Length);
        Assert.True(after > 0.02, $"after the posts {after}");
    }

    [Fact]
    public async Task The_sample_walks_on_two_grounds_clicks_casts_a_combo_and_blends_its_ambience_with_the_weather()
    {
        string wav = _folder["sound.wav"];
        ClientRun run = await ClientRun.StartAsync(_folder, """
            local function wait(n) for i = 1, n do coroutine.yield() end end
            Map:Stay()
            CoreWorld.Clear()
            wait(50)
            Shell.AudioModule.StopMusic()
            wait(30)
            Shell.AudioModule.PostEvent(1095)
            Shell.AudioModule.PostEvent(1094)
            wait(50)
            Shell.AudioModule.PostEvent(1096)
            wait(50)
            Shell.AudioModule.PostEvent(1099)
            wait(30)
            Shell.AudioModule.PlayUISound("OnButtonClick")
            wait(20)
            Shell.AudioModule.PostEvent(1173)
            wait(60)
            Shell.AudioModule.PostEvent(1174)
            wait(100)
            Shell.AudioModule.PostEvent(1176)
            wait(100)
            """, "--wav", wav);

        Assert.Equal(0, run.ExitCode);
        float[] left = Left(File.ReadAllBytes(wav));

        // Windows in seconds before the end; 0.02 s a frame.
        (double Level, double Rate) At(double from, double to)
        {
            // The arguments count back from the end, so "from" is the larger one: At(8.1, 7.2)
            // covers the 0.9 s from 388,800 to 345,600 samples before the end.
            int start = left.Length - (int)(from * 48_000);
            int end = left.Length - (int)(to * 48_000);
            return (Rms(left, start, end), Crossings(left, start, end));
        }

        // The waits after the first footstep post add up to 410 frames, so it falls 8.2 s before
        // the end, and event 1096 follows 50 frames later at 7.2 s. Each window starts 0.1 s after
        // its post, leaving the change itself out.
        var grass = At(8.1, 7.2);
        var stone = At(7.1, 6.2);
        Assert.True(grass.Level > 0.02 && stone.Level > 0.02, $"footsteps {grass} {stone}");
        Assert.True(grass.Rate > stone.Rate * 1.5, $"the ground switch changes the steps: {grass} {stone}");
        // Event 1099 is posted 6.2 s before the end and the click 5.6 s before it, so this is the
        // last quarter second before the click.
        Assert.True(At(5.85, 5.6).Level < 0.002, "the footsteps stopped");
        Assert.True(At(5.6, 5.45).Level > 0.02, "the click");
        Assert.True(At(5.2, 4.0).Level > 0.02, "the combo");
        // Events 1174 and 1176 are posted 4.0 and 2.0 s before the end. Both windows start a
        // second after their post, giving the ambience time to blend over.
        var calm = At(3.0, 2.0);
        var storm = At(1.0, 0.0);
        Assert.True(calm.Level > 0.01 && calm.Rate > 800, $"chimes in calm weather {calm}");
        Assert.True(storm.Level > 0.01 && storm.Rate < 400, $"the drone in a storm {storm}");
    }

    [Fact]
    public async Task A_silenced_phone_stops_the_music_and_every_post_until_its_volume_comes_back()
    {
        string wav = _folder["sound.wav"];
        ClientRun run = await ClientRun.StartAsync(_folder, """
            local function wait(n) for i = 1, n do coroutine.yield() end end
            local phone = Shell.SystemPluginModule.Instance
            -- The town's music plays in an empty world, so that only the music and the click are heard.
            Map:Enter()
            for i = 1, 600 do
                if Shell.SceneModule.loadState == 4 then break end
                coroutine.yield()
            end
            CoreWorld.Clear()
            wait(150)
            phone:SetSystemVolume(0)
            wait(30)
            print("silenced", tostring(Shell.AudioModule.IsEnable()))
            Shell.AudioModule.PostEvent(1195)
            wait(30)
            phone:SetSystemVolume(1)
            wait(60)
            print("restored", tostring(Shell.AudioModule.IsEnable()))
            """, "--wav", wav);

        Assert.Equal(0, run.ExitCode);
        // Lua's print puts a tab between its arguments.
        Assert.Contains("silenced\tfalse", run.Output);
        Assert.Contains("restored\ttrue", run.Output);
        float[] left = Left(File.ReadAllBytes(wav));
        int end = left.Length;

        // 0.02 s a frame: music, silence through the ignored click, then the map's music again.
        double before = Rms(left, end - (120 * 960) - 48_000, end - (120 * 960));
        // Starts 30 frames after the volume went to 0, at the very post that must be ignored, and
        // ends where the volume comes back, 60 frames before the end.
        double silenced = Rms(left, end - (90 * 960), end - (60 * 960));
        // The last 0.4 s, which leaves the music 40 frames to return after the volume is restored.
        double after = Rms(left, end - (20 * 960), end);
        Assert.True(before > 0.02, $"music before {before}");
        Assert.True(silenced < 0.002, $"while silenced {silenced}");
        Assert.True(after > 0.02, $"music after {after}");
    }

    [Fact]
    public async Task The_settings_keep_their_volumes_and_turn_posting_back_on_that_a_silent_phone_left_off()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, """
            local E = Engine.InputEvents
            local M = Shell.UIModule
            local P = Engine.Preferences
            local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
            local function click(x, y) E.PointerMoved({x, y}) wait() E.ButtonDown(0) wait() E.ButtonUp(0) wait(2) end
            local function until_(f) for i = 1, 600 do if f() then return true end wait() end return false end

            Map:Stay()
            E.Tap("f1") wait(3)
            until_(function() return M.GetUI("UILogin") ~= nil end) wait(2)
            click(640, 366)
            E.TextEntered("Ana") wait(2)
            click(640, 260)
            until_(function() return M.GetUI("UIMainHud") ~= nil end) wait(5)
            click(750, 60)
            until_(function() return M.GetUI("UISettings") ~= nil end) wait(30)
            local settings = M.GetUI("UISettings"):GetScriptObject()
            local phone = Shell.SystemPluginModule.Instance
            settings:SetVolume(0)
            phone:SetSystemVolume(0) wait(5)
            phone:SetSystemVolume(1) wait(5)
            print("after the silence", tostring(Shell.AudioModule.IsEnable()), P.GetFloat("SoundVolume", -1))
            settings:SetVolume(40)
            settings:SetMusic(false)
            print("kept", tostring(Shell.AudioModule.IsEnable()), P.GetFloat("SoundVolume", -1), P.GetFloat("MusicVolume", -1))
            """);

        Assert.Equal(0, run.ExitCode);
        // The phone's volume is back at 1 here, yet posting stays off because the settings' own
        // volume is 0. The script reads preferences with a default of -1, so 0.0 proves a stored
        // value and not a missing one.
        Assert.Contains("after the silence\tfalse\t0.0", run.Output);
        Assert.Contains("kept\ttrue\t40.0\t0.0", run.Output);
        // Read after the client has exited, so the volume must have reached the disk.
        string saved = File.ReadAllText(Path.Combine(_folder["user"], "preferences.json"));
        Assert.Contains("\"SoundVolume\"", saved);
    }

    [Fact]
    public async Task A_button_and_a_toggle_of_the_gallery_play_the_sound_tables_interface_sounds()
    {
        string wav = _folder["sound.wav"];
        ClientRun run = await ClientRun.StartAsync(_folder, """
            local function wait(n) for i = 1, n do coroutine.yield() end end
            wait(10)
            Shell.AudioModule.StopMusic()
            wait(40)
            Engine.SceneObject.Find("Button"):GetComponent("Button").OnClick:Invoke()
            wait(10)
            Engine.SceneObject.Find("Sound"):GetComponent("Toggle").IsOn = false
            wait(10)
            """, "--gallery", "--wav", wav);

        Assert.Equal(0, run.ExitCode);
        float[] left = Left(File.ReadAllBytes(wav));
        int end = left.Length;
        // The button is invoked 20 frames before the end and the toggle 10 frames before it. This
        // window lies 40 to 30 frames before the end, at least 20 frames after the music was
        // stopped; the two below take the first 0.1 s after each sound's trigger.
        Assert.True(Rms(left, end - 38_400, end - 28_800) < 0.002, "quiet before the click");
        Assert.True(Rms(left, end - 19_200, end - 14_400) > 0.02, "the button's click");
        Assert.True(Rms(left, end - 9_600, end - 4_800) > 0.02, "the toggle's click");
    }

    // Zero crossings a second over two: the pitch of a tone, or far higher for noise.
    private static double Crossings(float[] samples, int from, int to)
    {
        int crossings = 0;
        // Starts at 1 at the earliest, since each step looks at the sample before.
        for (int i = Math.Max(1, from); i < Math.Min(samples.Length, to); i++)
        {
            crossings += (samples[i - 1] < 0) != (samples[i] < 0) ? 1 : 0;
        }

        // A tone crosses zero twice a period: 880 crossings in 48,000 samples give 440. The time
        // is that of the window asked for, so the window must lie within the recording.
        return crossings / 2.0 / ((to - from) / 48_000.0);
    }

    private static float[] Left(byte[] bytes)
    {
        // Skips a 44-byte header and counts 8 bytes a sample pair, two 32-bit floats: 384,044
        // bytes give 48,000 samples, one second.
        var left = new float[(bytes.Length - 44) / 8];
        for (int i = 0; i < left.Length; i++)
        {
            // Reads at offsets 44, 52, 60 and so on, passing over the other channel's four bytes
            // each time.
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

        // The root of the mean square, so a sine with a peak of 0.1 reads about 0.071. A window
        // left empty by the clipping above gives 0 instead of dividing by zero.
        return to > from ? Math.Sqrt(sum / (to - from)) : 0;
    }
}
