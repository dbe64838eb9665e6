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
            var root = UIObjects.ScreenCanvas("StageCanvas", CanvasDepth.CONTENT_UI);
            var frame = UIObjects.SafeFrame(root);

            // In the bottom stack: over the main screen's tab bar, which covers the foot of the screen until the
            // stage starts, and under the tap-to-start band.
            var bottom = new Vector2(0.5f, 0f);
            float y = ScreenLayout.EndButtonsFromBottom;
            var win = ViewLook.BigButton<Button>("ClearButton", frame, bottom, new Vector2(-130f, y), new Vector2(220f, 96f), "WIN", ViewLook.Green, ViewLook.GreenDark);
            win.onClick.AddPersistentListener(stage, nameof(StageBehaviourBase.Clear), Delay);
            var lose = ViewLook.BigButton<Button>("FailButton", frame, bottom, new Vector2(130f, y), new Vector2(220f, 96f), "LOSE", ViewLook.Red, ViewLook.RedDark);
            lose.onClick.AddPersistentListener(stage, nameof(StageBehaviourBase.Failed), Delay);
        }
    }
}
