/*
 * Builds the welcome-back reward view and registers its builder as a template. Register stores
 * Build under the view's template key, so the objects are made by that call and not at
 * registration. Build puts the view component on the root first, because the buttons bind to it
 * and its fields receive the amount text and both button rectangles.
 */
using Engine.UI;
using Content.Scenes;
using Game.Rewards;

namespace Content.Screens
{
    /// <summary>
    /// The "OfflineReward" template: a welcome-back panel with the gold for the time away in big figures beside a
    /// coin, a take button and a double button marked x2.
    /// </summary>
    internal static class OfflineRewardView
    {
        static readonly Vector2 PanelAt = new(0f, 20f);
        /// <summary>
        /// Child offsets run from the panel's centre, so y spans -260 to 260; the lower button, 80
        /// high at -196, ends at -236.
        /// </summary>
        static readonly Vector2 PanelSize = new(450f, 520f);

        public static void Register() => Resources.Register(OfflineReward.Template, Build);

        static GameObject Build()
        {
            var root = UIObjects.Stretched("OfflineReward", null);
            var view = root.AddComponent<OfflineReward>();
            RewardLook.Backdrop(root.transform);
            var body = RewardLook.Body(root.transform);
            var panel = RewardLook.Panel(body, PanelAt, PanelSize, "WELCOME BACK!", ViewLook.Blue, ViewLook.BlueDark);
            var c = RewardLook.Centre;

            ViewLook.Title("Line", panel, c, new Vector2(0f, 120f), new Vector2(PanelSize.x - 60f, 44f), "Gold found while you were away", 30, ViewLook.Blue);
            ViewLook.Rounded("AmountBack", panel, c, new Vector2(0f, 30f), new Vector2(340f, 110f), new Color(0.10f, 0.08f, 0.20f, 1f), 40f);
            RewardLook.CoinIcon(panel, new Vector2(-110f, 30f), 84f);
            view.m_value = ViewLook.Title("Amount", panel, c, new Vector2(40f, 32f), new Vector2(200f, 90f), "0", 76, ViewLook.Gold);

            // The click is bound by method name; nameof keeps that name in step when the method is
            // renamed.
            var pick = RewardLook.BoundButton("Take", panel, new Vector2(0f, -90f), new Vector2(320f, 92f), "TAKE", ViewLook.Green, ViewLook.GreenDark, view, nameof(OfflineReward.Pick));
            view.m_buttonPick = (RectTransform)pick.transform;
            var twice = RewardLook.BoundButton("Double", panel, new Vector2(0f, -196f), new Vector2(240f, 80f), "x2", ViewLook.Orange, ViewLook.OrangeDark, view, nameof(OfflineReward.Ad));
            view.m_buttonAd = (RectTransform)twice.transform;
            return root;
        }
    }
}
