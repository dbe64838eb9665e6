using Game.Behaviours;
using Game.Core;

namespace Game.Screens
{
    /// <summary>A view that slides in from a screen edge at its first frame and can slide out again, going when it gets there.</summary>
    public class SlideViewBehaviour : ViewBehaviour
    {
        /// <summary>Speed of a mover added here: a slide lasts a third of a second.</summary>
        public const float SlideSpeed = 3f;

        public TranslateBehaviour m_translate;
        public SlideDirection nDirection;
        public Vector2 vHome;
        public InOutAction nState;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            m_translate = gameObject.GetComponent<TranslateBehaviour>();
            if (m_translate == null)
            {
                m_translate = gameObject.AddComponent<TranslateBehaviour>();
                if (m_translate != null)
                {
                    m_translate.isAnchored = true;
                    m_translate.fSpeed = SlideSpeed;
                }
            }
            else if (!m_translate.isAnchored)
            {
                Log.Warning("slide view: its own mover moves the world position, but the view gives it anchored positions", this);
            }
            if (rectTransform != null) vHome = rectTransform.anchoredPosition;
        }

        public override void Start()
        {
            if (nDirection != SlideDirection.NOTHING) In();
        }

        /// <summary>Slides the view home; the first time, from just off screen on its side.</summary>
        public void In()
        {
            if (m_transform == null) OnCreate();
            if (m_translate == null || nDirection == SlideDirection.NOTHING || nState == InOutAction.IN) return;
            if (nState == InOutAction.NOTHING)
            {
                float w = CScreen.Width();
                if (nDirection == SlideDirection.RIGHT) SetX(w);
                else if (nDirection == SlideDirection.LEFT) SetX(-w);
            }
            m_translate.ON(new Vector3(vHome.x, vHome.y, 0f), -1f, 0f, -1f, EndAction.NOTHING);
            m_translate.allowDestroy = false;
            nState = InOutAction.IN;
        }

        /// <summary>Slides the view off screen on that side (NOTHING: its own) and destroys it on arrival.</summary>
        public void Out(SlideDirection direction)
        {
            if (direction == SlideDirection.NOTHING) direction = nDirection;
            if (direction == SlideDirection.NOTHING || m_translate == null || nState == InOutAction.OUT) return;
            float y = rectTransform != null ? rectTransform.anchoredPosition.y : 0f;
            float w = CScreen.Width();
            if (direction == SlideDirection.RIGHT) m_translate.ON(new Vector3(w, y, 0f), -1f, 0f, -1f, EndAction.NOTHING);
            else if (direction == SlideDirection.LEFT) m_translate.ON(new Vector3(-w, y, 0f), -1f, 0f, -1f, EndAction.NOTHING);
            m_translate.allowDestroy = true;
            nState = InOutAction.OUT;
        }

        void SetX(float x)
        {
            if (rectTransform == null) return;
            rectTransform.anchoredPosition = new Vector2(x, rectTransform.anchoredPosition.y);
        }
    }
}
