using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;
using Engine;

namespace PocketStages
{
    /// <summary>
    /// Turns the first SIGTERM or SIGINT into an orderly end: the host is asked to stop before its next frame and
    /// then runs its quit steps and writes the settings, as closing the window does. A second signal ends the
    /// process at once (a run that no longer reaches a frame must still be stoppable). Listens from construction
    /// until disposed; the stop action runs on the signal's thread.
    /// </summary>
    internal sealed class TerminationSignals : IDisposable
    {
        readonly Action m_stop;
        readonly PosixSignalRegistration?[] m_registrations;
        int m_received;

        public TerminationSignals(Action stop)
        {
            m_stop = stop;
            m_registrations = new[] { Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT) };
        }

        /// <summary>True once a signal asked the program to end.</summary>
        public bool Received => Volatile.Read(ref m_received) != 0;

        PosixSignalRegistration? Register(PosixSignal signal)
        {
            try
            {
                return PosixSignalRegistration.Create(signal, OnSignal);
            }
            catch (Exception e) when (e is PlatformNotSupportedException || e is IOException || e is InvalidOperationException)
            {
                Log.Warning($"{signal} cannot be listened for ({e.Message.TrimEnd('.')}); it ends the program without its quit steps");
                return null;
            }
        }

        void OnSignal(PosixSignalContext context)
        {
            if (Interlocked.Exchange(ref m_received, 1) != 0) return;
            context.Cancel = true;
            Log.Info($"{context.Signal} received: the program ends after this frame, with its quit steps");
            m_stop();
        }

        public void Dispose()
        {
            foreach (var r in m_registrations) r?.Dispose();
        }
    }
}
