/*
 * Checks tween sequences by building them from steps, stepping an EngineWorld by fixed times and
 * reading the transforms and callback counts. The steps use quarter seconds where exact positions
 * matter, so the expected values can be worked out from the time line. The tests cover the placing
 * of steps, completing at once, killing midway and looping.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

public sealed class SequenceTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Appended_joined_inserted_steps_intervals_and_callbacks_keep_their_times()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var log = new List<string>();
        // The time line is: a moves in 0 to 1 with b scaling beside it, a pause lasts until 1.5,
        // the callback fires there, and a moves again from 1.5 to 2. The inserted move of b runs
        // from 0.25 to 0.75 and does not shift the steps around it, so the duration is 2.
        var sequence = Tweens.Sequence()
            .Append(Tweens.LocalMove(a, new Vector3(1, 0, 0), 1).SetEase(Ease.Linear))
            .Join(Tweens.Scale(b, 3, 1).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"call {a.LocalPosition.Y}"))
            .Append(Tweens.LocalMove(a, new Vector3(1, 2, 0), 0.5f).SetEase(Ease.Linear))
            .Insert(0.25f, Tweens.LocalMove(b, new Vector3(0, 5, 0), 0.5f).SetEase(Ease.Linear));
        sequence.OnComplete(() => log.Add("done"));
        Assert.Equal(2, sequence.Duration);

        // At 0.5 s, b has scaled halfway from 1 to 3, giving 2, and its inserted move is (0.5 -
        // 0.25) / 0.5 = half done, giving 2.5 of 5.
        _world.Step(frames: 2, seconds: 0.25);
        Assert.Equal(0.5f, a.LocalPosition.X, 4);
        Assert.Equal(new Vector3(2), b.LocalScale);
        Assert.Equal(2.5f, b.LocalPosition.Y, 4);

        _world.Step(frames: 4, seconds: 0.25);
        // At exactly 1.5 s the callback has fired and still reads Y as 0, so it must run before
        // the move that starts at the same time has changed anything.
        Assert.Equal(["call 0"], log);
        _world.Step(seconds: 0.25);
        Assert.Equal(1, a.LocalPosition.Y, 4);

        _world.Step(seconds: 0.25);
        Assert.Equal(new Vector3(1, 2, 0), a.LocalPosition);
        Assert.Equal(["call 0", "done"], log);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void Completing_a_sequence_now_runs_every_step_and_callback_in_it()
    {
        var a = new SceneObject("a").Transform;
        int childCompletes = 0, calls = 0, completes = 0;
        var sequence = Tweens.Sequence()
            .Append(Tweens.LocalMove(a, new Vector3(1, 0, 0), 1).OnComplete(() => childCompletes++))
            .AppendCallback(() => calls++)
            .Append(Tweens.Scale(a, 2, 1));
        sequence.OnComplete(() => completes++);
        _world.Step(seconds: 0.1);
        // At 0.1 s the first step is still running and the later ones have not begun. Complete
        // must therefore carry out the whole rest in one call, including the child's own
        // OnComplete.
        sequence.Complete();

        Assert.Equal((new Vector3(1, 0, 0), new Vector3(2)), (a.LocalPosition, a.LocalScale));
        Assert.Equal((1, 1, 1), (childCompletes, calls, completes));
        // Further frames must not fire a callback a second time.
        _world.Step(frames: 5);
        Assert.Equal((1, 1, 1), (childCompletes, calls, completes));
    }

    [Fact]
    public void A_killed_sequence_stops_its_steps_midway()
    {
        var a = new SceneObject("a").Transform;
        int completes = 0;
        var sequence = Tweens.Sequence().Append(Tweens.LocalMove(a, new Vector3(4, 0, 0), 1).SetEase(Ease.Linear));
        sequence.OnComplete(() => completes++);
        _world.Step(seconds: 0.25);
        sequence.Kill();
        _world.Step(frames: 8, seconds: 0.25);
        // A quarter of the way to 4 is 1. The eight later frames would have finished the move, so
        // X = 1 and no completion show that the kill reached the child step too.
        Assert.Equal((new Vector3(1, 0, 0), 0), (a.LocalPosition, completes));
    }

    [Fact]
    public void A_looping_sequence_restarts_its_steps_and_fires_its_callbacks_each_pass()
    {
        float value = 0;
        int calls = 0;
        Tweens.Sequence()
            .Append(Tweens.ToFloat(() => value, v => value = v, 1, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3);
        // After 1.25 s two passes of 0.5 s are over and the third is halfway, hence 0.5 and two
        // calls. A pass that started from the current value instead of the first start would stay
        // at 1.
        _world.Step(frames: 5, seconds: 0.25);
        Assert.Equal((0.5f, 2), (value, calls));
        _world.Step(frames: 3, seconds: 0.25);
        Assert.Equal((1f, 3), (value, calls));
    }
}
