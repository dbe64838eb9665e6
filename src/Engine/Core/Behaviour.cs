using System;
using System.Collections;
using Engine.Physics;

namespace Engine
{
    /// <summary>
    /// A component with a switch and the lifecycle steps. The engine calls only the steps a type overrides.
    /// Steps are named after the moment they run; each doc comment names its frame phase.
    /// </summary>
    public class Behaviour : Component
    {
        [DesignerField] bool m_enabled = true;
        internal RoutineList? m_routines;
        internal StepFlags m_steps;
        internal int m_lateOrder;
        internal bool m_isOn;   // switched-on step ran and no switched-off step since

        /// <summary>The switch. Turning it on or off runs the switched-on or switched-off step now (when the object is active).</summary>
        public bool enabled
        {
            get => m_enabled;
            set
            {
                if (m_enabled == value) return;
                m_enabled = value;
                Lifecycle.OnEnabledChanged(this);
            }
        }

        internal bool enabledRaw { get => m_enabled; set => m_enabled = value; }

        internal override bool IsSwitchedOn => m_enabled;

        /// <summary>Switched on and its object active in the hierarchy.</summary>
        public bool isActiveAndEnabled => m_enabled && m_gameObject is not null && m_gameObject.activeInHierarchy;

        // ---- lifecycle steps -------------------------------------------------------------

        /// <summary>Creation step: once, when the object is first active in a loaded scene (inside Instantiate/AddComponent/scene integration). Runs even when switched off.</summary>
        public virtual void OnCreate() { }
        /// <summary>Switched-on step: each time the component becomes enabled on an active object, synchronously.</summary>
        public virtual void OnEnable() { }
        /// <summary>Switched-off step: mirrors <see cref="OnEnable"/>.</summary>
        public virtual void OnDisable() { }
        /// <summary>Start step: once, at frame phase 3 of the first frame in which the component is on and active (never the frame it was made in).</summary>
        public virtual void Start() { }
        /// <summary>Physics step: frame phase 4, once per fixed step, before the simulation.</summary>
        public virtual void FixedUpdate() { }
        /// <summary>Per-frame step: frame phase 6.</summary>
        public virtual void Update() { }
        /// <summary>Late per-frame step: frame phase 8, in execution order.</summary>
        public virtual void LateUpdate() { }
        /// <summary>Destruction step: when the component, its object, an ancestor or its scene is destroyed; only if its creation step ran.</summary>
        public virtual void OnDestroy() { }
        /// <summary>Interface-drawing step: frame phase 10, after the scene and canvases are drawn. Runs only while on.</summary>
        public virtual void OnInterfaceDraw() { }
        /// <summary>Quit step: when the program is about to end.</summary>
        public virtual void OnQuit() { }
        /// <summary>Pause step: the program was paused (true) or resumed (false).</summary>
        public virtual void OnPause(bool paused) { }
        /// <summary>Focus step: the window gained (true) or lost (false) focus.</summary>
        public virtual void OnFocus(bool focused) { }

        // Contact steps: delivered after the physics step to active objects, whatever the switch.
        public virtual void OnTriggerEnter(Collider other) { }
        public virtual void OnTriggerStay(Collider other) { }
        public virtual void OnTriggerExit(Collider other) { }
        public virtual void OnCollisionEnter(Collision collision) { }
        public virtual void OnCollisionStay(Collision collision) { }
        public virtual void OnCollisionExit(Collision collision) { }
        public virtual void OnTriggerEnter2D(Collider2D other) { }
        public virtual void OnTriggerStay2D(Collider2D other) { }
        public virtual void OnTriggerExit2D(Collider2D other) { }
        public virtual void OnCollisionEnter2D(Collision2D collision) { }
        public virtual void OnCollisionStay2D(Collision2D collision) { }
        public virtual void OnCollisionExit2D(Collision2D collision) { }

        // ---- routines ----------------------------------------------------------------------

        /// <summary>
        /// Starts a routine owned by this component. Its first step runs inside this call. It stops when the
        /// component is destroyed or its object becomes inactive (not when the component is switched off).
        /// Returns none when the object is inactive (nothing runs).
        /// </summary>
        public Routine? StartRoutine(IEnumerator? routine)
        {
            if (routine is null) return null;
            if (m_gameObject is null || !m_gameObject.IsLiveAndActive || m_state == ComponentState.Destroyed || m_destroyed)
            {
                Log.Warning($"routine not started: {GetType().Name} on an inactive or destroyed object", this);
                return null;
            }
            var rt = EngineRuntime.RequireCurrent();
            m_routines ??= new RoutineList();
            return rt.Routines.Start(this, routine);
        }

        /// <summary>Stops one routine now; it takes no further step.</summary>
        public void StopRoutine(Routine? routine)
        {
            if (routine is null || routine.Owner != this) return;
            routine.Stop();
        }

        /// <summary>Stops the routine that runs this enumerator, if any.</summary>
        public void StopRoutine(IEnumerator? enumerator)
        {
            if (enumerator is null || m_routines is null) return;
            m_routines.StopByEnumerator(enumerator);
        }

        /// <summary>Stops every routine of this component now.</summary>
        public void StopAllRoutines() => m_routines?.StopAll();

        // Common-name aliases.
        public Routine? StartCoroutine(IEnumerator? routine) => StartRoutine(routine);
        public void StopCoroutine(Routine? routine) => StopRoutine(routine);
        public void StopCoroutine(IEnumerator? routine) => StopRoutine(routine);
        public void StopAllCoroutines() => StopAllRoutines();
    }
}
