/*
 * Moves a bead in the x-z plane after the finger that holds it, keeping its height. OnPointerDown
 * stores the hold in m_touch, and Update then waits, drags or drops the hold each frame. Drag
 * turns the pointer into a world point, limits it to the axes whose rails are near, and derives a
 * goal from that candidate. The position is written only when IsOnRail accepts the goal, so a
 * refused goal leaves the bead where it was.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Physics;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Stages.ShootingDriving;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// A bead on rails. A finger put on the bead holds it; while the finger stays down the bead follows it along
    /// its horizontal (world x), vertical (world z) or diagonal rails, each candidate point tested against the
    /// rails as the main camera sees them. The first touch on a bead of a stage that has not begun starts it.
    /// </summary>
    public class BeadBehaviour : TransformBehaviour, IPointerDownHandler
    {
        /// <summary>
        /// Serves both as a world distance to a rail and as a plain factor that shortens diagonal
        /// steps and pointer movement, so changing it affects all of these.
        /// </summary>
        public const float RailTolerance = 0.35f;
        public const float DiagonalLow = 0.65f;
        public const float DiagonalHigh = 1.35f;
        public const float Follow = 10f;
        public const float SlotFollow = 30f;
        public const float Creep = 10f;

        static readonly List<BeadBehaviour> beads = new();

        public List<RailBehaviour> m_rails = new();
        [NonSerialized] public Collider m_collider;
        [NonSerialized] public BeadCrash m_crash;
        [NonSerialized] public tagPointerCapture m_touch;
        public SlotBehaviour m_slot;
        public BeadColor nColor;
        public float fWait;
        [NonSerialized] public Vector2 vLast;
        [NonSerialized] bool m_toldNoCamera;

        public static List<BeadBehaviour> GetList() => beads;

        public override void OnCreate()
        {
            base.OnCreate();
            m_collider = GetComponentInChildren<Collider>(false);
            m_crash = GetComponent<BeadCrash>();
            if (!beads.Contains(this)) beads.Add(this);
        }

        public override void OnDestroy() => beads.Remove(this);

        public BeadCrash Beadcrash() => m_crash;

        /// <summary>A finger on the bead: starts a stage that has not begun, then takes the finger for the bead while the stage plays.</summary>
        public void OnPointerDown(PointerEventData eventData)
        {
            if (eventData == null) return;
            var stage = StageBehaviour.Get();
            // Starting comes before the play check below, so the touch that starts the stage can
            // also take the bead if the stage is playing by then.
            if (stage != null && !stage.IsPlay() && !stage.IsComplete()) stage.OnStart();
            var touch = CPointer.Get(eventData);
            if (touch == null || stage == null || !stage.IsPlay()) return;
            touch.Capture(this, eventData.position);
            m_touch = touch;
        }

        public override void Update()
        {
            var stage = StageBehaviour.Get();
            // The wait blocks dragging but keeps m_touch, so a finger still down goes on dragging
            // afterwards. Without a wait, lifting the finger or a stage that is not playing ends
            // the hold.
            if (fWait > 0f) fWait -= Time.deltaTime;
            else if (Input.GetMouseButton(0) && m_touch != null && stage != null && stage.IsPlay()) Drag();
            else if (m_touch != null) m_touch = null;
            // Saved after Drag, which needs the previous frame's pointer here; saving it earlier
            // would make the movement zero.
            vLast = Pointer();
        }

        static Vector2 Pointer()
        {
            var p = Input.mousePosition;
            return new Vector2(p.x, p.y);
        }

        Vector3 Position() => Transform().position;

        /// <summary>Whether the main camera's ray through the point's place on screen meets one of the bead's rails.</summary>
        bool IsOnRail(Vector3 point)
        {
            // Without a main camera no point counts as on a rail.
            var camera = CCamera.Get();
            if (camera == null) return false;
            var screen = CUtility.WorldToScreen(camera, point);
            var ray = camera.GetRay(screen);
            float distance = camera.Distance();
            foreach (var rail in m_rails)
            {
                if (rail == null) continue;
                var collider = rail.Collider();
                if (collider == null) continue;
                if (collider.Raycast(ray, out _, distance)) return true;
            }
            return false;
        }

        bool IsHorizon()
        {
            // A horizontal rail runs along x, so its z tells how far the bead is from it: with the
            // rail at z 1.0, a bead at 1.2 is near and one at 1.4 is not.
            float z = Position().z;
            foreach (var rail in m_rails)
                if (rail != null && rail.Axis() == RailAxis.HORIZON && MathF.Abs(rail.GetPosition().z - z) < RailTolerance) return true;
            return false;
        }

        bool IsVertical()
        {
            float x = Position().x;
            foreach (var rail in m_rails)
                if (rail != null && rail.Axis() == RailAxis.VERTICAL && MathF.Abs(rail.GetPosition().x - x) < RailTolerance) return true;
            return false;
        }

        bool IsDiagonal()
        {
            // Unlike the two tests above, this ignores distance: one diagonal rail in the list is
            // enough.
            foreach (var rail in m_rails)
                if (rail != null && rail.Axis() == RailAxis.DIAGONAL) return true;
            return false;
        }

        RailBehaviour GetHorizon() => FirstOf(RailAxis.HORIZON);

        RailBehaviour GetVertical() => FirstOf(RailAxis.VERTICAL);

        /// <summary>
        /// Takes the first match in list order, not the nearest, so the order of m_rails decides
        /// which rail the bead is drawn onto.
        /// </summary>
        RailBehaviour FirstOf(RailAxis axis)
        {
            foreach (var rail in m_rails)
                if (rail != null && rail.Axis() == axis) return rail;
            return null;
        }

        RailAxis FirstAxis()
        {
            if (m_rails.Count == 0 || m_rails[0] == null) return RailAxis.NOTHING;
            return m_rails[0].Axis();
        }

        /// <summary>One frame of following the finger; the bead moves to the frame's goal when the goal is over a rail.</summary>
        void Drag()
        {
            var main = CCamera.Get();
            var game = GameCamera.Get();
            if (main == null || game == null)
            {
                if (!m_toldNoCamera)
                    Log.Warning("Bead \"" + name + "\": no " + (main == null ? "main" : "game") + " camera in the play scene; the bead does not follow the finger", this);
                m_toldNoCamera = true;
                return;
            }

            float dt = Time.deltaTime;
            var p = Position();
            // The share of the way covered this frame: at 0.02 s it is 0.2 normally and 0.6 with a
            // slot. The clamp keeps a long frame from overshooting.
            float t = Math.Clamp((m_slot != null ? SlotFollow : Follow) * dt, 0f, 1f);
            var pointer = Pointer();
            // The third component is the game camera's distance to the bead, which places the
            // finger at about the bead's depth.
            var f = CUtility.ScreenToWorld(new Vector3(pointer.x, pointer.y, Vector3.Distance(game.GetPosition(), p)));
            float dx = f.x - p.x;
            float dz = f.z - p.z;

            float cx, cz;
            if (IsDiagonal() && TakesDiagonal(dx, dz, IsHorizon(), IsVertical()))
            {
                // Averaging gives both axes the same step: dx 2 and dz 1.6 give 1.8 each. If that
                // point is off the rails, the step shrinks to 0.35 of it, 0.63.
                float s = (dx + dz) * 0.5f;
                cx = p.x + s;
                cz = p.z + s;
                if (!IsOnRail(new Vector3(cx, p.y, cz)))
                {
                    Log.Info("Bead \"" + name + "\": diagonal step off the rails at " + Time.time.ToString("0.###", CultureInfo.InvariantCulture) + " s; shortened", this);
                    cx = p.x + RailTolerance * s;
                    cz = p.z + RailTolerance * s;
                }
            }
            else
            {
                // An axis follows the finger only near a rail of its direction; at a crossing both
                // do.
                cx = IsHorizon() ? f.x : p.x;
                cz = IsVertical() ? f.z : p.z;
            }

            var c = new Vector3(cx, p.y, cz);
            Vector3 goal;
            if (IsOnRail(c))
            {
                if (IsDiagonal() || (IsHorizon() && IsVertical())) goal = Vector3.Lerp(p, c, t);
                else if ((IsHorizon() && MathF.Abs(dx) > MathF.Abs(dz)) || !IsVertical())
                {
                    var rail = GetHorizon();
                    var onto = rail != null ? new Vector3(cx, p.y, rail.GetPosition().z) : c;
                    // Easing toward the rail's own z removes sideways drift. If that point is not
                    // over a rail, the goal is the candidate itself, without easing.
                    goal = rail != null && IsOnRail(onto) ? Vector3.Lerp(p, onto, t) : c;
                }
                else
                {
                    var rail = GetVertical();
                    var onto = rail != null ? new Vector3(rail.GetPosition().x, p.y, cz) : c;
                    goal = rail != null && IsOnRail(onto) ? Vector3.Lerp(p, onto, t) : c;
                }
            }
            else
            {
                // The candidate has just failed the rail test, so the bead moves only if a branch
                // below replaces it with a small step.
                goal = c;
                if (IsHorizon() && MathF.Abs(dx) > MathF.Abs(dz))
                {
                    // Creeps toward the finger at 10 units per second, 0.2 in a 0.02 s frame.
                    if (cx < p.x) goal = new Vector3(p.x - Creep * dt, p.y, p.z);
                    else if (cx > p.x) goal = new Vector3(p.x + Creep * dt, p.y, p.z);
                }
                else if (IsHorizon() && FirstAxis() == RailAxis.HORIZON)
                    goal = new Vector3(p.x + CScreen.Scale() * (pointer.x - vLast.x) * dt * RailTolerance, p.y, p.z);

                // Runs after the horizontal choice and may overwrite its goal, so the order of the
                // two blocks matters.
                if (IsVertical() && MathF.Abs(dx) < MathF.Abs(dz))
                {
                    if (cz < p.z) goal = new Vector3(p.x, p.y, p.z - Creep * dt);
                    else if (cz > p.z) goal = new Vector3(p.x, p.y, p.z + Creep * dt);
                }
                else if (IsVertical() && FirstAxis() == RailAxis.VERTICAL)
                {
                    float delta = CScreen.Scale() * dt * (pointer.y - vLast.y) * RailTolerance;
                    // A pointer without vertical movement keeps the goal chosen above.
                    if (delta != 0f) goal = new Vector3(p.x, p.y, p.z + delta);
                }
            }

            // Steps shorter than 0.00001 units end here, before another rail test.
            if ((goal - p).sqrMagnitude < 1e-10f) return;
            // The goal can differ from the candidate tested earlier, so it needs its own test.
            if (IsOnRail(goal)) Transform().position = goal;
        }

        /// <summary>Whether a finger movement of (dx, dz) takes the diagonal rule for a bead with a diagonal rail.</summary>
        internal static bool TakesDiagonal(float dx, float dz, bool horizon, bool vertical)
        {
            // Both limits are exclusive: dx 2 with dz 1.6 gives 1.25 and passes, while 3 with 2
            // gives 1.5 and passes only for a bead near neither straight rail.
            float ratio = MathF.Abs(CUtility.Divide(dx, dz));
            return (DiagonalLow < ratio && ratio < DiagonalHigh) || (!horizon && !vertical);
        }

        internal static void ResetStatics() => beads.Clear();
    }
}
