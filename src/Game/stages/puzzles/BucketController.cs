using System;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// The bucket of the bucket stage: a 2D body on a target joint that holds the water drops. It is held at its
    /// start while no line plays, pulled along the line and kept upright while one plays, and lets go of its
    /// joint (pours) at the line's end or where it strikes an obstacle on the "Default" layer; the stage is
    /// cleared 2 s after the pour.
    /// </summary>
    public class BucketController : TransformBehaviour
    {
        const float StandSeconds = 0.5f;
        const float ClearSeconds = 2f;
        const float HoldReach = 2f;
        const float SpeedLimit = 5f;
        const float UprightRate = 5f;
        const float Kick = 500f;
        const float Follow = 30f;

        public static BucketController instance;

        [NonSerialized] protected internal Rigidbody2D m_rigidbody;
        [NonSerialized] protected internal TargetJoint2D m_joint;
        [NonSerialized] protected internal Vector3 vOrigin;
        [NonSerialized] protected internal float fSpin;

        public static BucketController Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            m_rigidbody = GetComponent<Rigidbody2D>();
            m_joint = GetComponent<TargetJoint2D>();
            if (m_rigidbody == null) Log.Warning("Bucket \"" + name + "\" has no 2D body: it neither stands, slows nor stops", this);
            if (m_joint == null) Log.Warning("Bucket \"" + name + "\" has no target joint: it is not held and never pours", this);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public override void Start()
        {
            if (m_rigidbody != null) m_rigidbody.bodyType = RigidbodyType2D.Static;
            CMessage.ON(funcDynamic, StandSeconds, 0);
            vOrigin = GetPosition();
        }

        public Vector3 GetPosition() => Transform().position;

        /// <summary>Moves the joint's target while the joint holds the bucket, the bucket itself once it has let go.</summary>
        public void SetPosition(Vector2 position)
        {
            if (m_joint != null && m_joint.enabled) m_joint.target = position;
            else Transform().position = new Vector3(position.x, position.y, 0f);
        }

        public void PhysicsReset()
        {
            if (m_rigidbody != null) m_rigidbody.velocity = Vector2.zero;
        }

        /// <summary>Lets go of the joint and queues the clear; false when the bucket has already poured.</summary>
        public bool Pour()
        {
            if (m_joint == null || !m_joint.enabled) return false;
            if (CMessage.Is(funcClear, null, null)) return false;
            m_joint.enabled = false;
            PhysicsReset();
            CMessage.ON(funcClear, ClearSeconds, 0);
            return true;
        }

        public TargetJoint2D Joint() => m_joint;

        public Rigidbody2D Rigidbody() => m_rigidbody;

        public void funcClear(object wParam, object lParam)
        {
            var stage = StageBehaviour.Get();
            if (stage != null) stage.Clear(0f);
            PhysicsReset();
        }

        public void funcDynamic(object wParam, object lParam)
        {
            if (m_rigidbody != null) m_rigidbody.bodyType = RigidbodyType2D.Dynamic;
        }

        public override void OnCollisionEnter2D(Collision2D collision)
        {
            if (collision == null) return;
            var other = collision.gameObject;
            if (other == null || other.layer != CLayerBase.Default) return;
            var controller = DrawlineController.Get();
            if (controller != null) controller.Stop();
            Pour();
        }

        public override void FixedUpdate()
        {
            float dt = Time.fixedDeltaTime;
            var controller = DrawlineController.Get();
            if (controller != null && m_joint != null && m_joint.enabled)
            {
                bool playing = controller.IsPlay();
                if (!playing && Vector3.Distance(GetPosition(), vOrigin) < HoldReach) SetPosition(new Vector2(vOrigin.x, vOrigin.y));
                else if (playing) Upright(dt);
            }
            if (m_rigidbody == null) return;
            Vector2 velocity = m_rigidbody.velocity;
            if (velocity.magnitude > SpeedLimit) m_rigidbody.velocity = velocity.normalized * SpeedLimit;
        }

        /// <summary>
        /// Eases a turn in the positive direction back to upright; a turn past 60 degrees either way gets a kick of
        /// 500 degrees per second that adds up in <see cref="fSpin"/>.
        /// </summary>
        void Upright(float dt)
        {
            Transform t = Transform();
            Quaternion current = t.localRotation;
            Vector3 euler = current.eulerAngles;
            float z0 = Wrap(euler.z);
            Quaternion q = Quaternion.identity;
            if (z0 > 0f)
            {
                var target = Quaternion.Euler(euler.x, euler.y, z0 - dt * UprightRate * z0);
                q = Quaternion.Lerp(current, target, dt * UprightRate);
            }
            float ez = Wrap(q.eulerAngles.z);
            float kick = 0f;
            if (ez > 60f && ez < 180f) kick = -Kick;
            else if (ez > 180f && ez < 300f) kick = Kick;
            if (kick != 0f)
            {
                q *= Quaternion.AngleAxis(dt * kick, Vector3.forward);
                fSpin += kick;
            }
            if (fSpin != 0f) q *= Quaternion.AngleAxis(dt * fSpin, Vector3.forward);
            t.localRotation = Quaternion.Lerp(current, q, dt * Follow);
        }

        static float Wrap(float degrees)
        {
            float a = degrees % 360f;
            if (a < 0f) a += 360f;
            return a >= 360f ? 0f : a;
        }

        internal static void ResetStatics() => instance = null;
    }
}
