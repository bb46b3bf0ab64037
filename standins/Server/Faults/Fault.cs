namespace Vamtquist.StandIns.Server;

/// <summary>
/// How the server misbehaves on the paths of one prefix. Several parts may be combined: it first waits to be let go and stalls, then
/// answers with the status, or with the normal answer changed as the other parts say.
/// </summary>
public sealed record Fault
{
    /// <summary>Hold the answer until this task ends, so a test can act while the client waits for it.</summary>
    public Task? HoldUntil { get; init; }

    /// <summary>Answer with this status and a short text body instead of the normal answer.</summary>
    public int? StatusCode { get; init; }

    /// <summary>Wait this long before answering; <see cref="Timeout.InfiniteTimeSpan"/> waits until the client gives up.</summary>
    public TimeSpan? Stall { get; init; }

    /// <summary>Send this many bytes of the body, then drop the connection.</summary>
    public long? CutAfterBytes { get; init; }

    /// <summary>Send these bytes as the body instead of the right ones.</summary>
    public byte[]? WrongBody { get; init; }

    /// <summary>Send the body without a length, in chunks.</summary>
    public bool Chunked { get; init; }

    /// <summary>Send the body no faster than this many bytes a second.</summary>
    public long? BytesPerSecond { get; init; }

    /// <summary>How many requests the fault applies to before it lapses; null for all.</summary>
    public int? Times { get; init; }
}
