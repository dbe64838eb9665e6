/*
 * Assembles the scene for a drag puzzle in code, from an empty stage object to the instruction
 * card. Build is the entry point and runs once per stage: it places the camera, then the room, the
 * player and the pad, and finally the interface. The helpers return nothing and share only the
 * placement constants, so moving the figure or the pad means changing one value. Play runs along x
 * at z = 0, with the camera looking along +z.
 */
using Content.Art;
using Content.Characters;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;

namespace Content.Stages
{
    /// <summary>
    /// Builds the drag stage, seen from the side: the player's figure with its playable handles under the player
    /// controller, and a goal pad to its right whose trigger clears the stage when a dragged joint reaches it.
    /// </summary>
    public static class DragStage
    {
        public static readonly Vector3 FigureAt = new Vector3(-1.5f, 0f, 0f);
        public static readonly Vector3 PadAt = new Vector3(1.6f, 0f, 0f);
        /// <summary>
        /// Shared by the pad's top and its trigger, so what is seen and what counts stay equally
        /// wide: x from 0.7 to 2.5 with the pad at 1.6.
        /// </summary>
        const float PadWidth = 1.8f;

        public static void Build()
        {
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            StageScenery.Camera(new Vector3(0f, 2.2f, -11.5f), new Vector3(6f, 0f, 0f), StageKind.Puzzle);
            BuildRoom();
            BuildPlayer();
            BuildPad();
            DragCircleInterface.Build();
            Content.Screens.StageCard.Build("PRESS ON THE HEAD AND DRAG IT ONTO THE PAD", Game.Screens.SlideDirection.RIGHT);
        }

        static void BuildRoom()
        {
            var room = new GameObject("Room").transform;
            // Centred half its height below zero, so its upper face lies at y = 0, where the
            // figure is placed.
            StageScenery.Block("Floor", room, new Vector3(0f, -0.25f, 2f), new Vector3(30f, 0.5f, 12f), Palette.Floor);
            StageScenery.Block("Wall", room, new Vector3(0f, 4f, 6f), new Vector3(30f, 9f, 0.4f), Palette.Wall, solid: false);
            // Seven stripes from x = -9 to 9; at z = 5.75 and 0.1 thick, their backs meet the
            // wall's front face at 5.8.
            for (int i = 0; i < 7; i++)
                StageScenery.Block("Stripe", room, new Vector3(-9f + i * 3f, 4f, 5.75f), new Vector3(1.2f, 9f, 0.1f), Palette.Stripe, solid: false);
            StageScenery.Block("Start", room, new Vector3(FigureAt.x, 0.015f, 0f), new Vector3(1.4f, 0.03f, 1.4f), Palette.Start, solid: false);
        }

        /// <summary>The figure faces the camera; its handles stand at its head and shins.</summary>
        static void BuildPlayer()
        {
            var holder = new GameObject("Player");
            var template = Resources.Load<GameObject>(CharacterContent.PlayerPath);
            // A missing template is logged, not thrown: the rest of the stage is still built, with
            // a controller over an empty holder.
            if (template == null) Log.Error("Drag stage: no figure template under \"" + CharacterContent.PlayerPath + "\"; there is nothing to drag");
            else
            {
                var figure = Object.Instantiate(template, FigureAt, Quaternion.Euler(0f, 180f, 0f));
                figure.name = "Figure";
                // Keeps the world pose given at instantiation.
                figure.transform.SetParent(holder.transform, true);
            }
            // Added last, so the figure is already under the holder when the controller starts.
            holder.AddComponent<PlayerController>();
        }

        /// <summary>A raised green pad with a glowing rim; its trigger is tall enough that a joint swung over it counts.</summary>
        static void BuildPad()
        {
            var pad = new GameObject("GoalPad").transform;
            pad.position = PadAt;
            StageScenery.Block("Rim", pad, new Vector3(0f, 0.06f, 0f), new Vector3(PadWidth + 0.3f, 0.12f, 2.3f), Palette.Rim, solid: false);
            // Spans y 0.04 to 0.16, so it shows 0.04 above the rim, which juts out 0.15 on either
            // side.
            StageScenery.Block("Top", pad, new Vector3(0f, 0.1f, 0f), new Vector3(PadWidth, 0.12f, 2f), Palette.Pad, solid: false);
            StageScenery.Shape("Flag", pad, PrimitiveType.Cylinder, new Vector3(PadWidth * 0.5f, 1.1f, 0.8f), new Vector3(0.08f, 1.1f, 0.08f), Palette.Pole);
            // Offset by half its own width, so its left edge starts at the pole's axis.
            StageScenery.Block("Banner", pad, new Vector3(PadWidth * 0.5f + 0.35f, 1.95f, 0.8f), new Vector3(0.7f, 0.45f, 0.04f), Palette.Flag, solid: false);

            var goal = new GameObject("Goal") { layer = CLayer.Goal };
            goal.transform.SetParent(pad, false);
            // Half the trigger's height, so the box reaches from the floor to y = 2.5.
            goal.transform.localPosition = new Vector3(0f, 1.25f, 0f);
            var trigger = goal.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.size = new Vector3(PadWidth, 2.5f, 2f);
        }

        static class Palette
        {
            public static readonly Color Floor = new Color(0.95f, 0.86f, 0.7f, 1f);
            public static readonly Color Wall = new Color(0.72f, 0.62f, 0.96f, 1f);
            public static readonly Color Stripe = new Color(0.8f, 0.72f, 1f, 1f);
            public static readonly Color Start = new Color(0.85f, 0.74f, 0.58f, 1f);
            public static readonly Color Rim = new Color(1f, 1f, 1f, 1f);
            public static readonly Color Pad = new Color(0.2f, 0.82f, 0.42f, 1f);
            public static readonly Color Pole = new Color(0.3f, 0.3f, 0.34f, 1f);
            public static readonly Color Flag = new Color(1f, 0.32f, 0.3f, 1f);
        }
    }
}
