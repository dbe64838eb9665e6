using System;
using System.IO;

namespace Engine.Hosting
{
    /// <summary>
    /// Runs the engine without a window: a manual clock, scripted input, a data folder of its own (temporary
    /// unless given, deleted on dispose), and a <see cref="RecordingUrlOpener"/> in place of the desktop's opener.
    /// Set up and torn down by a <see cref="HostSession"/>, as the window is. Used by the tests, the benchmarks
    /// and the program's --headless mode.
    /// </summary>
    public sealed class HeadlessHost : IDisposable
    {
        /// <summary>Start of the name of each temporary data folder (in the system's temporary folder).</summary>
        public const string TemporaryFolderPrefix = "engine-host-";

        readonly HostSession m_session;
        bool m_disposed;

        /// <param name="dataDirectory">Folder of the stored settings; a new temporary one when none.</param>
        /// <param name="register">Registers content (build scenes, templates) before anything runs.</param>
        /// <param name="frameSeconds">Real seconds each <see cref="Step()"/> advances.</param>
        public HeadlessHost(string? dataDirectory = null, Action? register = null, float frameSeconds = 1f / 60f)
            : this(new HostSessionOptions { DataDirectory = dataDirectory, Register = register }, frameSeconds)
        {
        }

        /// <param name="options">
        /// The session's options. A missing data folder becomes a new temporary one, deleted on dispose; a missing
        /// opener becomes the host's <see cref="OpenedUrls"/> recorder (the desktop's opener is never the default here).
        /// </param>
        /// <param name="frameSeconds">Real seconds each <see cref="Step()"/> advances.</param>
        public HeadlessHost(HostSessionOptions options, float frameSeconds = 1f / 60f)
        {
            if (options == null) throw new ArgumentNullException(nameof(options));
            var own = new HostSessionOptions
            {
                ProductName = options.ProductName,
                FolderName = options.FolderName,
                DataDirectory = options.DataDirectory,
                DeleteDataDirectory = options.DeleteDataDirectory,
                UrlOpener = options.UrlOpener ?? OpenedUrls.Open,
                Register = options.Register,
            };
            if (string.IsNullOrEmpty(own.DataDirectory))
            {
                own.DataDirectory = Path.Combine(Path.GetTempPath(), TemporaryFolderPrefix + Guid.NewGuid().ToString("N"));
                own.DeleteDataDirectory = true;
            }
            FrameSeconds = frameSeconds;
            m_session = new HostSession(own);
            Runtime = m_session.Runtime;
            Runtime.InputSource = () => Input.NextFrame();
        }

        /// <summary>The session this host runs in (data folder, runtime); valid until <see cref="Dispose"/>.</summary>
        public HostSession Session => m_session;

        /// <summary>Every address <see cref="Application.OpenURL"/> accepted while this host ran with its own opener, in order.</summary>
        public RecordingUrlOpener OpenedUrls { get; } = new();

        /// <summary>The session's runtime; valid until <see cref="Dispose"/>.</summary>
        public EngineRuntime Runtime { get; }

        /// <summary>Input queued here reaches the engine one frame of events per <see cref="Step()"/>.</summary>
        public ScriptedInput Input { get; } = new();

        /// <summary>The data folder in use (full path).</summary>
        public string DataDirectory => m_session.DataDirectory;

        /// <summary>Real seconds each <see cref="Step()"/> advances.</summary>
        public float FrameSeconds { get; set; }

        public int Frame => Time.frameCount;

        /// <summary>Loads a build scene now, as the program does at start.</summary>
        public Scene? Boot(int buildIndex = 0) => Runtime.LoadSceneNow(buildIndex);

        /// <summary>Runs one frame.</summary>
        public void Step() => Step(FrameSeconds);

        public void Step(float seconds)
        {
            Runtime.Frame(seconds);
            if (WaitForSettingsWrites) PrefsStore.Current.WaitForWrites();
        }

        /// <summary>
        /// When on (the default), each step returns only once the settings write its frame started has landed, so
        /// the file on disk is as the frame left it. Off, the write lands on its own while the next frames run, as in
        /// the window host. Read at the end of every step.
        /// </summary>
        public bool WaitForSettingsWrites { get; set; } = true;

        public void Steps(int frames)
        {
            for (int i = 0; i < frames; i++) Step();
        }

        /// <summary>Runs seconds of real time in frames of <see cref="FrameSeconds"/>.</summary>
        public void RunSeconds(float seconds)
        {
            int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
            Steps(frames);
        }

        /// <summary>Runs frames until the condition holds; fails with the description after <paramref name="maxFrames"/>.</summary>
        public int RunUntil(Func<bool> condition, int maxFrames = 600, string description = "condition")
        {
            for (int i = 0; i < maxFrames; i++)
            {
                if (condition()) return i;
                Step();
            }
            if (condition()) return maxFrames;
            throw new TimeoutException($"'{description}' did not hold within {maxFrames} frames");
        }

        /// <summary>
        /// Runs the quit steps and writes the settings now, as closing the program does; unlike the window host it
        /// sends no focus step first (a test drives focus itself through <see cref="Runtime"/>).
        /// </summary>
        public void Quit() => Runtime.Quit();

        /// <summary>Ends the session now: the runtime, the stored settings (written if changed), the statics, a temporary data folder.</summary>
        public void Dispose()
        {
            if (m_disposed) return;
            m_disposed = true;
            m_session.Dispose();
        }
    }
}
