using System;

namespace Engine.Web
{
    /// <summary>
    /// What a background fetch found. Written once off the main thread and handed over whole; it holds no
    /// engine object, so the background never touches one. The picture is decoded here and turned into a
    /// texture on the main thread.
    /// </summary>
    internal sealed class WebOutcome
    {
        public WebRequestResult result;
        public long responseCode;
        public string? error;
        public byte[] data = Array.Empty<byte>();
        public string? charset;
        public byte[]? pictureRgba;
        public int pictureWidth;
        public int pictureHeight;

        /// <summary>Set for an abort, which is the caller's own doing and gets no warning.</summary>
        public bool aborted;

        public static WebOutcome Success(long code, byte[] data, string? charset = null)
            => new() { result = WebRequestResult.Success, responseCode = code, data = data, charset = charset };

        public static WebOutcome Failure(WebRequestResult result, string error, long code = 0, byte[]? data = null)
            => new() { result = result, responseCode = code, error = error, data = data ?? Array.Empty<byte>() };

        public static WebOutcome Aborted()
            => new() { result = WebRequestResult.ConnectionError, error = "Request aborted", aborted = true };
    }
}
