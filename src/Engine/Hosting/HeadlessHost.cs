using System;
using System.IO;

namespace Engine.Hosting
{
    /// <summary>
    /// Runs the engine without a window: a manual clock, scripted input, a data folder of its own (temporary
    /// unless given, deleted on dispose). Used by the tests, the benchmarks and the program's --headless mode.
    /// </summary>
    public sealed class HeadlessHost : IDisposable
    {
        readonly bool m_deleteDataDir;
        bool m_disposed;

        /// <param name="dataDirectory">Folder of the stored settings; a new temporary one when none.</param>
        /// <param name="register">Registers content (build scenes, templates) before anything runs.</param>
        public HeadlessHost(string? dataDirectory = null, Action? register = null, float frameSeconds = 1f / 60f)
        {
            m_deleteDataDir = dataDirectory is null;
            DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "pocket-stages-test-" + Guid.NewGuid().ToString("N"));
            try
            {
                Directory.CreateDirectory(DataDirectory);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                // As in the window: the settings then live in memory only, and the store says so when it writes.
                Log.Error($"The data folder '{DataDirectory}' could not be made ({e.Message}); stored settings will not be kept.");
            }
            FrameSeconds = frameSeconds;
            Application.Reset();
            Screen.Reset();
            Random.Reset();
            Resources.DropBuilt();
            DataPaths.DataDirectory = DataDirectory;
            PrefsStore.Open(DataDirectory);
            Runtime = new EngineRuntime { InputSource = () => Input.NextFrame() };
            register?.Invoke();
        }

        public EngineRuntime Runtime { get; }
        public ScriptedInput Input { get; } = new();
        public string DataDirectory { get; }

        /// <summary>Real seconds each <see cref="Step()"/> advances.</summary>
        public float FrameSeconds { get; set; }

        public int Frame => Time.frameCount;

        /// <summary>Loads a build scene now, as the program does at start.</summary>
        public Scene? Boot(int buildIndex = 0) => Runtime.LoadSceneNow(buildIndex);

        /// <summary>Runs one frame.</summary>
        public void Step() => Runtime.Frame(FrameSeconds);

        public void Step(float seconds) => Runtime.Frame(seconds);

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

        /// <summary>Runs the quit steps and writes the settings, as closing the program does.</summary>
        public void Quit() => Runtime.Quit();

        public void Dispose()
        {
            if (m_disposed) return;
            m_disposed = true;
            Runtime.Dispose();
            PrefsStore.Close();
            Application.Reset();
            Screen.Reset();
            DataPaths.Reset();
            Resources.DropBuilt();
            if (m_deleteDataDir)
            {
                try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
    }
}
