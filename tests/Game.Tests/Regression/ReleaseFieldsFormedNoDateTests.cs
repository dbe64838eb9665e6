/*
 * Creates the publishing manager from release fields that form no date and checks that it survives
 * with a valid one. A log listener gathers the manager's warnings while the world opens, then the
 * combined date and the single fields are compared.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.MakerLibrary;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>Release fields that form no date threw when the publishing manager was created.</summary>
    public class ReleaseFieldsFormedNoDateTests : GameTest
    {
        readonly List<string> m_warnings = new();

        public ReleaseFieldsFormedNoDateTests() : base(GameWorld.Empty) { }

        public override void Dispose()
        {
            // The listener is static: left in place, it would go on collecting lines from later
            // tests.
            Log.Listener = null;
            base.Dispose();
        }

        /// <summary>
        /// The rows break one limit each: month 0 and 13, day 0, 31 April, 29 February in a common
        /// year, hours 24 and -1, and years outside DateTime's 1 to 9999.
        /// </summary>
        [Theory]
        [InlineData(2021, 0, 15, 9)]
        [InlineData(2021, 3, 0, 9)]
        [InlineData(2021, 13, 1, 0)]
        [InlineData(2021, 4, 31, 0)]
        [InlineData(2023, 2, 29, 0)]
        [InlineData(2021, 3, 15, 24)]
        [InlineData(2021, 3, 15, -1)]
        [InlineData(0, 1, 1, 0)]
        [InlineData(10000, 1, 1, 0)]
        public void Creation_FieldsFormNoDate_OneLogLineAndTheFieldsFallBackTo2000(int year, int month, int day, int hour)
        {
            // Set before Open, because the warning is logged while the manager is being created.
            Log.Listener = (level, text) => { if (level == LogLevel.Warning && text.Contains("PublishManager")) m_warnings.Add(text); };
            Open(PublishManagerTests.WithRelease(year, month, day, hour));
            Host.Step();

            var manager = PublishManager.Instance;
            Assert.True(manager != null);
            Assert.Single(m_warnings);
            Assert.Contains("form no date", m_warnings[0]);
            Assert.Equal(new DateTime(2000, 1, 1, 0, 0, 0), PublishManager.ReleaseDate);
            // Readers of the single fields (the stored-date defaults) see the same valid date.
            Assert.Equal((2000, 1, 1, 0), (manager.releaseYear, manager.releaseMonth, manager.releaseDay, manager.releaseHour));
            // The DateTime constructor throws on fields that form no date, so this line also
            // proves the single fields valid together.
            Assert.Equal(PublishManager.ReleaseDate, new DateTime(manager.releaseYear, manager.releaseMonth, manager.releaseDay, manager.releaseHour, 0, 0));
        }
    }
}
