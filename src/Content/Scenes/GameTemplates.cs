using Engine.UI;
using Game.Core;
using Game.Rewards;
using Game.Sound;

namespace Content.Scenes
{
    /// <summary>The templates the start-up and the stage changes copy.</summary>
    internal static class GameTemplates
    {
        public static void Register()
        {
            Resources.Register("Application", BuildApplication);
            Resources.Register("Scene", () => new GameObject("Scene"));
            Resources.Register("CaptureSceneChanger", BuildChanger);
            Resources.Register("RewardInitialize", () =>
            {
                var go = new GameObject("RewardInitialize");
                go.AddComponent<RewardInitialize>();
                return go;
            });
        }

        static GameObject BuildApplication()
        {
            var app = new GameObject("Application");
            app.AddComponent<ApplicationBehaviour>();
            // The play object rides with the application, so the loader always finds it.
            app.AddComponent<PlayBehaviour>();
            Child<CGame>(app, "Game");
            Child<CMessageQueue>(app, "MessageQueue");
            var sound = Child<CSound>(app, "Sound");
            // CSound plays its one-shots on the source beside it.
            sound.gameObject.AddComponent<Engine.Audio.AudioSource>();
            Child<CPhase>(app, "Phase");
            Child<CTime>(app, "Time");
            Child<CAssets>(app, "Assets");
            Child<ProcBehaviour>(app, "Input");
            Content.Sound.SoundContent.BuildController(app.transform);
            Content.Library.DeviceAndDataManagers.BuildOn(app.transform);
            Content.Library.PlayerNamesObject.AddTo(app);
            return app;
        }

        static T Child<T>(GameObject parent, string name) where T : Component
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            return go.AddComponent<T>();
        }

        static GameObject BuildChanger()
        {
            var root = UIObjects.Rect("CaptureSceneChanger", null);
            var image = root.AddComponent<RawImage>();
            // Draws nothing until the capture puts the screen in it.
            image.color = new Color(1f, 1f, 1f, 0f);
            // The input gate guards the change; the fading picture must not count as "over the interface".
            image.raycastTarget = false;
            root.AddComponent<CaptureSceneChanger>();
            return root;
        }
    }
}
