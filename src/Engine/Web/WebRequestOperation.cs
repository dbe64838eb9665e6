namespace Engine.Web
{
    /// <summary>
    /// What <see cref="WebRequest.SendWebRequest"/> returns: a routine yields it to wait until the request is
    /// done. It finishes at the web phase of a frame (phase 5), so a waiting routine resumes at phase 7 of the
    /// same frame. Valid as long as its request is referenced.
    /// </summary>
    public sealed class WebRequestOperation : AsyncOperation
    {
        internal WebRequestOperation(WebRequest request) => webRequest = request;

        /// <summary>The request this operation waits for.</summary>
        public WebRequest webRequest { get; }

        internal void Complete(bool ok, string? err, bool runCallbacks)
        {
            if (runCallbacks)
            {
                Finish(ok, err);
                return;
            }
            // Disposal and engine shutdown: mark done so no routine waits forever, but call nobody back.
            failed = !ok;
            error = err;
            if (ok) progress = 1f;
            isDone = true;
        }
    }
}
