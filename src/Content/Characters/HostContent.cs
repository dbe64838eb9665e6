using Content.Art;
using Content.Scenes;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;

namespace Content.Characters
{
    /// <summary>
    /// The contestants' templates: three rivals in team colours and the player in its own, each a figure with the
    /// hit capsule, a shield at its front and a floating info panel (name, framed flag, a hidden life bar) that
    /// waits inactive until play starts; and the effects their deaths and shields show.
    /// </summary>
    public static class HostContent
    {
        public const string PlayerPath = "Characters/HostPlayer";
        public static readonly string[] RivalPaths = { "Characters/RivalBlue", "Characters/RivalGreen", "Characters/RivalPurple" };

        /// <summary>Where the panel floats over the feet, and how large its canvas units are in the world.</summary>
        public static readonly Vector3 PanelOffset = new(0f, 2.9f, 0f);
        public const float PanelScale = 0.016f;
        public static readonly Vector2 PanelSize = new(280f, 64f);

        static readonly FigureLook[] TeamLooks =
        {
            FigureLook.Default with { Shirt = new Color(0.16f, 0.45f, 0.9f, 1f), Trousers = new Color(0.1f, 0.16f, 0.34f, 1f) },
            FigureLook.Default with { Shirt = new Color(0.2f, 0.72f, 0.32f, 1f), Trousers = new Color(0.24f, 0.2f, 0.16f, 1f), Hair = new Color(0.85f, 0.7f, 0.3f, 1f) },
            FigureLook.Default with { Shirt = new Color(0.6f, 0.26f, 0.82f, 1f), Trousers = new Color(0.2f, 0.2f, 0.22f, 1f), Hair = new Color(0.1f, 0.08f, 0.08f, 1f) },
        };

        public static void Register()
        {
            for (int i = 0; i < RivalPaths.Length; i++)
            {
                FigureLook look = TeamLooks[i];
                string name = RivalPaths[i].Substring("Characters/".Length);
                Resources.Register(RivalPaths[i], () => Contestant<HostBehaviour, HostInfoBehaviour>(name, look));
            }
            Resources.Register(PlayerPath, () => WithLauncher(Contestant<PlayerBehaviour, PlayerInfoBehaviour>("HostPlayer", CharacterContent.PlayerLook)));
            Resources.Register(Game.Characters.HostBehaviour.DeathAlertPath, DeathAlert.Build);
            Resources.Register(Game.Characters.HostBehaviour.ChickenPath, Chicken.Build);
            Resources.Register(Game.Characters.HostBehaviour.ShieldEffectPath, ShieldFlash.Build);
        }

        static GameObject Contestant<THost, TPanel>(string name, FigureLook look) where THost : HostBehaviour where TPanel : HostInfoBehaviour
        {
            var root = FigureBuilder.Build<THost>(name, look, typeof(THost) == typeof(PlayerBehaviour), true);
            var shield = new GameObject("Shield");
            shield.transform.SetParent(root.transform, false);
            shield.transform.localPosition = new Vector3(0f, 1.2f, 0.45f);
            shield.AddComponent<ShieldBehaviour>();
            InfoPanel<TPanel>(root.transform);
            return root;
        }

        /// <summary>
        /// The player's launcher, on the right shoulder of its spine so it falls with the figure: a green tube with a
        /// dark mouth, pitched up by the aiming pose's lean so it fires level while the player aims, and the muzzle
        /// a hand's breadth beyond the mouth, clear of the figure's own colliders. No collider of its own.
        /// </summary>
        static GameObject WithLauncher(GameObject player)
        {
            Transform spine = player.transform.Find(FigureBuilder.PathOf(FigureBuilder.Spine));
            var go = new GameObject("Launcher");
            go.transform.SetParent(spine != null ? spine : player.transform, false);
            go.transform.localPosition = new Vector3(0.3f, 0.36f, 0.06f);
            go.transform.localRotation = Quaternion.Euler(-6.5f, 0f, 0f);
            var launcher = go.AddComponent<Game.Stages.ShootingDriving.LuancherBehaviour>();
            launcher.vRange = new Vector2(1f, 10f);
            launcher.m_missile = Resources.Load<GameObject>(Content.Stages.MissileStageArt.MissilePath);

            var tube = Content.Stages.StageScenery.Shape("Tube", go.transform, PrimitiveType.Cylinder, new Vector3(0f, 0f, 0.25f), new Vector3(0.2f, 0.5f, 0.2f), new Color(0.28f, 0.52f, 0.24f, 1f));
            tube.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            var mouth = Content.Stages.StageScenery.Shape("Mouth", go.transform, PrimitiveType.Cylinder, new Vector3(0f, 0f, 0.76f), new Vector3(0.24f, 0.03f, 0.24f), new Color(0.12f, 0.12f, 0.14f, 1f));
            mouth.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            Content.Stages.StageScenery.Shape("Sight", go.transform, PrimitiveType.Cube, new Vector3(0f, 0.13f, 0.45f), new Vector3(0.05f, 0.08f, 0.12f), new Color(1f, 0.82f, 0.1f, 1f));

            var muzzle = new GameObject("Muzzle");
            muzzle.transform.SetParent(go.transform, false);
            muzzle.transform.localPosition = new Vector3(0f, 0f, 1f);
            muzzle.AddComponent<Game.Stages.ShootingDriving.MuzzleBehaviour>();
            return player;
        }

        /// <summary>
        /// A world canvas over the figure: a dark plate, the flag in a thin dark frame at its left, the name beside
        /// it and a filled life bar along its foot, hidden. The panel itself is inactive until the host shows it.
        /// </summary>
        static TPanel InfoPanel<TPanel>(Transform figure) where TPanel : HostInfoBehaviour
        {
            var panel = UIObjects.Rect("InfoPanel", figure);
            panel.layer = 0;
            var rt = (RectTransform)panel.transform;
            rt.sizeDelta = PanelSize;
            rt.localPosition = PanelOffset;
            rt.localScale = new Vector3(PanelScale, PanelScale, PanelScale);
            panel.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;

            var plate = Child("Plate", panel.transform, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
            var back = plate.AddComponent<Image>();
            back.color = new Color(0.08f, 0.1f, 0.14f, 0.9f);
            back.cornerRadius = 14f;
            back.raycastTarget = false;

            var frame = Child("FlagFrame", panel.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, -22f), new Vector2(70f, 22f));
            var frameImage = frame.AddComponent<Image>();
            frameImage.color = new Color(0.02f, 0.02f, 0.04f, 1f);
            frameImage.raycastTarget = false;
            var flag = Child("Flag", frame.transform, Vector2.zero, Vector2.one, new Vector2(3f, 3f), new Vector2(-3f, -3f));
            var flagImage = flag.AddComponent<Image>();
            flagImage.raycastTarget = false;

            var label = Child("Name", panel.transform, Vector2.zero, Vector2.one, new Vector2(80f, 6f), new Vector2(-8f, -4f));
            var text = label.AddComponent<Text>();
            text.fontSize = 27;
            text.fontStyle = FontStyle.Bold;
            text.color = Color.white;
            text.alignment = TextAnchor.MiddleLeft;
            text.supportRichText = false;
            // An eleven-character name shrinks to fit beside the flag rather than run off the plate.
            text.resizeTextForBestFit = true;
            text.resizeTextMinSize = 14;
            text.resizeTextMaxSize = 27;
            text.horizontalOverflow = HorizontalWrapMode.Wrap;
            text.verticalOverflow = VerticalWrapMode.Truncate;
            text.raycastTarget = false;

            var bar = Child("LifeBar", panel.transform, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(8f, 2f), new Vector2(-8f, 8f));
            var fill = bar.AddComponent<Image>();
            fill.type = Image.Type.Filled;
            fill.fillMethod = Image.FillMethod.Horizontal;
            fill.fillAmount = 1f;
            fill.color = new Color(0.3f, 0.9f, 0.35f, 1f);
            fill.raycastTarget = false;
            bar.SetActive(false);

            var info = panel.AddComponent<TPanel>();
            info.m_flag = flagImage;
            panel.SetActive(false);
            return info;
        }

        static GameObject Child(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
        {
            var go = UIObjects.Rect(name, parent);
            go.layer = 0;
            var rt = (RectTransform)go.transform;
            rt.anchorMin = anchorMin;
            rt.anchorMax = anchorMax;
            rt.offsetMin = offsetMin;
            rt.offsetMax = offsetMax;
            return go;
        }
    }
}
