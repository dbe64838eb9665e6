/*
 * Registers Build as the maker of the template named by CGold.CoinTemplate, so Register has to run
 * before that name is looked up.
 */
using Engine.UI;
using Content.Scenes;
using Game.Rewards;

namespace Content.Screens
{
    /// <summary>The "Coin" template: a round gold coin that takes no taps, carrying the flying-coin component.</summary>
    internal static class Coin
    {
        public const float Size = 44f;

        public static void Register() => Resources.Register(CGold.CoinTemplate, Build);

        static GameObject Build()
        {
            var root = UIObjects.Rect("Coin", null);
            var rect = (RectTransform)root.transform;
            // Both anchors share one point, so sizeDelta is the coin's full size, 44 by 44,
            // whatever its parent measures.
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
            rect.pivot = new Vector2(0.5f, 0.5f);
            rect.sizeDelta = new Vector2(Size, Size);
            var image = root.AddComponent<Image>();
            image.sprite = CoinArt.Coin();
            image.preserveAspect = true;
            image.raycastTarget = false;
            root.AddComponent<TakeItem>();
            return root;
        }
    }
}
