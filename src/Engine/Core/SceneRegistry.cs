/*
 * Keeps track of which scenes exist and carries out their loads and unloads. BeginLoad and
 * BeginUnload only queue an operation, and Advance later hands the due ones to Complete, which
 * builds or unloads the scene and then finishes its AsyncOperation; LoadNow goes straight to
 * Complete. The build list is static and so shared by every registry, while scenes, queue and
 * active scene belong to one instance. Two per-thread fields, the dormant depth and the scene
 * being built, decide through CreationScene where new objects belong.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>The build list, the loaded scenes, the active scene and the scene operations under way.</summary>
    internal sealed class SceneRegistry
    {
        internal sealed class BuildEntry
        {
            public BuildEntry(int index, string name, Action<Scene> build) { Index = index; Name = name; Build = build; }
            public int Index { get; }
            public string Name { get; }
            public Action<Scene> Build { get; }
        }

        sealed class PendingOp
        {
            /// <summary>
            /// Entry is null for an unload; a load must carry one, because Complete calls its Build
            /// without a check.
            /// </summary>
            public PendingOp(AsyncOperation op, int frame, Scene scene, bool load, LoadSceneMode mode, BuildEntry? entry)
            { Op = op; Frame = frame; Scene = scene; Load = load; Mode = mode; Entry = entry; }
            public AsyncOperation Op { get; }
            /// <summary>
            /// Frame in which the operation was queued; Advance holds it back until the frame count
            /// has passed this value, unless Immediate is set.
            /// </summary>
            public int Frame { get; }
            public Scene Scene { get; }
            public bool Load { get; }
            public LoadSceneMode Mode { get; }
            public BuildEntry? Entry { get; }
            public bool Immediate { get; init; }
        }

        /// <summary>
        /// Sorted by build index, so a lookup by name walks the entries from the lowest index up.
        /// </summary>
        static readonly SortedDictionary<int, BuildEntry> s_build = new();
        /// <summary>
        /// A depth rather than a flag, so that nested dormant scopes work: two enters and one exit
        /// leave 1, which is still dormant. Being per thread, an enter must be matched by an exit
        /// on the same thread.
        /// </summary>
        [ThreadStatic] static int t_dormantDepth;
        [ThreadStatic] static Scene? t_building;

        readonly List<Scene> m_scenes = new();          // loaded or loading, in load order
        readonly List<PendingOp> m_ops = new();
        /// <summary>
        /// Held outside m_scenes, so a Single load, which unloads what that list holds, leaves its
        /// objects alone.
        /// </summary>
        readonly Scene m_kept = new("KeepAcrossScenes", -1) { isLoaded = true };
        Scene m_active;

        /// <summary>
        /// Starts with an empty loaded scene, so there is an active scene to receive objects before
        /// any load.
        /// </summary>
        public SceneRegistry()
        {
            m_active = new Scene("Untitled", -1) { isLoaded = true };
            m_scenes.Add(m_active);
        }

        // ---- build list (registered by the content) --------------------------------------

        public static void Register(int index, string name, Action<Scene> build) => s_build[index] = new BuildEntry(index, name, build);
        public static void ClearBuildList() => s_build.Clear();
        public static int BuildCount => s_build.Count;
        public static BuildEntry? Entry(int index) => s_build.TryGetValue(index, out var e) ? e : null;
        /// <summary>
        /// When two entries share a name, the one with the lower index is returned.
        /// </summary>
        public static BuildEntry? Entry(string name)
        {
            foreach (var e in s_build.Values) if (e.Name == name) return e;
            return null;
        }

        // ---- where new objects go ----------------------------------------------------------

        /// <summary>Objects made inside this scope are dormant: outside every scene, no steps run (templates).</summary>
        public static IDisposable DormantScope() => new Scope(() => t_dormantDepth++, () => t_dormantDepth--);

        /// <summary>Same as <see cref="DormantScope"/> without the scope object; pair with <see cref="ExitDormant"/> in a finally.</summary>
        public static void EnterDormant() => t_dormantDepth++;

        public static void ExitDormant() => t_dormantDepth--;

        /// <summary>
        /// Dormancy wins over a scene being built, which wins over the active scene. A null result
        /// means outside every scene, or that no runtime is current.
        /// </summary>
        public static Scene? CreationScene()
        {
            if (t_dormantDepth > 0) return null;
            if (t_building is not null) return t_building;
            return EngineRuntime.Current?.Scenes.m_active;
        }

        /// <summary>
        /// Runs the enter action in its constructor and the exit action on Dispose, so dispose it
        /// exactly once.
        /// </summary>
        sealed class Scope : IDisposable
        {
            readonly Action m_exit;
            public Scope(Action enter, Action exit) { enter(); m_exit = exit; }
            public void Dispose() => m_exit();
        }

        // ---- queries -------------------------------------------------------------------------

        public Scene Active => m_active;
        public Scene Kept => m_kept;
        public IReadOnlyList<Scene> Scenes => m_scenes;

        /// <summary>
        /// A new list, so callers can go on iterating while scenes come and go. Scenes still
        /// loading are left out, and the kept scene comes last, which is the extra 1 in the
        /// capacity.
        /// </summary>
        public List<Scene> LoadedScenesSnapshot()
        {
            var list = new List<Scene>(m_scenes.Count + 1);
            foreach (var s in m_scenes) if (s.isLoaded) list.Add(s);
            list.Add(m_kept);
            return list;
        }

        /// <summary>
        /// Refuses a scene that is still loading: it is already in m_scenes but isLoaded is false
        /// until its build has run.
        /// </summary>
        public bool SetActive(Scene? scene)
        {
            if (scene is null || !scene.isLoaded || !m_scenes.Contains(scene)) return false;
            m_active = scene;
            return true;
        }

        /// <summary>
        /// Only root objects move; a call on a child returns silently and changes nothing.
        /// </summary>
        public void MoveToKeptScene(GameObject root)
        {
            if (root.transform.m_parent is not null) return;
            if (root.m_scene is null)
            {
                Log.Warning("KeepAcrossScenes ignored: a template is outside every scene", root);
                return;
            }
            root.m_scene?.RemoveRoot(root);
            m_kept.AddRoot(root);
        }

        // ---- loading -------------------------------------------------------------------------

        /// <summary>Loads a build scene now, outside the frame (the host's first scene).</summary>
        public Scene? LoadNow(int index, LoadSceneMode mode)
        {
            var entry = Entry(index);
            if (entry is null) { Log.Error($"scene with build index {index} is not in the build list"); return null; }
            var scene = new Scene(entry.Name, entry.Index);
            // Listed before Complete runs, as BeginLoad does too, so that a Single load finds the
            // scene and spares it while unloading the others.
            m_scenes.Add(scene);
            var op = new AsyncOperation();
            Complete(new PendingOp(op, Time.frameCount, scene, true, mode, entry));
            return scene;
        }

        public AsyncOperation BeginLoad(int index, LoadSceneMode mode, bool immediate)
        {
            var op = new AsyncOperation();
            var entry = Entry(index);
            if (entry is null)
            {
                Log.Error($"scene load failed: build index {index} is not in the build list");
                // A failed lookup still gives the caller an operation, already finished as
                // unsuccessful, rather than null.
                op.Finish(false, "unknown build index " + index);
                return op;
            }
            var scene = new Scene(entry.Name, entry.Index);
            m_scenes.Add(scene);
            m_ops.Add(new PendingOp(op, Time.frameCount, scene, true, mode, entry) { Immediate = immediate });
            return op;
        }

        /// <summary>
        /// Resolves the name to an entry, then queues by that entry's index.
        /// </summary>
        public AsyncOperation BeginLoad(string name, LoadSceneMode mode, bool immediate)
        {
            var entry = Entry(name);
            if (entry is null)
            {
                var op = new AsyncOperation();
                Log.Error($"scene load failed: '{name}' is not in the build list");
                op.Finish(false, "unknown scene " + name);
                return op;
            }
            return BeginLoad(entry.Index, mode, immediate);
        }

        public AsyncOperation? BeginUnload(Scene? scene)
        {
            if (scene is null || scene.isUnloaded || !m_scenes.Contains(scene) || scene == m_kept)
            {
                Log.Warning("scene unload refused: the scene is not loaded");
                return null;
            }
            // A second request for the same scene gets the operation already queued, so the scene
            // is not unloaded twice.
            foreach (var p in m_ops) if (!p.Load && p.Scene == scene) return p.Op;
            var op = new AsyncOperation();
            m_ops.Add(new PendingOp(op, Time.frameCount, scene, false, LoadSceneMode.Additive, null));
            return op;
        }

        /// <summary>Frame phase 9: operations begun in an earlier frame finish (immediate loads finish in their own frame).</summary>
        public void Advance()
        {
            if (m_ops.Count == 0) return;
            // Due operations are collected first because completing one runs scene builders, which
            // may queue more. Those wait for the next Advance, even immediate ones. Example: a
            // normal load begun in frame 10 is skipped while frameCount is 10 and completes at 11.
            var due = new List<PendingOp>();
            foreach (var p in m_ops) if (p.Frame < Time.frameCount || p.Immediate) due.Add(p);
            foreach (var p in due)
            {
                m_ops.Remove(p);
                Complete(p);
            }
        }

        void Complete(PendingOp p)
        {
            if (!p.Load)
            {
                Unload(p.Scene);
                p.Op.Finish();
                return;
            }
            // Reached when a Single load completed first and unloaded this scene while it was
            // still waiting in the queue.
            if (p.Scene.isUnloaded) { p.Op.Finish(false, "scene was unloaded before it finished loading"); return; }
            if (p.Mode == LoadSceneMode.Single)
            {
                // Iterates over a copy since Unload removes from m_scenes. No replacement active
                // scene is picked, as the new scene takes that role right after the loop.
                foreach (var other in m_scenes.ToArray())
                    if (other != p.Scene) Unload(other, pickActive: false);
                m_active = p.Scene;
            }
            // The previous value is restored afterwards, so a load completed from inside another
            // scene's builder hands creation back to the outer scene.
            var prev = t_building;
            t_building = p.Scene;
            try { p.Entry!.Build(p.Scene); }
            catch (Exception e) { Log.Exception(e, null, "building scene " + p.Scene.name); }
            finally { t_building = prev; }
            p.Scene.isLoaded = true;
            // An additive load becomes active only when the current active scene is not loaded.
            if (p.Mode == LoadSceneMode.Single || !m_active.isLoaded) m_active = p.Scene;
            Time.timeSinceLevelLoad = 0f;
            // Roots are integrated only once the whole scene is built and marked loaded, and
            // before the loaded notification and Finish.
            foreach (var root in p.Scene.RootsSnapshot()) Lifecycle.Integrate(root);
            EngineRuntime.Current?.NotifySceneLoaded(p.Scene, p.Mode);
            p.Op.Finish();
        }

        void Unload(Scene scene, bool pickActive = true)
        {
            // Works on a snapshot, so the root list may change while objects are being destroyed.
            foreach (var root in scene.RootsSnapshot()) Destroyer.CarryOut(root);
            scene.m_roots.Clear();
            scene.isLoaded = false;
            scene.isUnloaded = true;
            m_scenes.Remove(scene);
            if (m_active == scene && pickActive)
            {
                // New root objects must never land among the kept ones: with no loaded scene left, an empty one takes over.
                var next = m_scenes.Find(s => s.isLoaded);
                if (next is null)
                {
                    next = new Scene("Untitled", -1) { isLoaded = true };
                    m_scenes.Add(next);
                }
                m_active = next;
            }
            EngineRuntime.Current?.NotifySceneUnloaded(scene);
        }

        /// <summary>
        /// Picks no new active scene and so creates no empty one. The kept scene loses its roots
        /// but stays marked as loaded, and the build list is untouched.
        /// </summary>
        public void UnloadAll()
        {
            foreach (var s in m_scenes.ToArray()) Unload(s, pickActive: false);
            foreach (var root in m_kept.RootsSnapshot()) Destroyer.CarryOut(root);
            m_kept.m_roots.Clear();
            m_ops.Clear();
        }
    }
}
