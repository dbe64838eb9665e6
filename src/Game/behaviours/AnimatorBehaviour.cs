/*
 * Drives one animator through a cached reference that Animator() looks up again whenever it is
 * missing. Nearly all calls follow one path: check the name, fetch the animator, then act or
 * return a neutral value. Play also remembers the last requested name, which makes a repeated
 * request do nothing and lets IsEnd tell whether that state is still running. The func methods
 * take untyped arguments, check their types and pass them on to the same operations.
 */
using Game.Core;

namespace Game.Behaviours
{
    /// <summary>
    /// The game's handle on an animator below its object: plays named states, reads and writes parameters and
    /// switches the animator. Without a name or an animator each call quietly does nothing or answers a neutral value.
    /// </summary>
    public class AnimatorBehaviour : TransformBehaviour
    {
        /// <summary>
        /// An animator assigned before OnCreate is kept; the search runs only when this is empty.
        /// </summary>
        public Animator m_animator;
        /// <summary>
        /// Written only by Play, and not cleared when the state ends.
        /// </summary>
        string currentName;
        public string DefaultAnimationName;

        public override void OnCreate()
        {
            base.OnCreate();
            if (m_animator != null) return;
            m_animator = GetComponentInChildren<Animator>(false);
        }

        public Animator Animator()
        {
            if (m_animator != null) return m_animator;
            m_animator = GetComponentInChildren<Animator>(false);
            // Active children are preferred; only when none has an animator does the search
            // include inactive ones. OnCreate makes just the first of these searches, so an
            // animator on an inactive child is found here, on first use.
            if (m_animator == null) m_animator = GetComponentInChildren<Animator>(true);
            return m_animator;
        }

        public override void Start()
        {
            if (CUtility.IsText(DefaultAnimationName)) Play(DefaultAnimationName, 1f);
        }

        public void ON(string name)
        {
            if (CUtility.IsText(name)) Play(name, 1f);
        }

        public void Play(string name, float speed)
        {
            // The same name twice in a row neither restarts the state nor applies a new speed;
            // Speed(value) changes the speed of a running state.
            if (!CUtility.IsText(name) || name == currentName) return;
            currentName = name;
            var animator = Animator();
            if (animator == null) return;
            // The default state first, then the requested one: the later request is the one that plays.
            animator.Play(DefaultAnimationName);
            animator.Play(name);
            // This is the speed of the whole animator, so it stays in force until the next Play,
            // Speed or funcSetSpeed call changes it.
            animator.speed = speed;
        }

        /// <summary>
        /// Does nothing when the default state was also the last one requested.
        /// </summary>
        public void Default() => Play(DefaultAnimationName, 1f);

        public bool IsName(string name)
        {
            if (!CUtility.IsText(name)) return false;
            var animator = Animator();
            // Only layer 0 is examined, so a state playing on another layer is not seen.
            return animator != null && animator.GetCurrentAnimatorStateInfo(0).IsName(name);
        }

        public float GetNormalizeTime()
        {
            var animator = Animator();
            // The whole part counts finished passes and the fraction is the place in the current
            // one: 2.5 is halfway through the third pass of a looping state.
            return animator != null ? animator.GetCurrentAnimatorStateInfo(0).normalizedTime : 0f;
        }

        /// <summary>
        /// True once the state has played through, or when layer 0 is in some other state. At 0.4
        /// in the requested state it is false, at 1.0 true. Without an animator the time is 0 but
        /// IsName is false, so the answer is true and a caller waiting for the end is not held up.
        /// </summary>
        public bool IsEnd() => GetNormalizeTime() >= 1f || !IsName(currentName);

        public void Trigger(string name)
        {
            if (!CUtility.IsText(name)) return;
            var animator = Animator();
            if (animator != null) animator.SetTrigger(name);
        }

        public void ResetTrigger(string name)
        {
            if (!CUtility.IsText(name)) return;
            var animator = Animator();
            if (animator != null) animator.ResetTrigger(name);
        }

        public void Bool(string name, bool value)
        {
            if (!CUtility.IsText(name)) return;
            var animator = Animator();
            if (animator != null) animator.SetBool(name, value);
        }

        public bool IsBool(string name)
        {
            if (!CUtility.IsText(name)) return false;
            var animator = Animator();
            return animator != null && animator.GetBool(name);
        }

        public void Int(string name, int value)
        {
            if (!CUtility.IsText(name)) return;
            var animator = Animator();
            // The parameter is written only when its value differs from the stored one.
            if (animator != null && animator.GetInteger(name) != value) animator.SetInteger(name, value);
        }

        public int Int(string name)
        {
            if (!CUtility.IsText(name)) return 0;
            var animator = Animator();
            // A 0 can be the stored value or mean that there is no animator; the caller cannot
            // tell the two apart.
            return animator != null ? animator.GetInteger(name) : 0;
        }

        public void Float(string name, float value)
        {
            if (!CUtility.IsText(name)) return;
            var animator = Animator();
            if (animator != null && animator.GetFloat(name) != value) animator.SetFloat(name, value);
        }

        public float Float(string name)
        {
            if (!CUtility.IsText(name)) return 0f;
            var animator = Animator();
            return animator != null ? animator.GetFloat(name) : 0f;
        }

        public void Speed(float value)
        {
            var animator = Animator();
            if (animator != null) animator.speed = value;
        }

        public float Speed()
        {
            var animator = Animator();
            return animator != null ? animator.speed : 0f;
        }

        public void SetLayerWaeight(int layer, float weight)
        {
            var animator = Animator();
            if (animator == null) return;
            animator.SetLayerWeight(layer, weight);
            Log.Info(animator.ToString(), animator);
        }

        public bool Set(RuntimeAnimatorController controller)
        {
            // False means nothing was assigned, either for want of a controller or of an animator
            // to take it.
            if (controller == null) return false;
            var animator = Animator();
            if (animator == null) return false;
            animator.runtimeAnimatorController = controller;
            return true;
        }

        /// <summary>
        /// Switches the animator and this component together; Inactive is its counterpart.
        /// </summary>
        public void Active()
        {
            var animator = Animator();
            if (animator != null) animator.enabled = true;
            SetEnabled(true);
        }

        public void Inactive()
        {
            var animator = Animator();
            if (animator != null) animator.enabled = false;
            SetEnabled(false);
        }

        public void funcPlay(object first, object second)
        {
            if (first is string name) Play(name, 1f);
        }

        public void funcBool(object first, object second)
        {
            // A second argument that is missing or not a bool counts as true: ("run", null)
            // switches the parameter on, ("run", false) switches it off.
            if (first is string name) Bool(name, second is bool value ? value : true);
        }

        public void funcSetSpeed(object first, object second)
        {
            // Only a boxed float matches. A boxed int such as 2 is not converted, and the call is
            // ignored.
            if (first is not float value) return;
            var animator = Animator();
            if (animator != null) animator.speed = value;
        }

        void SetEnabled(bool on)
        {
            // Assigns only on a real change, so the enabled setter does not run for a value it
            // already has.
            if (enabled != on) enabled = on;
        }
    }
}
