namespace WexoUpdater;

/// <summary>A reason for the updater to stop; kept for callers that raise it.</summary>
public sealed class UpdaterException : Exception
{
    public UpdaterException(string message)
        : base(message)
    {
    }
}
