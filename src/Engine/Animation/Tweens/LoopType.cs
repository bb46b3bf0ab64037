namespace Vamtquist.Engine;

/// <summary>What a tween does at the end of a loop when more follow.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start values and runs again.</summary>
    Restart,

    /// <summary>Runs back to the start values, then forth again.</summary>
    Yoyo,
}
