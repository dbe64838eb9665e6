/*
 * Starts the game from the command line and turns the outcome into an exit code: 0 for success or
 * help, 1 for a failed run, 2 for arguments that could not be understood. Main parses the options,
 * opens the log file and hands over to RunHeadless or RunWindow, which build their session from
 * the same SessionOptions. Both load scene 0, run frames until the requested count, a quit or a
 * termination signal, and then shut down in a fixed order.
 */
using System;
using System.IO;
using System.Threading;
using Engine;
using Engine.Hosting;
using Engine.Raylib;

namespace PocketStages
{
    /// <summary>The desktop program: reads the command line, wires the content into the window (or the headless host) and plays.</summary>
    public static class Program
    {
        const int DefaultHeadlessFrames = 600;

        /// <summary>The window title and <c>Application.productName</c>.</summary>
        public const string ProductName = "Pocket Stages";

        /// <summary>The folder inside the desktop's data and cache folders.</summary>
        public const string FolderName = "pocket-stages";

        public static int Main(string[] args)
        {
            HostSession.UseInvariantCulture();

            var options = ProgramOptions.Parse(args);
            // Help is tested before Error, so a command line with both prints the usage to
            // standard output and returns 0.
            if (options.Help)
            {
                System.Console.Out.Write(ProgramOptions.Usage);
                return 0;
            }
            if (options.Error != null)
            {
                System.Console.Error.WriteLine("PocketStages: " + options.Error);
                System.Console.Error.Write(ProgramOptions.Usage);
                return 2;
            }

            if (options.LogFile != null) Log.SetFile(options.LogFile);
            try
            {
                return options.Headless ? RunHeadless(options) : RunWindow(options);
            }
            catch (Exception e)
            {
                Log.Exception(e, null, "program");
                return 1;
            }
            finally
            {
                // Runs after the catch block, so an exception is still logged to the file before
                // it is detached.
                Log.SetFile(null);
            }
        }

        /// <summary>The session both hosts run in: the program's names, the data folder (the user's unless --data-dir), the game's content.</summary>
        public static HostSessionOptions SessionOptions(ProgramOptions o) => new()
        {
            ProductName = ProductName,
            FolderName = FolderName,
            DataDirectory = o.DataDirectory,
            Register = Content.GameContent.Register,
        };

        static int RunHeadless(ProgramOptions o)
        {
            if (o.Screenshot != null)
                Log.Warning("--screenshot needs the window: a headless run draws nothing, so no screenshot is written. Run without --headless (under Xvfb on a machine without a display).");
            using var host = new HeadlessHost(SessionOptions(o));
            Screen.SetSize(o.Width, o.Height);
            host.Boot(0);
            int frames = o.Frames > 0 ? o.Frames : DefaultHeadlessFrames;
            // Set by the signal callback, which may run on another thread; the volatile write and
            // read make the loop notice it before its next step.
            int stop = 0;
            using (var signals = new TerminationSignals(() => Volatile.Write(ref stop, 1)))
            {
                for (int i = 0; i < frames && !Application.quitRequested && Volatile.Read(ref stop) == 0; i++) host.Step();
                // The run ends as a closed window does: focus lost, then the quit steps.
                new WindowLifecycle(host.Runtime).Close();
            }
            Log.Debug($"Headless run finished after {Time.frameCount} frames");
            // A requested screenshot cannot be produced here, so the run reports failure even
            // though its frames were played.
            return o.Screenshot != null ? 1 : 0;
        }

        static int RunWindow(ProgramOptions o)
        {
            using var session = new HostSession(SessionOptions(o));
            RaylibHost? host = null;
            try
            {
                try
                {
                    Content.GameContent.PrepareFirstFrames();
                    host = new RaylibHost(session, o.Width, o.Height);
                }
                catch (InvalidOperationException e)
                {
                    // Only an InvalidOperationException from preparing or opening the window ends
                    // here; other exceptions reach the handler in Main.
                    Log.Error("The window could not be opened: " + e.Message);
                    return 1;
                }
                session.Runtime.LoadSceneNow(0);
                // Disposed on leaving the try block, before the finally disposes the host that its
                // callback calls.
                using var signals = new TerminationSignals(host.RequestStop);
                if (o.Frames > 0)
                {
                    // The path is set only for the final frame, so that is the one captured. With
                    // --frames 10, Run plays 9 and Frame the tenth; with --frames 1, Run is
                    // skipped. A close request during the first 9 skips the tenth as well.
                    if (o.Frames > 1) host.Run(o.Frames - 1);
                    if (o.Screenshot != null) host.Drawer.ScreenshotPath = Path.GetFullPath(o.Screenshot);
                    if (!host.ShouldClose) host.Frame();
                }
                else
                {
                    host.Run();
                }
                if (o.Screenshot != null && o.Frames <= 0)
                    Log.Warning("--screenshot is written after the last frame: give --frames N");
                // A negative colour count is taken as no screenshot written. A run stopped by a
                // signal is excused and returns 0.
                bool shotMissing = o.Screenshot != null && host.Drawer.LastScreenshotColors < 0 && !signals.Received;
                if (shotMissing) Log.Error($"No screenshot was written to '{o.Screenshot}'");
                return shotMissing ? 1 : 0;
            }
            finally
            {
                // The window goes first: its quit steps and teardown need the session's runtime and settings.
                if (host != null) host.Dispose();
            }
        }
    }
}
