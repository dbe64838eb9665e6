/*
 * Plays a brief scale pulse around a rest scale. Start either switches the component off or
 * shrinks the figure to zero for a pop-in; ON, OnClick and funcON restart the pulse by resetting
 * time and enabling the component. Update then runs the cosine and disables the component at its
 * end, so enabled also means that a pulse is running.
 */
using System;
using Engine.UI;

namespace Game.Behaviours
{
    /// <summary>
    /// A short elastic pulse of a figure's scale along half a cosine, on real time; optionally pops the figure in
    /// on its first frame.
    /// </summary>
    public class ChubbyBehaviour : Behaviour
    {
        const float Pi = 3.1415927f;

        Transform m_transform;
        GameObject m_gameObject;
        Image m_image;
        Vector3 m_restScale;
        objDefaultScale m_objDefaultScale;
        public float Power = 0.025f;
        public float fSpeed = 1f;
        public float time;
        public float delay;
        public bool AutoStart = true;
        public bool is3D;

        public override void OnCreate() => Initialise();

        void Initialise()
        {
            // Runs once, so the rest scale is the one the figure had before any pulse changed it.
            if (m_transform != null) return;
            m_transform = transform;
            m_gameObject = gameObject;
            m_image = GetComponent<Image>();
            m_objDefaultScale = GetComponent<objDefaultScale>();
            m_restScale = m_transform.localScale;
        }

        public void ON(float waitTime, bool force)
        {
            // Only a waitTime of zero or less starts a pulse, and a running one is restarted only
            // by force.
            if (waitTime > 0f) return;
            if (enabled && !force) return;
            // The rest scale is read again only while idle; in mid-pulse localScale holds a pulsed
            // value, and repeated restarts would make the figure drift.
            if (!enabled) m_restScale = Transform().localScale;
            time = 0f;
            SetEnable(true);
        }

        public void OnClick() => ON(0f, false);

        public void funcON(object wParam, object lParam)
        {
            // A destroyed behaviour tests false here, so a call that arrives after destruction
            // does nothing.
            if (!this) return;
            ON(0f, lParam is bool flag && flag);
        }

        /// <summary>
        /// An objDefaultScale on the object takes precedence over the scale read from the
        /// transform.
        /// </summary>
        public Vector3 GetDefaultScale() => m_objDefaultScale != null ? m_objDefaultScale.GetDefaultScale() : m_restScale;

        public Transform Transform()
        {
            if (m_transform == null) Initialise();
            return m_transform;
        }

        public GameObject _GameObject()
        {
            if (m_transform == null) Initialise();
            return m_gameObject;
        }

        public Image Image() => m_image;

        public override void Start()
        {
            if (!AutoStart)
            {
                OFF();
                return;
            }
            // SetScale goes through Transform(), which stores the rest scale first if that has not
            // happened yet, so the zero is not taken for it.
            SetScale(Vector3.zero);
            if (delay > 0f && m_image != null) m_image.enabled = false;
        }

        public override void Update()
        {
            float dt = Time.unscaledDeltaTime;
            if (delay > 0f)
            {
                delay -= dt;
                return;
            }
            float c = MathF.Cos(time);
            // At fSpeed 1 and 0.02 s a frame, time grows by 0.4 and passes Pi in the eighth frame.
            // The offset runs from +Power down towards -Power before the rest scale is put back.
            time = time + dt * (fSpeed * 20f);
            if (time >= Pi)
            {
                SetScale(GetDefaultScale());
                // Left at Pi, so enabling the component without ON ends in its next active frame
                // at the rest scale.
                time = Pi;
                OFF();
            }
            else
            {
                Vector3 d = GetDefaultScale();
                SetScale(is3D
                    ? new Vector3(d.x + c * Power, d.y + c * Power, d.z + c * Power)
                    : new Vector3(d.x + c * Power, d.y + c * Power, d.z));
            }
            if (m_image != null && !m_image.enabled) m_image.enabled = true;
        }

        void SetScale(Vector3 scale) => Transform().localScale = scale;

        void OFF()
        {
            if (enabled) enabled = false;
        }

        void SetEnable(bool enable)
        {
            if (enabled != enable) enabled = enable;
        }
    }
}
