/*
 * Checks that EngineSession puts engine-wide static state back, so one test cannot affect the
 * next. Owners register through Join, with a callback, or through JoinWithStartValues, with a type
 * whose static values are remembered; Begin runs these resets. LeftSettings compares two readings
 * of static properties to find owners that did not join. The tests change state, begin or end a
 * session and then look at what is left.
 */
using Vamtquist.Engine.Tests.Rendering;

namespace Vamtquist.Engine.Tests;

public sealed class EngineSessionTests
{
    private static int _joinedResets;
    private static int _lateResets;

    [Fact]
    public void A_fresh_state_forgets_the_device_the_application_the_clocks_the_screen_and_the_scenes()
    {
        using (EngineSession.Begin())
        {
            Engine.Device.Model = "test phone";
            Engine.Device.GpuName = "test gpu";
            Application.ProductName = "Other";
            Application.RequestQuit(3);
            Screen.Width = 200;
            Screen.SafeArea = new Rect(1, 2, 3, 4);
            Graphics.Initialise(new RecordingDevice(), 32, 16);
            Entropy.Seed(5);
            _ = new SceneObject("left behind");
            Frames.Step(TimeSpan.FromSeconds(0.5));
        }

        // Read after the session has ended, so disposing it must put the state back as well.
        Assert.NotEqual("test phone", Engine.Device.Model);
        Assert.Equal("", Engine.Device.GpuName);
        Assert.Equal("Vamtquist", Application.ProductName);
        Assert.False(Application.IsQuitRequested);
        Assert.Equal(0, Application.ExitCode);
        Assert.Equal(new Rect(0, 0, 1280, 720), Screen.SafeArea);
        Assert.Null(Graphics.Device);
        Assert.Equal((1280, 720), (Graphics.ScreenWidth, Graphics.ScreenHeight));
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(0, SceneObject.LiveCount);
        // A Random with a given seed repeats its sequence, so equal values here would mean seed 5
        // had survived.
        Assert.NotEqual(new Random(5).Next(), Entropy.Shared.Next());
    }

    // The run's own folder stands in for the user's, and a test after this one finds nothing it stored.
    [Fact]
    public void What_a_test_stores_goes_to_a_folder_of_the_runs_own_and_the_next_test_finds_none_of_it()
    {
        string users = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        Preferences.SetString("EngineSessionTests.Stored", "kept");
        Assert.True(Preferences.Save());
        string stored = Preferences.FilePath;
        Assert.StartsWith(Path.GetTempPath(), stored, StringComparison.Ordinal);
        Assert.False(stored.StartsWith(users, StringComparison.Ordinal), stored);

        // The old path was read before this switch. After the new folder and one session,
        // Preferences must have neither the old path nor the old value.
        Testing.UserFolder.Next();
        EngineSession.Begin().Dispose();

        Assert.NotEqual(stored, Preferences.FilePath);
        Assert.Equal("", Preferences.GetString("EngineSessionTests.Stored"));
    }

    [Fact]
    public void A_joined_owner_is_put_back_each_time_and_one_that_joins_while_others_are_put_back_is_too()
    {
        // Joining does not run the callback: two sessions give a count of two. The callback joins
        // another in the middle of the first reset, and that one must run in the same round, or
        // its count would be one.
        EngineSession.Join(() =>
        {
            _joinedResets++;
            if (_joinedResets == 1)
            {
                EngineSession.Join(() => _lateResets++);
            }
        });

        using var first = EngineSession.Begin();
        using var second = EngineSession.Begin();

        Assert.Equal(2, _joinedResets);
        Assert.Equal(2, _lateResets);
    }

    [Fact]
    public void An_owner_joined_with_its_start_values_gets_each_of_them_back()
    {
        // This first access runs the static constructor before the assignment, so the start values
        // are recorded unchanged.
        Settings.Name = "changed";
        Settings.Count = 9;
        Settings.Log = ["kept"];

        using var fresh = EngineSession.Begin();

        Assert.Equal(("start", 1, 0), (Settings.Name, Settings.Count, Settings.Log.Length));
    }

    [Fact]
    public void A_setting_left_changed_by_an_owner_that_does_not_join_is_found_and_a_joined_one_is_not()
    {
        var fresh = LeftSettings.Read(typeof(Settings), typeof(Unjoined));
        Settings.Count = 4;
        Unjoined.Level = 4;
        Unjoined.Made = new object();
        Unjoined.Kept = new object();
        Unjoined.Hook = () => { };

        using (EngineSession.Begin())
        {
            var next = LeftSettings.Read(typeof(Settings), typeof(Unjoined));
            // Kept went from one object to another and is not reported; Count was put back by the
            // session.
            Assert.Equal(
                [typeof(Unjoined).FullName + ".Level", typeof(Unjoined).FullName + ".Made",
                    typeof(Unjoined).FullName + ".Hook"],
                fresh.ChangedIn(next));
        }
    }

    private static class Unjoined
    {
        public static int Level { get; set; }

        // Null before, something after: left behind. Replaced by another object: as fresh as a new one.
        public static object? Made { get; set; }

        public static object Kept { get; set; } = new();

        public static Action? Hook { get; set; }
    }

    private static class Settings
    {
        /// <summary>
        /// Property initialisers run before this body, so the values recorded are "start", 1 and an
        /// empty array.
        /// </summary>
        static Settings() => EngineSession.JoinWithStartValues(typeof(Settings));

        public static string Name { get; set; } = "start";

        public static int Count { get; set; } = 1;

        public static string[] Log { get; set; } = [];
    }
}
