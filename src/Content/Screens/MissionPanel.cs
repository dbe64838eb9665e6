using System;
using System.Collections.Generic;
using Engine.UI;
using Content.Art;
using Content.Scenes;
using Game.Behaviours;
using Game.Core;
using Game.Rewards;

namespace Content.Screens
{
    /// <summary>
    /// The play screen's mission panel, under the play-screen listener where it is found: a column at the top
    /// right, under the wallet, with a hidden row template (a colour icon, the amount, a check mark) and one icon
    /// per mission colour. Without missions it has no rows, draws nothing and reads as all clear.
    /// </summary>
    public static class MissionPanel
    {
        static readonly Vector2 RowSize = new(124f, 52f);
        static readonly Color Backing = new(0.08f, 0.06f, 0.18f, 0.8f);
        const float FromTop = 230f;
        const float FromRight = 10f;
        const int IconSize = 64;

        /// <summary>The icon colour of each <see cref="MissionColor"/> from BLUE to GREEN, in value order.</summary>
        static readonly Color[] Colours =
        {
            new(0.22f, 0.52f, 0.98f, 1f),
            new(0.93f, 0.24f, 0.26f, 1f),
            new(1f, 0.82f, 0.16f, 1f),
            new(0.20f, 0.78f, 0.30f, 1f),
        };

        public static MissionController Build(Transform parent)
        {
            var panel = UIObjects.Pinned("MissionPanel", parent, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-FromRight, -FromTop), new Vector2(RowSize.x, RowSize.y * 4f + 24f));
            var column = panel.AddComponent<VerticalLayoutGroup>();
            column.spacing = 8f;
            column.childAlignment = TextAnchor.UpperRight;
            column.childControlWidth = false;
            column.childControlHeight = false;
            column.childForceExpandWidth = false;
            column.childForceExpandHeight = false;
            Row(panel.transform);
            var controller = panel.AddComponent<MissionController>();
            controller.Sprites = Icons();
            return controller;
        }

        static void Row(Transform panel)
        {
            var row = UIObjects.Rect("Mission", panel);
            ((RectTransform)row.transform).sizeDelta = RowSize;
            var back = row.AddComponent<Image>();
            back.color = Backing;
            back.cornerRadius = RowSize.y * 0.5f;
            back.raycastTarget = false;

            var icon = ViewLook.Anchored("Icon", row.transform, new Vector2(0f, 0.5f), new Vector2(RowSize.y * 0.5f, 0f), new Vector2(40f, 40f));
            var image = icon.AddComponent<Image>();
            image.preserveAspect = true;
            image.raycastTarget = false;
            icon.AddComponent<ImageBehaviour>();

            var amount = ViewLook.Title("Amount", row.transform, new Vector2(0f, 0.5f), new Vector2(RowSize.y + 34f, 1f), new Vector2(64f, 44f), "0", 30, Color.white);
            amount.gameObject.AddComponent<TextBehaviour>();

            var check = ViewLook.Title("Check", row.transform, new Vector2(0f, 0.5f), new Vector2(RowSize.y + 34f, 1f), new Vector2(64f, 44f), "OK", 30, ViewLook.Green);
            check.gameObject.SetActive(false);

            var mission = row.AddComponent<MissionBehaviour>();
            mission.m_check = check.gameObject;
        }

        static List<Sprite> Icons()
        {
            var icons = new List<Sprite>();
            foreach (var colour in Colours) icons.Add(Dot(colour));
            return icons;
        }

        static Sprite Dot(Color colour) => Picture.Draw("MissionDot", IconSize, (x, y) =>
        {
            float r = MathF.Sqrt(x * x + y * y);
            float cover = Picture.Coverage(0.94f - r, IconSize);
            if (cover <= 0f) return Picture.Clear;
            Color c = Picture.Mix(Color.white, colour, Picture.Coverage(0.8f - r, IconSize));
            return Picture.Fade(c, cover);
        });
    }
}
