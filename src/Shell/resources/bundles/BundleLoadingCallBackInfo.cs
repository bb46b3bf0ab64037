namespace Vamtquist;

/// <summary>One requester waiting for a pending archive open.</summary>
public sealed class BundleLoadingCallBackInfo
{
    public Guid requestId { get; set; }

    public OnFinishLoadBundle? callBackFunc { get; set; }

    public object?[]? callBackParam { get; set; }
}
