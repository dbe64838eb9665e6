using Engine.UI;
using Content.Scenes;
using Game.Core;
using Game.Rewards;

namespace Content.Screens
{
    /// <summary>
    /// The wallet view: a gold badge at the top right with a coin icon and the gold in a rich text. The view's own
    /// rectangle is the coin icon, where the flying coins land. It stands straight under the play canvas, so that
    /// raising it (<see cref="Wallet.ON"/>) draws it over the result views too.
    /// </summary>
    internal static class WalletBadge
    {
        static readonly Vector2 TopRight = new(1f, 1f);
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Color Backing = new(0.08f, 0.06f, 0.18f, 0.82f);
        public const float FromTop = 164f;
        public const float Width = 124f;
        public const float Height = 48f;
        const float Margin = 10f;

        public static void Register() => Resources.Register(Wallet.Template, () => Build(null));

        /// <summary>Places a wallet view under the canvas and makes it the listener's gold spot.</summary>
        public static void Place(Transform canvas, InterfaceEventListener listener)
        {
            var wallet = Build(canvas);
            listener.m_gold = wallet.transform;
        }

        static GameObject Build(Transform parent)
        {
            // The root is the icon's square at the badge's left end; the badge reaches right from it.
            var root = UIObjects.Rect("Wallet", parent);
            var rect = (RectTransform)root.transform;
            rect.anchorMin = rect.anchorMax = TopRight;
            rect.pivot = Centre;
            rect.anchoredPosition = new Vector2(-Margin - Width + Height * 0.5f, -FromTop);
            rect.sizeDelta = new Vector2(Height, Height);

            var button = UIObjects.Rect("Badge", root.transform);
            var badge = (RectTransform)button.transform;
            badge.anchorMin = badge.anchorMax = new Vector2(0f, 0.5f);
            badge.pivot = new Vector2(0f, 0.5f);
            badge.anchoredPosition = Vector2.zero;
            badge.sizeDelta = new Vector2(Width, Height);
            var back = button.AddComponent<Image>();
            back.color = Backing;
            back.cornerRadius = Height * 0.5f;
            var toolkit = button.AddComponent<Button>();
            toolkit.targetGraphic = back;
            ScreenMotion.PressFeedback(button);

            var label = ViewLook.Anchored("Gold", button.transform, new Vector2(0f, 0.5f), new Vector2(Height + (Width - Height - 10f) * 0.5f, 1f), new Vector2(Width - Height - 10f, Height - 10f));
            var text = label.AddComponent<RichText>();
            text.text = "0";
            text.fontSize = 28;
            text.fontStyle = FontStyle.Bold;
            text.color = ViewLook.Gold;
            text.alignment = TextAnchor.MiddleCenter;
            text.horizontalOverflow = HorizontalWrapMode.Overflow;
            text.enableAutoSizing = true;
            text.fontSizeMax = 28;
            text.fontSizeMin = 18;
            text.raycastTarget = false;

            var icon = ViewLook.Anchored("Icon", button.transform, new Vector2(0f, 0.5f), new Vector2(Height * 0.5f, 0f), new Vector2(Height + 6f, Height + 6f)).AddComponent<Image>();
            icon.sprite = CoinArt.Coin();
            icon.preserveAspect = true;
            icon.raycastTarget = false;

            var behaviour = button.AddComponent<WalletBehaviour>();
            StageViewTemplates.Wire(behaviour);
            root.AddComponent<Wallet>();
            return root;
        }
    }
}
