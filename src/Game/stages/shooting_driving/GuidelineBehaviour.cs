using System.Collections.Generic;
using Game.Behaviours;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// The aiming guideline: a row of dots along its local forward axis, the farthest first, laid out again on every
    /// stick movement. Dots are kept and reused by index; only a growing row makes new ones and a shrinking row
    /// destroys its surplus.
    /// </summary>
    public class GuidelineBehaviour : TransformBehaviour
    {
        public const float DotSpacing = 0.35f;

        public GameObject m_sample;
        [System.NonSerialized] public List<TransformBehaviour> m_dots = new List<TransformBehaviour>();

        public override void OnCreate()
        {
            base.OnCreate();
            if (m_sample != null) CUtility.Inactive(m_sample);
        }

        /// <summary>Lays out the dots of a row <paramref name="length"/> long; a length that is not a number lays out none.</summary>
        public void ON(float length)
        {
            if (!float.IsFinite(length))
            {
                Log.Warning("Guideline " + name + ": length " + length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not a finite number; no dots", this);
                length = -1f;
            }
            float z = length;
            int i = 0;
            while (z >= 0f)
            {
                if (i < m_dots.Count)
                {
                    m_dots[i].Transform().localPosition = new Vector3(0f, 0f, z);
                }
                else
                {
                    Transform copy = CUtility.Create(Transform(), m_sample);
                    var dot = copy != null ? copy.GetComponent<TransformBehaviour>() : null;
                    if (dot != null)
                    {
                        dot.Transform().localPosition = new Vector3(0f, 0f, z);
                        CUtility.Active(dot.gameObject);
                        m_dots.Add(dot);
                    }
                }
                i++;
                z -= DotSpacing;
            }
            while (m_dots.Count > i)
            {
                int last = m_dots.Count - 1;
                if (m_dots[last] != null) CUtility.Destroy(m_dots[last].gameObject);
                m_dots.RemoveAt(last);
            }
        }

        /// <summary>The farthest dot's world position; the origin when there are no dots.</summary>
        public Vector3 GetEndPoint() => m_dots.Count > 0 ? m_dots[0].Transform().position : Vector3.zero;
    }
}
