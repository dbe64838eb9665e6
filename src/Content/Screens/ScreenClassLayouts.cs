using Pelgravine.Standard;

namespace Content.Screens
{
    /// <summary>
    /// Per-screen-class layouts of the pieces that sit near the screen's edges. A tall window moves the level and
    /// score spot a little further down, out of the top band, and pulls the wallet badge in from the right edge;
    /// a near-square window pulls the badge in further and draws the finish panel a little smaller, so it stays
    /// clear of the top row and the foot buttons. Standard and tablet windows keep the scene's layout.
    /// </summary>
    internal static class ScreenClassLayouts
    {
        const float TallDrop = 12f;
        const float TallWalletMargin = 24f;
        const float SquareWalletMargin = 40f;
        const float SquareFinishScale = 0.94f;

        /// <summary>Gives the play screen's top row (level pill, score line, wallet badge) under the canvas its layouts.</summary>
        public static void TopRow(Transform canvas)
        {
            Spot(Child(canvas, "Level"));
            Spot(Child(canvas, "ScoreBack"));
            var wallet = Child(canvas, "Wallet");
            if (wallet == null) return;
            var layout = wallet.gameObject.AddComponent<RectTransformByResolution>();
            layout.posGalaxy = new Vector2(WalletX(TallWalletMargin), 0f);
            layout.posIpad = new Vector2(WalletX(SquareWalletMargin), 0f);
        }

        /// <summary>Gives a finish panel its layout: a little smaller on near-square windows.</summary>
        public static void FinishPanel(GameObject panel)
        {
            var layout = panel.AddComponent<RectTransformByResolution>();
            layout.scaleIpad = SquareFinishScale;
        }

        // The same spot serves the level pill before play and the score line during play.
        static void Spot(Transform spot)
        {
            if (spot == null) return;
            var resolver = spot.gameObject.AddComponent<ResolutionResolver>();
            resolver.galaxy = new ResolutionInfo { Pos = new Vector2(0f, -(ScreenLayout.LevelFromTop + TallDrop)) };
        }

        // The badge's rectangle is the icon square at its left end, so its x is measured from the icon's centre.
        static float WalletX(float margin) => -margin - WalletBadge.Width + WalletBadge.Height * 0.5f;

        static Transform Child(Transform root, string name)
        {
            var found = Search(root, name);
            if (found == null) Log.Warning($"ScreenClassLayouts: no \"{name}\" under \"{root.name}\"; it keeps the scene's layout.");
            return found;
        }

        static Transform Search(Transform root, string name)
        {
            for (int i = 0; i < root.childCount; i++)
            {
                var child = root.GetChild(i);
                if (child.name == name) return child;
                var below = Search(child, name);
                if (below != null) return below;
            }
            return null;
        }
    }
}
