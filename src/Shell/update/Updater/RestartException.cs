namespace WexoUpdater;

/// <summary>A reason for the updater to stop; kept for callers that raise it.</summary>
public sealed class RestartException : Exception
{
    public RestartException()
        : base("Restart required.")
    {
    }
}
