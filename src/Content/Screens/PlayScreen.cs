using Engine.UI;
using Content.Scenes;
using Game.Behaviours;
using Game.Core;

namespace Content.Screens
{
    /// <summary>
    /// The play-screen interface on the play canvas: the main screen (title, tab bar, preview spot) and level label
    /// before play, the score line during play.
    /// </summary>
    public static class PlayScreen
    {
        static readonly Vector2 Top = new(0.5f, 1f);

        public static void Build(Transform canvas)
        {
            var main = UIObjects.Stretched("MainScreen", canvas);
            ViewLook.Title("GameTitle", main.transform, Top, new Vector2(0f, -290f), new Vector2(500f, 90f), "POCKET STAGES", 58, Color.white);
            TabBar.Build(main.transform);

            var level = ViewLook.Anchored("Level", canvas, Top, new Vector2(0f, -175f), new Vector2(300f, 84f));
            var pill = level.AddComponent<Image>();
            pill.color = ViewLook.Blue;
            pill.cornerRadius = 40f;
            pill.raycastTarget = false;
            var levelText = ViewLook.Title("Text", level.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), new Vector2(300f, 84f), "LEVEL 1", 46, Color.white);
            levelText.gameObject.AddComponent<TextBehaviour>();
            var stageLevel = level.AddComponent<StageLevel>();

            var play = UIObjects.Stretched("PlayScreen", canvas);
            // Top left, clear of the stage's own counters at the top centre.
            var corner = new Vector2(0f, 1f);
            ViewLook.Rounded("ScoreBack", play.transform, corner, new Vector2(115f, -160f), new Vector2(200f, 60f), new Color(0.08f, 0.06f, 0.18f, 0.55f), 28f);
            var score = ViewLook.Title("Score", play.transform, corner, new Vector2(115f, -160f), new Vector2(200f, 60f), "SCORE 0", 32, ViewLook.Gold);
            play.SetActive(false);

            var listener = canvas.gameObject.AddComponent<InterfaceEventListener>();
            listener.m_main_screen = main;
            listener.m_play_screen = play;
            listener.m_level = stageLevel;
            listener.m_score = score;
        }
    }
}
