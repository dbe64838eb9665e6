using System;
using System.Globalization;
using System.IO;
using Engine;
using Engine.Hosting;
using Engine.Raylib;

namespace PocketStages
{
    /// <summary>The desktop program: reads the command line, wires the content into the window (or the headless host) and plays.</summary>
    public static class Program
    {
        const int DefaultHeadlessFrames = 600;

        public static int Main(string[] args)
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

            var options = ProgramOptions.Parse(args);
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
                Log.SetFile(null);
            }
        }

        static string DataDirectory(ProgramOptions o) => o.DataDirectory != null ? Path.GetFullPath(o.DataDirectory) : DataPaths.DefaultDataDirectory;

        static int RunHeadless(ProgramOptions o)
        {
            if (o.Screenshot != null)
                Log.Warning("--screenshot needs the window: a headless run draws nothing, so no screenshot is written. Run without --headless (under Xvfb on a machine without a display).");
            string dataDir = DataDirectory(o);
            using var host = new HeadlessHost(dataDirectory: dataDir, register: Content.GameContent.Register);
            Screen.SetSize(o.Width, o.Height);
            host.Boot(0);
            int frames = o.Frames > 0 ? o.Frames : DefaultHeadlessFrames;
            for (int i = 0; i < frames && !Application.quitRequested; i++) host.Step();
            host.Quit();
            Log.Info($"Headless run finished after {Time.frameCount} frames");
            return o.Screenshot != null ? 1 : 0;
        }

        static int RunWindow(ProgramOptions o)
        {
            Application.Reset();
            Screen.Reset();
            DataPaths.DataDirectory = DataDirectory(o);
            PrefsStore.Open(DataPaths.DataDirectory);
            var runtime = new EngineRuntime();
            RaylibHost? host = null;
            try
            {
                Content.GameContent.Register();
                try
                {
                    host = new RaylibHost(runtime, o.Width, o.Height, Application.productName);
                }
                catch (InvalidOperationException e)
                {
                    Log.Error("The window could not be opened: " + e.Message);
                    return 1;
                }
                runtime.LoadSceneNow(0);
                if (o.Frames > 0)
                {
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
                bool shotMissing = o.Screenshot != null && host.Drawer.LastScreenshotColors < 0;
                if (shotMissing) Log.Error($"No screenshot was written to '{o.Screenshot}'");
                return shotMissing ? 1 : 0;
            }
            finally
            {
                if (host != null) host.Dispose();
                else { runtime.Quit(); runtime.Dispose(); }
                PrefsStore.Close();
            }
        }
    }
}
