/*
 * Opens a failed view that compares the player's score with the stored best and freezes game time
 * until it is destroyed. ON creates it at once, ONAndDelay goes through the message queue to ON,
 * and Start does the scoring and the freeze.
 */
using System.Globalization;
using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Screens
{
    /// <summary>The older failed view with the score and best score; it stops the game while shown.</summary>
    public class ViewFailedLegacy : ViewBehaviour
    {
        public static ViewFailedLegacy instance;

        public Text m_best_score;
        public Text m_score;

        static readonly System.Action<object, object> s_onDelayed = ONDelayed;

        static void ONDelayed(object wParam, object lParam) => ON();

        public static void ON()
        {
            if (instance != null) return;
            CCanvas.Create("Failed");
        }

        public static void ONAndDelay(float delay)
        {
            // Dropped when the view is up or a showing already waits, so the earlier request keeps
            // its delay.
            if (instance != null || CMessage.Is(s_onDelayed, null, null)) return;
            CMessage.ON(s_onDelayed, delay, 0);
        }

        public static void OFF()
        {
            if (instance != null) instance.Release();
        }

        public static bool Is() => instance != null;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
        }

        public override void Start()
        {
            var player = PlayerController.instance;
            int score = player != null ? player.GetScore() : 0;
            // Stored before the labels are built so a new record shows at once: with 120 stored
            // and 150 scored, both labels read 150; a tie writes nothing.
            if (score > Prefs.GetInt(StoredKeys.BestScore, 0)) Prefs.SetInt(StoredKeys.BestScore, score);
            if (m_best_score != null) m_best_score.text = " BEST : " + Prefs.GetInt(StoredKeys.BestScore, 0).ToString(CultureInfo.InvariantCulture);
            if (m_score != null) m_score.text = " SCORE : " + score.ToString(CultureInfo.InvariantCulture);
            Time.timeScale = 0f;
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            if (ReferenceEquals(instance, this)) instance = null;
            // Sets normal speed, not the speed that applied before Start.
            Time.timeScale = 1f;
        }

        internal static void ResetStatics() => instance = null;
    }
}
