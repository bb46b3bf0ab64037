namespace Vamtquist;

/// <summary>How severe a line on the engine console is.</summary>
public enum ConsoleSeverity
{
    Message,
    Warning,
    Error,
}
