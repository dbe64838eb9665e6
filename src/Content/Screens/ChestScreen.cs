using System.Collections.Generic;
using Engine.UI;
using Content.Scenes;
using Game.Rewards;
using Pelgravine.Standard;

namespace Content.Screens
{
    /// <summary>
    /// The chest screen over the play screen, hidden until the chest button on the main screen shows it: a row of
    /// three keys, nine gift boxes in a staggered grid (the middle column stands higher) and a button that adds two
    /// keys. A box opened with a key pays its gold as coins flying to the wallet. The close button hides the screen.
    /// </summary>
    public static class ChestScreen
    {
        /// <summary>The gold each box holds, row by row; the boxes show pictures only, as a box pays 10 per coin.</summary>
        public static readonly int[] Prizes = { 50, 100, 190, 30, 150, 80, 120, 60, 100 };
        public const int StartingKeys = 3;

        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Vector2 PanelSize = new(500f, 780f);
        static readonly Vector2 BoxCell = new(116f, 116f);
        static readonly Vector2 BoxSpacing = new(30f, 12f);
        static readonly Color Backing = new(0.08f, 0.06f, 0.18f, 0.82f);
        const float ButtonFromRight = 70f;
        const float ButtonFromTop = 450f;
        const float ButtonSize = 104f;
        /// <summary>The key row is drawn smaller so its five places (x = −300 to 300) fit the panel.</summary>
        const float KeyRowScale = 0.62f;
        const float KeySize = 110f;

        /// <summary>
        /// Builds the hidden screen under the canvas and its opening button on the main screen. Opening raises the
        /// screen over the views opened since, then the gold display over the screen, so the coins land in sight.
        /// </summary>
        public static GameObject Build(Transform canvas, Transform mainScreen, Transform goldDisplay)
        {
            var root = UIObjects.Stretched("ChestScreen", canvas);
            var overlay = ViewLook.Overlay(root.transform, ViewLook.Dim, true);
            ScreenMotion.FadeIn(overlay.gameObject);

            var panel = ViewLook.Rounded("Panel", root.transform, Centre, Vector2.zero, PanelSize, ViewLook.Panel, 36f);
            ScreenMotion.SlideUp(panel.gameObject);
            var top = panel.transform;
            var ribbon = ViewLook.Rounded("Ribbon", top, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(PanelSize.x + 30f, 84f), ViewLook.Orange, 26f);
            ViewLook.Title("Title", ribbon.transform, Centre, new Vector2(0f, 2f), new Vector2(PanelSize.x - 60f, 70f), "OPEN A GIFT", 44, Color.white);
            var badge = ViewLook.Anchored("ChestBadge", top, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(86f, 86f)).AddComponent<Image>();
            badge.sprite = ChestArt.Chest();
            badge.preserveAspect = true;
            badge.raycastTarget = false;

            var chest = root.AddComponent<ChestReward>();
            chest.layerKeys = KeyRow(top);
            chest.keySample = KeySample(root.transform);
            Boxes(top);
            var more = ViewLook.BigButton<Button>("MoreKeys", top, new Vector2(0.5f, 0f), new Vector2(0f, 74f), new Vector2(300f, 90f), "+2 KEYS", ViewLook.Green, ViewLook.GreenDark);
            more.onClick.AddPersistentListener(chest, nameof(ChestReward.Expand));
            CloseButton(top, root);

            OpenButton(mainScreen, root, goldDisplay);
            root.SetActive(false);
            return root;
        }

        /// <summary>The row of three keys in the row's middle places, inside a dark strip.</summary>
        static Transform KeyRow(Transform panel)
        {
            ViewLook.Rounded("KeyStrip", panel, new Vector2(0.5f, 1f), new Vector2(0f, -196f), new Vector2(PanelSize.x - 40f, 92f), Backing, 30f);
            var row = ViewLook.Anchored("Keys", panel, new Vector2(0.5f, 1f), new Vector2(0f, -196f), new Vector2(0f, 0f));
            row.transform.localScale = new Vector3(KeyRowScale, KeyRowScale, 1f);
            for (int i = 0; i < StartingKeys; i++)
            {
                var key = Key(row.transform, "Key" + (i + 1));
                key.transform.localPosition = new Vector3((i - 1) * 150f, 0f, 0f);
            }
            return row.transform;
        }

        static GameObject Key(Transform parent, string name)
        {
            var key = ViewLook.Anchored(name, parent, Centre, Vector2.zero, new Vector2(KeySize, KeySize));
            var image = key.AddComponent<Image>();
            image.sprite = ChestArt.Key();
            image.preserveAspect = true;
            image.raycastTarget = false;
            key.AddComponent<ChestRewardKey>();
            return key;
        }

        /// <summary>The key template the expand button copies; kept hidden, so it is no key of the row.</summary>
        static GameObject KeySample(Transform root)
        {
            var holder = UIObjects.Rect("KeySamples", root);
            var sample = Key(holder.transform, "KeySample");
            holder.SetActive(false);
            return sample;
        }

        /// <summary>Nine boxes, three to a row, the middle column raised by the grid's cell positioner.</summary>
        static void Boxes(Transform panel)
        {
            float width = BoxCell.x * 3f + BoxSpacing.x * 2f;
            float height = BoxCell.y * 3f + BoxSpacing.y * 3f + 20f;
            // The positioner places each cell's centre from the grid's top edge, so the grid stands half a cell lower.
            var grid = UIObjects.Pinned("Boxes", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -262f - BoxCell.y * 0.5f), new Vector2(width, height));
            var layout = grid.AddComponent<GridLayoutGroup>();
            layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            layout.constraintCount = 3;
            layout.cellSize = BoxCell;
            layout.spacing = BoxSpacing;
            layout.padding.top = 0;
            grid.AddComponent<GridCellPositioner>().additionalHeight = new List<float> { 0f, 20f, 0f };

            for (int i = 0; i < Prizes.Length; i++)
            {
                var box = UIObjects.Rect("Box" + (i + 1), grid.transform);
                var image = box.AddComponent<Image>();
                image.sprite = ChestArt.Gift();
                image.preserveAspect = true;
                var button = box.AddComponent<Button>();
                button.targetGraphic = image;
                ScreenMotion.PressFeedback(box, dropShadow: false);
                var item = box.AddComponent<ChestRewardItem>();
                item.prize = Prizes[i];
                StageViewTemplates.Wire(item);
            }
        }

        static void CloseButton(Transform panel, GameObject screen)
        {
            var close = ViewLook.Rounded("Close", panel, new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(64f, 64f), ViewLook.Red, 32f);
            close.raycastTarget = true;
            ViewLook.Title("X", close.transform, Centre, new Vector2(0f, 2f), new Vector2(56f, 56f), "X", 36, Color.white);
            var button = close.gameObject.AddComponent<Button>();
            button.targetGraphic = close;
            ScreenMotion.PressFeedback(close.gameObject);
            button.onClick.AddPersistentListener(screen, nameof(GameObject.SetActive), false);
        }

        /// <summary>The chest badge at the main screen's right, mirroring the wheel button, that shows the chest screen.</summary>
        static void OpenButton(Transform mainScreen, GameObject screen, Transform goldDisplay)
        {
            var root = ViewLook.Anchored("ChestButton", mainScreen, new Vector2(1f, 1f), new Vector2(-ButtonFromRight, -ButtonFromTop), new Vector2(ButtonSize + 16f, ButtonSize + 40f));
            var hit = root.AddComponent<Image>();
            hit.color = new Color(1f, 1f, 1f, 0f);
            var back = ViewLook.Rounded("Back", root.transform, Centre, new Vector2(0f, 14f), new Vector2(ButtonSize, ButtonSize), Backing, ButtonSize * 0.5f);
            var icon = ViewLook.Anchored("Icon", back.transform, Centre, Vector2.zero, new Vector2(ButtonSize - 24f, ButtonSize - 24f)).AddComponent<Image>();
            icon.sprite = ChestArt.Chest();
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            var pill = ViewLook.Rounded("LabelBack", root.transform, Centre, new Vector2(0f, -50f), new Vector2(ButtonSize + 8f, 38f), ViewLook.Orange, 19f);
            ViewLook.Title("Label", pill.transform, Centre, new Vector2(0f, 1f), new Vector2(ButtonSize, 34f), "CHEST", 28, Color.white);
            var button = root.AddComponent<Button>();
            button.targetGraphic = back;
            ScreenMotion.PressFeedback(root, dropShadow: false);
            button.onClick.AddPersistentListener(screen, nameof(GameObject.SetActive), true);
            button.onClick.AddPersistentListener(screen.transform, nameof(Transform.SetAsLastSibling));
            if (goldDisplay != null) button.onClick.AddPersistentListener(goldDisplay, nameof(Transform.SetAsLastSibling));
        }
    }
}
