using Engine.UI;
using Content.Scenes;
using Game.Behaviours;
using Game.Core;

namespace Content.Screens
{
    /// <summary>
    /// Until real stage kinds exist, a stage ends through two buttons of its own canvas, wired by persistent
    /// listeners to the stage's Clear(1) and Failed(1).
    /// </summary>
    public static class StageEndButtons
    {
        public const float Delay = 1f;

        public static void Build(StageBehaviourBase stage)
        {
            var root = UIObjects.Rect("StageCanvas", null);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            root.AddComponent<CanvasScaler>();
            root.AddComponent<GraphicRaycaster>();
            root.AddComponent<CanvasBehaviour>().nDepth = CanvasDepth.CONTENT_UI;

            // Above the main screen's tab bar, which covers the foot of the screen until the stage starts.
            var bottom = new Vector2(0.5f, 0f);
            var win = ViewLook.BigButton<Button>("ClearButton", root.transform, bottom, new Vector2(-130f, 160f), new Vector2(220f, 96f), "WIN", ViewLook.Green, ViewLook.GreenDark);
            win.onClick.AddPersistentListener(stage, nameof(StageBehaviourBase.Clear), Delay);
            var lose = ViewLook.BigButton<Button>("FailButton", root.transform, bottom, new Vector2(130f, 160f), new Vector2(220f, 96f), "LOSE", ViewLook.Red, ViewLook.RedDark);
            lose.onClick.AddPersistentListener(stage, nameof(StageBehaviourBase.Failed), Delay);
        }
    }
}
