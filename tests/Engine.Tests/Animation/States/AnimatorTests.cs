/*
 * Tests Animator with a small popup controller driven by parameters, exit times and direct Play
 * calls. Rig puts a ClipProbe and an Animator with that controller on one object, and each test
 * sets parameters and steps the EngineWorld. Every state's clip writes the probe's Value, so state
 * name and value together show which clip is running and how far it is.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Closed, then on nUIState 1 opening (a 0.5 s clip with an event at its end) and open after it; nUIState 2
    /// closes from anywhere; a "Shake" trigger moves open to shaking and back after one pass.
    /// </summary>
    private static AnimatorController Popup()
    {
        // Each state gets its own value range, so that the probe's value tells them apart: 0
        // closed, 0 to 1 opening, 1 open, 5 shaking.
        AnimationClip Clip(string name, float from, float to, float length, WrapMode wrap)
        {
            var clip = new AnimationClip { Name = name, Length = length, Wrap = wrap };
            clip.SetCurve("", "ClipProbe", "Value", Curve.Straight(0, from, length, to));
            return clip;
        }

        var opening = Clip("opening", 0, 1, 0.5f, WrapMode.Once);
        opening.AddEvent(new ClipEvent { Time = 0.5f, Function = "Mark", String = "opened" });
        var state = (AnimatorConditionMode mode, float threshold) =>
            new AnimatorCondition { Parameter = "nUIState", Mode = mode, Threshold = threshold };
        return new AnimatorController
        {
            Parameters =
            [
                new AnimatorParameter { Name = "nUIState", Kind = AnimatorParameterKind.Int },
                new AnimatorParameter { Name = "Shake", Kind = AnimatorParameterKind.Trigger },
            ],
            States =
            [
                new AnimatorState { Name = "Closed", Clip = Clip("closed", 0, 0, 0.1f, WrapMode.ClampForever) },
                new AnimatorState { Name = "Opening", Clip = opening },
                new AnimatorState { Name = "Open", Clip = Clip("open", 1, 1, 0.1f, WrapMode.Loop) },
                new AnimatorState { Name = "Shaking", Clip = Clip("shake", 5, 5, 0.2f, WrapMode.Loop), Speed = 2 },
            ],
            Transitions =
            [
                new AnimatorTransition
                {
                    // This matches from any state and tests an int, which stays set after the
                    // move, unlike a trigger.
                    From = "*", To = "Closed", Conditions = [state(AnimatorConditionMode.Equals, 2)],
                },
                new AnimatorTransition
                {
                    From = "Closed", To = "Opening", Conditions = [state(AnimatorConditionMode.Equals, 1)],
                },
                new AnimatorTransition { From = "Opening", To = "Open", ExitTime = 1 },
                new AnimatorTransition
                {
                    From = "Open", To = "Shaking",
                    Conditions = [new AnimatorCondition { Parameter = "Shake", Mode = AnimatorConditionMode.If }],
                },
                new AnimatorTransition { From = "Shaking", To = "Open", ExitTime = 1 },
            ],
        };
    }

    /// <summary>
    /// Nothing names a start state; Closed, the first in the list, is current as soon as the
    /// controller is set, before any step.
    /// </summary>
    private static (Animator Animator, ClipProbe Probe) Rig()
    {
        var root = new SceneObject("popup");
        var probe = root.AddComponent<ClipProbe>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Popup();
        return (animator, probe);
    }

    [Fact]
    public void An_int_parameter_moves_through_the_states_and_clip_events_call_methods_by_name()
    {
        var (animator, probe) = Rig();
        Assert.Equal("Closed", animator.CurrentStateName);
        _world.Step(frames: 3, seconds: 0.1);
        Assert.Equal("Closed", animator.CurrentStateName);

        animator.SetInteger("nUIState", 1);
        // The transition and the clip's advance happen in the same step: 0.25 s into the 0.5 s
        // clip gives 0.5.
        _world.Step(seconds: 0.25);
        Assert.Equal(("Opening", 0.5f), (animator.CurrentStateName, probe.Value));
        _world.Step(seconds: 0.25);
        Assert.Equal(["mark opened"], probe.Calls);
        // The event fires on reaching the clip's end, and one more step makes sure that the exit
        // time has led to Open.
        _world.Step(seconds: 0.1);
        Assert.Equal(("Open", 1f), (animator.CurrentStateName, probe.Value));

        animator.SetInteger("nUIState", 2);
        _world.Step();
        Assert.Equal(("Closed", 0f), (animator.CurrentStateName, probe.Value));
        Assert.Equal(2, animator.GetInteger("nUIState"));
    }

    [Fact]
    public void Playing_a_state_at_a_point_and_updating_by_zero_shows_that_pose_now_and_speed_zero_holds_it()
    {
        var (animator, probe) = Rig();

        // The last argument is a fraction of the clip, not seconds: half of 0.5 s gives 0.5, where
        // 0.5 s would give 1.
        Assert.True(animator.Play("Opening", 0, 0.5f));
        animator.Update(0);
        Assert.Equal(0.5f, probe.Value, 3);
        animator.Speed = 0;
        // These steps add up to 0.5 s, enough to finish the clip and leave the state if speed 0
        // did not hold it.
        _world.Step(frames: 5, seconds: 0.1);
        Assert.Equal(("Opening", 0.5f), (animator.CurrentStateName, probe.Value));
        // The controller has only layer 0, so a request for layer 1 is refused.
        Assert.False(animator.Play("Opening", 1, 0));
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_resets()
    {
        var (animator, _) = Rig();
        animator.Play("Open");
        animator.SetTrigger("Shake");
        _world.Step();
        Assert.Equal("Shaking", animator.CurrentStateName);
        // Taking the transition uses up the trigger. If it stayed set, the steps at the end would
        // send Open back to Shaking.
        Assert.False(animator.GetBool("Shake"));

        // The state runs at double speed: its 0.2 s pass ends after 0.1 s.
        _world.Step(frames: 2, seconds: 0.06);
        Assert.Equal("Open", animator.CurrentStateName);
        _world.Step(frames: 3);
        Assert.Equal("Open", animator.CurrentStateName);
    }

    [Fact]
    public void A_disabled_animator_holds_and_unknown_names_are_refused()
    {
        using var log = new LogCapture();
        var (animator, probe) = Rig();
        animator.Play("Opening");
        _world.Step(seconds: 0.25);
        animator.Enabled = false;
        // Parameters can still be set while disabled, but the transition to Closed is not taken
        // and the clip does not move on.
        animator.SetInteger("nUIState", 2);
        _world.Step(frames: 5, seconds: 0.25);
        Assert.Equal(0.5f, probe.Value, 4);

        // Three refusals give three warnings: an unknown state, an unknown parameter and a bool
        // written to an int parameter, which keeps its 2.
        Assert.False(animator.Play("Nowhere"));
        animator.SetFloat("Missing", 1);
        animator.SetBool("nUIState", true);
        Assert.Equal(2, animator.GetInteger("nUIState"));
        Assert.Equal(3, log.OfKind(LogKind.Warning).Count);
    }
}
