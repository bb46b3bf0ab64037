/*
 * Checks when routines, written as C# iterators, start, wait, resume and end. Each test puts a
 * Host component into a fresh world, starts local iterators on it and moves time by calling Step,
 * then compares the lines they wrote to the shared journal or asks the returned handles whether
 * they are done. The start call already runs a routine up to its first wait, so a looping iterator
 * has written one line before the first Step.
 */
using System.Collections;
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_first_step_and_a_nested_first_step_run_inside_the_start_call()
    {
        var host = new SceneObject("host").AddComponent<Host>();

        host.StartRoutine(Outer());

        Assert.Equal(["outer 1", "inner 1"], _journal);
        _world.Step();
        // Inner's end hands control back to Outer within the same Step, so one frame yields both
        // lines.
        Assert.Equal(["outer 1", "inner 1", "inner 2", "outer 2"], _journal);

        IEnumerator Outer()
        {
            _journal.Add("outer 1");
            yield return Inner();
            _journal.Add("outer 2");
        }

        IEnumerator Inner()
        {
            _journal.Add("inner 1");
            yield return null;
            _journal.Add("inner 2");
        }
    }

    [Fact]
    public void A_nested_routine_that_ends_at_once_costs_no_frame()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var routine = host.StartRoutine(Outer());

        // No Step has run: both empty routines ended and Outer went on, all inside the start call.
        Assert.True(routine.IsDone);
        Assert.Equal(["before", "after"], _journal);

        IEnumerator Outer()
        {
            _journal.Add("before");
            yield return Empty();
            yield return Empty();
            _journal.Add("after");
        }

        static IEnumerator Empty()
        {
            yield break;
        }
    }

    [Fact]
    public void Yield_null_started_inside_a_frame_call_waits_for_the_next_frame()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        host.OnEachFrame = () =>
        {
            // Starts the routine once, from inside frame 1's own update. Its first null wait must
            // not end in that same frame, or "frame 1" would appear twice.
            if (Time.FrameCount == 1)
            {
                host.StartRoutine(Frames());
            }
        };

        _world.Step(3);

        Assert.Equal(["frame 1", "frame 2", "frame 3"], _journal);

        IEnumerator Frames()
        {
            _journal.Add($"frame {Time.FrameCount}");
            yield return null;
            _journal.Add($"frame {Time.FrameCount}");
            yield return null;
            _journal.Add($"frame {Time.FrameCount}");
        }
    }

    [Fact]
    public void Waits_follow_game_time_real_time_the_end_of_the_frame_and_handles()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        // One wait object serves two routines, so it cannot hold either one's remaining time. At
        // 0.1 a step, 0.2 is short of 0.25 and the third step passes it; the follower resumes in
        // that same step.
        var shared = new WaitSeconds(0.25f);
        var first = host.StartRoutine(Waiting("a"));
        var second = host.StartRoutine(Waiting("b"));
        host.StartRoutine(Follower(first));

        _world.Step(frames: 2, seconds: 0.1);
        Assert.Empty(_journal);
        _world.Step(frames: 1, seconds: 0.1);
        Assert.Equal(["a", "b", "after a"], _journal);
        Assert.True(second.IsDone);

        // Game time stands still from here, so only the real-time and end-of-frame waits can let
        // the last routine finish.
        Time.Scale = 0;
        host.StartRoutine(RealTime());
        _world.Step(frames: 2, seconds: 0.1);
        Assert.Equal("real", _journal[^1]);

        IEnumerator Waiting(string name)
        {
            yield return shared;
            _journal.Add(name);
        }

        IEnumerator Follower(Routine routine)
        {
            yield return routine;
            _journal.Add("after a");
        }

        IEnumerator RealTime()
        {
            yield return new WaitRealSeconds(0);
            yield return WaitEndOfFrame.Instance;
            _journal.Add("real");
        }
    }

    [Fact]
    public void Routines_go_on_while_the_component_is_disabled_and_stop_with_the_object()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var routine = host.StartRoutine(Forever());
        host.Enabled = false;
        _world.Step(2);
        // One tick from the start call and one from each of two steps; disabling the component
        // changes nothing.
        Assert.Equal(3, _journal.Count);
        Assert.False(routine.IsDone);

        // Takes effect inside the call, with no Step needed for the handle to report done.
        host.SceneObject.SetActive(false);
        Assert.True(routine.IsDone);
        _world.Step(2);
        Assert.Equal(3, _journal.Count);

        IEnumerator Forever()
        {
            while (true)
            {
                _journal.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void An_exception_ends_only_that_routine()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var failing = host.StartRoutine(Failing());
        var healthy = host.StartRoutine(Counting());
        var logged = new List<LogEntry>();
        EngineLog.Logged += logged.Add;
        try
        {
            _world.Step(2);
        }
        finally
        {
            // The event is static and would keep this list beyond the test. Two delegates made
            // from logged.Add compare equal, so this removes the one added above.
            EngineLog.Logged -= logged.Add;
        }

        Assert.Contains("expected by the test", Assert.Single(logged).Text);

        Assert.True(failing.IsDone);
        Assert.Equal(["count", "count", "count"], _journal);
        Assert.False(healthy.IsDone);

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("expected by the test");
        }

        IEnumerator Counting()
        {
            while (true)
            {
                _journal.Add("count");
                yield return null;
            }
        }
    }

    [Fact]
    public void Stopping_by_handle_or_all_at_once_ends_them_and_the_shared_host_survives_a_scene_replacement()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var one = host.StartRoutine(Guarded());
        var two = host.StartRoutine(Endless());
        // Stops three nested iterators. The finally blocks run during this call, innermost first,
        // so Inner cleans up before Guarded.
        host.StopRoutine(one);
        Assert.True(one.IsDone);
        Assert.Equal(["inner cleaned", "outer cleaned"], _journal);
        Assert.False(two.IsDone);
        host.StopAllRoutines();
        Assert.True(two.IsDone);

        // This routine belongs to no component of the scene, so replacing the scene destroys host
        // but leaves the routine running.
        var shared = Routines.Start(Endless());
        Scenes.ReplaceLoaded("Next");
        _world.Step();
        Assert.False(shared.IsDone);
        Assert.True(host.IsDestroyed);

        static IEnumerator Endless()
        {
            while (true)
            {
                yield return null;
            }
        }

        IEnumerator Guarded()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                _journal.Add("outer cleaned");
            }
        }

        IEnumerator Inner()
        {
            try
            {
                yield return Endless();
            }
            finally
            {
                _journal.Add("inner cleaned");
            }
        }
    }

    /// <summary>
    /// Lets a test run its own code inside the frame update; without an action it does nothing.
    /// </summary>
    public sealed class Host : Component
    {
        public Action? OnEachFrame { get; set; }

        protected internal override void OnFrame() => OnEachFrame?.Invoke();
    }
}
