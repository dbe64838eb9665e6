/*
 * Builds the seven-day reward screen in code and registers that builder under the view's template
 * key. Build makes the root, the view component and the panel with its line of text, then calls
 * Day for each of the cells 1 to 7. Day stores the number and gold on a WeeklyRewardDaily
 * component and hands it the hidden frame and check mark to switch. The claim button is bound to
 * the view by method name, so the view is added before it.
 */
using System.Globalization;
using Engine.UI;
using Content.Scenes;
using Game.Rewards;

namespace Content.Screens
{
    /// <summary>
    /// The "WeeklyReward" template: seven day cells with rising gold (day 7 a wide one at the foot), their active
    /// frames and check marks hidden until the view marks them, a claim button and a close button.
    /// </summary>
    internal static class WeeklyRewardView
    {
        static readonly Vector2 PanelAt = new(0f, 0f);
        static readonly Vector2 PanelSize = new(480f, 700f);
        static readonly Vector2 CellSize = new(128f, 150f);
        const float CellGap = 18f;

        /// <summary>The gold of days 1 to 7.</summary>
        public static readonly int[] Gold = { 100, 150, 200, 250, 300, 400, 1000 };

        static readonly Color Cell = new(0.88f, 0.93f, 1f, 1f);
        static readonly Color CellBig = new(1f, 0.93f, 0.70f, 1f);

        public static void Register() => Resources.Register(WeeklyReward.Template, Build);

        static GameObject Build()
        {
            var root = UIObjects.Stretched("WeeklyReward", null);
            var view = root.AddComponent<WeeklyReward>();
            RewardLook.Backdrop(root.transform);
            var body = RewardLook.Body(root.transform);
            var panel = RewardLook.Panel(body, PanelAt, PanelSize, "DAILY REWARD", ViewLook.Green, ViewLook.GreenDark);
            var c = RewardLook.Centre;

            ViewLook.Title("Line", panel, c, new Vector2(0f, 256f), new Vector2(PanelSize.x - 60f, 40f), "Come back every day for more!", 28, ViewLook.Blue);
            float step = CellSize.x + CellGap;
            for (int day = 1; day <= 6; day++)
            {
                // Days 1 to 6 fill two rows of three from the left: day 5 gives row 1, column 1,
                // so it sits at x 0 and y 160 - 168 = -8.
                int row = (day - 1) / 3, column = (day - 1) % 3;
                Day(panel, day, new Vector2((column - 1) * step, 160f - row * (CellSize.y + CellGap)), CellSize, Cell, 34);
            }
            // Day 7 spans three cells and both gaps, 3 * 128 + 2 * 18 = 420, which fits the 480
            // wide panel.
            Day(panel, 7, new Vector2(0f, -160f), new Vector2(3f * CellSize.x + 2f * CellGap, 110f), CellBig, 44);

            var claim = RewardLook.BoundButton("Claim", panel, new Vector2(0f, -278f), new Vector2(300f, 84f), "CLAIM", ViewLook.Orange, ViewLook.OrangeDark, view, nameof(WeeklyReward.Claim));
            view.m_buttonClaim = (RectTransform)claim.transform;
            RewardLook.CloseButton(panel, new Vector2(PanelSize.x * 0.5f - 8f, PanelSize.y * 0.5f + 40f));
            return root;
        }

        /// <summary>
        /// Siblings draw in the order they are added, so frame, face, texts and check mark have to
        /// be created in that order; a face added later would cover the texts.
        /// </summary>
        static void Day(Transform panel, int day, Vector2 at, Vector2 size, Color face, int goldSize)
        {
            var c = RewardLook.Centre;
            var cell = ViewLook.Anchored("Day" + day, panel, c, at, size);
            var daily = cell.AddComponent<WeeklyRewardDaily>();
            daily.nDaily = day;
            // Days count from 1 and the array from 0, so day 7 reads Gold[6], 1000; a day outside
            // 1 to 7 throws.
            daily.nGold = Gold[day - 1];

            // The active frame: a gold border standing out around the cell.
            var active = ViewLook.Rounded("Active", cell.transform, c, Vector2.zero, size + new Vector2(14f, 14f), ViewLook.Gold, 26f);
            active.gameObject.SetActive(false);
            daily.m_active = active.gameObject;
            // The face covers the frame except for a rim of 7, half of the extra 14. Two
            // neighbouring rims take 14 of the 18 gap, so they never touch.
            ViewLook.Rounded("Face", cell.transform, c, Vector2.zero, size, face, 22f);

            // The shape picks the layout, not the day number: 420 by 110 puts day, coin and gold
            // side by side, 128 by 150 stacks them.
            bool wide = size.x > size.y;
            string name = "DAY " + day.ToString(CultureInfo.InvariantCulture);
            string amount = Game.Core.CUtility.Comma(daily.nGold);
            if (wide)
            {
                ViewLook.Title("Day", cell.transform, c, new Vector2(-118f, 0f), new Vector2(130f, 50f), name, 40, ViewLook.Blue);
                RewardLook.CoinIcon(cell.transform, new Vector2(30f, 0f), 70f);
                ViewLook.Title("Gold", cell.transform, c, new Vector2(136f, 0f), new Vector2(150f, 64f), amount, goldSize, ViewLook.Gold);
            }
            else
            {
                ViewLook.Title("Day", cell.transform, c, new Vector2(0f, size.y * 0.5f - 30f), new Vector2(size.x - 12f, 34f), name, 28, ViewLook.Blue);
                RewardLook.CoinIcon(cell.transform, new Vector2(0f, 4f), 54f);
                ViewLook.Title("Gold", cell.transform, c, new Vector2(0f, -size.y * 0.5f + 26f), new Vector2(size.x - 12f, 40f), amount, goldSize, ViewLook.Gold);
            }

            // The check mark: the cell dimmed under a big tick.
            var check = ViewLook.Rounded("Check", cell.transform, c, Vector2.zero, size, new Color(0.05f, 0.04f, 0.12f, 0.45f), 22f);
            var tick = ViewLook.Anchored("Tick", check.transform, c, Vector2.zero, new Vector2(84f, 84f)).AddComponent<Image>();
            tick.sprite = RewardLook.Check();
            tick.preserveAspect = true;
            tick.raycastTarget = false;
            // The tick is a child of the shade, so this one switch hides or shows both.
            check.gameObject.SetActive(false);
            daily.m_check = check.gameObject;
        }
    }
}
