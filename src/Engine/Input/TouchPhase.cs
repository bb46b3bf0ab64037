namespace Vamtquist.Engine;

/// <summary>Where a finger is in its life; an ended or cancelled touch is still listed in the frame it ended.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
