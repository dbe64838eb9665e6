using System;
using System.Globalization;
using System.IO;

namespace Engine.Hosting
{
    /// <summary>
    /// One run of the engine under a host (the window or the headless host), set up and torn down in one order.
    /// Starting it, now: the invariant culture on this thread and for new threads; the engine's statics back to
    /// their defaults; the program's names and URL opener; the data folder made (when it cannot be, one error
    /// line and the settings live in memory for the run); the stored settings opened; the runtime made; the
    /// content registered. Ending it (<see cref="Dispose"/>), after the host ran its quit steps: the runtime
    /// torn down, the settings written and closed, the statics reset again, a temporary data folder deleted.
    /// One session at a time per thread, as there is one runtime.
    /// </summary>
    public sealed class HostSession : IDisposable
    {
        readonly bool m_deleteDataDirectory;
        bool m_runtimeEnded;
        bool m_disposed;

        /// <exception cref="InvalidOperationException">A runtime already runs on this thread (its session is left as it was).</exception>
        public HostSession(HostSessionOptions? options = null)
        {
            // Refused before anything changes: a second session would reset the statics under the first.
            if (EngineRuntime.Current != null) throw new InvalidOperationException("an engine runtime already runs on this thread; end its session first");
            options ??= new HostSessionOptions();
            UseInvariantCulture();
            ResetStatics();
            Application.productName = options.ProductName;
            DataPaths.FolderName = options.FolderName;
            Application.SetHostUrlOpener(options.UrlOpener);

            string folder = string.IsNullOrEmpty(options.DataDirectory) ? DataPaths.DefaultDataDirectory : options.DataDirectory;
            string? full = FullPath(folder);
            DataDirectory = full ?? folder;
            DataDirectoryUsable = full != null && MakeDataDirectory(full);
            m_deleteDataDirectory = options.DeleteDataDirectory && DataDirectoryUsable;
            // Files kept beside the settings still name the folder asked for, so nothing lands in another one.
            if (full != null) DataPaths.DataDirectory = full;
            // A folder that cannot be made cannot hold a file either: the in-memory store keeps the values for the run.
            if (DataDirectoryUsable) PrefsStore.Open(DataDirectory);
            else PrefsStore.Close();

            Runtime = new EngineRuntime();
            options.Register?.Invoke();
        }

        /// <summary>The session's runtime; valid until <see cref="EndRuntime"/> or <see cref="Dispose"/>.</summary>
        public EngineRuntime Runtime { get; }

        /// <summary>The data folder in use (full path), also in <see cref="DataPaths.DataDirectory"/> for the session.</summary>
        public string DataDirectory { get; }

        /// <summary>False when the data folder could not be made: stored settings then live in memory for the run.</summary>
        public bool DataDirectoryUsable { get; }

        /// <summary>
        /// Sets the invariant culture now for this thread's formatting and parsing and as the default of threads
        /// made later, so nothing follows the user's locale (<c>LANG</c>). Culture data stays available to code that
        /// asks for a culture by name.
        /// </summary>
        public static void UseInvariantCulture()
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        }

        /// <summary>
        /// Tears the runtime down now (scenes, modules, routines), once; later calls do nothing. The window host
        /// calls it while its graphics context still exists; <see cref="Dispose"/> calls it when the host did not.
        /// </summary>
        public void EndRuntime()
        {
            if (m_runtimeEnded) return;
            m_runtimeEnded = true;
            Runtime.Dispose();
        }

        /// <summary>Ends the session now: the runtime (unless ended), the stored settings (written if changed), the statics, a temporary data folder.</summary>
        public void Dispose()
        {
            if (m_disposed) return;
            m_disposed = true;
            EndRuntime();
            PrefsStore.Close();
            ResetStatics();
            if (m_deleteDataDirectory)
            {
                try { Directory.Delete(DataDirectory, recursive: true); }
                catch (Exception e) when (e is IOException || e is UnauthorizedAccessException) { }
            }
        }

        static void ResetStatics()
        {
            Application.Reset();
            Screen.Reset();
            Random.Reset();
            Resources.DropBuilt();
            DataPaths.Reset();
            StoredClock.Reset();
            Engine.Physics.LayerMask.ResetNames();
            Engine.Physics.Physics.ResetLayerCollisions();
            Engine.Physics.Physics2D.ResetLayerCollisions();
            Engine.UI.LayoutRebuilder.ResetUsers();
            Engine.UI.FontAtlas.Reset();
            TemplateCopier.ResetStatics();
        }

        static string? FullPath(string path)
        {
            try
            {
                return Path.GetFullPath(path);
            }
            catch (Exception e) when (e is ArgumentException || e is NotSupportedException || e is PathTooLongException)
            {
                Log.Error($"The data folder '{path}' is not a usable path ({e.Message.TrimEnd('.')}); stored settings will not be kept after this run.");
                return null;
            }
        }

        /// <summary>Makes the folder; false (after one error line) when it cannot be made.</summary>
        static bool MakeDataDirectory(string path)
        {
            try
            {
                Directory.CreateDirectory(path);
                return true;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is NotSupportedException)
            {
                Log.Error($"The data folder '{path}' could not be made ({e.Message.TrimEnd('.')}); stored settings will not be kept after this run.");
                return false;
            }
        }
    }
}
