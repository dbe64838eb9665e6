namespace Engine.Web
{
    /// <summary>How a <see cref="WebRequest"/> ended.</summary>
    public enum WebRequestResult
    {
        /// <summary>Not sent yet, or sent and not finished.</summary>
        InProgress,

        /// <summary>A 2xx answer (or a local file that was read) whose body fit the size cap.</summary>
        Success,

        /// <summary>No answer: the name did not resolve, the connection was refused or cut, the timeout ran out, the request was aborted, or a local file was missing or unreadable.</summary>
        ConnectionError,

        /// <summary>The server answered with a status that is no success (4xx, 5xx, or a redirect without a usable address).</summary>
        ProtocolError,

        /// <summary>The answer could not be used: a body over the size cap, a refused address or redirect, or bytes that are no picture.</summary>
        DataProcessingError,
    }
}
