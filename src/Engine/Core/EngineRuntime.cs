using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Owns the frame. A host calls <see cref="Frame"/> once per frame; the phases run in this order:
    /// <list type="number">
    /// <item>Time advances: unscaled delta from the host, capped at <see cref="Time.maximumDeltaTime"/>, scaled by <see cref="Time.timeScale"/>.</item>
    /// <item>Input for this frame is latched.</item>
    /// <item>Start steps of components that are due.</item>
    /// <item>Fixed steps of <see cref="Time.fixedDeltaTime"/> while the accumulated scaled time holds one: physics steps, the modules' simulation and contacts, routines waiting for a fixed step.</item>
    /// <item>Pointer events of the interface event system.</item>
    /// <item>Per-frame steps.</item>
    /// <item>Routines resume.</item>
    /// <item>Late steps in execution order (the message queue last).</item>
    /// <item>Scene operations advance.</item>
    /// <item>Drawing, then interface-drawing steps, then the image is finished.</item>
    /// <item>End-of-frame routines, deferred destructions, stored settings written if changed.</item>
    /// </list>
    /// Within phase 6 the animators pose after the per-frame steps of lower execution order, every game step among them (<see cref="Animator"/> runs at order 10000): what physics and per-frame steps wrote to an animated channel is replaced in the same frame, and late steps see this frame's pose and may add to it until the next pose.
    /// </summary>
    public sealed class EngineRuntime : IDisposable
    {
        [ThreadStatic] static EngineRuntime? t_current;

        /// <summary>The runtime of this thread, or none before a host made one.</summary>
        public static EngineRuntime? Current => t_current;

        internal static EngineRuntime RequireCurrent() => t_current ?? throw new InvalidOperationException("no engine runtime: create a host first");

        internal readonly SceneRegistry Scenes;
        internal readonly Destroyer Destroyer = new();
        internal readonly RoutineScheduler Routines = new();

        readonly List<Behaviour> m_all = new();
        readonly List<Behaviour> m_fixed = new();
        readonly List<Behaviour> m_update = new();
        readonly List<Behaviour> m_late = new();
        readonly List<Behaviour> m_draw = new();
        readonly List<Behaviour> m_pendingStart = new();
        readonly List<EngineModule> m_modules = new();
        EngineModule[] m_moduleWalk = Array.Empty<EngineModule>();   // walked by the phases; a module made meanwhile joins next time
        readonly Dictionary<Type, EngineModule> m_moduleByType = new();
        Behaviour[] m_walk = new Behaviour[64];
        float m_fixedAccumulator;
        int m_deadEntries;
        const int MaxFixedStepsPerFrame = 64;

        public EngineRuntime()
        {
            if (t_current is not null) throw new InvalidOperationException("an engine runtime already runs on this thread; dispose it first");
            Time.Reset();
            t_current = this;
            Scenes = new SceneRegistry();
        }

        /// <summary>Host hook: the raw input of the frame about to run (phase 2). None means no input.</summary>
        public Func<InputState>? InputSource { get; set; }

        /// <summary>Host hook: draws the frame (phase 10). None in the headless host.</summary>
        public IFrameDrawer? Drawer { get; set; }

        /// <summary>True once a quit was granted (<see cref="Application.Quit"/> or the window's close button, after the wants-to-quit handlers).</summary>
        public bool QuitRequested => Application.quitRequested;

        // ---- modules ---------------------------------------------------------------------

        /// <summary>The module of this type, made now if there is none yet.</summary>
        public T GetModule<T>() where T : EngineModule, new()
        {
            if (m_moduleByType.TryGetValue(typeof(T), out var m)) return (T)m;
            return AddModule<T>();
        }

        // Apart from GetModule: the closure below would otherwise be made on every call, found or not.
        T AddModule<T>() where T : EngineModule, new()
        {
            var made = new T();
            m_moduleByType[typeof(T)] = made;
            int i = m_modules.FindIndex(x => x.Order > made.Order);
            if (i < 0) m_modules.Add(made); else m_modules.Insert(i, made);
            m_moduleWalk = m_modules.ToArray();
            return made;
        }

        public T? FindModule<T>() where T : EngineModule
            => m_moduleByType.TryGetValue(typeof(T), out var m) ? (T)m : null;

        // ---- registration ----------------------------------------------------------------

        internal void Register(Behaviour b)
        {
            m_all.Add(b);
            if ((b.m_steps & StepFlags.FixedUpdate) != 0) InsertOrdered(m_fixed, b);
            if ((b.m_steps & StepFlags.Update) != 0) InsertOrdered(m_update, b);
            if ((b.m_steps & StepFlags.LateUpdate) != 0) InsertOrdered(m_late, b);
            if ((b.m_steps & StepFlags.InterfaceDraw) != 0) m_draw.Add(b);
        }

        // Stable: a new entry goes after every entry of the same or a lower order.
        static void InsertOrdered(List<Behaviour> list, Behaviour b)
        {
            int order = b.m_lateOrder;
            if (list.Count == 0 || list[^1].m_lateOrder <= order) { list.Add(b); return; }
            int lo = 0, hi = list.Count;
            while (lo < hi)
            {
                int mid = (lo + hi) / 2;
                if (list[mid].m_lateOrder <= order) lo = mid + 1; else hi = mid;
            }
            list.Insert(lo, b);
        }

        internal void QueueStart(Behaviour b) => m_pendingStart.Add(b);

        internal void NotifySceneLoaded(Scene s, LoadSceneMode mode)
        {
            foreach (var m in m_moduleWalk) Guarded(() => m.SceneLoaded(s), m, "scene loaded");
            SceneManager.RaiseLoaded(s, mode);
        }

        internal void NotifySceneUnloaded(Scene s)
        {
            foreach (var m in m_moduleWalk) Guarded(() => m.SceneUnloaded(s), m, "scene unloaded");
            SceneManager.RaiseUnloaded(s);
        }

        // ---- the frame -------------------------------------------------------------------

        /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
        public void Frame(float deltaSeconds)
        {
            AdvanceTime(deltaSeconds);
            LatchInput();
            RunStarts();
            RunFixedSteps();
            RunPointerEvents();
            RunUpdates();
            Routines.ResumeFrame();
            RunLateUpdates();
            Scenes.Advance();
            Draw();
            EndFrame();
        }

        void AdvanceTime(float dt)
        {
            if (float.IsNaN(dt) || dt < 0f) dt = 0f;
            Time.realtimeSinceStartup += dt;
            float capped = MathF.Min(dt, Time.maximumDeltaTime);
            Time.frameCount++;
            Time.unscaledDeltaTime = capped;
            Time.unscaledTime += capped;
            float scaled = capped * Time.timeScale;
            Time.deltaTime = scaled;
            Time.time += scaled;
            Time.timeSinceLevelLoad += scaled;
            m_fixedAccumulator += scaled;
        }

        void LatchInput()
        {
            var raw = InputSource?.Invoke();
            Input.Latch(raw ?? new InputState(), Time.unscaledDeltaTime);
        }

        void RunStarts()
        {
            if (m_pendingStart.Count == 0) return;
            var batch = m_pendingStart.ToArray();
            m_pendingStart.Clear();
            foreach (var b in batch)
            {
                if (b.m_destroyed || b.m_state != ComponentState.Created || !b.m_isOn) continue;
                if (!b.m_gameObject!.IsLiveAndActive) continue;
                // A destruction already asked for cancels a start that has not run.
                if (Destroyer.IsPending(b)) continue;
                b.m_state = ComponentState.Started;
                if ((b.m_steps & StepFlags.Start) != 0) Lifecycle.Call(b, StepFlags.Start);
            }
        }

        void RunFixedSteps()
        {
            float step = Time.fixedDeltaTime;
            if (step <= 0f) return;
            float frameTime = Time.time, frameDelta = Time.deltaTime;
            int guard = 0;
            while (m_fixedAccumulator >= step - 1e-6f)
            {
                if (guard++ >= MaxFixedStepsPerFrame)
                {
                    // Far behind (a huge time scale): drop the backlog rather than fall further behind each frame.
                    m_fixedAccumulator = 0f;
                    break;
                }
                m_fixedAccumulator -= step;
                Time.inFixedTimeStep = true;
                Time.fixedTime += step;
                Time.fixedUnscaledTime += Time.fixedUnscaledDeltaTime;
                Time.time = Time.fixedTime;
                Time.deltaTime = step;
                Walk(m_fixed, StepFlags.FixedUpdate);
                foreach (var m in m_moduleWalk) GuardedPhase(m, Phase.FixedStep, step, "fixed step");
                Time.inFixedTimeStep = false;
                Routines.AfterFixedStep();
            }
            if (m_fixedAccumulator < 0f) m_fixedAccumulator = 0f;
            Time.time = frameTime;
            Time.deltaTime = frameDelta;
            Time.inFixedTimeStep = false;
        }

        void RunPointerEvents()
        {
            foreach (var m in m_moduleWalk) GuardedPhase(m, Phase.Pointer, 0f, "pointer events");
        }

        void RunUpdates() => Walk(m_update, StepFlags.Update);

        void RunLateUpdates() => Walk(m_late, StepFlags.LateUpdate);

        void Draw()
        {
            foreach (var m in m_moduleWalk) GuardedPhase(m, Phase.BeforeDraw, 0f, "before draw");
            if (Drawer is not null)
            {
                try { Drawer.Draw(); }
                catch (Exception e) { Log.Exception(e, null, "drawing"); }
            }
            int n = Snapshot(m_draw);
            for (int i = 0; i < n; i++)
            {
                var b = m_walk[i];
                if (b.m_destroyed || b.m_state != ComponentState.Started || !b.m_isOn || !b.m_gameObject!.IsLiveAndActive) continue;
                Lifecycle.Call(b, StepFlags.InterfaceDraw);
            }
            Array.Clear(m_walk, 0, n);
            if (Drawer is not null)
            {
                try { Drawer.Present(); }
                catch (Exception e) { Log.Exception(e, null, "presenting"); }
            }
            foreach (var m in m_moduleWalk) GuardedPhase(m, Phase.AfterInterfaceDraw, 0f, "after interface draw");
        }

        void EndFrame()
        {
            Routines.ResumeEndOfFrame();
            Destroyer.ProcessDue();
            foreach (var m in m_moduleWalk) GuardedPhase(m, Phase.EndOfFrame, 0f, "end of frame");
            Compact();
            PrefsStore.Current.SaveIfDirtyInBackground();
        }

        /// <summary>Walks a snapshot of a step list; entries switched off, inactive, unstarted or gone meanwhile are skipped.</summary>
        void Walk(List<Behaviour> list, StepFlags step)
        {
            int n = Snapshot(list);
            for (int i = 0; i < n; i++)
            {
                var b = m_walk[i];
                if (b.m_destroyed) { m_deadEntries++; continue; }
                if (b.m_state != ComponentState.Started || !b.m_isOn) continue;
                if (!b.m_gameObject!.IsLiveAndActive) continue;
                Lifecycle.Call(b, step);
            }
            Array.Clear(m_walk, 0, n);
        }

        int Snapshot(List<Behaviour> list)
        {
            if (m_walk.Length < list.Count) m_walk = new Behaviour[Math.Max(list.Count, m_walk.Length * 2)];
            list.CopyTo(m_walk);
            return list.Count;
        }

        void Compact()
        {
            if (m_deadEntries == 0 && !Destroyer.AnyCarriedOut) return;
            Destroyer.AnyCarriedOut = false;
            m_deadEntries = 0;
            m_all.RemoveAll(b => b.m_destroyed);
            m_fixed.RemoveAll(b => b.m_destroyed);
            m_update.RemoveAll(b => b.m_destroyed);
            m_late.RemoveAll(b => b.m_destroyed);
            m_draw.RemoveAll(b => b.m_destroyed);
        }

        static void Guarded(Action a, EngineModule m, string what)
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e, null, m.GetType().Name + " " + what); }
        }

        enum Phase { FixedStep, Pointer, BeforeDraw, AfterInterfaceDraw, EndOfFrame }

        // The per-frame module steps, guarded like Guarded but without a delegate made for each call.
        static void GuardedPhase(EngineModule m, Phase phase, float step, string what)
        {
            try
            {
                switch (phase)
                {
                    case Phase.FixedStep: m.FixedStep(step); break;
                    case Phase.Pointer: m.PointerPhase(); break;
                    case Phase.BeforeDraw: m.BeforeDraw(); break;
                    case Phase.AfterInterfaceDraw: m.AfterInterfaceDraw(); break;
                    case Phase.EndOfFrame: m.EndOfFrame(); break;
                }
            }
            catch (Exception e) { Log.Exception(e, null, m.GetType().Name + " " + what); }
        }

        // ---- program events --------------------------------------------------------------

        /// <summary>
        /// Runs now the quit steps of the created components on active objects (switched off or not), in creation
        /// order, then writes the stored settings. Hosts call it between frames, once, as the program ends; the
        /// window host sends the focus steps with false first (<see cref="Hosting.WindowLifecycle.Close"/>).
        /// </summary>
        public void Quit()
        {
            foreach (var b in m_all.ToArray())
                if (ReceivesProgramEvent(b, StepFlags.Quit)) Lifecycle.Call(b, StepFlags.Quit);
            PrefsStore.Current.SaveIfDirty();
        }

        /// <summary>Runs now the pause steps (true: paused, false: resumed) of the created components on active objects. The window host calls it before a frame, when the window is minimised or restored.</summary>
        public void Pause(bool paused)
        {
            foreach (var b in m_all.ToArray())
                if (ReceivesProgramEvent(b, StepFlags.Pause)) Lifecycle.Call(b, StepFlags.Pause, paused);
        }

        /// <summary>Runs now the focus steps (true: gained, false: lost) of the created components on active objects. The window host calls it before a frame, when the focus changes.</summary>
        public void Focus(bool focused)
        {
            foreach (var b in m_all.ToArray())
                if (ReceivesProgramEvent(b, StepFlags.Focus)) Lifecycle.Call(b, StepFlags.Focus, focused);
        }

        static bool ReceivesProgramEvent(Behaviour b, StepFlags step)
            => !b.m_destroyed && (b.m_steps & step) != 0 && b.m_gameObject is not null && b.m_gameObject.IsLiveAndActive;

        /// <summary>Loads a build scene now, before the first frame (or between frames).</summary>
        public Scene? LoadSceneNow(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadNow(buildIndex, mode);

        internal int BehaviourCount => m_all.Count;

        /// <summary>Entries of one step list (tests: a type is listed only for the steps it overrides).</summary>
        internal int StepListCount(StepFlags step) => step switch
        {
            StepFlags.FixedUpdate => m_fixed.Count,
            StepFlags.Update => m_update.Count,
            StepFlags.LateUpdate => m_late.Count,
            StepFlags.InterfaceDraw => m_draw.Count,
            _ => m_all.Count,
        };

        /// <summary>Destroys every scene and module and clears the engine's statics. The runtime cannot be used after.</summary>
        public void Dispose()
        {
            if (t_current != this) return;
            try
            {
                Scenes.UnloadAll();
                Destroyer.ProcessDue();
            }
            catch (Exception e) { Log.Exception(e, null, "shutdown"); }
            foreach (var m in m_moduleWalk)
            {
                try { m.Shutdown(); } catch (Exception e) { Log.Exception(e, null, "module shutdown"); }
            }
            m_modules.Clear();
            m_moduleWalk = Array.Empty<EngineModule>();
            m_moduleByType.Clear();
            Routines.Clear();
            Destroyer.Clear();
            t_current = null;
            SceneManager.ResetEvents();
            Input.Reset();
            Time.Reset();
        }
    }
}
