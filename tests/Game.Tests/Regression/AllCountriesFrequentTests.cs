using Game.Tests.MakerLibrary;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The rare-country draw searched the full list until it met a country that is not frequent, so it never ended
    /// when every country was frequent, and empty lists made the draws fail: the rare ones are drawn from their own
    /// list, with the frequent list and then the empty name as fallbacks, and empty name lists give made-up names.
    /// </summary>
    public class AllCountriesFrequentTests : NamesWorld
    {
        [Fact]
        public void EveryCountryFrequent_TheCountryDrawEnds_WithAFrequentOneOrTheDevicesEmptyName()
        {
            Manager("Chad\nPeru", "Chad\nPeru", "Ann", "Bob");
            for (int i = 0; i < 2000; i++)
                Assert.Contains(IoGameManager.GetRandomCountryName(), new[] { "Chad", "Peru", "" });
        }

        [Fact]
        public void NoFrequentCountryList_TheFrequentDrawTakesARareOne()
        {
            DeviceManager.CountryName = "Chad";
            Manager("Chad\nPeru", null, "", "");
            for (int i = 0; i < 500; i++)
                Assert.Contains(IoGameManager.GetRandomCountryName(), new[] { "Chad", "Peru" });
        }

        [Fact]
        public void NoListsAtAll_CountriesAreEmpty_NamesAreMadeUp()
        {
            Manager(null, null, null, null);
            for (int i = 0; i < 500; i++)
            {
                Assert.Equal("", IoGameManager.GetRandomCountryName());
                Assert.Matches("^Player[a-z0-8]{5}$", IoGameManager.GetRandomName());
            }
        }
    }
}
