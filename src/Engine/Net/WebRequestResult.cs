namespace Engine.Net;

/// <summary>How a web request ended; callers tell a failed connection from a server that answered with an error.</summary>
public enum WebRequestResult
{
    /// <summary>Not sent yet, or still running.</summary>
    InProgress,

    /// <summary>The server answered with a status below 400 and the body was read whole.</summary>
    Success,

    /// <summary>No usable answer: no connection, a time-out, a broken or refused redirect, a body cut short, an abort.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or more.</summary>
    ProtocolError,

    /// <summary>The answer came but could not be taken: its body was larger than the request allows.</summary>
    DataProcessingError,
}
