using System.Collections.Generic;
using Content.Art;
using Engine.Physics;
using Game.Core;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>
    /// Builds the slot stage: cars standing on a small road network below a row of parking slots. A tap on a car
    /// parks it in the first free slot; the slots then judge the stage by the missions of the play screen's panel.
    /// </summary>
    public static class SlotStage
    {
        public const string CardLine = "TAP A CAR TO PARK IT";
        const int Slots = 4;
        const float SlotSpacing = 2.4f;
        const float SlotRow = 9f;

        static readonly Color[] Paints =
        {
            new Color(0.92f, 0.18f, 0.2f, 1f),
            new Color(0.16f, 0.44f, 0.95f, 1f),
            new Color(1f, 0.8f, 0.12f, 1f),
            new Color(0.2f, 0.75f, 0.3f, 1f),
            new Color(0.65f, 0.3f, 0.9f, 1f),
        };
        static readonly Color White = new Color(0.98f, 0.98f, 0.98f, 1f);
        static readonly Color Bay = new Color(0.32f, 0.33f, 0.38f, 1f);
        static readonly Color Sign = new Color(0.16f, 0.4f, 0.9f, 1f);

        public static void Build()
        {
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            var slots = SlotRowAt(new Vector3(0f, 0f, SlotRow));
            Network(slots);
            var camera = RoadStage.Rig(new Vector3(0f, 0f, 6f), StageKind.Puzzle);
            // Only the cars take pointer rays: a ray caster that saw roads or grass would swallow every tap.
            camera.gameObject.AddComponent<PhysicsRaycaster>().eventMask = 1 << CLayer.Car;
            TrackArt.Ground(new Vector3(0f, 0f, 10f), new Vector2(160f, 130f));
            Content.Screens.StageCard.Build(CardLine, Game.Screens.SlideDirection.LEFT);
        }

        /// <summary>The controller with its slots in fill order, left to right, each on a painted bay.</summary>
        static SlotController SlotRowAt(Vector3 centre)
        {
            var go = new GameObject("Slots");
            go.transform.position = centre;
            float width = SlotSpacing * Slots;
            TrackArt.Part(go.transform, "Lot", PrimitiveType.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(width + 0.6f, 0.02f, 3.2f), Bay).layer = CLayerBase.Default;
            for (int i = 0; i <= Slots; i++)
            {
                float x = -width * 0.5f + i * SlotSpacing;
                TrackArt.Part(go.transform, "Line", PrimitiveType.Cube, new Vector3(x, 0.03f, 0.15f), new Vector3(0.1f, 0.02f, 2.6f), White).layer = CLayerBase.Default;
            }
            for (int i = 0; i < Slots; i++)
            {
                var slot = new GameObject("Slot" + (i + 1));
                slot.transform.SetParent(go.transform, false);
                slot.transform.localPosition = new Vector3(-width * 0.5f + (i + 0.5f) * SlotSpacing, 0f, 0f);
                slot.AddComponent<SlotBehaviour>();
            }
            var post = TrackArt.Part(go.transform, "SignPost", PrimitiveType.Cube, new Vector3(width * 0.5f + 0.8f, 0.8f, 1.2f), new Vector3(0.12f, 1.6f, 0.12f), White);
            post.layer = CLayerBase.Default;
            var board = TrackArt.Part(go.transform, "Sign", PrimitiveType.Cube, new Vector3(width * 0.5f + 0.8f, 1.8f, 1.2f), new Vector3(0.9f, 0.9f, 0.1f), Sign);
            board.layer = CLayerBase.Default;
            TrackArt.Part(board.transform, "P", PrimitiveType.Cube, new Vector3(-0.12f, 0f, -0.6f), new Vector3(0.14f, 0.7f, 0.2f), White).layer = CLayerBase.Default;
            TrackArt.Part(board.transform, "Bowl", PrimitiveType.Cube, new Vector3(0.08f, 0.18f, -0.6f), new Vector3(0.4f, 0.34f, 0.2f), White).layer = CLayerBase.Default;
            return go.AddComponent<SlotController>();
        }

        /// <summary>A loop of road tiles, with cars standing on its straights, each tap on a car wired to the slots.</summary>
        static void Network(SlotController slots)
        {
            var loop = RoadStage.Loop(new Vector2Int(0, 0), "EENNWWSS", 3);
            foreach (var tile in loop) RoadStageArt.Piece(tile.Centre, tile.From, tile.To, tile.From);
            var stands = new List<(Vector3 at, float yaw)>
            {
                (loop[1].Centre, 90f),
                (loop[3].Centre, 0f),
                // Off the middle of the screen, where a tap starts the stage.
                (loop[5].Centre + new Vector3(-1.5f, 0f, 0f), 270f),
                (loop[7].Centre, 180f),
                (loop[3].Centre + new Vector3(0f, 0f, -2.2f), 0f),
            };
            for (int i = 0; i < stands.Count; i++)
            {
                var (at, yaw) = stands[i];
                RoadStageArt.Car(null, at, yaw, 0f, Paints[i % Paints.Length], White, rock: false,
                    (forwarder, car) => forwarder.onClick.AddPersistentListenerWithObject(slots, nameof(SlotController.In), car));
            }
        }
    }
}
