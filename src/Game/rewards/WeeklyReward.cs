using System.Collections.Generic;
using Game.Core;
using Game.Screens;

namespace Game.Rewards
{
    /// <summary>
    /// The weekly reward view: seven days of gold, one claim per local calendar day from the third stage on,
    /// never again after the seventh. "Weekly.Reward" holds the stored clock's instant of the last claim.
    /// </summary>
    public class WeeklyReward : ViewBehaviour
    {
        public const string Template = "WeeklyReward";
        public const int Days = 7;
        /// <summary>The first stage number from which a claim is offered.</summary>
        public const int FirstStage = 3;

        public static WeeklyReward instance;

        public List<WeeklyRewardDaily> dailies = new();
        public RectTransform m_buttonClaim;
        public WeeklyRewardDaily today;

        /// <summary>
        /// Whether a day can be claimed now. A missing or unreadable "Weekly.Reward" is stored as now (so the next
        /// claim falls on the next calendar day) and answers false.
        /// </summary>
        public static bool IsAllowReward()
        {
            if (GameBehaviour.GetStageNumber(false) < FirstStage) return false;
            int claimed = Prefs.GetInt(StoredKeys.WeeklyRewardDaily, 0);
            if (claimed < 1) return true;
            if (Prefs.HasKey(StoredKeys.WeeklyReward)
                && StoredClock.TryRead(StoredKeys.WeeklyReward, Prefs.GetString(StoredKeys.WeeklyReward, ""), out var last))
            {
                // Whole local dates, year included: the same date a year on is another day.
                bool otherDay = StoredClock.LocalDate(StoredClock.UtcNow) != StoredClock.LocalDate(last);
                return (otherDay || CPlatform.IsEditor()) && claimed < Days;
            }
            Refresh();
            return false;
        }

        public static void ON()
        {
            if (Is()) return;
            if (CCanvas.Create(Template) == null) Log.Warning("WeeklyReward.ON: the \"" + Template + "\" view could not be opened");
        }

        /// <summary>Stores now under "Weekly.Reward" as the stored clock's instant; lands in the store now.</summary>
        public static void Refresh() => Prefs.SetString(StoredKeys.WeeklyReward, StoredClock.FormatNow());

        public static bool Is() => instance != null;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
            dailies = new List<WeeklyRewardDaily>();
            foreach (var daily in gameObject.GetComponentsInChildren<WeeklyRewardDaily>())
                if (daily != null) dailies.Add(daily);
        }

        public override void Start()
        {
            if (!IsAllowReward()) return;
            int claimed = Prefs.GetInt(StoredKeys.WeeklyRewardDaily, 0);
            foreach (var daily in dailies)
            {
                if (daily == null) continue;
                if (daily.nDaily > claimed)
                {
                    today = daily;
                    daily.Active();
                    return;
                }
                daily.Check();
            }
        }

        public void Claim()
        {
            if (today == null || today.Is())
            {
                Release();
                return;
            }
            if (today.Take(m_buttonClaim != null ? m_buttonClaim.position : transform.position)) CMessage.ON(funcClose, 2f, 0);
            Refresh();
            Prefs.SetInt(StoredKeys.WeeklyRewardDaily, Prefs.GetInt(StoredKeys.WeeklyRewardDaily, 0) + 1);
            today.Check();
        }

        public void funcClose(object wParam, object lParam) => Release();

        internal static void ResetStatics() => instance = null;
    }
}
