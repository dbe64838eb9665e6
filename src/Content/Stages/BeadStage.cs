using System.Collections.Generic;
using Content.Art;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;
using Game.Screens;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>
    /// Builds a bead stage: coloured beads on thin rails across a board, seen from above. A finger drags a bead
    /// along its rails; the stage clears when a bead reaches the goal, where a "GOAL!" rises.
    /// </summary>
    public static class BeadStage
    {
        public const int LevelCount = 4;
        public const string CardLine = "DRAG THE BEADS TO THE GOAL";
        public const string GoalWord = "GOAL!";
        public const float BeadHeight = 0.45f;

        public static readonly Vector3 CameraAt = new(0f, 19f, -5f);
        public static readonly Vector3 CameraAngles = new(75f, 0f, 0f);

        static readonly Color Board = new(0.98f, 0.93f, 0.82f, 1f);
        static readonly Color BoardEdge = new(0.55f, 0.36f, 0.72f, 1f);
        static readonly Color Rail = new(0.36f, 0.34f, 0.46f, 1f);
        static readonly Color GoalPad = new(0.25f, 0.85f, 0.4f, 1f);
        static readonly Color GoalRim = new(1f, 1f, 1f, 1f);
        static readonly Color GoalWordColour = new(1f, 0.86f, 0.2f, 1f);

        static readonly Dictionary<BeadColor, Color> Paints = new()
        {
            [BeadColor.BLUE] = new Color(0.16f, 0.44f, 0.98f, 1f),
            [BeadColor.RED] = new Color(0.95f, 0.2f, 0.24f, 1f),
            [BeadColor.YELLOW] = new Color(1f, 0.78f, 0.1f, 1f),
            [BeadColor.GREEN] = new Color(0.18f, 0.78f, 0.32f, 1f),
        };

        /// <summary>A rail from one end to the other; its axis follows from the ends.</summary>
        readonly record struct RailPlan(Vector3 From, Vector3 To);

        /// <summary>A bead: where it starts, the rails it rides (indices, in order), colour, slot, and wait.</summary>
        readonly record struct BeadPlan(Vector3 At, int[] Rails, BeadColor Color, bool Slot = false, float Wait = 0f);

        readonly record struct Level(RailPlan[] Rails, BeadPlan[] Beads, Vector3 Goal);

        static readonly Level[] Levels =
        {
            // One straight run.
            new(new[] { new RailPlan(new(-4f, 0f, 0f), new(4f, 0f, 0f)), new RailPlan(new(-4f, 0f, -4f), new(4f, 0f, -4f)) },
                new[] { new BeadPlan(new(-3.2f, 0f, 0f), new[] { 0 }, BeadColor.BLUE), new BeadPlan(new(2.5f, 0f, -4f), new[] { 1 }, BeadColor.RED) },
                new(3.4f, 0f, 0f)),
            // Round a corner.
            new(new[] { new RailPlan(new(-4f, 0f, -5f), new(2f, 0f, -5f)), new RailPlan(new(2f, 0f, -5f), new(2f, 0f, 6f)), new RailPlan(new(-4f, 0f, 2f), new(0f, 0f, 2f)) },
                new[] { new BeadPlan(new(-3.3f, 0f, -5f), new[] { 0, 1 }, BeadColor.GREEN, Slot: true), new BeadPlan(new(-1f, 0f, 2f), new[] { 2 }, BeadColor.YELLOW) },
                new(2f, 0f, 5.4f)),
            // Along, up the slope, then on up.
            new(new[] { new RailPlan(new(-4.5f, 0f, -6f), new(-2f, 0f, -6f)), new RailPlan(new(-2f, 0f, -6f), new(2f, 0f, -2f)), new RailPlan(new(2f, 0f, -2f), new(2f, 0f, 6f)),
                        new RailPlan(new(-4f, 0f, 3f), new(-1f, 0f, 3f)) },
                new[] { new BeadPlan(new(-4f, 0f, -6f), new[] { 0, 1, 2 }, BeadColor.RED), new BeadPlan(new(-3f, 0f, 3f), new[] { 3 }, BeadColor.BLUE, Slot: true) },
                new(2f, 0f, 5.4f)),
            // The challenge: a long way round, and the bead wakes late.
            new(new[] { new RailPlan(new(-4f, 0f, -7f), new(-3f, 0f, -7f)), new RailPlan(new(-3f, 0f, -7f), new(3f, 0f, -1f)), new RailPlan(new(3f, 0f, -1f), new(3f, 0f, 7f)),
                        new RailPlan(new(-4f, 0f, 1f), new(0f, 0f, 1f)), new RailPlan(new(-4f, 0f, 5f), new(0f, 0f, 5f)) },
                new[] { new BeadPlan(new(-3.7f, 0f, -7f), new[] { 0, 1, 2 }, BeadColor.YELLOW, Wait: 0.5f), new BeadPlan(new(-3f, 0f, 1f), new[] { 3 }, BeadColor.GREEN),
                        new BeadPlan(new(-0.8f, 0f, 5f), new[] { 4 }, BeadColor.BLUE, Slot: true) },
                new(3f, 0f, 6.4f)),
        };

        public static void Build(int level)
        {
            var plan = Levels[System.Math.Clamp(level, 0, Levels.Length - 1)];
            var stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            var rig = StageScenery.Camera(CameraAt, CameraAngles, StageKind.Puzzle);
            rig.gameObject.AddComponent<GameCamera>();
            // Only the beads take pointer rays: every collider this caster sees counts as over the interface.
            rig.GetComponentInChildren<Camera>().gameObject.AddComponent<PhysicsRaycaster>().eventMask = 1 << CLayer.Target;

            StageScenery.Block("Board", null, new Vector3(0f, -0.1f, 0f), new Vector3(12f, 0.2f, 18f), Board);
            StageScenery.Block("BoardEdge", null, new Vector3(0f, -0.16f, 0f), new Vector3(12.6f, 0.2f, 18.6f), BoardEdge, solid: false);

            var rails = new List<RailBehaviour>();
            for (int i = 0; i < plan.Rails.Length; i++) rails.Add(RailOf("Rail" + (i + 1), plan.Rails[i]));
            var socket = Socket(plan.Goal);
            for (int i = 0; i < plan.Beads.Length; i++)
            {
                var bead = plan.Beads[i];
                var mine = new List<RailBehaviour>();
                foreach (int r in bead.Rails) mine.Add(rails[r]);
                Bead("Bead" + (i + 1), bead, mine, bead.Slot ? socket : null);
            }
            Goal(stage, plan.Goal, Quaternion.Euler(CameraAngles));
            Content.Screens.StageCard.Build(CardLine, SlideDirection.LEFT);
        }

        /// <summary>A thin bar from one end to the other, its collider wider than the bar so a finger near it counts.</summary>
        static RailBehaviour RailOf(string name, RailPlan plan)
        {
            var d = plan.To - plan.From;
            float length = d.magnitude;
            var go = new GameObject(name) { layer = CLayerBase.Default };
            go.transform.position = (plan.From + plan.To) * 0.5f;
            go.transform.rotation = Quaternion.LookRotation(new Vector3(d.x, 0f, d.z), Vector3.up) * Quaternion.Euler(0f, -90f, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, 0.05f, 0f);
            box.size = new Vector3(length + 0.5f, 0.1f, 0.8f);
            StageScenery.Shape("Bar", go.transform, PrimitiveType.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(length + 0.2f, 0.08f, 0.16f), Rail);
            foreach (float end in new[] { -0.5f, 0.5f })
                StageScenery.Shape("Stop", go.transform, PrimitiveType.Cylinder, new Vector3(end * (length + 0.2f), 0.08f, 0f), new Vector3(0.34f, 0.06f, 0.34f), Rail);
            var rail = go.AddComponent<RailBehaviour>();
            bool diagonal = System.MathF.Abs(d.x) > 0.01f && System.MathF.Abs(d.z) > 0.01f;
            rail.nAxis = diagonal ? RailAxis.DIAGONAL : System.MathF.Abs(d.x) > System.MathF.Abs(d.z) ? RailAxis.HORIZON : RailAxis.VERTICAL;
            return rail;
        }

        /// <summary>A bead: a glossy ball with a collider and a kinematic body on the beads' layer, and a short bump.</summary>
        static BeadBehaviour Bead(string name, BeadPlan plan, List<RailBehaviour> rails, SlotBehaviour slot)
        {
            var go = new GameObject(name) { layer = CLayer.Target };
            go.transform.position = plan.At + new Vector3(0f, BeadHeight, 0f);
            var sphere = go.AddComponent<SphereCollider>();
            sphere.radius = 0.55f;
            var body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.useGravity = false;
            var look = StageScenery.Shape("Ball", go.transform, PrimitiveType.Sphere, Vector3.zero, new Vector3(1f, 1f, 1f), Paints[plan.Color]);
            look.layer = CLayer.Target;
            var shine = StageScenery.Shape("Shine", go.transform, PrimitiveType.Sphere, new Vector3(-0.18f, 0.28f, -0.18f), new Vector3(0.26f, 0.26f, 0.26f), new Color(1f, 1f, 1f, 0.9f));
            shine.layer = CLayer.Target;
            var crash = go.AddComponent<BeadCrash>();
            crash.m_curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.6f, 0.3f), new Keyframe(1f, 0f));
            crash.fTime = 0.35f;
            crash.fPower = 0.4f;
            var bead = go.AddComponent<BeadBehaviour>();
            bead.m_rails.AddRange(rails);
            bead.nColor = plan.Color;
            bead.m_slot = slot;
            bead.fWait = plan.Wait;
            return bead;
        }

        /// <summary>The socket at the goal that the fast beads are bound for.</summary>
        static SlotBehaviour Socket(Vector3 at)
        {
            var go = new GameObject("Socket");
            go.transform.position = at;
            return go.AddComponent<SlotBehaviour>();
        }

        /// <summary>
        /// The goal: a green pad with a trigger over it on "Goal". A bead entering it clears the stage a second
        /// later and wakes the "GOAL!" over it, which then rises.
        /// </summary>
        static void Goal(StageBehaviour stage, Vector3 at, Quaternion facing)
        {
            var go = new GameObject("Goal") { layer = CLayer.Goal };
            go.transform.position = at;
            StageScenery.Shape("Rim", go.transform, PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.6f, 0.02f, 1.6f), GoalRim);
            StageScenery.Shape("Pad", go.transform, PrimitiveType.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(1.3f, 0.02f, 1.3f), GoalPad);
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, BeadHeight, 0f);
            box.size = new Vector3(0.6f, 0.8f, 0.6f);

            // Over the goal, but kept off the side edges of a portrait screen.
            var over = new Vector3(System.Math.Clamp(at.x, -1.8f, 1.8f), 1.5f, at.z + 1.2f);
            var popup = BallStageArt.Popup("GoalWord", GoalWord, over, facing, 0.02f, GoalWordColour, active: false);
            var forwarder = go.AddComponent<ContactClickForwarder>();
            forwarder.contactMask = 1 << CLayer.Target;
            forwarder.onContact.AddPersistentListener(popup.gameObject, nameof(GameObject.SetActive), true);
            forwarder.onContact.AddPersistentListener(stage, nameof(StageBehaviourBase.Clear), 1f);
        }
    }
}
