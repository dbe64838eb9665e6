/*
 * Builds a playable sniper scene for derived test classes, which drive it and read the results
 * through the protected members. The constructor opens a bare world and goes straight on to
 * OpenRig, which a case can call again with a callback that adds its own objects. Each call
 * installs a new recorder and replaces the controller, camera and button, so references kept from
 * an earlier call belong to the previous rig. Dispose ends the world and then clears the shared
 * device factory.
 */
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

namespace Game.Tests.Support
{
    /// <summary>
    /// A sniper world: application with its sound object, a sound controller, a stage, the rifle rig looking
    /// along +z from the origin, a scope, a shoot button, and whatever targets and cover the case adds.
    /// One-shots go to a recording audio device.
    /// </summary>
    public abstract class SniperRigTest : GameTest
    {
        protected RecordingAudio Audio { get; private set; } = new();
        protected SnipeController Controller { get; private set; } = null!;
        protected Camera Camera { get; private set; } = null!;
        protected ButtonShoot Button { get; private set; } = null!;

        /// <summary>The rig alone, two frames on.</summary>
        protected SniperRigTest() : base(GameWorld.Bare) => OpenRig(null);

        /// <summary>Starts the rig afresh with what <paramref name="build"/> adds to its scene, and runs two frames.</summary>
        protected void OpenRig(Action? build)
        {
            var audio = new RecordingAudio();
            // Set ahead of Open, so that a device requested while the world is being built is this
            // recorder. The lambda returns the same instance however often it is called, which
            // keeps the log that Count reads in one place.
            AudioModule.DeviceFactory = () => audio;
            Audio = audio;
            Open(GameWorld.Play(app =>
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
                // The clip takes the name of its child object, and that name is what the recorder
                // logs and Count compares. At 100 samples and 22050 Hz a clip lasts about 4.5 ms.
                foreach (var name in new[] { "Button", "Shoot", "Reload" })
                {
                    var child = new GameObject(name);
                    child.transform.SetParent(controller.transform, false);
                    child.AddComponent<SoundComponent>().clip = AudioClip.Create(name, 100, 1, 22050);
                }

                new GameObject("Stage").AddComponent<StageBehaviour>();
                var rig = new GameObject("Sniper");
                Controller = rig.AddComponent<SnipeController>();
                var cam = new GameObject("GameCamera");
                cam.transform.SetParent(rig.transform, false);
                Camera = cam.AddComponent<Camera>();
                Camera.nearClipPlane = 0.3f;
                // Boxes placed beyond 100 on z fall outside the camera's view.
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
                // Switched off only after its component is added, so the scene starts with the
                // scope hidden.
                scope.SetActive(false);
                var button = new GameObject("ShootButton", typeof(RectTransform));
                button.transform.SetParent(canvas.transform, false);
                var rt = (RectTransform)button.transform;
                // Anchored to the bottom right corner. With the default centred pivot, the
                // 150-unit square spans 25 to 175 units from the right and bottom edges.
                rt.anchorMin = rt.anchorMax = new Vector2(1f, 0f);
                rt.anchoredPosition = new Vector2(-100f, 100f);
                rt.sizeDelta = new Vector2(150f, 150f);
                // Zero alpha makes the image invisible, yet it still gives the raycaster a surface
                // to hit.
                button.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
                Button = button.AddComponent<ButtonShoot>();
                Button.m_shoot_image = Face(button.transform, "Shoot", true);
                Button.m_explore_image = Face(button.transform, "Explore", false);

                // Runs last, so the callback can already use the new Controller, Camera and
                // Button.
                build?.Invoke();
            }));
            Host.Steps(2);
        }

        static Image Face(Transform parent, string name, bool shown)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, false);
            var image = go.AddComponent<Image>();
            // Keeps the face from taking pointer hits, which then land on the button's own
            // transparent image.
            image.raycastTarget = false;
            image.enabled = shown;
            return image;
        }

        /// <summary>A one-metre box on the layer, on the line of sight at the given distance.</summary>
        protected static GameObject Box(string name, float z, int layer, bool target)
        {
            var go = Primitives.CreatePrimitive(PrimitiveType.Cube);
            go.name = name;
            go.layer = layer;
            // The position is the centre of the cube, so its near face is half a metre closer: z =
            // 10 puts it at 9.5.
            go.transform.position = new Vector3(0f, 0f, z);
            go.AddComponent<BoxCollider>();
            if (target) go.AddComponent<TargetBehaviour>();
            return go;
        }

        /// <summary>One-shots played of the clip.</summary>
        protected int Count(string clip) => Audio.OneShots.FindAll(s => s.clip == clip).Count;

        /// <summary>Queued calls of the named method.</summary>
        protected int Queued(string method) => Queue.Messages.FindAll(m => m.CallBack != null && m.CallBack.Method.Name == method).Count;

        public override void Dispose()
        {
            base.Dispose();
            // The factory is static and would outlive this test, handing its recorder to a later
            // world.
            AudioModule.DeviceFactory = null;
        }
    }
}
