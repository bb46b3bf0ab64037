namespace Vamtquist.Client.Options;

/// <summary>A wrong option or a missing file; the message is the one line the user sees.</summary>
public sealed class OptionException(string message) : Exception(message);
