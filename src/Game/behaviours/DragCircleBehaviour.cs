using Game.Characters;
using Game.Core;

namespace Game.Behaviours
{
    /// <summary>
    /// The drag indicator while the player pulls a joint: a circle under the finger turned away from the anchor,
    /// and a line stretched from the anchor to the finger. Hidden from creation until <see cref="ON"/>; while
    /// shown and the primary button is held the anchor is the player's hips on the screen.
    /// </summary>
    public class DragCircleBehaviour : RectTransformBehaviour
    {
        const float RadiansToDegrees = 57.29578f;

        public static DragCircleBehaviour instance;

        public GraphicBehaviour m_circle;
        public GraphicBehaviour m_line;
        [System.NonSerialized] public Vector2 anchor;

        public static DragCircleBehaviour Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            CUtility.Inactive(_GameObject());
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public void ON(Vector2 anchor)
        {
            this.anchor = anchor;
            Refresh();
            CUtility.Active(_GameObject());
        }

        public void OFF() => CUtility.Inactive(_GameObject());

        public override void Update()
        {
            if (!Input.GetMouseButton(0))
            {
                CUtility.Inactive(_GameObject());
                return;
            }
            PlayerBehaviour player = PlayerBehaviour.instance;
            if (player == null) return;
            HipsBehaviour hips = player.Hips();
            if (hips == null) return;
            anchor = CUtility.WorldToScreen(hips.GetPosition());
            Refresh();
        }

        /// <summary>Lays out the circle at the mouse, turned from the anchor, and the line as long as the stretch; a missing image is skipped.</summary>
        public void Refresh()
        {
            Vector3 mouse = Input.mousePosition;
            var m = new Vector2(mouse.x, mouse.y);
            if (m_circle != null)
            {
                Transform circle = m_circle.Transform();
                circle.position = CUtility.ScreenToCanvas(Canvas(), m);
                Vector3 angles = circle.localEulerAngles;
                float z = CUtility.Angle(anchor.x, -anchor.y, m.x, -m.y) * RadiansToDegrees;
                circle.localEulerAngles = new Vector3(angles.x, angles.y, z);
            }
            if (m_line != null)
            {
                RectTransform line = m_line.Transform();
                line.sizeDelta = new Vector2(Vector2.Distance(m, anchor) * CScreen.Scale(), line.sizeDelta.y);
            }
        }

        // The canvas that draws the indicator; the play canvas for one that stands under none.
        CanvasBehaviour Canvas()
        {
            CanvasBehaviour own = GetComponentInParent<CanvasBehaviour>();
            return own != null ? own : CCanvas.Get();
        }

        internal static void ResetStatics() => instance = null;
    }
}
