using System.Collections.Generic;

namespace Engine.Web
{
    /// <summary>
    /// Applies finished web requests on the main thread at phase 5 of each frame, before the pointer events
    /// and the per-frame steps: a per-frame step that polls <see cref="WebRequest.isDone"/> and a routine
    /// waiting at phase 7 both see a request in the frame it lands. Made with the first request a runtime sends;
    /// when the runtime is disposed the requests still in flight are cancelled without calling anyone back.
    /// </summary>
    public sealed class WebModule : EngineModule
    {
        readonly List<WebRequest> m_inFlight = new();
        WebRequest[] m_walk = System.Array.Empty<WebRequest>();

        /// <summary>Before the interface event system, so its handlers already see requests finished this frame.</summary>
        public override int Order => -100;

        /// <summary>Requests sent and not yet applied.</summary>
        public int inFlightCount => m_inFlight.Count;

        internal void Track(WebRequest request) => m_inFlight.Add(request);

        /// <summary>Phase 5: applies every request whose outcome has arrived, in the order they were sent.</summary>
        public override void PointerPhase()
        {
            if (m_inFlight.Count == 0) return;
            // A callback may send new requests: they join the list and wait for the next frame.
            if (m_walk.Length < m_inFlight.Count) m_walk = new WebRequest[m_inFlight.Count * 2];
            int n = m_inFlight.Count;
            m_inFlight.CopyTo(m_walk);
            for (int i = 0; i < n; i++)
            {
                var request = m_walk[i];
                if (request.isDone) continue;
                var outcome = request.Pending;
                if (outcome is not null) request.Complete(outcome, runCallbacks: true);
            }
            System.Array.Clear(m_walk, 0, n);
            m_inFlight.RemoveAll(r => r.isDone);
        }

        public override void Shutdown()
        {
            foreach (var request in m_inFlight.ToArray()) request.Dispose();
            m_inFlight.Clear();
        }
    }
}
