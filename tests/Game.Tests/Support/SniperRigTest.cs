using System;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Sound;
using Game.Stages.ShootingDriving;

namespace Game.Tests.Sniper
{
    /// <summary>
    /// A sniper world: application with its sound object, a sound controller, a stage, the rifle rig looking
    /// along +z from the origin, a scope, a shoot button, and whatever targets and cover the case adds.
    /// </summary>
    internal sealed class SniperRig : IDisposable
    {
        public readonly RecordingAudio Audio = new();
        public SniperWorld World;
        public SnipeController Controller;
        public StageBehaviour Stage;
        public Camera Camera;
        public ButtonShoot Button;

        public SniperRig(Action build)
        {
            AudioModule.DeviceFactory = () => Audio;
            Screen.SetSize(540, 960);
            World = new SniperWorld(app =>
            {
                Resources.Register("Effects/BulletImpact", () => new GameObject("Impact"));
                var sound = new GameObject("Sound");
                sound.transform.SetParent(app.transform, false);
                sound.AddComponent<AudioSource>();
                sound.AddComponent<CSound>();
                var input = new GameObject("Input");
                input.transform.SetParent(app.transform, false);
                input.AddComponent<ProcBehaviour>();
                var controller = new GameObject("SoundController");
                controller.AddComponent<SoundControllerBase>();
                foreach (var name in new[] { "Button", "Shoot", "Reload" })
                {
                    var child = new GameObject(name);
                    child.transform.SetParent(controller.transform, false);
                    child.AddComponent<SoundComponent>().clip = AudioClip.Create(name, 100, 1, 22050);
                }

                Stage = new GameObject("Stage").AddComponent<StageBehaviour>();
                var rig = new GameObject("Sniper");
                Controller = rig.AddComponent<SnipeController>();
                var cam = new GameObject("GameCamera");
                cam.transform.SetParent(rig.transform, false);
                Camera = cam.AddComponent<Camera>();
                Camera.nearClipPlane = 0.3f;
                Camera.farClipPlane = 100f;
                cam.AddComponent<FieldOfViewBehaviour>();
                cam.AddComponent<GameCamera>();

                new GameObject("EventSystem").AddComponent<EventSystem>();
                var canvas = new GameObject("Canvas", typeof(RectTransform));
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<GraphicRaycaster>();
                var scope = new GameObject("Scope", typeof(RectTransform));
                scope.transform.SetParent(canvas.transform, false);
                scope.AddComponent<SniperScopeBehaviour>();
                scope.SetActive(false);
                var button = new GameObject("ShootButton", typeof(RectTransform));
                button.transform.SetParent(canvas.transform, false);
                var rt = (RectTransform)button.transform;
                rt.anchorMin = rt.anchorMax = new Vector2(1f, 0f);
                rt.anchoredPosition = new Vector2(-100f, 100f);
                rt.sizeDelta = new Vector2(150f, 150f);
                button.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
                Button = button.AddComponent<ButtonShoot>();
                Button.m_shoot_image = Face(button.transform, "Shoot", true);
                Button.m_explore_image = Face(button.transform, "Explore", false);

                build?.Invoke();
            });
            World.Host.Steps(2);
        }

        static Image Face(Transform parent, string name, bool shown)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, false);
            var image = go.AddComponent<Image>();
            image.raycastTarget = false;
            image.enabled = shown;
            return image;
        }

        /// <summary>A one-metre box on the layer, on the line of sight at the given distance.</summary>
        public static GameObject Box(string name, float z, int layer, bool target)
        {
            var go = Primitives.CreatePrimitive(PrimitiveType.Cube);
            go.name = name;
            go.layer = layer;
            go.transform.position = new Vector3(0f, 0f, z);
            go.AddComponent<BoxCollider>();
            if (target) go.AddComponent<TargetBehaviour>();
            return go;
        }

        /// <summary>The middle of the shoot button in screen pixels (lower-left origin).</summary>
        public Vector2 ButtonCentre => new Vector2(Screen.width - 100f * Scale, 100f * Scale);

        float Scale
        {
            get
            {
                var canvas = Button.GetComponentInParent<Canvas>();
                return canvas != null ? canvas.scaleFactor : 1f;
            }
        }

        public int Count(string clip) => Audio.OneShots.FindAll(s => s.clip == clip).Count;

        public int Queued(string method) => World.Queue.Messages.FindAll(m => m.CallBack != null && m.CallBack.Method.Name == method).Count;

        public void Dispose()
        {
            World.Dispose();
            AudioModule.DeviceFactory = null;
            Screen.Reset();
        }
    }
}
