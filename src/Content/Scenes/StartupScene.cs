using Content.Library;
using Engine.UI;
using Game.Core;
using Pelgravine.Standard;

namespace Content.Scenes
{
    /// <summary>Build scene 0: the loader and the access manager beside the maker's logo screen.</summary>
    internal static class StartupScene
    {
        public static void Build(Scene scene)
        {
            new GameObject("Loader").AddComponent<Loader>();
            AccessManagerObject.Build();

            var logo = UIObjects.Rect("LogoScreen", null);
            var canvas = logo.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = 100;
            logo.AddComponent<LogoScreen>();
            var back = UIObjects.Stretched("Backdrop", logo.transform).AddComponent<Image>();
            back.color = new Color(0.08f, 0.09f, 0.12f, 1f);
            back.raycastTarget = false;
            UIObjects.Label("Title", logo.transform, "POCKET STAGES", 64, new Color(1f, 0.85f, 0.3f, 1f));
        }
    }
}
