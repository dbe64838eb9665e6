using Engine;
using Game.Core;
using Game.Rewards;
using Game.Tests.Rewards;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The weekly claim compared only the day of the year: the same date a year later, or 29 February and 1 March
    /// of the next year (both day 60), counted as the day already claimed. Whole local dates are compared now.
    /// </summary>
    public class WeeklyClaimComparedOnlyTheDayOfYearTests : TimedRewardTest
    {
        public WeeklyClaimComparedOnlyTheDayOfYearTests() => OpenAt("2024-05-10 12:00");

        [Theory]
        [InlineData("2023-05-10 12:00", "2024-05-10 12:00")]
        [InlineData("2024-02-29 12:00", "2025-03-01 12:00")]
        [InlineData("2024-12-31 23:59", "2025-01-01 00:01")]
        public void Claim_AYearApartOnTheSameDayOfTheYear_IsAllowed(string lastClaim, string now)
        {
            GameBehaviour.stageIndex = 5;
            Prefs.SetInt(StoredKeys.WeeklyRewardDaily, 2);
            Prefs.SetString(StoredKeys.WeeklyReward, StoredAt(lastClaim));
            At(now);
            Assert.True(WeeklyReward.IsAllowReward());
        }
    }
}
