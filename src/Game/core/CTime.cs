/*
 * Moves the engine's time scale along an eased curve while the component is enabled. ON registers
 * an owner and starts a run towards its target; OFF removes an owner and, once none is left,
 * starts a run back to 1 at the speed set by the last ON. Update advances the run and switches the
 * component off when progress reaches 1.
 */
using System;
using System.Collections.Generic;

namespace Game.Core
{
    /// <summary>Eases the engine's time scale towards a requested value; the last owner to let go eases it back to 1.</summary>
    public class CTime : FrameworkBehaviour
    {
        public float from = 1f;
        public float to = 0f;
        public float progress = 0f;
        public float speed = 1f;
        public float power = 2f;
        public List<object> owners = new List<object>();

        public void ON(object owner, float target, float duration)
        {
            // A repeated ON from a registered owner is ignored, its new target and duration
            // included.
            if (owner == null || owners.Contains(owner)) return;
            from = Engine.Time.timeScale;
            to = target;
            progress = 0f;
            speed = CUtility.Divide(1f, duration);
            owners.Add(owner);
            SetEnabled(true);
        }

        public void OFF(object owner)
        {
            if (owner == null) return;
            owners.Remove(owner);
            if (owners.Count > 0) return;
            from = Engine.Time.timeScale;
            to = 1f;
            progress = 0f;
            SetEnabled(true);
        }

        public void funcOFF(object wParam, object lParam)
        {
            if (wParam != null) OFF(wParam);
        }

        public void Reset()
        {
            owners.Clear();
            Engine.Time.timeScale = 1f;
        }

        public void SetEnabled(bool on)
        {
            if (enabled != on) enabled = on;
        }

        /// <summary>
        /// Keeps the component idle until a run is requested: the initial fields describe a run
        /// from 1 to 0, which Update would otherwise play.
        /// </summary>
        public override void Start()
        {
            if (enabled) enabled = false;
        }

        public override void Update()
        {
            progress += Engine.Time.deltaTime * speed;
            // Progress 0.5 with power 2 gives 0.25, then sin(0.39), about 0.38, so a run from 1 to
            // 0 stands near 0.62.
            float e = MathF.Pow(progress, power);
            float t = MathF.Sin(e * 3.1415927f / 2f);
            if (t < 0f) t = 0f;
            else if (t > 1f) t = 1f;
            Engine.Time.timeScale = from + (to - from) * t;
            if (progress >= 1f && enabled) enabled = false;
        }
    }
}
