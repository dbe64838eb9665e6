using Game.Core;
using System;
using Game.Sound;

namespace Game.Behaviours
{
    /// <summary>
    /// Clock of the timed eased motions: wait, progress, ease exponent, end action and a one-shot callback.
    /// Lies switched off until a subclass's ON starts it; being on is what "running" means.
    /// </summary>
    public class MotionBehaviour : DelayBehaviour
    {
        float progress;
        public float fSpeed = 1f;
        protected float power = 2f;
        public bool unscaleDeltaTime;
        EndAction endAction = EndAction.NOTHING;
        tagCallBack callback;

        public override void OnCreate()
        {
            base.OnCreate();
            // Runs again at the engine's own moment, which undoes a start made before the object was ever active.
            SetEnabled(false);
        }

        protected void Begin(float duration, float power, float delay, EndAction end)
        {
            if (duration == 0f)
            {
                Apply(1f);
                return;
            }
            progress = 0f;
            if (duration > 0f) fSpeed = CUtility.Divide(1f, duration);
            if (power > 0f) this.power = power;
            if (delay > 0f) this.delay = delay;
            endAction = end;
            SetEnabled(true);
        }

        public void SetCallback(Action<object, object> action, object wParam, object lParam)
        {
            if (action == null) return;
            if (callback != null) callback.Set(action, wParam, lParam);
            else callback = new tagCallBack(action, wParam, lParam);
        }

        public void Cencel() => SetEnabled(false);

        public bool IsAction() => isActiveAndEnabled;

        public void SetEnabled(bool on)
        {
            if (enabled != on) enabled = on;
        }

        protected virtual void Apply(float t) { }

        protected virtual void OnFinish() { }

        public override void Update()
        {
            float dt = unscaleDeltaTime ? Time.unscaledDeltaTime : Time.deltaTime;
            if (delay > 0f)
            {
                delay -= dt;
                return;
            }
            progress += dt * fSpeed;
            float e = (power == 1f || power == 0f) ? progress : MathF.Pow(progress, power);
            Apply(MathF.Min(e, 1f));
            if (progress < 1f) return;

            OnFinish();
            if (endAction == EndAction.COMPONENT_DESTROY) Object.Destroy(this);
            else if (endAction == EndAction.DESTROY) Object.Destroy(_GameObject());
            if (callback != null) callback.Invoke(true);
            SetEnabled(false);
        }
    }
}
