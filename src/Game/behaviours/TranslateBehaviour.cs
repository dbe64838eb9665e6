/*
 * ON records the start, destination, wait and end action and enables the component, which is also
 * what IsAction reports. Update uses up the wait, advances fTime from 0 to 1 and places the object
 * by the eased share of the way. Finish is the common end of timed and instant motions: it writes
 * the exact destination, disables the component, requests any destruction and then invokes the
 * callback. Position and SetPosition choose the coordinate space from isAnchored and isLocal, so
 * set those flags before ON.
 */
using Game.Core;
using System;
using Game.Sound;

namespace Game.Behaviours
{
    /// <summary>
    /// Moves its own object to a destination over a time along an eased curve (world, local or anchored position),
    /// then optionally removes itself or its object and fires a one-shot callback.
    /// </summary>
    public class TranslateBehaviour : TransformBehaviour
    {
        RectTransform m_rectTransform;
        Vector3 vFrom;
        Vector3 vTo;
        float fTime;
        public float fSpeed = 1f;
        public float fPow = 2f;
        float fDelay;
        public bool isAnchored;
        public bool isLocal;
        public bool allowDestroy;
        /// <summary>
        /// Raised after each eased step with a zero vector, not the position; an instant motion
        /// does not raise it.
        /// </summary>
        public event Action<Vector3> onTranslate;
        tagCallBack m_endCallback;
        EndAction m_endAction;
        // A time of 0 finishes the motion at once instead of standing still forever.
        bool m_instant;

        public override void OnCreate()
        {
            // A second run must stop here, or it would switch off a motion that ON has already
            // started.
            if (m_transform != null) return;
            base.OnCreate();
            SetEnable(false);
        }

        public void ON(Vector3 destination, float time, float delay, float pow, EndAction end)
        {
            // Creation disables the component, so it has to come before the enabling below.
            if (m_transform == null) OnCreate();
            vFrom = Position();
            vTo = destination;
            fTime = 0f;
            m_endAction = end;
            fDelay = delay;
            m_instant = time == 0f;
            // A negative time, as the shortest overload passes, keeps the current fSpeed.
            if (time > 0f) fSpeed = CUtility.Divide(1f, time);
            if (pow >= 0f) fPow = pow;
            SetEnable(true);
            if (m_instant && fDelay <= 0f) Finish();
        }

        public void ON(Vector3 destination, float time, EndAction end) => ON(destination, time, 0f, -1f, end);

        public void ON(Vector3 destination, EndAction end) => ON(destination, -1f, 0f, -1f, end);

        public void funcON(object wParam, object lParam)
        {
            // The time must be a boxed float: a boxed int fails the match and the call does
            // nothing.
            if (wParam is Vector3 destination && lParam is float time)
                ON(destination, time, 0f, -1f, EndAction.NOTHING);
        }

        public void OFF() => SetEnable(false);

        public bool IsAction() => enabled;

        public void SetEndCallback(Action<object, object> action, object wParam, object lParam)
        {
            if (action == null) return;
            m_endCallback = new tagCallBack(action, wParam, lParam);
        }

        public override void Update()
        {
            if (fDelay > 0f)
            {
                fDelay -= Time.deltaTime;
                return;
            }
            if (m_instant)
            {
                Finish();
                return;
            }
            fTime += Time.deltaTime * fSpeed;
            float e = Ease(fTime, fPow);
            SetPosition(vFrom + (vTo - vFrom) * e);
            if (onTranslate != null) onTranslate(Vector3.zero);
            if (fTime >= 1f) Finish();
        }

        /// <summary>The eased share of the way at progress t for an exponent.</summary>
        public static float Ease(float t, float pow)
        {
            // Zero is handled apart as a linear path, because raising t to 0 gives 1 and would
            // jump straight to the end.
            if (pow == 0f) return MotionMath.Clamp01(t);
            if (pow == 1f) return MotionMath.Clamp01(MathF.Sin(t * MotionMath.PI * 0.5f));
            // Halfway with exponent 2 gives 0.25, and its quarter sine is about 0.38, so the
            // motion starts slowly.
            return MotionMath.Clamp01(MathF.Sin(MathF.Pow(t, pow) * MotionMath.PI * 0.5f));
        }

        void Finish()
        {
            m_instant = false;
            SetPosition(vTo);
            // Disabling before the callback lets the callback start a new ON that stays enabled.
            SetEnable(false);
            if (allowDestroy) Object.Destroy(_GameObject());
            else if (m_endAction == EndAction.COMPONENT_DESTROY) CUtility.Destroy(this);
            else if (m_endAction == EndAction.DESTROY) Object.Destroy(_GameObject());
            if (m_endCallback != null && m_endCallback.IsSet()) m_endCallback.Invoke(true);
        }

        Vector3 Position()
        {
            if (isAnchored)
            {
                var rect = ScreenRect();
                if (rect != null) return new Vector3(rect.anchoredPosition.x, rect.anchoredPosition.y, 0f);
            }
            return isLocal ? Transform().localPosition : Transform().position;
        }

        void SetPosition(Vector3 p)
        {
            if (isAnchored)
            {
                var rect = ScreenRect();
                if (rect != null) rect.anchoredPosition = new Vector2(p.x, p.y);
                return;
            }
            if (isLocal) Transform().localPosition = p;
            else Transform().position = p;
        }

        RectTransform ScreenRect()
        {
            if (m_rectTransform == null) m_rectTransform = Transform() as RectTransform;
            return m_rectTransform;
        }

        void SetEnable(bool on)
        {
            if (enabled != on) enabled = on;
        }
    }
}
