using System.Collections.Generic;
using System.Globalization;
using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Characters
{
    /// <summary>
    /// A marker on the main canvas over one object of the world. Hidden while the object is well inside the view;
    /// near or beyond an edge it is held inside a margin and shown, pointing the way, with the distance from the
    /// player in whole metres. It removes itself once the object is gone.
    /// </summary>
    public class TargetIndicator : RectTransformBehaviour
    {
        public const string TemplatePath = "TargetIndicator";

        public static TargetIndicator instance;

        readonly List<Graphic> m_graphics = new List<Graphic>();
        Transform m_target;
        Text m_text;

        /// <summary>Makes a new indicator under the main canvas that follows <paramref name="target"/>.</summary>
        public static void ON(Transform target)
        {
            if (target == null) return;
            Transform made = CCanvas.Create(TemplatePath);
            if (made == null) return;
            var indicator = made.GetComponent<TargetIndicator>();
            if (indicator == null) return;
            indicator.Assign(target);
        }

        public static TargetIndicator Get() => instance;

        public Transform Target() => m_target;

        public override void OnCreate()
        {
            instance = this;
            if (cachedTransform != null) return;
            base.OnCreate();
            m_graphics.AddRange(GetComponentsInChildren<Graphic>(false));
            m_text = GetComponentInChildren<Text>(false);
        }

        public override void Start()
        {
            // Parked far outside the canvas until the first frame places it.
            Transform().anchoredPosition = new Vector2(-999999f, -999999f);
            if (m_text != null) m_text.text = "";
        }

        public override void Update()
        {
            if (m_target == null)
            {
                CUtility.Destroy(_GameObject());
                return;
            }
            RectTransform rect = Transform();
            rect.position = CUtility.WorldToCanvas(m_target.position);

            float W = CScreen.Width(), H = CScreen.Height();
            Rect own = rect.rect;
            Vector3 scale = rect.localScale;
            // The margins are the whole scaled size of the marker, not half of it.
            float mx = own.width * scale.x, my = own.height * scale.y;
            float minX = -W * 0.5f + mx, maxX = W * 0.5f - mx;
            float minY = -H * 0.5f + my, maxY = H * 0.5f - my;

            Vector2 p = rect.anchoredPosition;
            bool outside = p.x < minX || p.x > maxX || p.y < minY || p.y > maxY;
            if (!outside)
            {
                Deactivate();
            }
            else
            {
                if (p.x > maxX) p.x = maxX;
                if (p.x < minX) p.x = minX;
                if (p.y > maxY) p.y = maxY;
                if (p.y < minY) p.y = minY;
                rect.anchoredPosition = p;
                Activate();
            }

            var player = PlayerBehaviour.instance;
            if (player != null && m_text != null)
            {
                float distance = Vector3.Distance(m_target.position, player.Transform().position);
                m_text.text = ((int)distance).ToString(CultureInfo.InvariantCulture) + "m";
            }
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        void Assign(Transform target)
        {
            if (target != null) m_target = target;
        }

        void Activate()
        {
            foreach (Graphic graphic in m_graphics)
                if (graphic != null) graphic.enabled = true;
        }

        void Deactivate()
        {
            foreach (Graphic graphic in m_graphics)
                if (graphic != null) graphic.enabled = false;
        }

        internal static void ResetStatics() => instance = null;
    }
}
