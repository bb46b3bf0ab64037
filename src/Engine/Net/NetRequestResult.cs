namespace Vamtquist.Engine;

/// <summary>How a web request ended; a connection failure and an HTTP error status are told apart.</summary>
public enum NetRequestResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>No answer: no connection, a time-out, a cut body, an abort, or a local file that could not be read.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with a status of 400 or more.</summary>
    ProtocolError = 3,
}
