/*
 * Takes components through creation, switching on and switching off, and logs a hook that throws
 * so that the rest go on. Adding a component to an active object enters at Create; a change in an
 * object's effective activity enters at OnActivationChanged, which lists the tree and passes each
 * object to Step. Behaviours get their steps through Call, filtered by the m_steps mask that
 * Create fills in, while other components get engine hooks through Guard. The state, m_isOn and
 * m_engineActive change before the matching hook runs, so a hook that re-enters this code does not
 * repeat the step.
 */
using System;
using System.Buffers;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>The engine-side hooks of a component, in <see cref="Lifecycle.Guard(Component, EngineHook)"/>.</summary>
    internal enum EngineHook { Created, Activated, Deactivated, Destroyed }

    /// <summary>Carries out the creation, switched-on and switched-off steps; the frame phases live in <see cref="EngineRuntime"/>.</summary>
    internal static class Lifecycle
    {
        /// <summary>Creation step of one component, then its switched-on step when it is on.</summary>
        public static void Create(Component comp)
        {
            if (comp.m_state != ComponentState.New || comp.m_destroyed) return;
            // Set before any step runs, as a step can re-enter. If OnCreate switches its object
            // off and on again, the nested walk finds Created, not New, and calls Enable; the
            // Enable further down then returns because m_isOn is set.
            comp.m_state = ComponentState.Created;
            var rt = EngineRuntime.Current;
            if (comp is Behaviour b)
            {
                var (flags, order) = StepTable.For(b.GetType());
                // The mask must be in place before the first step: Enable and Disable read m_steps
                // too and skip their calls when the bit is missing.
                b.m_steps = flags;
                b.m_lateOrder = order;
                rt?.Register(b);
                if ((flags & StepFlags.Create) != 0) Call(b, StepFlags.Create);
                // OnCreate may have destroyed the behaviour or switched its object off; in the
                // second case switching on waits for the next activation.
                if (b.m_destroyed || !b.m_gameObject!.IsLiveAndActive) return;
                if (b.enabledRaw) Enable(b);
            }
            else
            {
                Guard(comp, EngineHook.Created);
                if (comp.m_gameObject!.IsLiveAndActive) ActivateEngine(comp);
            }
        }

        public static void Enable(Behaviour b)
        {
            if (b.m_isOn || b.m_destroyed) return;
            b.m_isOn = true;
            // The start step is queued before OnEnable runs, and only while the state is still
            // Created, so a behaviour past that state is not queued again when switched back on.
            if (b.m_state == ComponentState.Created) EngineRuntime.Current?.QueueStart(b);
            if ((b.m_steps & StepFlags.Enable) != 0) Call(b, StepFlags.Enable);
        }

        /// <summary>
        /// Unlike Enable, this does not look at m_destroyed: a behaviour already marked destroyed
        /// still gets its switched-off step if it was on.
        /// </summary>
        public static void Disable(Behaviour b)
        {
            if (!b.m_isOn) return;
            b.m_isOn = false;
            if ((b.m_steps & StepFlags.Disable) != 0) Call(b, StepFlags.Disable);
        }

        /// <summary>
        /// A change made while the behaviour is New or its object inactive needs no work here,
        /// because Create and Step read enabledRaw when their turn comes.
        /// </summary>
        public static void OnEnabledChanged(Behaviour b)
        {
            if (b.m_state == ComponentState.New || b.m_state == ComponentState.Destroyed || b.m_destroyed) return;
            if (!b.m_gameObject!.IsLiveAndActive) return;
            if (b.enabledRaw) Enable(b); else Disable(b);
        }

        /// <summary>Runs creation/switched-on steps (becoming active) or switched-off steps (becoming inactive) over a tree, parent first.</summary>
        public static void OnActivationChanged(GameObject top, bool nowActive)
        {
            // The tree and each object's components are taken before any step runs, into pooled arrays: a copy
            // joining a scene would otherwise leave a list per object behind.
            int count = 0;
            // Count and Collect use the same test and no game code runs between them, so the array
            // is large enough. Rent may hand out a longer one, hence the loop runs to filled, not
            // to queue.Length.
            Count(top, ref count);
            var queue = ArrayPool<GameObject>.Shared.Rent(count);
            int filled = 0;
            Collect(top, queue, ref filled);
            try
            {
                for (int i = 0; i < filled; i++) Step(queue[i], nowActive);
            }
            finally
            {
                Array.Clear(queue, 0, filled);
                ArrayPool<GameObject>.Shared.Return(queue);
            }
        }

        static void Step(GameObject go, bool nowActive)
        {
            if (go.m_destroyed) return;
            if (!nowActive && go.IsLiveAndActive) return; // switched back on by a step meanwhile
            var comps = go.RentComponentsSnapshot(out int n);
            try
            {
                for (int i = 0; i < n; i++)
                {
                    var comp = comps[i];
                    if (nowActive)
                    {
                        // Checked before each component, since a step may switch the object off.
                        // With new components A, B and C, where A's OnEnable calls
                        // SetActive(false), the nested walk runs A's OnDisable and passes over B
                        // and C; this loop then breaks and both stay New until the next
                        // activation.
                        if (!go.IsLiveAndActive) break;
                        if (comp.m_destroyed) continue;
                        if (comp.m_state == ComponentState.New) { Create(comp); continue; }
                        if (comp is Behaviour b) { if (b.enabledRaw) Enable(b); }
                        else ActivateEngine(comp);
                    }
                    else
                    {
                        if (comp.m_destroyed || comp.m_state == ComponentState.New) continue;
                        if (comp is Behaviour b)
                        {
                            // Routines stop before OnDisable runs, and also for a behaviour that
                            // is not on, where Disable returns early.
                            b.m_routines?.StopAll();
                            Disable(b);
                        }
                        else DeactivateEngine(comp);
                    }
                }
            }
            finally { GameObject.ReturnSnapshot(comps, n); }
        }

        /// <summary>Makes a freshly placed tree (a copy or a loaded scene's root) run its steps.</summary>
        public static void Integrate(GameObject root)
        {
            if (root.IsLiveAndActive) OnActivationChanged(root, true);
        }

        static void Count(GameObject go, ref int count)
        {
            // Counted without a test, because top's own flag is already off during switching off.
            // A child whose flag is off is left out with its whole subtree, whose effective
            // activity does not change: top with an active A and an inactive B holding C counts 2.
            count++;
            foreach (var child in go.transform.m_children)
                if (child.gameObject.activeSelf) Count(child.gameObject, ref count);
        }

        static void Collect(GameObject go, GameObject[] into, ref int filled)
        {
            into[filled++] = go;
            foreach (var child in go.transform.m_children)
                if (child.gameObject.activeSelf) Collect(child.gameObject, into, ref filled);
        }

        /// <summary>
        /// The flag stays set even if the hook throws, so the matching Deactivated hook still runs
        /// later.
        /// </summary>
        public static void ActivateEngine(Component comp)
        {
            if (comp.m_engineActive) return;
            comp.m_engineActive = true;
            Guard(comp, EngineHook.Activated);
        }

        public static void DeactivateEngine(Component comp)
        {
            if (!comp.m_engineActive) return;
            comp.m_engineActive = false;
            Guard(comp, EngineHook.Deactivated);
        }

        /// <summary>Runs one engine hook of a component; an exception is logged with the object's name. Makes no delegate per call.</summary>
        public static void Guard(Component comp, EngineHook hook)
        {
            try
            {
                switch (hook)
                {
                    case EngineHook.Created: comp.EngineCreated(); break;
                    case EngineHook.Activated: comp.EngineActivated(); break;
                    case EngineHook.Deactivated: comp.EngineDeactivated(); break;
                    case EngineHook.Destroyed: comp.EngineDestroyed(); break;
                }
            }
            catch (Exception e) { Log.Exception(e, comp, HookName(hook)); }
        }

        static string HookName(EngineHook hook) => hook switch
        {
            EngineHook.Created => "creation",
            EngineHook.Activated => "activation",
            EngineHook.Deactivated => "deactivation",
            _ => "destruction",
        };

        /// <summary>Calls one step of a behaviour; an exception is logged with the object's name and the frame goes on.</summary>
        public static void Call(Behaviour b, StepFlags step)
        {
            try
            {
                // Expects a single flag: a combined value matches no case and calls nothing, as do
                // Pause and Focus, which go through the overload with a bool. The m_steps mask is
                // not consulted here; Create, Enable and Disable test it before calling.
                switch (step)
                {
                    case StepFlags.Create: b.OnCreate(); break;
                    case StepFlags.Enable: b.OnEnable(); break;
                    case StepFlags.Disable: b.OnDisable(); break;
                    case StepFlags.Start: b.Start(); break;
                    case StepFlags.FixedUpdate: b.FixedUpdate(); break;
                    case StepFlags.Update: b.Update(); break;
                    case StepFlags.LateUpdate: b.LateUpdate(); break;
                    case StepFlags.Destroy: b.OnDestroy(); break;
                    case StepFlags.InterfaceDraw: b.OnInterfaceDraw(); break;
                    case StepFlags.Quit: b.OnQuit(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, b, StepName(step));
            }
        }

        public static void Call(Behaviour b, StepFlags step, bool arg)
        {
            try
            {
                if (step == StepFlags.Pause) b.OnPause(arg);
                else if (step == StepFlags.Focus) b.OnFocus(arg);
            }
            catch (Exception e) { Log.Exception(e, b, StepName(step)); }
        }

        /// <summary>
        /// A value without an arm of its own, such as two flags combined, falls back to ToString.
        /// </summary>
        public static string StepName(StepFlags step) => step switch
        {
            StepFlags.Create => "creation step",
            StepFlags.Enable => "switched-on step",
            StepFlags.Disable => "switched-off step",
            StepFlags.Start => "start step",
            StepFlags.FixedUpdate => "physics step",
            StepFlags.Update => "per-frame step",
            StepFlags.LateUpdate => "late step",
            StepFlags.Destroy => "destruction step",
            StepFlags.InterfaceDraw => "interface-drawing step",
            StepFlags.Quit => "quit step",
            StepFlags.Pause => "pause step",
            StepFlags.Focus => "focus step",
            _ => step.ToString(),
        };
    }
}
