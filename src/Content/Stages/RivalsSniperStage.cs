using Content.Art;
using Content.Characters;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>
    /// The rivals' sniper stage: three named contestants in team colours stand in a yard, their names and flags
    /// floating over them once play starts. A shot rival is announced on screen and leaves a chicken; the stage
    /// clears when none is left. The rifle rig and the interface are the sniper stages'.
    /// </summary>
    public static class RivalsSniperStage
    {
        /// <summary>Where the rivals stand (feet) and which way they face.</summary>
        public static readonly (Vector3 feet, float yaw)[] Rivals =
        {
            (new Vector3(-2.6f, 0f, 24f), 170f),
            (new Vector3(0.6f, 0f, 31f), 190f),
            (new Vector3(3f, 0f, 20f), 210f),
        };

        public static void Build()
        {
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            SniperStage.BuildRig();
            BuildYard();
            for (int i = 0; i < Rivals.Length; i++)
                Rival(HostContent.RivalPaths[i % HostContent.RivalPaths.Length], "Rival" + (i + 1), Rivals[i].feet, Rivals[i].yaw);
            SniperInterface.Build();
            Content.Screens.RankingBoard.Build();
            Content.Screens.StageCard.Build("THREE RIVALS: HOLD THE RED BUTTON, DRAG TO AIM, RELEASE TO SHOOT", Game.Screens.SlideDirection.LEFT);
        }

        /// <summary>A fenced yard on a field: low fences and crates beside the rivals, hills behind.</summary>
        static void BuildYard()
        {
            Box("Ground", new Vector3(0f, -0.05f, 60f), new Vector3(160f, 0.1f, 200f), new Color(0.56f, 0.7f, 0.4f, 1f), CLayer.Field).transform.SetAsLastSibling();
            Box("Yard", new Vector3(1.5f, 0.005f, 24f), new Vector3(24f, 0.01f, 14f), new Color(0.78f, 0.7f, 0.52f, 1f), CLayer.Field);
            Box("HillLeft", new Vector3(-55f, 6f, 120f), new Vector3(70f, 12f, 20f), new Color(0.42f, 0.58f, 0.4f, 1f), CLayer.Field);
            Box("HillRight", new Vector3(50f, 9f, 135f), new Vector3(80f, 18f, 20f), new Color(0.5f, 0.62f, 0.6f, 1f), CLayer.Field);
            Box("Sandbags", new Vector3(0f, 0.45f, 1.4f), new Vector3(2.4f, 0.9f, 0.6f), new Color(0.78f, 0.68f, 0.46f, 1f), CLayerBase.Default);
            var fence = new Color(0.93f, 0.93f, 0.9f, 1f);
            Box("FenceBack", new Vector3(1.5f, 0.5f, 31f), new Vector3(24f, 1f, 0.2f), fence, CLayerBase.Default);
            Box("FenceLeft", new Vector3(-10.5f, 0.5f, 24f), new Vector3(0.2f, 1f, 14f), fence, CLayerBase.Default);
            Box("FenceRight", new Vector3(13.5f, 0.5f, 24f), new Vector3(0.2f, 1f, 14f), fence, CLayerBase.Default);
            var crate = new Color(0.7f, 0.5f, 0.26f, 1f);
            Box("Crate1", new Vector3(-0.9f, 0.7f, 27f), new Vector3(1.4f, 1.4f, 1.4f), crate, CLayerBase.Default);
            Box("Crate2", new Vector3(11f, 0.6f, 26f), new Vector3(1.2f, 1.2f, 1.2f), crate, CLayerBase.Default);
            Box("Barn", new Vector3(-16f, 2.5f, 40f), new Vector3(7f, 5f, 6f), new Color(0.7f, 0.22f, 0.2f, 1f), CLayer.Field);
            Box("BarnRoof", new Vector3(-16f, 5.4f, 40f), new Vector3(7.6f, 0.8f, 6.6f), new Color(0.3f, 0.3f, 0.34f, 1f), CLayer.Field);
            for (int i = 0; i < 5; i++)
            {
                float x = -20f + i * 11f;
                float z = 60f + (i % 2) * 10f;
                Box("Tree" + i, new Vector3(x, 2.5f, z), new Vector3(1.2f, 5f, 1.2f), new Color(0.45f, 0.3f, 0.18f, 1f), CLayer.Field);
                Box("Crown" + i, new Vector3(x, 6f, z), new Vector3(4f, 3.2f, 4f), new Color(0.25f, 0.5f, 0.22f, 1f), CLayer.Field);
            }
        }

        /// <summary>
        /// A rival from its template on the "Target" layer. Its panel is turned to face the rifle whatever way the
        /// rival faces, so its name reads the right way round from the sandbags.
        /// </summary>
        static GameObject Rival(string path, string name, Vector3 feet, float yaw)
        {
            var template = Resources.Load<GameObject>(path);
            if (template == null)
            {
                Log.Error("Rivals' sniper stage: no template under \"" + path + "\"; " + name + " is left out");
                return null;
            }
            var figure = Object.Instantiate(template, feet, Quaternion.Euler(0f, yaw, 0f));
            figure.name = name;
            FigureBuilder.SetLayer(figure, CLayer.Target);
            var panel = figure.GetComponentInChildren<HostInfoBehaviour>(true);
            if (panel != null) panel.transform.rotation = Quaternion.identity;
            return figure;
        }

        static GameObject Box(string name, Vector3 centre, Vector3 size, Color color, int layer)
        {
            var box = Primitives.CreatePrimitive(PrimitiveType.Cube);
            box.name = name;
            box.layer = layer;
            box.transform.position = centre;
            box.transform.localScale = size;
            Paint.Solid(box, color);
            return box;
        }
    }
}
