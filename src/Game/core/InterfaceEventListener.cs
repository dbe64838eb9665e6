/*
 * Gives the rest of the game static access to the play screen through the listener registered in
 * instance. OnCreate registers it and looks up the canvas and preview; OnDestroy clears the
 * registration. The static methods do nothing or return null while no listener is registered, so
 * callers need not check first but must handle a null result.
 */
using System.Globalization;
using Engine.UI;
using Game.Behaviours;
using Game.Screens;

namespace Game.Core
{
    /// <summary>The play-screen listener: shows the main screen, the play screen and the level label, and writes the score line.</summary>
    public class InterfaceEventListener : InterfaceEventListenerBase
    {
        public static InterfaceEventListener instance;

        public CanvasBehaviour canvas;
        public Text m_score;
        public GameObject m_main_screen;
        public GameObject m_play_screen;
        public StageLevel m_level;
        public PreviewBehaviour preview;
        /// <summary>Where gold pickups fly to; none when the screen has no such place.</summary>
        public Transform m_gold;

        public override void OnCreate()
        {
            // A repeated call leaves before registering, so it cannot take instance back from a
            // listener created later.
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
            canvas = gameObject.GetComponentInChildren<CanvasBehaviour>();
            // The argument makes the search include inactive children, so a hidden preview is
            // found too.
            preview = gameObject.GetComponentInChildren<PreviewBehaviour>(true);
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            // Cleared only by its own holder: when a newer listener has registered, destroying the
            // older one leaves it in place.
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public static void Main(bool show)
        {
            if (instance == null) return;
            Show(instance.m_main_screen, show);
        }

        public static void Play(bool show)
        {
            if (instance == null) return;
            Show(instance.m_play_screen, show);
        }

        public static void Level(bool show)
        {
            if (instance == null || instance.m_level == null) return;
            Show(instance.m_level.gameObject, show);
        }

        /// <summary>
        /// Setting a text also shows the label, so no separate Level(true) is needed.
        /// </summary>
        public static void Level(string text)
        {
            if (instance == null || instance.m_level == null) return;
            Level(true);
            instance.m_level.Set(text);
        }

        public static void Score(int n)
        {
            if (instance == null || instance.m_score == null) return;
            // The invariant culture keeps the digits the same on every device: 1200 gives "SCORE
            // 1200".
            instance.m_score.text = "SCORE " + n.ToString(CultureInfo.InvariantCulture);
        }

        public static CanvasBehaviour Canvas() => instance == null ? null : instance.canvas;

        public static PreviewBehaviour Preview() => instance == null ? null : instance.preview;

        public static GameObject GetPlayScreen() => instance == null ? null : instance.m_play_screen;

        public static Transform Gold()
        {
            if (instance == null || instance.m_gold == null) return null;
            return instance.m_gold;
        }

        static void Show(GameObject go, bool show)
        {
            if (go == null) return;
            if (show) CUtility.Active(go);
            else CUtility.Inactive(go);
        }

        /// <summary>
        /// Hides the base method of the same name, so baseInstance is not cleared here and needs
        /// the base's own reset.
        /// </summary>
        internal static new void ResetStatics() => instance = null;
    }
}
