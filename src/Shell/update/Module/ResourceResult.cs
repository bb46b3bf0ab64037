namespace Vamtquist;

/// <summary>The outcome of one file copy of the update module.</summary>
public sealed class ResourceResult
{
    /// <summary>After a copy, a boxed bool: true when the file was copied.</summary>
    public object? objResult;

    /// <summary>A source was there but its copy could not be written, unlike a file the install lacks.</summary>
    internal bool writeFailed;
}
