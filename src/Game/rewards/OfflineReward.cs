using System.Globalization;
using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.Rewards
{
    /// <summary>
    /// The offline reward view: gold for the time away at 0.05 gold a second, at most 500, taken plain or doubled.
    /// The time away is measured from "OfflineTime", the stored clock's instant of the first run, the last opening,
    /// the last take or the last quit.
    /// </summary>
    public class OfflineReward : ViewBehaviour
    {
        public const string Template = "OfflineReward";
        /// <summary>Most gold one time away pays.</summary>
        public const int MaxGold = 500;
        /// <summary>Gold a second: the single-precision 0.05 widened, as the amounts have always been worked out.</summary>
        public const double Rate = 0.05f;

        public static OfflineReward instance;

        public Text m_value;
        public RectTransform m_buttonPick;
        public RectTransform m_buttonAd;
        public int gold;

        /// <summary>The gold for <paramref name="seconds"/> away (a total, not a rate); negative for a negative time.</summary>
        public static int GoldPerSecond(double seconds)
        {
            double amount = seconds * Rate;
            if (double.IsNaN(amount)) return 0;
            if (amount >= MaxGold) return MaxGold;
            if (amount <= int.MinValue) return int.MinValue;
            return (int)amount;
        }

        /// <summary>Opens the view on the play canvas with <paramref name="amount"/>; one log line when it cannot be opened.</summary>
        public static void ON(int amount)
        {
            var opened = CCanvas.Create(Template);
            if (opened == null)
            {
                Log.Warning("OfflineReward.ON: the \"" + Template + "\" view could not be opened; "
                    + amount.ToString(CultureInfo.InvariantCulture) + " gold not offered");
                return;
            }
            var view = opened.GetComponent<OfflineReward>();
            if (view != null) view.Initialize(amount);
        }

        /// <summary>
        /// Stores the current date and time under "OfflineTime" as the stored clock's instant, so the time away
        /// survives a change of time zone or daylight-saving time between runs. Lands in the store now; the file is
        /// written at the end of the frame (or at quit).
        /// </summary>
        public static void Refresh() => Prefs.SetString(StoredKeys.OfflineTime, StoredClock.FormatNow());

        public static bool Is() => instance != null;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
        }

        public void Initialize(int amount)
        {
            if (m_value != null) m_value.text = amount.ToString(CultureInfo.InvariantCulture);
            gold = amount;
            Refresh();
        }

        public void Pick() => Take(gold, m_buttonPick);

        /// <summary>Twice the amount; no advertisement is shown for it.</summary>
        public void Ad() => Take(2 * gold, m_buttonAd);

        void Take(int amount, RectTransform from)
        {
            if (gold <= 0) return;
            CGold.PayOut(from != null ? from.position : transform.position, amount);
            gold = 0;
            Refresh();
            ScheduleClose();
        }

        public void ScheduleClose()
        {
            CMessage.ON(funcClose, 1f, 0);
            if (WeeklyReward.IsAllowReward()) CMessage.ON(funcWeeklyReward, 1f, 0);
        }

        public void funcClose(object wParam, object lParam) => Release();

        public void funcWeeklyReward(object wParam, object lParam) => WeeklyReward.ON();

        internal static void ResetStatics() => instance = null;
    }
}
