using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Reflection;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Game.Behaviours;
using Game.Characters;
using Game.Core;

namespace Bench
{
    /// <summary>
    /// The game's own sniper stage run headless: garbage per frame standing still and aiming, the logic of the
    /// frames that change stage, and many idle targets against as many idle spinning objects.
    /// </summary>
    public static class StageBench
    {
        const int SniperStage = 3;

        /// <summary>A headless run of the whole game, moved on to the stage at <paramref name="buildIndex"/>.</summary>
        public static HeadlessHost OpenStage(int buildIndex = SniperStage, string? dataDir = null)
        {
            ResetGame();
            var host = new HeadlessHost(new HostSessionOptions
            {
                ProductName = "Pocket Stages",
                FolderName = "pocket-stages-bench",
                DataDirectory = dataDir,
                Register = Content.GameContent.Register,
            });
            host.Boot(0);
            WaitForStage(host);
            if (SceneManager.GetActiveScene().buildIndex != buildIndex)
            {
                GameBehaviour.stageIndex = buildIndex - (int)SceneIndex.Stage - 1;
                ApplicationBehaviourBase.This.Game.NextStage(false);
                host.Step();
                WaitForStage(host);
            }
            return host;
        }

        internal static void WaitForStage(HeadlessHost host) =>
            host.RunUntil(StageSettled, 1200, "a settled stage");

        static bool StageSettled() =>
            ApplicationBehaviourBase.IsStartup()
            && CSceneChange.changer == null
            && GameBehaviour.currentScene != null && GameBehaviour.currentScene.isLoaded
            && Engine.Object.FindObjectOfType<SceneChangerBehaviour>() == null;

        /// <summary>Each game type's own static reset, as a fresh program start has it.</summary>
        internal static void ResetGame()
        {
            foreach (var type in typeof(CUtility).Assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes)?.Invoke(null, null);
            }
            Time.timeScale = 1f;
        }

        public static IEnumerable<string> Garbage()
        {
            var still = new List<Figure>();
            var play = new List<Figure>();
            using (var host = OpenStage())
            {
                Rows.WarmUp(host.Step);
                var field = new Vector2(Screen.width * 0.4f, Screen.height * 0.55f);
                for (int r = 0; r < Rows.Repeats; r++)
                {
                    still.Add(new Figure(Rows.BytesPer(host.Step, 300), 0));
                }
                // In play: the finger held on the field and moving each frame, as aiming does.
                host.Input.MouseDown(field);
                host.Step();
                int n = 0;
                void Aim()
                {
                    n++;
                    host.Input.MouseMove(field + new Vector2(MathF.Sin(n * 0.1f) * 40f, MathF.Cos(n * 0.07f) * 30f));
                    host.Step();
                }
                Rows.WarmUp(Aim);
                for (int r = 0; r < Rows.Repeats; r++) play.Add(new Figure(Rows.BytesPer(Aim, 300), 0));
                host.Input.MouseUp(field);
                host.Step();
            }
            int si = 0, pi = 0;
            yield return Rows.Row("allocated per frame, sniper stage still (B; limit: none)", "B", () => still[si++], 0, goalIsRatio: false);
            yield return Rows.Row("allocated per frame, sniper stage aiming (B; limit: none)", "B", () => play[pi++], 256, goalIsRatio: false);
        }

        /// <summary>The interface's layout pass before drawing in a still sniper stage, against laying every tree out in full.</summary>
        public static IEnumerable<string> Layout()
        {
            var changed = new List<double>();
            var full = new List<double>();
            using (var host = OpenStage())
            {
                Rows.WarmUp(host.Step);
                var ui = Engine.UI.InterfaceModule.Current!;
                void Changed() => ui.RefreshCanvases();
                void Full()
                {
                    foreach (var c in ui.canvases)
                        if (c && c.isRootCanvas && c.transform is RectTransform rt) Engine.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
                }
                Rows.WarmUp(Changed);
                Rows.WarmUp(Full);
                for (int r = 0; r < Rows.Repeats; r++)
                {
                    changed.Add(Rows.MicrosPer(Changed, 2000));
                    full.Add(Rows.MicrosPer(Full, 2000));
                }
            }
            yield return $"  (interface layout before drawing, sniper stage: {Rows.Median(changed):F1} us a pass laying out only what changed, {Rows.Median(full):F1} us laying every tree out in full)";
        }

        const int WarmChanges = 160;

        public static IEnumerable<string> SceneChange()
        {
            var figures = new List<Figure>();
            var p99s = new List<double>();
            using (var host = OpenStage())
            {
                // The settings write lands beside the frames, as in the window host.
                host.WaitForSettingsWrites = false;
                Rows.WarmUp(host.Step);
                var ordinary = new List<double>();
                var change = new List<double>();
                var watch = new Stopwatch();
                void Timed(List<double> into) { watch.Restart(); host.Step(); watch.Stop(); into.Add(watch.Elapsed.TotalMilliseconds); }
                void Round()
                {
                    ordinary.Clear();
                    change.Clear();
                    for (int s = 0; s < 4; s++)
                    {
                        for (int i = 0; i < 120; i++) Timed(ordinary);
                        GameBehaviour.stageIndex = (s % 2 == 0 ? SniperStage : 6) - (int)SceneIndex.Stage - 1;
                        ApplicationBehaviourBase.This.Game.NextStage(false);
                        Timed(change);
                        int guard = 0;
                        while (!StageSettled() && guard++ < 1200) Timed(change);
                        for (int i = 0; i < 10; i++) Timed(change);
                    }
                }
                // Warm by time and by count: code that runs once per change is optimised by the runtime only
                // after some tens of calls and a profiled stage of as many again (until then a change frame
                // takes 1-1.5 ms), so the timed rounds come after that many changes and a second.
                var warm = Stopwatch.StartNew();
                for (int changes = 0; changes < WarmChanges || warm.Elapsed.TotalSeconds < Rows.WarmSeconds; changes += 4) Round();
                for (int r = 0; r < Rows.Repeats; r++)
                {
                    Round();
                    change.Sort();
                    figures.Add(new Figure(change[^1], Rows.Median(ordinary)));
                    p99s.Add(change[(int)(change.Count * 0.99)]);
                }
            }
            int fi = 0;
            yield return Rows.Row("logic on scene-change frames, worst frame (ms; limit: an ordinary frame)", "ms", () => figures[fi++], 1.0, goalIsRatio: false);
            yield return $"  (scene-change frames, p99 of each repeat: {string.Join(" / ", p99s.ConvertAll(v => v.ToString("F2")))} ms)";
        }

        public static IEnumerable<string> Targets()
        {
            foreach (int count in new[] { 1000, 10000 })
            {
                var time = new List<Figure>();
                var bytes = new List<Figure>();
                for (int r = 0; r < Rows.Repeats; r++)
                {
                    var (targetMs, targetBytes) = StageWith(count, true);
                    var (spinMs, _) = StageWith(count, false);
                    time.Add(new Figure(targetMs * 1000.0 / count, spinMs * 1000.0 / count));
                    bytes.Add(new Figure(targetBytes, 0));
                }
                int ti = 0, bi = 0;
                yield return Rows.Row($"{count} idle targets in a stage, extra frame time per 1,000 (ms; limit: as many idle spinning objects)", "ms", () => time[ti++], 0.3, goalIsRatio: false);
                yield return Rows.Row($"{count} idle targets in a stage, extra allocated per frame (B; limit: none)", "B", () => bytes[bi++], 0, goalIsRatio: false);
            }
        }

        /// <summary>The frame time (ms) and the bytes per frame the objects add to the stage.</summary>
        static (double ms, double bytes) StageWith(int count, bool targets)
        {
            using var host = OpenStage();
            Rows.WarmUp(host.Step, 0.5);
            double bare = Rows.MicrosPer(host.Step, 200) / 1000.0;
            double bareBytes = Rows.BytesPer(host.Step, 100);
            for (int i = 0; i < count; i++)
            {
                // Each a drawn capsule with its collider, as a figure's hit body is.
                var go = Primitives.CreatePrimitive(PrimitiveType.Capsule);
                go.name = (targets ? "Target" : "Spinner") + i;
                go.transform.position = new Vector3((i % 100) * 2f - 100f, 0f, 60f + (i / 100) * 2f);
                if (targets)
                {
                    go.layer = CLayer.Target;
                    go.AddComponent<TargetBehaviour>();
                }
                else go.AddComponent<CoreBench.Spinner>();
            }
            host.Step();
            // Fewer timed frames when each is long, so the 10,000 row ends in reasonable time.
            Rows.WarmUp(host.Step);
            int frames = count > 1000 ? 20 : 200;
            double with = Rows.MicrosPer(host.Step, frames) / 1000.0;
            double b = Rows.BytesPer(host.Step, frames / 2);
            return (Math.Max(0, with - bare), Math.Max(0, b - bareBytes));
        }
    }
}
