using System;

namespace Pelgravine.Standard
{
    /// <summary>
    /// A virtual joystick from a drag of the finger (or the mouse with its primary button held): a unit direction
    /// on the screen plane and a force from 0 to 1. With a fixed centre the centre stays where the press began, the
    /// values go to the listeners every frame and an on-screen stick can follow the finger; with a movable centre
    /// the centre is dragged along behind the finger and the values are only kept for reading.
    /// </summary>
    public class JoystickInputManager : Behaviour
    {
        /// <summary>The reach in thousandths of the screen width; also the knob's reach on screen, in canvas units.</summary>
        public float radius = 200f;
        /// <summary>Show the on-screen stick (fixed centre only).</summary>
        public bool showUI;
        /// <summary>The stick's base, placed at the centre.</summary>
        public RectTransform baseUI;
        /// <summary>The knob, moved by its anchored position.</summary>
        public RectTransform joystickUI;
        /// <summary>Fixed centre when set, movable centre otherwise; fixed for the run.</summary>
        public bool fixedCenter = true;

        public Action<Vector3> ChangeDirectionAction;
        public Action<float> ChangeForceAction;
        public Action<Vector3> ChangeValueAction;

        Vector3 touchCenter;
        Vector3 direction;
        float force;
        float fixedRadius;
        Vector3 toVector;
        float dis;
        float oldDis;

        public float Force => force;
        public Vector3 Direction => direction;

        public override void OnCreate()
        {
            fixedRadius = radius * Screen.width * 0.001f;
        }

        /// <summary>The centre goes to where the pointer is now.</summary>
        public void ResetTouchCenter() => touchCenter = PointerPosition();

        public override void Update()
        {
            if (fixedCenter) UpdateFixedCenter();
            else UpdateMovableCenter();
        }

        void UpdateFixedCenter()
        {
            if (!PointerHeld())
            {
                force = 0f;
                direction = Vector3.zero;
                ChangeDirectionAction?.Invoke(Vector3.zero);
                ChangeForceAction?.Invoke(0f);
                ChangeValueAction?.Invoke(Vector3.zero);
                if (showUI && baseUI != null) baseUI.gameObject.SetActive(false);
                return;
            }
            if (PointerPressed())
            {
                touchCenter = PointerPosition();
                if (showUI && baseUI != null) baseUI.gameObject.SetActive(true);
            }
            Measure();
            ChangeDirectionAction?.Invoke(direction);
            ChangeForceAction?.Invoke(force);
            ChangeValueAction?.Invoke(direction * force);
            if (!showUI) return;
            if (baseUI != null) baseUI.anchoredPosition = CommonUI.GetCanvasPosByScreenPos(new Vector2(touchCenter.x, touchCenter.y));
            if (joystickUI != null) joystickUI.anchoredPosition = new Vector2(radius * force * direction.x, radius * force * direction.y);
        }

        void UpdateMovableCenter()
        {
            if (!PointerHeld())
            {
                direction = Vector3.zero;
                force = 0f;
                return;
            }
            var pointer = PointerPosition();
            if (PointerPressed()) touchCenter = pointer;
            dis = Vector3.Distance(touchCenter, pointer);
            if (oldDis > dis)
            {
                touchCenter = pointer;
                oldDis = 0f;
            }
            else oldDis = Vector3.Distance(touchCenter, pointer);
            Measure();
            if (force > 0.5f) touchCenter = pointer;
        }

        void Measure()
        {
            toVector = PointerPosition() - touchCenter;
            direction = Normalised(toVector);
            force = fixedRadius > 0f ? Math.Clamp(toVector.magnitude / fixedRadius, 0f, 1f) : 0f;
        }

        static Vector3 Normalised(Vector3 v)
        {
            float length = v.magnitude;
            return length > 1e-5f ? v / length : Vector3.zero;
        }

        // The pointer is the first touch when there is one, else the mouse with its primary button.
        static Vector3 PointerPosition()
        {
            if (Input.touchCount > 0)
            {
                var p = Input.GetTouch(0).position;
                return new Vector3(p.x, p.y, 0f);
            }
            var m = Input.mousePosition;
            return new Vector3(m.x, m.y, 0f);
        }

        static bool PointerHeld()
        {
            if (Input.touchCount > 0)
            {
                var phase = Input.GetTouch(0).phase;
                return phase != TouchPhase.Ended && phase != TouchPhase.Canceled;
            }
            return Input.GetMouseButton(0);
        }

        static bool PointerPressed()
        {
            if (Input.touchCount > 0) return Input.GetTouch(0).phase == TouchPhase.Began;
            return Input.GetMouseButtonDown(0);
        }
    }
}
