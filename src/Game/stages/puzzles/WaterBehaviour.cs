using System;
using System.Collections.Generic;
using Engine.Physics;
using Game.Behaviours;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// A water drop of the bucket stage: a small 2D body that never goes faster than 3 units per second and,
    /// after a release, rides on its helper point under the bucket while it stays near it and the bucket still
    /// hangs on its joint; the catch distance shrinks from 0.65 to nothing over the playback.
    /// </summary>
    public class WaterBehaviour : TransformBehaviour
    {
        const float SpeedLimit = 3f;
        const float Catch = 0.65f;

        static readonly List<WaterBehaviour> waters = new();

        [NonSerialized] protected internal Rigidbody2D m_rigidbody;
        [NonSerialized] protected internal Collider2D m_collider;
        [NonSerialized] protected internal Transform m_helper;

        public static List<WaterBehaviour> GetList() => waters;

        public override void OnCreate()
        {
            base.OnCreate();
            m_rigidbody = GetComponentInChildren<Rigidbody2D>(false);
            m_collider = GetComponentInChildren<Collider2D>(false);
            if (m_rigidbody == null) Log.Warning("Water drop \"" + name + "\" has no 2D body: its speed is not capped", this);
            if (!waters.Contains(this)) waters.Add(this);
        }

        public override void OnDestroy() => waters.Remove(this);

        public Vector3 GetPosition() => Transform().position;

        public Rigidbody2D Rigidbody() => m_rigidbody;

        public Collider2D Collider() => m_collider;

        public void SetHelper(Transform point) => m_helper = point;

        public override void FixedUpdate()
        {
            if (m_rigidbody != null)
            {
                Vector2 velocity = m_rigidbody.velocity;
                if (velocity.magnitude > SpeedLimit) m_rigidbody.velocity = velocity.normalized * SpeedLimit;
            }
            if (m_helper == null) return;
            var controller = DrawlineController.Get();
            var bucket = BucketController.Get();
            if (controller == null || bucket == null) return;
            Vector3 point = m_helper.position;
            float reach = (1f - controller.fLerp) * Catch;
            var joint = bucket.m_joint;
            if (Vector3.Distance(point, GetPosition()) < reach && joint != null && joint.enabled) Transform().position = point;
        }

        internal static void ResetStatics() => waters.Clear();
    }
}
