namespace Vamtquist.Engine;

/// <summary>What the profiler records; each part of the frame belongs to one area.</summary>
public enum ProfilerArea
{
    /// <summary>The frame and the phases that run game code.</summary>
    CPU,

    /// <summary>Drawing, with the draw-call counter.</summary>
    Rendering,

    /// <summary>Managed heap, allocation and collection counters.</summary>
    Memory,

    /// <summary>The fixed steps, with their count.</summary>
    Physics,

    /// <summary>Pointer handling and layout of the interface.</summary>
    UI,
}
