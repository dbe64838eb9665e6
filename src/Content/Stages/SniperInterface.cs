using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>
    /// The sniper stage's own canvas: the scope overlay, the shoot button and the target counter. Its scaler is the
    /// play canvas's, so the counter stands in the top stack and the shoot button in the bottom stack of
    /// <see cref="Content.Screens.ScreenLayout"/>, clear of the main screen and the tap-to-start band.
    /// </summary>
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
            scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
            root.AddComponent<GraphicRaycaster>();
            // Below the play canvas, so the stage views come over the scope.
            root.AddComponent<CanvasBehaviour>().nDepth = CanvasDepth.CONTENT_UI;

            Crosshair(root.transform);
            Scope(root.transform);
            var frame = Content.Scenes.UIObjects.SafeFrame(root);
            Counter(frame);
            ShootButton(frame);
        }

        /// <summary>
        /// A ring with four ticks and a dot in the middle while looking around without the scope: white strokes
        /// edged in dark ink, so it shows over a red target as well as over the sky.
        /// </summary>
        static void Crosshair(Transform parent)
        {
            var mark = Rect("Crosshair", parent);
            Place(mark, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(44f, 44f));
            var image = mark.AddComponent<Image>();
            image.sprite = SniperArt.Crosshair();
            image.raycastTarget = false;
        }

        /// <summary>
        /// The lens is square and as large as the screen's narrower side; black bands reach from its edges past the
        /// screen's, above and below it on a tall screen, beside it on a wide one. Hidden until a press on the button.
        /// </summary>
        static void Scope(Transform parent)
        {
            var scope = Stretched("Scope", parent);
            var lens = Rect("Lens", scope.transform);
            var lensImage = lens.AddComponent<Image>();
            lensImage.sprite = SniperArt.Scope();
            lensImage.raycastTarget = false;
            var fit = lens.AddComponent<AspectRatioFitter>();
            fit.aspectRatio = 1f;
            fit.aspectMode = AspectRatioFitter.AspectMode.FitInParent;
            // One pixel under the lens's black rim each, wider than any screen is long.
            const float reach = 8192f, tuck = 1f;
            Band(lens.transform, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-reach, -tuck), new Vector2(reach, reach));
            Band(lens.transform, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-reach, -reach), new Vector2(reach, tuck));
            Band(lens.transform, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-reach, 0f), new Vector2(tuck, 0f));
            Band(lens.transform, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(-tuck, 0f), new Vector2(reach, 0f));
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
        /// A pill at the top, under the stage card and over the level and score spot: a reticle, "X" and the live
        /// count, then one figure per target. The figures are copies the counter puts beside its template, so the
        /// pill itself lays its children out in a row and grows with them, to both sides of the middle.
        /// </summary>
        static void Counter(Transform parent)
        {
            var counter = Rect("TargetCounter", parent);
            var rt = (RectTransform)counter.transform;
            rt.anchorMin = new Vector2(0.5f, 1f);
            rt.anchorMax = new Vector2(0.5f, 1f);
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2(0f, -Content.Screens.ScreenLayout.CounterFromTop);
            rt.sizeDelta = new Vector2(180f, Content.Screens.ScreenLayout.CounterHeight);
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
            // The count grows with its digits; the row moves the figures along.
            label.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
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

        /// <summary>Bottom right, in reach of the thumb, over the main screen's tab bar. The press area is the whole disc.</summary>
        static void ShootButton(Transform parent)
        {
            var button = Rect("ShootButton", parent);
            float size = Content.Screens.ScreenLayout.ShootSize;
            Place(button, new Vector2(1f, 0f), new Vector2(-Content.Screens.ScreenLayout.ShootFromRight, Content.Screens.ScreenLayout.ShootFromBottom), new Vector2(size, size));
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
