namespace WexoUpdater;

/// <summary>A reason for the updater to stop; kept for callers that raise it.</summary>
public sealed class ReinstallException : Exception
{
    public ReinstallException()
        : base("Reinstall required.")
    {
    }
}
