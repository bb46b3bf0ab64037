namespace WexoUpdater;

/// <summary>A reason for the updater to stop; kept for callers that raise it.</summary>
public sealed class WarningException : Exception
{
    public WarningException(string noNetworkToUpdate)
        : base(noNetworkToUpdate)
    {
    }
}
