/*
 * Checks single tweens: values over time, callbacks, delays, loops, ending early, and pooling. A
 * test creates tweens through the static Tweens class, steps its EngineWorld by chosen times and
 * then reads the target. The running tweens are shared static state, so several tests look at
 * Tweens.RunningCount to see that a finished or orphaned tween has left it.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_short_local_move_reaches_its_end_exactly_and_calls_back_once_each()
    {
        var item = new SceneObject("item").Transform;
        item.LocalPosition = new Vector3(1, 0, 0);
        int starts = 0, updates = 0, completes = 0;
        var tween = Tweens.LocalMove(item, new Vector3(3, 2, 0), 0.08f).SetEase(Ease.Linear)
            .OnStart(() => starts++).OnUpdate(() => updates++).OnComplete(() => completes++);

        // Half of 0.08 s takes the item from (1, 0, 0) halfway to (3, 2, 0), which is (2, 1, 0).
        _world.Step(seconds: 0.04);
        Assert.Equal(new Vector3(2, 1, 0), item.LocalPosition);
        Assert.True(tween.IsPlaying);

        // The tween ends on the first of these three frames. Two updates in total, not four, show
        // that the remaining frames no longer touch it.
        _world.Step(frames: 3, seconds: 0.04);
        Assert.Equal(new Vector3(3, 2, 0), item.LocalPosition);
        Assert.Equal((1, 2, 1), (starts, updates, completes));
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void A_tween_runs_while_its_target_is_inactive_and_ends_when_it_is_destroyed()
    {
        var owner = new SceneObject("owner");
        owner.SetActive(false);
        Tweens.Scale(owner.Transform, 2, 0.1f);
        _world.Step(frames: 10, seconds: 0.02);
        Assert.Equal(new Vector3(2), owner.Transform.LocalScale);

        Tweens.Scale(owner.Transform, 3, 1f);
        owner.DestroyImmediate();
        // Destroying the owner does not need to remove the tween at once; the count is read after
        // one more frame, in which the tween pass has to drop it.
        _world.Step();
        Assert.Equal(0, Tweens.RunningCount);
    }

    /// <summary>
    /// The delay holds the value at 0 until 0.5 s, the first pass reaches 10 at 1.5 s, and the yoyo
    /// pass returns to 0 at 2.5 s, where it stays. The delay counts once: if it came before the
    /// second pass as well, the value at 2.0 s would still be 10 instead of 5.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.0, 5)]
    [InlineData(1.5, 10)]
    [InlineData(2.0, 5)]
    [InlineData(2.5, 0)]
    [InlineData(3.0, 0)]
    public void Delay_and_yoyo_loops_follow_the_time_line(double seconds, float expected)
    {
        float value = 0;
        Tweens.ToFloat(() => value, v => value = v, 10, 1).SetEase(Ease.Linear).SetDelay(0.5f)
            .SetLoops(2, LoopType.Yoyo);
        // A frame of 0.125 s is exact in binary, so adding frames up brings no rounding drift at
        // the turning points. For example, 1.5 s makes 12 frames.
        _world.Step(frames: (int)Math.Round(seconds / 0.125), seconds: 0.125);
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void Unscaled_tweens_run_when_game_time_stops_and_scaled_ones_wait()
    {
        float scaled = 0, unscaled = 0;
        Tweens.ToFloat(() => scaled, v => scaled = v, 1, 0.1f);
        Tweens.ToFloat(() => unscaled, v => unscaled = v, 1, 0.1f).SetUnscaled();
        Time.Scale = 0;
        // These frames add up to 0.2 s of real time, twice what the unscaled tween needs, while
        // the scaled one sees no time pass and keeps its start value.
        _world.Step(frames: 10, seconds: 0.02);
        Assert.Equal((0f, 1f), (scaled, unscaled));
    }

    [Fact]
    public void Complete_now_jumps_to_the_end_and_fires_the_callback_and_kill_stops_without_it()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        int completes = 0;
        // No frame is stepped and the delay of 5 s has not begun to run out, so Complete itself
        // must write the end value and call back.
        Tweens.LocalMove(a, new Vector3(4, 0, 0), 1).SetDelay(5).OnComplete(() => completes++).Complete();
        Assert.Equal((new Vector3(4, 0, 0), 1), (a.LocalPosition, completes));

        var moving = Tweens.LocalMove(b, new Vector3(4, 0, 0), 1).SetEase(Ease.Linear).OnComplete(() => completes++);
        _world.Step(seconds: 0.25);
        moving.Kill();
        _world.Step(frames: 10, seconds: 0.25);
        // The killed move stays at a quarter of 4, and the count is still 1 from the first tween.
        Assert.Equal((new Vector3(1, 0, 0), 1), (b.LocalPosition, completes));

        Tweens.LocalMove(b, Vector3.Zero, 1).OnComplete(() => completes++);
        // The killed tween on b no longer counts, so the returned number covers just the new one.
        // With complete: true it lands on its end and fires its callback, which raises the total
        // to 2.
        Assert.Equal(1, Tweens.Kill(b, complete: true));
        Assert.Equal((Vector3.Zero, 2), (b.LocalPosition, completes));
    }

    [Fact]
    public void Local_rotate_turns_the_short_way_round()
    {
        var item = new SceneObject("item").Transform;
        item.LocalEulerAngles = new Vector3(0, 0, 350);
        // From 350 to 30 is 40 degrees forward but 320 back. A quarter of the short way ends at
        // 360, which the modulo brings to 0; the long way would stand at 270.
        Tweens.LocalRotate(item, new Vector3(0, 0, 30), 1).SetEase(Ease.Linear);
        _world.Step(seconds: 0.25);
        Assert.Equal(0, item.LocalEulerAngles.Z % 360, 2);
        _world.Step(frames: 3, seconds: 0.25);
        Assert.Equal(30, item.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_whole_number_tween_ends_exactly_and_the_callback_sees_the_last_value()
    {
        long value = 0;
        string? seen = null;
        Tweens.ToInt64(() => value, v => value = v, 12345, 1).SetEase(Ease.InOutSine)
            .OnComplete(() => seen = value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Six frames of 0.17 s make 1.02 s, just past the end, so the last step overshoots the
        // duration and must be held to it. The callback reads the variable itself, so it would see
        // a smaller number if it ran before the final write.
        _world.Step(frames: 7, seconds: 0.17);
        Assert.Equal("12345", seen);
    }

    [Fact]
    public void A_running_tween_allocates_nothing_per_frame_and_pooled_tweens_are_reused()
    {
        var item = new SceneObject("item").Transform;
        // These rounds warm up the pool and whatever else is created on first use. Four frames of
        // 0.02 s outlast a tween of 0.05 s, so each round returns its tween before the next one
        // asks for it.
        for (int round = 0; round < 3; round++)
        {
            Tweens.LocalMove(item, new Vector3(round, 0, 0), 0.05f);
            _world.Step(frames: 4, seconds: 0.02);
        }

        // Only the tween pass is measured, so that no other system's frame work counts.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 20; round++)
        {
            Tweens.LocalMove(item, new Vector3(round, 0, 0), 0.05f);
            for (int frame = 0; frame < 4; frame++)
            {
                Tweens.Run();
            }
        }

        // The difference is taken before Assert.Equal runs, so the assertion's own allocations do
        // not count. The position check below shows that the measured rounds really moved the item
        // to their ends.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector3(19, 0, 0), item.LocalPosition);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_began()
    {
        var item = new SceneObject("item").Transform;
        item.Position = new Vector3(2, 3, 1);
        var shake = Tweens.ShakePosition(item, 0.5f, strength: 0.4f, vibrato: 1, randomness: 90);
        float farthest = 0;
        // Thirty frames give 0.6 s for a shake of 0.5 s; the frame limit keeps a shake that never
        // ends from hanging the test.
        for (int frame = 0; frame < 30 && shake.IsActive; frame++)
        {
            _world.Step(seconds: 0.02);
            farthest = Math.Max(farthest, Vector3.Distance(item.Position, new Vector3(2, 3, 1)));
            // The shake must stay in the X and Y plane, so Z keeps its start value.
            Assert.Equal(1, item.Position.Z, 5);
        }

        // The lower bound proves that the item really moved, and the small excess over 0.4 leaves
        // room for float rounding.
        Assert.InRange(farthest, 0.3f, 0.4001f);
        Assert.Equal(new Vector3(2, 3, 1), item.Position);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_runs_whole_and_does_not_share_the_finished_one()
    {
        var item = new SceneObject("item").Transform;
        int secondCompletes = 0;
        Tween? second = null;
        var first = Tweens.LocalMove(item, new Vector3(1, 0, 0), 0.05f);
        // The new tween is requested while the first is still inside its own callback. If the
        // first had already gone back to the pool, it could be handed out again here and then be
        // ended together with its old run.
        first.OnComplete(() => second = Tweens.LocalMove(item, new Vector3(1, 1, 0), 0.1f).SetEase(Ease.Linear)
            .OnComplete(() => secondCompletes++));

        // The first tween ends in the third frame, at 0.06 s. The second starts inside that frame
        // and must not advance in it, so Y is still 0.
        _world.Step(frames: 3, seconds: 0.02);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(second.IsPlaying);
        Assert.Equal(0, item.LocalPosition.Y);

        _world.Step(frames: 6, seconds: 0.02);
        Assert.Equal((new Vector3(1, 1, 0), 1), (item.LocalPosition, secondCompletes));
    }
}
