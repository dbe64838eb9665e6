/*
 * Moves a graphic's alpha between fractions of a base alpha taken from the graphic itself. In and
 * Out set the range, speed and action and enable the component; Update advances progress, writes
 * the alpha and, at the end, invokes the callback and disables the component. Start begins a fade
 * in by itself when AutoStart is set and no fade is under way.
 */
using System;
using Game.Core;
using Game.Sound;

namespace Game.Behaviours
{
    /// <summary>Fades its graphic's alpha in or out along an eased curve; optionally destroys its object at the end of a fade out.</summary>
    public class FadeBehaviour : GraphicBehaviour
    {
        const float Pi = 3.1415927f;

        public bool AutoStart = true;
        public float baseAlpha;
        public bool hasBaseAlpha;
        public tagAi ai = new();
        public float from;
        public float to;
        public float progress;
        public float fSpeed = 1f;
        public float power = 2f;
        public float delay;
        public tagCallBack callback;
        public bool destroyOnEnd;

        public override void OnCreate()
        {
            base.OnCreate();
            baseAlpha = Alpha();
            hasBaseAlpha = true;
            if (!AutoStart && enabled) enabled = false;
        }

        public override void Start()
        {
            if (IsAction() || !AutoStart) return;
            Alpha(0f);
            // A negative duration keeps the present fSpeed.
            In(-1f);
        }

        public void In(float duration)
        {
            TakeBaseAlpha();
            // Zero applies the alpha at once, without starting a motion or invoking the callback.
            if (duration == 0f)
            {
                Alpha(baseAlpha);
                return;
            }
            // Starts from the alpha now showing, so an interrupted fade does not jump: 0.4 shown
            // with a base of 0.8 gives from = 0.5.
            from = CUtility.Divide(Alpha(), baseAlpha);
            to = 1f;
            progress = 0f;
            if (duration > 0f) fSpeed = CUtility.Divide(1f, duration);
            ai.SetAction(InOutAction.IN);
            SetEnabled(true);
        }

        public void Out(float duration, bool destroy) => Out(duration, -1f, destroy);

        public void Out(float duration, float power, bool destroy)
        {
            TakeBaseAlpha();
            if (duration == 0f)
            {
                Alpha(0f);
                return;
            }
            from = CUtility.Divide(Alpha(), baseAlpha);
            to = 0f;
            progress = 0f;
            if (duration > 0f) fSpeed = CUtility.Divide(1f, duration);
            // Zero or less keeps the current power; a new value also stays in force for later
            // fades.
            if (power > 0f) this.power = power;
            destroyOnEnd = destroy;
            ai.SetAction(InOutAction.OUT);
            SetEnabled(true);
        }

        public void SetCallback(Action<object, object> action, object wParam, object lParam)
        {
            if (action == null) return;
            if (callback != null) callback.Set(action, wParam, lParam);
            else callback = new tagCallBack(action, wParam, lParam);
        }

        public bool IsAction() => ai != null && ai.Action != (int)InOutAction.NOTHING;

        public override void Update()
        {
            float dt = Time.deltaTime;
            if (delay > 0f)
            {
                delay -= dt;
                return;
            }
            progress += dt * fSpeed;
            // With power 2, halfway progress gives sin(0.25 * Pi / 2), about 0.38, a slow start.
            float t = MathF.Sin(MathF.Pow(progress, power) * Pi * 0.5f);
            t = t < 0f ? 0f : t > 1f ? 1f : t;
            Alpha(baseAlpha * (from + (to - from) * t));
            if (progress < 1f) return;

            if (callback != null && callback.IsSet()) callback.Invoke(true);
            // Tested before the action is cleared below. The check for OUT keeps a destroyOnEnd
            // left by an interrupted fade out from destroying the object after a fade in.
            if (ai.Action == (int)InOutAction.OUT && destroyOnEnd) CUtility.Destroy(gameObject);
            // Sets the exact end value, because the sine falls again past 1: progress 1.2 with
            // power 2 gives only about 0.77.
            Alpha(to * baseAlpha);
            ai.SetAction(InOutAction.NOTHING);
            SetEnabled(false);
        }

        void TakeBaseAlpha()
        {
            if (hasBaseAlpha) return;
            baseAlpha = Alpha();
            hasBaseAlpha = true;
        }

        void SetEnabled(bool on)
        {
            if (enabled != on) enabled = on;
        }
    }
}
