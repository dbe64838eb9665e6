using System;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Stages.ShootingDriving;

namespace Game.Tests.Support
{
    /// <summary>
    /// Plays through the host's scripted input with the mouse, as a player's finger would: presses, moves and
    /// releases (one frame each), taps and drags made of them, taps on what an interface element draws, and drags
    /// that aim the sniper's view at a world point.
    /// </summary>
    public sealed class Player
    {
        /// <summary>How far the sniper's view turns per dragged pixel at a screen scale of 1.</summary>
        public const float TurnDegreesPerPixel = 0.065f;

        readonly HeadlessHost m_host;

        public Player(HeadlessHost host) => m_host = host;

        /// <summary>A point of the play area that no interface element covers.</summary>
        public static Vector2 OpenSpot => new(Screen.width * 0.5f, Screen.height * 0.4375f);

        /// <summary>A point of the sniper stages' field that no interface element covers.</summary>
        public static Vector2 Field => new(Screen.width * 0.4f, Screen.height * 0.55f);

        /// <summary>
        /// Where an interface element is drawn, in pixels from the lower-left corner: its rectangle's centre seen
        /// through the camera of its root canvas, or straight on an overlay canvas.
        /// </summary>
        public static Vector2 ScreenPoint(Component element)
        {
            var corners = Corners(element);
            return RectTransformUtility.WorldToScreenPoint(CameraOf(element), (corners[0] + corners[2]) * 0.5f);
        }

        /// <summary>The element's rectangle on the screen, seen as <see cref="ScreenPoint"/> sees it.</summary>
        public static Rect ScreenRect(Component element)
        {
            var corners = Corners(element);
            var cam = CameraOf(element);
            Vector2 a = RectTransformUtility.WorldToScreenPoint(cam, corners[0]);
            Vector2 b = RectTransformUtility.WorldToScreenPoint(cam, corners[2]);
            return Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
        }

        static Vector3[] Corners(Component element)
        {
            var rt = element.transform as RectTransform;
            if (rt == null)
                throw new ArgumentException(element.name + " is not an interface element", nameof(element));
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            return corners;
        }

        /// <summary>The camera that draws the element: a nested canvas is drawn by its root canvas.</summary>
        static Camera? CameraOf(Component element)
        {
            var canvas = element.GetComponentInParent<Canvas>();
            if (canvas == null) return null;
            var root = canvas.rootCanvas;
            return root.renderMode == RenderMode.ScreenSpaceOverlay ? null : root.worldCamera;
        }

        /// <summary>Button down at the point, then one frame.</summary>
        public Player Press(Vector2 at)
        {
            m_host.Input.MouseDown(at);
            m_host.Step();
            return this;
        }

        public Player Press(Component element) => Press(ScreenPoint(element));

        /// <summary>The held button moved to the point, then one frame.</summary>
        public Player MoveTo(Vector2 to)
        {
            m_host.Input.MouseMove(to);
            m_host.Step();
            return this;
        }

        /// <summary>Button up at the point, then one frame.</summary>
        public Player Release(Vector2 at)
        {
            m_host.Input.MouseUp(at);
            m_host.Step();
            return this;
        }

        public Player Release(Component element) => Release(ScreenPoint(element));

        /// <summary>Down in one frame, up in the next, then <paramref name="frames"/> frames in all (at least the two).</summary>
        public Player Tap(Vector2 at, int frames = 3)
        {
            m_host.Input.Tap(at);
            m_host.Steps(Math.Max(frames, 2));
            return this;
        }

        /// <summary>Taps where the element is drawn.</summary>
        public Player Tap(Component element, int frames = 3) => Tap(ScreenPoint(element), frames);

        /// <summary>Makes the current stage old enough to take a tap, then taps the open play area to start it.</summary>
        public Player TapToStart()
        {
            var stage = StageBehaviour.Get();
            if (stage == null) throw new InvalidOperationException("There is no current stage to start.");
            stage.fCreateTime = Time.time - 1f;
            return Tap(OpenSpot);
        }

        /// <summary>Pressed at the point, held for the seconds, released there.</summary>
        public Player Hold(Vector2 at, float seconds)
        {
            Press(at);
            m_host.RunSeconds(seconds);
            return Release(at);
        }

        public Player Hold(Component element, float seconds) => Hold(ScreenPoint(element), seconds);

        /// <summary>
        /// Pressed at <paramref name="from"/>, moved by <paramref name="offset"/> in <paramref name="moves"/> even
        /// steps of a frame each, held still for <paramref name="holdSeconds"/>, released at the end point.
        /// </summary>
        public Player Drag(Vector2 from, Vector2 offset, int moves = 6, float holdSeconds = 0f)
        {
            if (moves < 1) throw new ArgumentOutOfRangeException(nameof(moves), "a drag moves at least once");
            Press(from);
            for (int i = 1; i <= moves; i++) MoveTo(from + offset * (i / (float)moves));
            if (holdSeconds > 0f) m_host.RunSeconds(holdSeconds);
            return Release(from + offset);
        }

        /// <summary>
        /// Drags on the open field until the sniper controller's view points at the world point. The drag is worked
        /// out from the controller's turn per pixel, so it lands when nothing else takes the drag.
        /// </summary>
        public Player AimAt(Vector3 point)
        {
            var rig = SnipeController.instance;
            if (rig == null) throw new InvalidOperationException("There is no sniper controller to aim.");
            var t = rig.transform;
            Vector3 d = point - t.position;
            float yaw = MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg;
            float pitch = -MathF.Atan2(d.y, MathF.Sqrt(d.x * d.x + d.z * d.z)) * Mathf.Rad2Deg;
            Vector3 e = t.localEulerAngles;
            float perPixel = CScreen.Scale() * TurnDegreesPerPixel;
            var offset = new Vector2(Mathf.DeltaAngle(e.y, yaw), -Mathf.DeltaAngle(e.x, pitch)) / perPixel;
            return Drag(Field, offset);
        }

        /// <summary>Runs frames until the condition holds; fails naming <paramref name="what"/> after <paramref name="maxFrames"/>.</summary>
        public int RunUntil(Func<bool> condition, int maxFrames, string what) => m_host.RunUntil(condition, maxFrames, what);
    }
}
