namespace Vamtquist.Scripting;

/// <summary>A Lua error seen from C#: the error's text and the Lua traceback where it was raised.</summary>
public sealed class LuaException : Exception
{
    private const string TracebackMarker = "\nstack traceback:";

    public LuaException(string text)
        : base(text)
    {
        // Errors that crossed C# and Lua several times carry every traceback; the last one is this level's.
        int marker = text.LastIndexOf(TracebackMarker, StringComparison.Ordinal);
        LuaMessage = marker < 0 ? text : text[..marker];
        LuaTraceback = marker < 0 ? "" : text[(marker + 1)..];
    }

    /// <summary>The error value as text, including any traceback of deeper levels.</summary>
    public string LuaMessage { get; }

    /// <summary>"stack traceback:" and the frames of the level that reported the error.</summary>
    public string LuaTraceback { get; }
}
