using Engine.Physics;
using Game.Core;

namespace Game.Behaviours
{
    /// <summary>
    /// A fire that water puts out: a drop on the "Water" layer that touches it is consumed with a puff of steam,
    /// and each drop takes 0.1 off the fire's target scale while that target is still above 0.
    /// </summary>
    public class FireBehaviour : TransformBehaviour
    {
        const string SteamPath = "Effects/Steam";
        const float Shrink = 0.1f;
        const float ShrinkSeconds = 0.35f;

        [System.NonSerialized] protected internal ScaleBehaviour m_scale;

        public override void OnCreate()
        {
            base.OnCreate();
            m_scale = GetComponentInChildren<ScaleBehaviour>(false);
        }

        public ScaleBehaviour Scale() => m_scale;

        public override void OnCollisionEnter2D(Collision2D collision)
        {
            if (collision == null) return;
            GameObject drop = collision.gameObject;
            if (drop == null || drop.layer != CLayerBase.Water) return;
            Vector3 at = drop.transform.position;
            CUtility.Destroy(drop);
            CEffectPool.ON(at, SteamPath);
            if (m_scale == null) return;
            Vector3 target = m_scale.GetScale();
            // Off the target, not the current scale, so drops during a shrink add up.
            if (target.x > 0f)
                m_scale.ON(new Vector3(target.x - Shrink, target.y - Shrink, target.z), ShrinkSeconds, -1f, -1f, EndAction.NOTHING);
        }
    }
}
