using System;
using Game.Behaviours;
using Game.Core;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// A bead's bump: pushes the bead along a direction by a share of <see cref="fPower"/> drawn from the curve over
    /// <see cref="fTime"/> seconds, then stands it back where the bump began and switches itself off.
    /// </summary>
    public class BeadCrash : TransformBehaviour
    {
        public AnimationCurve m_curve = new();
        public float fTime = 1f;
        public float fPower = 1f;
        [NonSerialized] public Vector3 vStart;
        [NonSerialized] public Vector3 vDirection;
        [NonSerialized] public float fLerp;

        /// <summary>Rests until <see cref="ON"/>.</summary>
        public override void Start() => Activate(false);

        /// <summary>Starts a bump along <paramref name="direction"/> (its length counts); ignored while one runs.</summary>
        public void ON(Vector3 direction)
        {
            if (enabled) return;
            vStart = Transform().position;
            vDirection = direction;
            fLerp = 0f;
            Activate(true);
        }

        public void Activate(bool on)
        {
            if (enabled != on) enabled = on;
        }

        public override void Update()
        {
            // A bump of no duration never advances: it keeps running and takes no new one.
            fLerp += Time.deltaTime * CUtility.Divide(1f, fTime);
            var t = Transform();
            if (fLerp < 1f)
            {
                float k = Math.Clamp(m_curve.Evaluate(fLerp), 0f, 1f);
                t.position = Vector3.Lerp(vStart, vStart + vDirection * fPower, k);
                return;
            }
            t.position = vStart;
            Activate(false);
        }
    }
}
