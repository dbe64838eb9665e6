using System;
using System.Collections.Generic;
using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// A popup that floats up, ever slower, while its graphics fade out over the first half of its life, and removes
    /// its object when its life is over (1 / <see cref="fSpeed"/> seconds).
    /// </summary>
    public class ComeUp : TransformBehaviour
    {
        [NonSerialized] public List<Graphic> m_graphics = new();
        [NonSerialized] public float fAge;
        public float fSpeed = 0.5f;
        public float fLength = 1f;
        public float fPow = 5f;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            m_graphics.AddRange(GetComponentsInChildren<Graphic>(false));
        }

        public override void Update()
        {
            float dt = Time.deltaTime;
            fAge += dt * fSpeed;
            if (fAge > 1f)
            {
                CUtility.Destroy(gameObject);
                fAge = 1f;
            }

            // At age 1 the cosine is a hair below 0 in single precision; a fractional power of it is no number.
            float rise = dt * (fLength * MathF.Pow(MathF.Cos(fAge * MathF.PI * 0.5f), fPow));
            if (!float.IsNaN(rise))
            {
                var t = Transform();
                t.position += new Vector3(0f, rise, 0f);
            }

            float alpha = MathF.Cos(fAge * MathF.PI);
            foreach (var graphic in m_graphics)
                if (graphic != null) graphic.color = CUtility.MakeColor(graphic.color, alpha);
        }
    }
}
