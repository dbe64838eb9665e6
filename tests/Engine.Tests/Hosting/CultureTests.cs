/*
 * Starts a host on a thread whose culture was set to German and checks that number and date text
 * then follows the invariant culture, on that thread and on new ones. Culture is state of the
 * thread and the process, so the current values are saved when the test object is built and put
 * back in Dispose. A last test checks that named cultures can still be used explicitly.
 */
using System;
using System.Globalization;
using System.Threading;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Hosting
{
    /// <summary>
    /// The game formats and parses in the invariant culture whatever the user's locale, while culture data (region
    /// names, accent-insensitive comparison, other cultures' number forms) stays available.
    /// </summary>
    public sealed class CultureTests : IDisposable
    {
        readonly CultureInfo m_culture = CultureInfo.CurrentCulture;
        readonly CultureInfo m_uiCulture = CultureInfo.CurrentUICulture;

        public void Dispose()
        {
            CultureInfo.CurrentCulture = m_culture;
            CultureInfo.CurrentUICulture = m_uiCulture;
        }

        static void StartUnderGermanLocale()
        {
            var german = new CultureInfo("de-DE");
            CultureInfo.CurrentCulture = german;
            CultureInfo.CurrentUICulture = german;
            // Threads started later take their culture from these defaults and not from the thread
            // that starts them, so the host has to replace them too.
            CultureInfo.DefaultThreadCurrentCulture = german;
            CultureInfo.DefaultThreadCurrentUICulture = german;
        }

        [Fact]
        public void HeadlessHost_GermanLocaleBefore_FormatsAndParsesInvariant()
        {
            StartUnderGermanLocale();
            Assert.Equal("1,5", 1.5f.ToString());   // the locale was really in force

            using var host = new HeadlessHost();

            Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
            Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentUICulture);
            Assert.Equal("1.5", 1.5f.ToString());
            // Under the German culture the dot is a group separator and this text would parse as
            // 15.
            Assert.Equal(1.5f, float.Parse("1.5"));
            Assert.Equal(1234.5, double.Parse("1,234.5"));
            // The invariant form puts the month first, so this is 1 March.
            Assert.Equal("03/01/2024 13:45:07", new DateTime(2024, 3, 1, 13, 45, 7).ToString());
            Assert.Equal(new DateTime(2024, 3, 1, 13, 45, 7), DateTime.Parse("03/01/2024 13:45:07"));
        }

        [Fact]
        public void HostSession_GermanLocaleBefore_NewThreadsInvariantToo()
        {
            StartUnderGermanLocale();
            using var session = new HostSession(new HostSessionOptions { DataDirectory = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "culture-" + Guid.NewGuid().ToString("N")), DeleteDataDirectory = true });

            string? onThread = null;
            var thread = new Thread(() => onThread = 2.25f.ToString() + " " + CultureInfo.CurrentUICulture.Name);
            thread.Start();
            // Waits until the thread has written its result before it is read.
            thread.Join();

            // The invariant culture's name has no characters, so the text ends with the separating
            // space.
            Assert.Equal("2.25 ", onThread);
        }

        /// <summary>
        /// These checks depend on real culture data being loaded. In .NET's invariant globalization
        /// mode the German separator and the accent-insensitive match would not be available.
        /// </summary>
        [Fact]
        public void CultureData_Available_RegionNamesAccentsAndOtherCultures()
        {
            using var host = new HeadlessHost();

            Assert.Equal("Germany", new RegionInfo("DE").EnglishName);
            Assert.Equal(",", CultureInfo.GetCultureInfo("de-DE").NumberFormat.NumberDecimalSeparator);
            Assert.Equal("1,5", 1.5f.ToString(CultureInfo.GetCultureInfo("de-DE")));
            Assert.Equal(0, string.Compare("Zoë", "Zoe", CultureInfo.InvariantCulture, CompareOptions.IgnoreNonSpace));
        }
    }
}
