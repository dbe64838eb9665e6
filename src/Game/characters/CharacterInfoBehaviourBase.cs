using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Characters
{
    /// <summary>
    /// A panel that floats in the world beside its character: on its first frame it hands its following to a
    /// tracking component and leaves the character's hierarchy, so it keeps its offset without turning or falling
    /// with the figure. Its life bar is the first fill gauge below it, or a filled image it adopts as one.
    /// </summary>
    public class CharacterInfoBehaviourBase : RectTransformBehaviour
    {
        [System.NonSerialized] protected internal CharacterBehaviour m_character;
        [System.NonSerialized] protected internal FillAmountBehaviour m_fillAmount;
        public float fDelay;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            // Upwards through inactive objects too: a panel set up early may sit under a character not yet shown.
            m_character = GetComponentInParent<CharacterBehaviour>(true);
            m_fillAmount = GetComponentInChildren<FillAmountBehaviour>(false);
            if (m_fillAmount == null) AdoptLifeBar();
        }

        /// <summary>The first filled image that is switched on, else the first switched off, becomes the life bar.</summary>
        void AdoptLifeBar()
        {
            Image[] images = GetComponentsInChildren<Image>(true);
            Image chosen = null;
            foreach (Image image in images)
            {
                if (image == null || !image.enabled || image.type != Image.Type.Filled) continue;
                chosen = image;
                break;
            }
            if (chosen == null)
            {
                foreach (Image image in images)
                {
                    if (image == null || image.enabled || image.type != Image.Type.Filled) continue;
                    chosen = image;
                    break;
                }
            }
            if (chosen != null) m_fillAmount = chosen.gameObject.AddComponent<FillAmountBehaviour>();
        }

        /// <summary>First frame: follows the character at the panel's designed offset and leaves its hierarchy; without a character it stays put.</summary>
        public override void Start()
        {
            Transform self = transform;
            var tracking = self.gameObject.AddComponent<TrackingBehaviour>();
            if (tracking != null && m_character != null)
            {
                tracking.m_target = m_character.Transform();
                tracking.vAdd = self.localPosition;
            }
            if (m_character != null) self.SetParent(null, true);
        }

        /// <summary>Hides the life bar once its shown time has run out; the panel itself stays.</summary>
        public override void Update()
        {
            if (!(fDelay > 0f)) return;
            fDelay -= Time.deltaTime;
            if (fDelay <= 0f && m_fillAmount != null) m_fillAmount.Inactive();
        }

        public virtual void Active() => CUtility.Active(_GameObject());

        public virtual void Inactive() => CUtility.Inactive(_GameObject());

        public void OFF() => Inactive();

        /// <summary>The life bar's fill, 0 empty to 1 full; nothing without a life bar.</summary>
        public void Set(float value)
        {
            if (cachedTransform == null) OnCreate();
            if (m_fillAmount != null) m_fillAmount.Set(value);
        }

        /// <summary>Shows the life bar and the panel; a character panel hides the bar again after <paramref name="waitTime"/> seconds (never for 0).</summary>
        public void LifeActive(float waitTime)
        {
            if (cachedTransform == null) OnCreate();
            if (m_fillAmount != null)
            {
                m_fillAmount.Active();
                Active();
            }
            fDelay = waitTime;
        }

        public void ON(float value, float waitTime)
        {
            Set(value);
            LifeActive(waitTime);
        }

        public void LifeInactive()
        {
            if (m_fillAmount != null) m_fillAmount.Inactive();
        }

        public FillAmountBehaviour FillAmount() => m_fillAmount;
    }
}
