using Engine.UI;
using Content.Scenes;
using Game.Behaviours;
using Game.Core;

namespace Content.Screens
{
    /// <summary>
    /// The play-screen interface on the play canvas: the main screen (title, tab bar, preview spot) and level label
    /// before play, the score line during play. Title and level stand in the top stack of <see cref="ScreenLayout"/>,
    /// the tab bar at the foot; the score line takes the level's spot during play.
    /// </summary>
    public static class PlayScreen
    {
        static readonly Vector2 Top = new(0.5f, 1f);
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Color Backing = new(0.08f, 0.06f, 0.18f, 0.72f);

        public static void Build(Transform canvas)
        {
            var frame = UIObjects.SafeFrame(canvas.gameObject);
            var main = UIObjects.Stretched("MainScreen", frame);
            ViewLook.Title("GameTitle", main.transform, Top, new Vector2(0f, -ScreenLayout.TitleFromTop), new Vector2(500f, ScreenLayout.TitleHeight), "POCKET STAGES", 58, Color.white);
            TabBar.Build(main.transform);
            RouletteButton.Place(main.transform);

            var pillSize = new Vector2(320f, ScreenLayout.LevelHeight);
            var level = ViewLook.Anchored("Level", frame, Top, new Vector2(0f, -ScreenLayout.LevelFromTop), pillSize);
            var pill = level.AddComponent<Image>();
            pill.color = ViewLook.Blue;
            pill.cornerRadius = pillSize.y * 0.5f;
            pill.raycastTarget = false;
            // Inside the pill's rounded ends; a long number shrinks to fit.
            var levelText = ViewLook.Title("Text", level.transform, Centre, new Vector2(0f, 2f), new Vector2(pillSize.x - 48f, pillSize.y - 8f), "LEVEL 1", 44, Color.white);
            levelText.gameObject.AddComponent<TextBehaviour>();
            var stageLevel = level.AddComponent<StageLevel>();

            var play = UIObjects.Stretched("PlayScreen", frame);
            var scoreSize = new Vector2(240f, 60f);
            var back = ViewLook.Rounded("ScoreBack", play.transform, Top, new Vector2(0f, -ScreenLayout.LevelFromTop), scoreSize, Backing, scoreSize.y * 0.5f);
            var score = ViewLook.Title("Score", back.transform, Centre, Vector2.zero, new Vector2(scoreSize.x - 36f, scoreSize.y - 6f), "SCORE 0", 32, ViewLook.Gold);
            play.SetActive(false);

            MissionPanel.Build(frame);
            var listener = canvas.gameObject.AddComponent<InterfaceEventListener>();
            listener.m_main_screen = main;
            listener.m_play_screen = play;
            listener.m_level = stageLevel;
            listener.m_score = score;
            WalletBadge.Place(canvas, listener);
            ChestScreen.Build(canvas, main.transform, listener.m_gold);
            ScreenClassLayouts.TopRow(canvas);
        }
    }
}
