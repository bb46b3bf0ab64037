namespace Vamtquist.Engine;

/// <summary>
/// A fault in a content file: which file, where in it (JSON path and 1-based line), and what is wrong.
/// </summary>
public sealed record ContentError(string File, string JsonPath, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message} (at {JsonPath})";
}
