using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>The sniper stage's own canvas: the scope overlay, the shoot button and the target counter.</summary>
    public static class SniperInterface
    {
        const int UILayer = 5;
        static readonly Vector2 Reference = new Vector2(540f, 960f);
        /// <summary>Seconds after the stage's first frame at which the target counter shows, its row built.</summary>
        const float CounterShowDelay = 0.05f;

        public static void Build()
        {
            var root = Rect("SniperCanvas", null);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = Reference;
            scaler.matchWidthOrHeight = 1f;
            root.AddComponent<GraphicRaycaster>();
            // Below the play canvas, so the stage views come over the scope.
            root.AddComponent<CanvasBehaviour>().nDepth = CanvasDepth.CONTENT_UI;

            Crosshair(root.transform);
            Scope(root.transform);
            Counter(root.transform);
            ShootButton(root.transform);
        }

        /// <summary>A small dot in the middle while looking around without the scope.</summary>
        static void Crosshair(Transform parent)
        {
            var dot = Rect("Crosshair", parent);
            Place(dot, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(28f, 28f));
            var image = dot.AddComponent<Image>();
            image.sprite = SniperArt.Cross();
            image.color = new Color(1f, 1f, 1f, 0.8f);
            image.raycastTarget = false;
        }

        /// <summary>The lens is square; black bands fill the rest of the tall screen. Hidden until a press on the button.</summary>
        static void Scope(Transform parent)
        {
            var scope = Stretched("Scope", parent);
            var lens = Rect("Lens", scope.transform);
            Place(lens, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(Reference.x, Reference.x));
            var lensImage = lens.AddComponent<Image>();
            lensImage.sprite = SniperArt.Scope();
            lensImage.raycastTarget = false;
            Band(scope.transform, "Top", new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(0f, Reference.x * 0.5f - 1f), Vector2.zero);
            Band(scope.transform, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0.5f), Vector2.zero, new Vector2(0f, -Reference.x * 0.5f + 1f));
            scope.AddComponent<SniperScopeBehaviour>();
            scope.SetActive(false);
        }

        static void Band(Transform parent, string name, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
        {
            var band = Rect(name, parent);
            var rt = (RectTransform)band.transform;
            rt.anchorMin = min;
            rt.anchorMax = max;
            rt.offsetMin = offsetMin;
            rt.offsetMax = offsetMax;
            var image = band.AddComponent<Image>();
            image.color = new Color(0f, 0f, 0f, 1f);
            image.raycastTarget = false;
        }

        /// <summary>
        /// A pill at the bottom left, clear of the level and score labels: a reticle, "X" and the live count, then
        /// one figure per target. The figures are copies the counter puts beside its template, so the pill itself
        /// lays its children out in a row and grows to the right with them.
        /// </summary>
        static void Counter(Transform parent)
        {
            var counter = Rect("TargetCounter", parent);
            var rt = (RectTransform)counter.transform;
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.zero;
            rt.pivot = new Vector2(0f, 0.5f);
            rt.anchoredPosition = new Vector2(20f, 150f);
            rt.sizeDelta = new Vector2(180f, 64f);
            var back = counter.AddComponent<Image>();
            back.color = new Color(0.08f, 0.06f, 0.18f, 0.6f);
            back.cornerRadius = 32f;
            back.raycastTarget = false;
            var row = counter.AddComponent<HorizontalLayoutGroup>();
            row.padding = new RectOffset(14, 20, 0, 0);
            row.spacing = 6f;
            row.childAlignment = TextAnchor.MiddleLeft;
            row.childControlWidth = false;
            row.childControlHeight = false;
            row.childForceExpandWidth = false;
            row.childForceExpandHeight = false;
            counter.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

            var icon = Rect("Reticle", counter.transform);
            Place(icon, new Vector2(0f, 0.5f), Vector2.zero, new Vector2(40f, 40f));
            var reticle = icon.AddComponent<Image>();
            reticle.sprite = SniperArt.Shoot();
            reticle.raycastTarget = false;

            var label = Rect("Count", counter.transform);
            Place(label, new Vector2(0f, 0.5f), Vector2.zero, new Vector2(60f, 56f));
            var text = label.AddComponent<Text>();
            text.text = "X0";
            text.fontSize = 36;
            text.fontStyle = FontStyle.Bold;
            text.color = new Color(1f, 1f, 1f, 1f);
            text.alignment = TextAnchor.MiddleLeft;
            text.horizontalOverflow = HorizontalWrapMode.Overflow;
            text.raycastTarget = false;
            var outline = label.AddComponent<Outline>();
            outline.effectColor = new Color(0.1f, 0.08f, 0.2f, 1f);
            outline.effectDistance = new Vector2(2f, -2f);

            var item = Rect("Item", counter.transform);
            Place(item, new Vector2(0f, 0.5f), Vector2.zero, new Vector2(40f, 40f));
            var figure = item.AddComponent<Image>();
            figure.sprite = SniperArt.Item();
            figure.color = new Color(1f, 0.35f, 0.3f, 1f);
            figure.raycastTarget = false;
            var mark = Rect("Terminated", item.transform);
            Place(mark, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(40f, 40f));
            var cross = mark.AddComponent<Image>();
            cross.sprite = SniperArt.Cross();
            cross.raycastTarget = false;
            mark.SetActive(false);
            item.AddComponent<TargetCounterItemBehaviour>().m_terminated = mark;

            counter.AddComponent<TargetCounterBehaviour>();
            // Shown again just after the stage's first frame, where the stage resets the counter: being switched
            // on then builds its row, one figure per target.
            counter.AddComponent<DelayActiveBehaviour>().delay = CounterShowDelay;
        }

        /// <summary>Bottom right, in reach of the thumb. The press area is the whole disc.</summary>
        static void ShootButton(Transform parent)
        {
            var button = Rect("ShootButton", parent);
            Place(button, new Vector2(1f, 0f), new Vector2(-110f, 150f), new Vector2(160f, 160f));
            var hit = button.AddComponent<Image>();
            hit.color = new Color(1f, 1f, 1f, 0f);

            var shoot = Face(button.transform, "Shoot", SniperArt.Shoot());
            var explore = Face(button.transform, "Explore", SniperArt.Explore());
            explore.enabled = false;

            var behaviour = button.AddComponent<ButtonShoot>();
            behaviour.m_shoot_image = shoot;
            behaviour.m_explore_image = explore;
        }

        static Image Face(Transform parent, string name, Sprite sprite)
        {
            var face = Stretched(name, parent);
            var image = face.AddComponent<Image>();
            image.sprite = sprite;
            image.raycastTarget = false;
            return image;
        }

        static GameObject Rect(string name, Transform parent)
        {
            var go = new GameObject(name, typeof(RectTransform)) { layer = UILayer };
            if (parent != null) go.transform.SetParent(parent, false);
            return go;
        }

        static GameObject Stretched(string name, Transform parent)
        {
            var go = Rect(name, parent);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.offsetMin = Vector2.zero;
            rt.offsetMax = Vector2.zero;
            return go;
        }

        static void Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size)
        {
            var rt = (RectTransform)go.transform;
            rt.anchorMin = anchor;
            rt.anchorMax = anchor;
            rt.anchoredPosition = position;
            rt.sizeDelta = size;
        }
    }
}
