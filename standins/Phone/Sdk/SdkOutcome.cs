namespace Vamtquist.StandIns.Phone;

/// <summary>How the SDK stand-in answers a login or a pay.</summary>
public enum SdkOutcome
{
    Succeed,
    Fail,
    Cancel,

    /// <summary>No answer at all, as when the player leaves the SDK's window open.</summary>
    Silent,
}
