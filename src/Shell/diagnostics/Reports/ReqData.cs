namespace Vamtquist;

/// <summary>One request in the monitor's list: where it goes, what it carries, and what to do once it ends.</summary>
public sealed class ReqData
{
    public string httpUrl { get; init; } = "";

    public string datas { get; init; } = "";

    /// <summary>Attempts left after the one under way.</summary>
    public uint lifeCircle { get; set; }

    /// <summary>Seconds a single attempt may take; -1 for no limit.</summary>
    public int timeoutSecond { get; init; }

    public Action<byte[]>? OnSucceed { get; set; }

    public Action<string>? OnFailed { get; set; }

    public ReqState state { get; set; }

    public string contentType { get; init; } = "";

    public HyrnUploadType uploadType { get; init; }

    internal void DropCallbacks()
    {
        OnSucceed = null;
        OnFailed = null;
    }
}
