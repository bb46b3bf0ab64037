namespace Vamtquist.Engine;

/// <summary>The parts of one frame, in the order in which <see cref="Frames.Step"/> runs them.</summary>
public enum FramePhase
{
    /// <summary>Platform events and the input snapshot.</summary>
    Input,

    /// <summary>Messages posted from other threads.</summary>
    Messages,

    /// <summary><see cref="Component.OnStart"/> of components enabled since the last frame.</summary>
    Starts,

    /// <summary>Runs once per fixed step of <see cref="Time.FixedDelta"/>, zero or more times a frame.</summary>
    FixedSteps,

    UIPointer,
    Frame,

    /// <summary>Routines, timed calls and tweens.</summary>
    Routines,

    /// <summary>Animation clips and audio graphs.</summary>
    Animation,
    Late,
    UILayout,

    /// <summary>Cameras by depth.</summary>
    Render,

    /// <summary>Routines that wait for the end of the frame, after drawing.</summary>
    EndOfFrame,

    /// <summary>Deferred destruction.</summary>
    Destruction,
}
