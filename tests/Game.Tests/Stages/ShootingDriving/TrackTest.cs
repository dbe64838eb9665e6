/*
 * Builds a small track stage in code, so that car and insert point tests run without the game's
 * own content. The base constructor opens only a bare host; a derived test calls OpenTrack, which
 * replaces that host with one holding the stage and fills Audio and UIButton. Cars and insert
 * points are normally made inside the build callback, while the scene is being built. After that
 * the test steps the host and reads positions through OnTrack and crashes through CrashSounds.
 */
using System;
using Engine;
using Engine.Audio;
using Engine.Paths;
using Engine.Physics;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Sound;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>
    /// A track stage in miniature: a round track of radius 6 about the origin, a stage with a car counter, the
    /// crash sound and impact effect, and an interface button at the lower left; a test adds cars and insert points.
    /// </summary>
    public abstract class TrackTest : GameTest
    {
        public const float Radius = 6f;

        /// <summary>
        /// Null until OpenTrack has run; each call puts a new recorder here, so counts start again
        /// from zero.
        /// </summary>
        protected RecordingAudio Audio = null!;
        protected Button UIButton = null!;

        protected TrackTest() : base(GameWorld.Bare) { }

        /// <summary>Opens the stage with what <paramref name="build"/> adds, then runs one frame.</summary>
        protected void OpenTrack(Action? build = null, bool withTrack = true)
        {
            var audio = new RecordingAudio();
            // Set before Open, because Open creates the host that is to play into this recorder.
            AudioModule.DeviceFactory = () => audio;
            Audio = audio;
            Open(GameWorld.Play(app =>
            {
                Resources.Register(CarBehaviour.ImpactEffect, () => new GameObject("Impact"));
                var sound = new GameObject("Sound");
                sound.transform.SetParent(app.transform, false);
                sound.AddComponent<AudioSource>();
                sound.AddComponent<CSound>();
                var controller = new GameObject("SoundController");
                controller.AddComponent<SoundController>();
                var crash = new GameObject("Crash");
                crash.transform.SetParent(controller.transform, false);
                // The clip's name is what CrashSounds looks for, so the two must change together.
                crash.AddComponent<SoundComponent>().clip = AudioClip.Create("Crash", 100, 1, 22050);

                new GameObject("Stage").AddComponent<GenericStageBehaviour>();
                // Without a track there is no TrackController in the scene, so such a test must
                // not use TrackPath or OnTrack.
                if (withTrack)
                {
                    var track = new GameObject("Track");
                    // The control points are in place before the controller is added, so the
                    // controller finds a finished path beside it.
                    track.AddComponent<BezierPath>().SetControlPoints(BezierPath.SmoothLoop(Circle()));
                    track.AddComponent<TrackController>();
                }

                new GameObject("EventSystem").AddComponent<EventSystem>();
                var canvas = new GameObject("Canvas", typeof(RectTransform));
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<GraphicRaycaster>();
                var counter = new GameObject("Counter", typeof(RectTransform));
                counter.transform.SetParent(canvas.transform, false);
                var label = new GameObject("Text", typeof(RectTransform));
                label.transform.SetParent(counter.transform, false);
                // Keeps the label from catching taps meant for the play area.
                label.AddComponent<Text>().raycastTarget = false;
                label.AddComponent<TextBehaviour>();
                counter.AddComponent<CounterBehaviour>();
                var button = new GameObject("Button", typeof(RectTransform));
                button.transform.SetParent(canvas.transform, false);
                var rt = (RectTransform)button.transform;
                // Both anchors sit in the canvas's lower-left corner, so the position is measured
                // from there. With a centred pivot the button covers 20 to 140 canvas units on
                // both axes.
                rt.anchorMin = rt.anchorMax = Vector2.zero;
                rt.anchoredPosition = new Vector2(80f, 80f);
                rt.sizeDelta = new Vector2(120f, 120f);
                button.AddComponent<Image>();
                UIButton = button.AddComponent<Button>();

                // Runs last, so what a test adds can already find the stage, the track and the
                // interface.
                build?.Invoke();
            }));
            Host.Step();
        }

        /// <summary>
        /// Sixteen points 22.5 degrees apart in the ground plane: index 0 is (6, 0, 0) and index 4
        /// is (0, 0, 6). The last lies at 337.5 degrees and does not repeat the first, since the
        /// loop closes itself.
        /// </summary>
        static Vector3[] Circle()
        {
            var list = new Vector3[16];
            for (int i = 0; i < list.Length; i++)
            {
                float t = i * MathF.PI * 2f / list.Length;
                list[i] = new Vector3(Radius * MathF.Cos(t), 0f, Radius * MathF.Sin(t));
            }
            return list;
        }

        protected static SampledPath TrackPath => TrackController.Get().Path();

        /// <summary>The point of the track at a distance along it.</summary>
        protected static Vector3 OnTrack(float distance) => TrackPath.GetPointAtDistance(distance);

        /// <summary>A car as the content makes it: one box collider on the root, object on "Car", driving on or off, optionally placed with a body.</summary>
        protected static CarBehaviour MakeCar(string name, Vector3 at, float speed, bool on, bool placedBody = false, Transform? parent = null)
        {
            var go = new GameObject(name) { layer = CLayer.Car };
            if (parent != null) go.transform.SetParent(parent, false);
            // Set after parenting and in world space, so the car stands at the given point
            // whatever its parent's position.
            go.transform.position = at;
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(0.9f, 0.7f, 1.6f);
            if (placedBody)
            {
                var body = go.AddComponent<Rigidbody>();
                // Kinematic, so physics does not push the car or let it fall.
                body.isKinematic = true;
            }
            var car = go.AddComponent<CarBehaviour>();
            car.fSpeed = speed;
            // Off stops only the car's own updates; its object and collider stay active.
            car.enabled = on;
            return car;
        }

        /// <summary>What the insert point does to the car it sends.</summary>
        protected static void Launch(CarBehaviour car)
        {
            // Meant for a car made without placedBody, because the body is added here. ResetLerp
            // comes last, once the car is active and has its body.
            car.Active();
            car.gameObject.AddComponent<Rigidbody>().isKinematic = true;
            car.ResetLerp();
        }

        protected int CrashSounds => Audio.OneShots.FindAll(s => s.clip == "Crash").Count;

        /// <summary>
        /// The template is a switched-off car parented to the point and standing at the same place.
        /// With template false the point has no car below it and speed is unused.
        /// </summary>
        protected static InsertPointBehaviour MakePoint(string name, Vector3 at, int count, float speed = 6f, bool template = true)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            var point = go.AddComponent<InsertPointBehaviour>();
            point.nCount = count;
            if (template) MakeCar("Template", at, speed, on: false, parent: go.transform);
            return point;
        }
    }
}
