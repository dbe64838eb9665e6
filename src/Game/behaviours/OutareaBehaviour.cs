/*
 * Reads the screen size, orientation and safe area once and writes the margins as the sizeDelta of
 * whichever of the two rectangles is assigned.
 */
using System;

namespace Game.Behaviours
{
    /// <summary>Sizes two interface rectangles to the screen margins outside the safe area, once, at creation.</summary>
    public class OutareaBehaviour : Behaviour
    {
        public RectTransform m_navigation;
        public RectTransform m_status;

        public override void OnCreate()
        {
            float w = Screen.width;
            float h = Screen.height;
            Rect s = Screen.safeArea;
            if (Screen.orientation == ScreenOrientation.Portrait)
            {
                // Portrait splits the margins: this rectangle takes the right and top ones, the
                // other the left and bottom.
                if (m_navigation != null) m_navigation.sizeDelta = new Vector2(w - s.width - s.x, h - s.height - s.y);
                if (m_status != null) m_status.sizeDelta = new Vector2(s.x, s.y);
                return;
            }
            float a = MathF.Max(s.x, w - s.width - s.x);
            // Outside portrait both rectangles share the larger of two opposite margins: height
            // 1000, y 20 and safe height 950 leave 30 above, so b is 30.
            float b = MathF.Max(s.y, h - s.height - s.y);
            var size = new Vector2(a, b);
            if (m_navigation != null) m_navigation.sizeDelta = size;
            if (m_status != null) m_status.sizeDelta = size;
        }
    }
}
