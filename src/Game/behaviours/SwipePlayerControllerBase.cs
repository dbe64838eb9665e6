using Engine.Physics;
using Game.Screens;

namespace Game.Behaviours
{
    /// <summary>
    /// A controller that drives its object over the ground like a stick: the vector from the press to the pointer
    /// gives the direction in the ground plane, and a power that builds while the pointer is held and fades after
    /// release gives the speed. The object faces its drag and its animation quickens with the power; once the
    /// clear or failed view shows, it stops and eases its turn back.
    /// </summary>
    public abstract class SwipePlayerControllerBase : PlayerController
    {
        const float PowerRise = 0.5f;
        const float AnimationPower = 1.15f;
        const float TurnDrag = 0.01f;
        const float LeastDrag = 0.00001f;
        const float TurnBack = 3f;

        [System.NonSerialized] protected internal Rigidbody m_body;
        [System.NonSerialized] protected internal Vector2 m_touchPoint;
        [System.NonSerialized] protected internal Vector2 m_point;
        [System.NonSerialized] protected internal float m_power;
        public float fSpeed = 1f;

        static bool Stopped() => ViewClear.Is(false) || ViewFailed.Is(false);

        public override void OnCreate()
        {
            base.OnCreate();
            m_body = GetComponentInChildren<Rigidbody>(false);
        }

        void ResetBody()
        {
            if (m_body == null) return;
            m_body.velocity = Vector3.zero;
            m_body.ResetCenterOfMass();
            m_body.ResetInertiaTensor();
        }

        public override void Update()
        {
            if (Stopped()) return;
            base.Update();
            Vector3 pointer = Input.mousePosition;
            bool held = Input.GetMouseButton(0);
            if (Input.GetMouseButtonDown(0)) m_touchPoint = new Vector2(pointer.x, pointer.y);
            if (held)
            {
                m_power = Mathf.Min(1f, m_power + Time.deltaTime * PowerRise);
                m_point = new Vector2(pointer.x, pointer.y);
            }
            else if (m_power > 0f)
            {
                float left = m_power - Time.deltaTime;
                m_power = left <= 0f ? 0f : left;
            }

            AnimatorBehaviour animator = Animator();
            if (held) animator.Speed(Mathf.Max(1f, System.MathF.Pow(2f * m_power, AnimationPower)));
            else if (animator.Speed() != 1f) animator.Speed(1f);
        }

        public override void FixedUpdate()
        {
            Transform t = Transform();
            if (Stopped())
            {
                t.localRotation = Quaternion.Lerp(t.localRotation, Quaternion.identity, Time.fixedDeltaTime);
                return;
            }
            Vector2 d = m_point - m_touchPoint;
            float length = d.magnitude;
            if (m_power > 0f && length > 0f)
            {
                Vector3 direction = length <= LeastDrag ? Vector3.zero : new Vector3(d.x / length, 0f, d.y / length);
                float step = Time.fixedDeltaTime * fSpeed * m_power;
                if (m_body != null) m_body.MovePosition(t.position + direction * step);
                else t.localPosition = t.localPosition + direction * step;
            }
            if (Input.GetMouseButton(0) && length > TurnDrag)
                t.LookAt(t.position + new Vector3(d.x, 0f, d.y), Vector3.up);
            else
                t.localRotation = Quaternion.Lerp(t.localRotation, Quaternion.identity, Time.fixedDeltaTime * TurnBack);
            ResetBody();
        }
    }
}
