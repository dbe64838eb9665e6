using Engine.UI;
using Game.Behaviours;

namespace Content.Scenes
{
    /// <summary>Build scene 1: the play canvas that the views and the scene changer live under.</summary>
    internal static class MainUIScene
    {
        public static void Build(Scene scene)
        {
            var root = UIObjects.ScreenCanvas("PlayCanvas", CanvasDepth.UI);
            Content.Screens.PlayScreen.Build(root.transform);
            Content.Library.HouseAdPanel.Build(root.transform);

            new GameObject("EventSystem").AddComponent<EventSystem>();
        }
    }
}
