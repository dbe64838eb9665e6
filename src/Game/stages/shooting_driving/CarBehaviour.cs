using System;
using Engine.Paths;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;
using Game.Sound;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// A car of the track stages: while switched on it laps the track's path at its own speed, easing onto the
    /// path after a launch; touching another moving car stops both and fails the stage.
    /// </summary>
    public class CarBehaviour : TransformBehaviour
    {
        public const string ImpactEffect = "Effects/Impact";
        const float PlacedBodySeconds = 0.5f;
        const float FailDelay = 2f;
        const float PushForce = 500f;
        const float EasePower = 0.35f;

        [NonSerialized] Rigidbody m_rigidbody;
        [NonSerialized] Collider m_collider;
        public float fSpeed;
        [NonSerialized] float fDistance;
        [NonSerialized] float fLerp = 1f;

        // The body the car was made with, which it gives up half a second after it starts; a launch body stays.
        [NonSerialized] Rigidbody m_placedBody;
        [NonSerialized] BezierPath m_listening;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            m_collider = gameObject.GetComponentInChildren<Collider>();
            m_placedBody = gameObject.GetComponentInChildren<Rigidbody>();
        }

        public override void Start()
        {
            var track = TrackController.Get();
            if (track != null)
            {
                var creator = track.Creator();
                if (creator != null && !ReferenceEquals(m_listening, creator))
                {
                    creator.changed += ResetDistance;
                    m_listening = creator;
                }
                var path = track.Path();
                if (path != null) fDistance = path.GetClosestDistanceAlongPath(GetPosition());
            }
            if (m_placedBody != null) CMessage.ON(CUtility.DestroyCallback, m_placedBody, null, PlacedBodySeconds, 0);
            if (m_collider != null) m_collider.isTrigger = true;
        }

        public override void Update()
        {
            float dt = Time.deltaTime;
            if (fLerp < 1f) fLerp += dt;
            fDistance += fSpeed * dt;

            var track = TrackController.Get();
            if (track == null) return;
            var path = track.Path();
            if (path == null) return;

            var t = Transform();
            var point = path.GetPointAtDistance(fDistance);
            var rotation = path.GetRotationAtDistance(fDistance);
            if (fLerp >= 1f)
            {
                t.position = point;
                t.rotation = rotation;
                return;
            }
            float w = Math.Clamp(MathF.Pow(fLerp, EasePower), 0f, 1f);
            var from = t.position;
            t.position = from + (point - from) * w;
            t.rotation = Quaternion.Lerp(t.rotation, rotation, w);
        }

        public override void OnTriggerEnter(Collider other)
        {
            if (other == null || other.gameObject.layer != CLayer.Car) return;
            var car = other.GetComponentInParent<CarBehaviour>();
            if (car == null || !car.IsActive()) return;
            var stage = StageBehaviour.Get();
            if (stage == null) return;

            stage.Failed(FailDelay);
            CEffectPool.ON(other.ClosestPoint(GetPosition()), ImpactEffect);
            if (SoundController.Crash != null) SoundController.Crash.ON(0f);

            car.StopHit();

            var body = Body();
            if (body == null) return;
            CMessage.Cancel(CUtility.DestroyCallback, body, null);
            if (m_collider != null) m_collider.isTrigger = false;
            body.isKinematic = false;
            Inactive();
        }

        // The car that was run into: solid, stopped, and pushed on when it has no body of its own yet.
        void StopHit()
        {
            if (m_collider != null) m_collider.isTrigger = false;
            Inactive();
            var go = _GameObject();
            if (go.GetComponent<Rigidbody>() != null) return;
            var body = go.AddComponent<Rigidbody>();
            if (body != null) body.AddForce(Transform().forward * PushForce, ForceMode.Force);
        }

        public override void OnDestroy()
        {
            if (!ReferenceEquals(m_listening, null)) m_listening.changed -= ResetDistance;
            m_listening = null;
        }

        public bool IsActive() => enabled;

        public void Active() => Activate(true);

        public void Inactive()
        {
            if (enabled) enabled = false;
        }

        public void Activate(bool on)
        {
            if (enabled != on) enabled = on;
        }

        public Vector3 GetPosition() => Transform().position;

        public void ResetLerp() => fLerp = 0f;

        public Rigidbody Body()
        {
            if (m_rigidbody != null) return m_rigidbody;
            m_rigidbody = _GameObject().GetComponent<Rigidbody>();
            return m_rigidbody;
        }

        public void ResetDistance()
        {
            // The path may still call a car in the frame it is destroyed.
            if (this == null) return;
            var track = TrackController.Get();
            if (track == null) return;
            var path = track.Path();
            if (path != null) fDistance = path.GetClosestDistanceAlongPath(GetPosition());
        }

        /// <summary>Distance travelled along the path, unwrapped.</summary>
        internal float Distance => fDistance;

        /// <summary>Progress of the ease onto the path.</summary>
        internal float Lerp => fLerp;
    }
}
