/*
 * Pins down how ClipPlayer advances a clip, writes its curves to members and calls its events.
 * Each test builds a rig from ClipFixtures or by hand, adds a clip, calls Play and then moves time
 * with EngineWorld.Step. ClipProbe records the values and calls that result. Most curves are
 * straight lines, so an expected value is simply the clip time scaled to the curve's range.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_clip_drives_fields_properties_and_struct_parts_at_the_sampled_values()
    {
        var (player, probe, arm) = ClipFixtures.Rig();
        var clip = new AnimationClip { Name = "move", Wrap = WrapMode.Loop };
        clip.SetCurve("", "ClipProbe", "Value", Curve.Straight(0, 0, 1, 10));
        clip.SetCurve("Arm", "Transform", "LocalPosition.Y", Curve.Straight(0, 0, 1, -4));
        // Colour is a struct behind a property, so its getter returns a copy. Driving Alpha only
        // works if the changed struct is written back.
        clip.SetCurve("Arm", "ClipProbe", "Colour.Alpha", Curve.Straight(0, 1, 1, 0));
        clip.SetCurve("Arm", "ClipProbe", "Whole", Curve.Straight(0, 0, 1, 3));
        clip.SetCurve("", "Transform", "LocalScale", Curve.Straight(0, 1, 1, 3));
        player.AddClip(clip, "move");
        Assert.True(player.Play("move"));

        _world.Step(seconds: 0.25);
        Assert.Equal(2.5f, probe.Value, 4);
        Assert.Equal(-1, arm.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.75f, arm.Colour.Alpha, 4);
        // The curve gives 0.75 here, so whole numbers are rounded and not cut to 0.
        Assert.Equal(1, arm.Whole);
        // One curve drives all three axes of a vector member: 1 + 0.25 * 2 = 1.5.
        Assert.Equal(new Vector3(1.5f), probe.Transform.LocalScale);

        // Four more steps add exactly one 1 s pass, so a looping clip is back at 0.25 and shows
        // the same value.
        _world.Step(frames: 4, seconds: 0.25);
        Assert.Equal(2.5f, probe.Value, 4);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void The_clip_shows_over_what_the_frame_wrote_before_late_calls()
    {
        var (player, probe, _) = ClipFixtures.Rig();
        var clip = new AnimationClip { Name = "c", Wrap = WrapMode.ClampForever };
        clip.SetCurve("", "ClipProbe", "Value", Curve.Straight(0, 5, 1, 5));
        player.AddClip(clip, "c");
        player.Play("c");
        // The probe's OnFrame now writes -1 each frame and OnLateFrame notes what it finds. Seeing
        // 5 proves that the clip is applied between the two; earlier or later, the probe would
        // note -1.
        probe.FrameWrite = -1;
        _world.Step();
        Assert.Equal(5, probe.SeenInLate);
    }

    /// <summary>
    /// The clip is 0.1 s long with events at 0, 50 and 100 ms. Looping for 0.27 s makes two full
    /// passes and 0.07 s of a third, which gives 3 + 3 + 2 calls. With PingPong the second pass
    /// runs backwards, and an event on a turning point fires once there, not once for each
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, new[] { 0.27 }, "hit 0,hit 50,hit 100,hit 0,hit 50,hit 100,hit 0,hit 50")]
    [InlineData(WrapMode.Loop, new[] { 0.04, 0.04, 0.04, 0.04 }, "hit 0,hit 50,hit 100,hit 0,hit 50")]
    [InlineData(WrapMode.Once, new[] { 0.3, 0.3 }, "hit 0,hit 50,hit 100")]
    [InlineData(WrapMode.ClampForever, new[] { 0.05, 0.3, 0.3 }, "hit 0,hit 50,hit 100")]
    [InlineData(WrapMode.PingPong, new[] { 0.27 }, "hit 0,hit 50,hit 100,hit 50,hit 0,hit 50")]
    [InlineData(WrapMode.PingPong, new[] { 0.1, 0.1, 0.12 }, "hit 0,hit 50,hit 100,hit 50,hit 0,hit 50,hit 100")]
    public void Events_fire_once_per_pass_also_across_loops_and_big_steps(WrapMode wrap, double[] steps, string calls)
    {
        var (player, probe, _) = ClipFixtures.Rig();
        player.AddClip(ClipFixtures.Events(0.1f, wrap, 0, 0.05f, 0.1f), "e");
        player.Play("e");
        foreach (double step in steps)
        {
            _world.Step(seconds: step);
        }

        Assert.Equal(calls, string.Join(",", probe.Calls));
        // Only Once ends by itself. ClampForever stays at the end without repeating events and
        // still counts as playing.
        Assert.Equal(wrap != WrapMode.Once, player.IsPlaying);
    }

    [Fact]
    public void Events_pass_the_argument_that_the_method_takes()
    {
        var (player, probe, _) = ClipFixtures.Rig();
        var clip = new AnimationClip { Name = "args", Length = 1 };
        // Events are added out of time order, and some carry an argument that their method does
        // not take. Mark gets the string and ignores Int 9, and Ping gets nothing. Scale notes its
        // factor in Scales, so it is missing from Calls.
        clip.AddEvent(new ClipEvent { Time = 0.2f, Function = "Mark", String = "go", Int = 9 });
        clip.AddEvent(new ClipEvent { Time = 0.1f, Function = "Scale", Float = 1.5f });
        clip.AddEvent(new ClipEvent { Time = 0.3f, Function = "Ping", Int = 4 });
        clip.AddEvent(new ClipEvent { Time = 0.4f, Function = "Hit", Int = 7 });
        player.AddClip(clip, "args");
        player.Play("args");
        _world.Step(frames: 3, seconds: 0.2);
        Assert.Equal(["mark go", "ping", "hit 7"], probe.Calls);
        Assert.Equal([1.5f], probe.Scales);
    }

    [Fact]
    public void An_event_that_stops_the_player_ends_the_step_there()
    {
        var (player, probe, _) = ClipFixtures.Rig();
        player.AddClip(ClipFixtures.Events(1, WrapMode.Loop, 0.1f, 0.2f), "e");
        player.Play("e");
        probe.Calls.Clear();
        var stopper = probe.SceneObject.AddComponent<Stopper>();
        // Playing again starts the pass with the Stopper already on the object. The 0.3 s step
        // would cross both events, but the stop at 0.1 must keep the one at 0.2 from firing.
        player.Play("e");
        _world.Step(seconds: 0.3);
        Assert.Equal(["hit 100"], probe.Calls);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, stopper.Stops);
    }

    [Fact]
    public void Clips_are_played_stopped_and_removed_by_name_with_speed_time_and_a_wrap_override()
    {
        var (player, probe, _) = ClipFixtures.Rig();
        var clip = new AnimationClip { Name = "slide", Wrap = WrapMode.Loop };
        clip.SetCurve("", "ClipProbe", "Value", Curve.Straight(0, 0, 1, 1));
        player.AddClip(clip, "slide");
        Assert.False(player.Play("missing"));

        // The player's wrap mode wins over the clip's Loop. At speed 2, three steps of 0.25 s
        // reach 1.5, past the 1 s end, so the clip stops at 1; looping would show 0.5 and play on.
        player.WrapMode = WrapMode.Once;
        player.Speed = 2;
        player.Play("slide");
        Assert.True(player.IsPlayingClip("slide"));
        _world.Step(seconds: 0.25);
        Assert.Equal(0.5f, player.Time, 4);
        _world.Step(frames: 2, seconds: 0.25);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, probe.Value);

        player.Play("slide");
        // Setting Time shows the new pose at once, with no step between.
        player.Time = 0.25f;
        Assert.Equal(0.25f, probe.Value, 4);
        player.Stop("slide");
        // Stop leaves the last value in place. Had the clip gone on, this step would give 0.75.
        _world.Step(seconds: 0.25);
        Assert.Equal(0.25f, probe.Value, 4);

        Assert.True(player.RemoveClip("slide"));
        Assert.False(player.Play("slide"));
        Assert.Equal(0, player.ClipCount);
    }

    [Fact]
    public void The_default_clip_plays_when_the_player_is_enabled()
    {
        var root = new SceneObject("root");
        // The object is inactive while it is put together, so that the clip is set before the
        // player is first enabled.
        root.SetActive(false);
        var probe = root.AddComponent<ClipProbe>();
        var clip = new AnimationClip { Name = "idle", Wrap = WrapMode.Loop };
        clip.SetCurve("", "ClipProbe", "Value", Curve.Straight(0, 0, 1, 1));
        var player = root.AddComponent<ClipPlayer>();
        player.Clip = clip;

        root.SetActive(true);
        Assert.True(player.IsPlayingClip("idle"));
        _world.Step(seconds: 0.25);
        Assert.Equal(0.25f, probe.Value, 4);

        // Disabling holds the value too; a running clip would reach 0.5.
        player.Enabled = false;
        _world.Step(seconds: 0.25);
        Assert.Equal(0.25f, probe.Value, 4);
    }

    [Fact]
    public void A_playing_clip_with_events_allocates_nothing_per_frame()
    {
        var (player, probe, arm) = ClipFixtures.Rig();
        var clip = new AnimationClip { Name = "busy", Length = 0.1f, Wrap = WrapMode.PingPong };
        clip.SetCurve("Arm", "Transform", "LocalPosition.X", Curve.Flat(0, 0, 0.1f, 1));
        clip.SetCurve("", "ClipProbe", "Value", Curve.Straight(0, 0, 0.1f, 1));
        clip.AddEvent(new ClipEvent { Time = 0.05f, Function = "Scale", Float = 2 });
        player.AddClip(clip, "busy");
        player.Play("busy");
        // List growth would count as an allocation, so room is made beforehand. The event calls
        // Scale because the probe's other methods build strings.
        probe.Scales.Capacity = 1000;
        // Warm-up frames take the one-time costs, such as binding and compiling, out of the
        // measurement.
        _world.Step(frames: 30);

        // Only the animation pass is measured, so that no other system's frame work counts.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            Vamtquist.Engine.Animation.ClipDrivers.Run();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A pass that did nothing would also allocate nothing, so these checks show that events
        // and curves were at work.
        Assert.True(probe.Scales.Count >= 24);
        Assert.NotEqual(0, arm.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Has a Hit method like the probe's, so the same event reaches both components. It stops the
    /// player from inside the event call.
    /// </summary>
    private sealed class Stopper : Component
    {
        public int Stops { get; private set; }

        public void Hit(int amount)
        {
            Stops++;
            SceneObject.GetComponent<ClipPlayer>()!.Stop();
        }
    }
}
