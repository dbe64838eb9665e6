using Game.Behaviours;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// The launcher the player holds: while the stick is held it shows a guideline from its muzzle, the longer the
    /// harder the stick is pushed; on release it fires a missile at the guideline's far end and the line goes.
    /// </summary>
    public class LuancherBehaviour : TransformBehaviour
    {
        public const string GuidelinePath = "Guideline";
        public const string FireEffectPath = "Effects/Fire";

        [System.NonSerialized] public MuzzleBehaviour m_muzzle;
        [System.NonSerialized] public GuidelineBehaviour m_guideline;
        public Vector2 vRange = new Vector2(1f, 10f);
        public GameObject m_missile;

        // Each missing collaborator is reported once, not on every frame of aiming.
        [System.NonSerialized] bool m_noMuzzleReported, m_noGuidelineReported, m_noMissileReported;

        public override void OnCreate()
        {
            base.OnCreate();
            if (m_muzzle == null) m_muzzle = GetComponentInChildren<MuzzleBehaviour>(false);
        }

        /// <summary>Shows the guideline sized for <paramref name="strength"/> on the muzzle, or removes it.</summary>
        public virtual void Guideline(bool show, float strength)
        {
            if (!show)
            {
                if (m_guideline != null) CUtility.Destroy(m_guideline.gameObject);
                return;
            }
            if (!HasMuzzle()) return;
            Transform muzzle = m_muzzle.Transform();
            if (m_guideline == null)
            {
                Transform created = CUtility.Create(muzzle.position, muzzle.rotation, GuidelinePath);
                if (created == null)
                {
                    if (!m_noGuidelineReported) Log.Warning("Launcher " + name + ": no \"" + GuidelinePath + "\" resource; no guideline is shown", this);
                    m_noGuidelineReported = true;
                    return;
                }
                m_guideline = created.GetComponent<GuidelineBehaviour>();
                if (m_guideline == null)
                {
                    if (!m_noGuidelineReported) Log.Warning("Launcher " + name + ": the \"" + GuidelinePath + "\" resource has no GuidelineBehaviour on its root", this);
                    m_noGuidelineReported = true;
                    return;
                }
            }
            float lo = System.MathF.Min(vRange.x, vRange.y);
            float hi = System.MathF.Max(vRange.x, vRange.y);
            m_guideline.ON(System.MathF.Max(lo, (hi - lo) * strength));
            Transform line = m_guideline.Transform();
            line.position = muzzle.position;
            line.rotation = Quaternion.LookRotation(muzzle.forward, Vector3.up);
        }

        /// <summary>One missile from the muzzle at the guideline's end (the world origin without a guideline), the flash, and the line removed.</summary>
        public virtual void Fire()
        {
            if (!HasMuzzle())
            {
                Guideline(false, 0f);
                return;
            }
            Transform muzzle = m_muzzle.Transform();
            Vector3 forward = muzzle.forward;
            if (m_missile == null)
            {
                if (!m_noMissileReported) Log.Warning("Launcher " + name + ": no missile template; nothing is fired", this);
                m_noMissileReported = true;
            }
            else
            {
                Transform created = CUtility.Create(muzzle.position, Transform().rotation, m_missile);
                var missile = created != null ? created.GetComponent<MissileBehaviour>() : null;
                if (missile != null)
                {
                    missile.Transform().rotation = Quaternion.LookRotation(forward, Vector3.up);
                    if (m_guideline != null) missile.ON(m_guideline.GetEndPoint());
                }
            }
            Transform flash = CEffectPool.ON(muzzle.position, FireEffectPath);
            if (flash != null) flash.rotation = Quaternion.LookRotation(-forward, Vector3.up);
            Guideline(false, 0f);
        }

        bool HasMuzzle()
        {
            if (m_muzzle != null) return true;
            if (!m_noMuzzleReported) Log.Warning("Launcher " + name + ": no MuzzleBehaviour below it; it neither aims nor fires", this);
            m_noMuzzleReported = true;
            return false;
        }
    }
}
