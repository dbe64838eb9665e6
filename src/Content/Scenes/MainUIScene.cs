using Engine.UI;
using Game.Behaviours;

namespace Content.Scenes
{
    /// <summary>Build scene 1: the play canvas that the views and the scene changer live under.</summary>
    internal static class MainUIScene
    {
        public static void Build(Scene scene)
        {
            var root = UIObjects.Rect("PlayCanvas", null);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            root.AddComponent<CanvasScaler>();
            root.AddComponent<GraphicRaycaster>();
            root.AddComponent<CanvasBehaviour>().nDepth = CanvasDepth.UI;
            Content.Screens.PlayScreen.Build(root.transform);

            new GameObject("EventSystem").AddComponent<EventSystem>();
        }
    }
}
