/*
 * Blinks the graphics found under its object and hides that object on a press outside the UI.
 * OnCreate fills a static slot and the graphics list that Update works on. A tap only deactivates
 * the object, so the slot stays set and Active can show it again.
 */
using System.Collections.Generic;
using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Screens
{
    /// <summary>A tap-to-start label that blinks on game time (off one second, on the next) and hides itself on a tap.</summary>
    public class TabToStartBehaviour : RectTransformBehaviour
    {
        public static TabToStartBehaviour instance;

        public List<Graphic> m_graphics = new();

        public static void Active()
        {
            if (instance != null) CUtility.Active(instance.gameObject);
        }

        public static bool Is() => instance != null && CUtility.IsActive(instance.gameObject, true);

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            m_graphics.Clear();
            m_graphics.AddRange(gameObject.GetComponentsInChildren<Graphic>());
        }

        public override void Update()
        {
            // x lies in [0, 2) and the cast drops its fraction: at 3.4 s it is 1.4, giving 1 and
            // shown; at 4.2 s it is 0.2, giving 0 and hidden.
            float x = Time.time % 2f;
            bool show = (int)x != 0;
            foreach (var g in m_graphics)
                if (g != null && g.enabled != show) g.enabled = show;
            if ((Input.GetMouseButtonDown(0) || Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began) && !CInput.IsOverUI)
                CUtility.Inactive(gameObject);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        internal static void ResetStatics() => instance = null;
    }
}
