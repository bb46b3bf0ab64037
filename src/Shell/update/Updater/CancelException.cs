namespace WexoUpdater;

/// <summary>Recorded as a request's error when its owner cancels it.</summary>
public sealed class CancelException : Exception
{
    public CancelException()
        : base("Request cancelled.")
    {
    }
}
