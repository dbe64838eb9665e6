/*
 * Compares the game in a real window with a plain Raylib program, for drawing time, peak memory,
 * cold start and pixel agreement. Window runs in the parent: it finds or starts a display,
 * launches one child process per measurement through Child, and turns the figures that come back
 * into report rows. Inside a child, RunChild picks the mode, and Print writes the single line that
 * Child parses. The two drawing modes are linked by a snapshot file which the game child writes
 * and the plain child reads, so the game child has to run first.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.UI;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Bench
{
    /// <summary>
    /// The window rows: a sniper stage drawn by the game against the same meshes, texts and images drawn by a
    /// plain program with uploaded meshes; the cold start to the first stage frame against a plain window's first
    /// frame; the memory of both runs. Each side runs in a child process of its own under the display (an Xvfb
    /// one is started when there is none).
    /// </summary>
    public static class WindowBench
    {
        const int Width = 540, Height = 960, TimedFrames = 240;
        /// <summary>
        /// Set by FindDisplay and handed to each child as its DISPLAY, so FindDisplay must succeed
        /// before Child is called.
        /// </summary>
        static string? s_display;

        public static IEnumerable<string> Window()
        {
            string? why = FindDisplay(out var xvfb);
            if (why != null)
            {
                yield return "window rows skipped: " + why;
                yield break;
            }
            try
            {
                // Scene 3 is drawn as soon as the game has started; scene 6 is reached from there
                // by a stage change in GameDraw.
                foreach (int scene in new[] { 3, 6 })
                {
                    // The parent's process id keeps two bench runs at once from sharing a
                    // snapshot. One file serves all repeats of a scene and is deleted after the
                    // last.
                    string snap = Path.Combine(Path.GetTempPath(), $"bench-scene{scene}-{Environment.ProcessId}.bin");
                    var draw = new List<Figure>();
                    var memory = new List<Figure>();
                    var pixels = new List<double>();
                    for (int r = 0; r < Rows.Repeats; r++)
                    {
                        // The game child returns frame time, peak memory and differing pixels, in
                        // that order; the plain child returns only the first two.
                        var game = Child("game-draw", scene.ToString(CultureInfo.InvariantCulture), snap);
                        var raw = Child("raw-draw", snap);
                        draw.Add(new Figure(game[0], raw[0]));
                        memory.Add(new Figure(game[1], raw[1]));
                        pixels.Add(game[2]);
                    }
                    File.Delete(snap);
                    int di = 0, mi = 0;
                    yield return Rows.Row($"drawing sniper scene {scene}, frame time (ms; limit: plain Raylib-cs drawing the same with uploaded meshes)", "ms", () => draw[di++], 1.1);
                    yield return $"  (the same frame of scene {scene} drawn through uploaded meshes and vertex by vertex: {Rows.Median(pixels):F0} pixels differ, of {Width * Height})";
                    // Memory is collected for both scenes but reported for scene 3 alone.
                    if (scene == 3) yield return Rows.Row("memory of a windowed run, peak resident (MB; limit: plain Raylib-cs drawing the same scene)", "MB", () => memory[mi++], 1.1);
                }
                var cold = new List<Figure>();
                for (int r = 0; r < Rows.Repeats; r++) cold.Add(new Figure(Child("game-cold")[0], Child("raw-cold")[0]));
                int ci = 0;
                yield return Rows.Row("cold start to the first stage frame (ms; limit: a plain Raylib-cs window's first frame)", "ms", () => cold[ci++], 600, goalIsRatio: false);
            }
            finally
            {
                // Being in a finally block of an iterator, this also runs when the caller stops
                // enumerating early and disposes it. A display that belonged to the session leaves
                // xvfb null and is not touched.
                if (xvfb != null) { try { xvfb.Kill(); xvfb.WaitForExit(2000); } catch (InvalidOperationException) { } }
            }
        }

        /// <summary>The display to use: the session's, else an Xvfb of our own; the reason when there is none.</summary>
        static string? FindDisplay(out Process? xvfb)
        {
            // Null is the success result here; a string is the reason the rows are skipped.
            xvfb = null;
            s_display = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(s_display)) return null;
            for (int n = 170; n < 190; n++)
            {
                // A lock file means an X server has claimed that number, so the next of 170 to 189
                // is tried.
                if (File.Exists($"/tmp/.X{n}-lock")) continue;
                try
                {
                    xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1400x1100x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true });
                }
                catch (System.ComponentModel.Win32Exception)
                {
                    return "no display and no Xvfb to start one";
                }
                // The server accepts clients only once its socket exists; this polls for up to 50
                // times 50 ms, 2.5 seconds.
                for (int i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) System.Threading.Thread.Sleep(50);
                if (xvfb == null || xvfb.HasExited) return "no display, and Xvfb did not start";
                s_display = ":" + n;
                return null;
            }
            return "no display and no free Xvfb display number";
        }

        /// <summary>Runs this program as a child with the arguments; its last line holds its figures.</summary>
        static double[] Child(params string[] args)
        {
            var psi = Program.StartSelf(["--child", .. args]);
            psi.RedirectStandardError = true;
            psi.Environment["DISPLAY"] = s_display;
            using var p = Process.Start(psi)!;
            // Standard error is drained in the background and dropped. Left unread, a full pipe
            // would block the child while the parent waits for its standard output to end.
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            string? last = null;
            // Other output from the child is passed over, and the last line with the prefix wins.
            foreach (var line in output.Split('\n')) if (line.StartsWith("figures:", StringComparison.Ordinal)) last = line;
            if (last == null) throw new InvalidOperationException($"bench child '{string.Join(' ', args)}' gave no figures (exit {p.ExitCode}): {output}");
            // The prefix is 8 characters long, so "figures: 4.2 310.5" becomes the array 4.2,
            // 310.5.
            var parts = last.Substring(8).Trim().Split(' ');
            return Array.ConvertAll(parts, s => double.Parse(s, CultureInfo.InvariantCulture));
        }

        /// <summary>The child's side; prints "figures: a b".</summary>
        public static int RunChild(string[] args)
        {
            switch (args[0])
            {
                case "game-draw": GameDraw(int.Parse(args[1], CultureInfo.InvariantCulture), args[2]); return 0;
                case "raw-draw": RawDraw(args[1]); return 0;
                case "game-cold": GameCold(); return 0;
                case "raw-cold": RawCold(); return 0;
            }
            // An unknown mode prints no figures, which Child in the parent turns into an
            // exception.
            return 2;
        }

        /// <summary>
        /// Counted from the start of the process, so loading the runtime is part of the cold start
        /// on both sides.
        /// </summary>
        static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        /// <summary>
        /// Reads the kernel's high-water mark of resident memory, given in kB: 204800 becomes 200.
        /// Without such a line the result is 0.
        /// </summary>
        static double PeakMegabytes()
        {
            foreach (var line in File.ReadAllLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line.Substring(6).Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
            return 0;
        }

        /// <summary>
        /// Invariant culture and the round-trip format match the parsing in Child; a decimal comma
        /// from the local culture would break it.
        /// </summary>
        static void Print(params double[] figures) =>
            Console.WriteLine("figures: " + string.Join(' ', Array.ConvertAll(figures, f => f.ToString("R", CultureInfo.InvariantCulture))));

        static HostSessionOptions Options(string dataDir) => new()
        {
            ProductName = "Pocket Stages",
            FolderName = "pocket-stages-bench",
            DataDirectory = dataDir,
            Register = Content.GameContent.Register,
        };

        /// <summary>
        /// A directory left by an earlier process with the same id is removed, so each run starts
        /// without saved data.
        /// </summary>
        static string FreshDataDir()
        {
            string dir = Path.Combine(Path.GetTempPath(), "bench-data-" + Environment.ProcessId);
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
            Directory.CreateDirectory(dir);
            return dir;
        }

        static bool StageShown() => Game.Core.GameBehaviour.currentScene != null && Game.Core.GameBehaviour.currentScene.isLoaded;

        static void GameCold()
        {
            string dir = FreshDataDir();
            using var session = new HostSession(Options(dir));
            Content.GameContent.PrepareFirstFrames();
            using var host = new RaylibHost(session, Width, Height);
            session.Runtime.LoadSceneNow(0);
            // At most 600 frames are waited for the stage, so a stage that never loads cannot hang
            // the child.
            int guard = 0;
            while (!StageShown() && guard++ < 600) host.Frame();
            // One more frame after the scene counts as loaded, so that the time includes drawing
            // it.
            host.Frame();
            Print(SinceStart());
        }

        static void RawCold()
        {
            RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.HighDpiWindow | Raylib_cs.ConfigFlags.Msaa4xHint);
            RL.InitWindow(Width, Height, "plain");
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(90, 160, 230, 255));
            RL.EndDrawing();
            // Printed before the window closes, to keep the closing out of the time.
            Print(SinceStart());
            RL.CloseWindow();
        }

        static void GameDraw(int scene, string snapshotPath)
        {
            string dir = FreshDataDir();
            using var session = new HostSession(Options(dir));
            Content.GameContent.PrepareFirstFrames();
            using var host = new RaylibHost(session, Width, Height);
            session.Runtime.LoadSceneNow(0);
            int guard = 0;
            while (!StageShown() && guard++ < 600) host.Frame();
            if (scene != 3)
            {
                // The index must be set before NextStage is called, and is one less than the
                // scene's offset from SceneIndex.Stage.
                Game.Core.GameBehaviour.stageIndex = scene - (int)Game.Core.SceneIndex.Stage - 1;
                Game.Core.ApplicationBehaviourBase.This.Game.NextStage(false);
            }
            // Past the scene change and the fade of the frozen picture.
            for (int i = 0; i < 240; i++) host.Frame();
            // Lifts the frame limit to 0.01 ms a frame, so that the timing measures work and not
            // waiting.
            Application.targetFrameRate = 100000;
            Rows.WarmUp(host.Frame);
            double ms = Rows.MicrosPer(host.Frame, TimedFrames) / 1000.0;
            // Only the first repeat writes the snapshot; later ones find it there, so each plain
            // child draws the same content.
            if (!File.Exists(snapshotPath)) SceneSnapshot.Write(snapshotPath);
            // Arguments are evaluated from left to right, so the peak is read before the screen
            // grabs of DifferingPixels can raise it.
            Print(ms, PeakMegabytes(), DifferingPixels(host));
        }

        /// <summary>Draws the frame as it stands twice, through the GPU copies of the meshes and vertex by vertex, and counts the pixels that differ.</summary>
        static double DifferingPixels(RaylibHost host)
        {
            Engine.Color32[] Shot(bool upload)
            {
                Engine.Raylib.Drawing.FrameDrawer.UploadMeshes = upload;
                host.Drawer.Draw();
                // Raylib batches vertices; without this flush the grab could miss geometry still
                // waiting to be drawn.
                Rlgl.DrawRenderBatchActive();
                var shot = Engine.Raylib.Drawing.ScreenGrab.Grab().GetPixels32();
                RL.EndDrawing();
                ScreenCapture.liveFrame = false;
                return shot;
            }
            var a = Shot(true);
            var b = Shot(false);
            // The switch is static, so it is put back to uploaded meshes after the second shot.
            Engine.Raylib.Drawing.FrameDrawer.UploadMeshes = true;
            int differ = 0;
            // Compares red, green and blue only; a pixel that differs in alpha alone is not
            // counted.
            for (int i = 0; i < a.Length && i < b.Length; i++)
                if (a[i].r != b[i].r || a[i].g != b[i].g || a[i].b != b[i].b) differ++;
            return differ;
        }

        static void RawDraw(string snapshotPath)
        {
            RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.HighDpiWindow | Raylib_cs.ConfigFlags.Msaa4xHint);
            RL.InitWindow(Width, Height, "plain");
            // Zero means no frame limit, the counterpart of the raised target rate in GameDraw.
            RL.SetTargetFPS(0);
            var scene = SceneSnapshot.Read(snapshotPath);
            // Needs the window opened above, since uploading to the GPU takes a live graphics
            // context. It is done before the warm-up, so it stays out of the timed frames.
            scene.Upload();
            Rows.WarmUp(scene.Draw);
            double ms = Rows.MicrosPer(scene.Draw, TimedFrames) / 1000.0;
            Print(ms, PeakMegabytes());
            RL.CloseWindow();
        }
    }
}
