namespace Vamtquist.Testing;

/// <summary>How a child process ended: its exit code, its standard output lines and its standard error lines.</summary>
public sealed record ProcessLines(int ExitCode, List<string> Output, List<string> Errors);
