namespace Vamtquist;

/// <summary>Where a queued performance-service request stands.</summary>
public enum ReqState
{
    NONE = 0,
    Requesting = 1,

    /// <summary>Failed with attempts left; started again at a later service tick.</summary>
    WiatNext = 2,
    Failed = 3,
    Succeed = 4,
}
