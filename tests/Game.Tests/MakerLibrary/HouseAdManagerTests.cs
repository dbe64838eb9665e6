/*
 * Runs the promotion loader against a local server and follows its path: ask for the version,
 * compare it with the stored stamp, then either fetch and cache the list or parse the cached one,
 * and finally announce. The loading tests prepare the server's answers, the cache file and the
 * stored stamp before Place, because the manager starts working from there. They then run frames
 * until a request, log line or announcement appears. Where something must not happen, extra frames
 * are run before the counts are checked.
 */
using System.IO;
using Engine;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The cross-promotion list against a loopback server: when it is fetched, cached, parsed and announced.</summary>
    public class HouseAdManagerTests : HouseAdWebTest
    {
        [Fact]
        public void FirstRun_FetchesBoth_CachesTheList_StoresTheStampOnlyAfterTheWrite_Announces()
        {
            string list = List("BAR BAZ");
            // The list answer is held back until Server.Open, which lets the test look at the
            // state while the request is still pending.
            Server.Text(VersionPath, "26.07.01").TextWhenOpened(ListPath, list);
            Place();

            RunUntil(() => Server.Hits(ListPath) == 1, "the list request");
            RunFrames(10);
            // With the list unanswered, the stamp must still be the default. Stored this early, it
            // would make a later start take the list for current although no cache had been
            // written.
            Assert.Equal(Local(2000, 1, 1), HouseAdManager.LastUpdateHouseAdNative);
            Assert.False(File.Exists(ListCache));
            Assert.Equal(0, Announcements);

            Server.Open(ListPath);
            RunUntil(() => Announcements == 1, "the announcement");

            Assert.Equal(1, Server.Hits(VersionPath));
            Assert.True(CacheHolds(list));
            Assert.Equal(Local(2026, 7, 1), HouseAdManager.LastUpdateHouseAdNative);
            Assert.True(HouseAdManager.LoadedNativeData);
            // The served list has no boost games, so only the normal flag may be set.
            Assert.False(HouseAdManager.HaveToShowNativeBoost);
            Assert.True(HouseAdManager.HaveToShowNativeNormal);
            Assert.Equal("BAR BAZ", ShownName);
            Assert.Equal(Server.Url("/videos"), HouseAdManager.NativeVideoFolderUrl);
        }

        /// <summary>
        /// The fourth part of a version is the hour. Without it, 24.03.15 equals the stored
        /// midnight stamp and the cache is used; with 01 it means one o'clock that day, which is
        /// newer, so the list is fetched.
        /// </summary>
        [Theory]
        [InlineData("24.03.15", false)]
        [InlineData("24.03.15.01", true)]
        public void StoredStamp_CurrentOrOlder_ParsesTheCacheOrFetches(string version, bool fetches)
        {
            // The cached and served lists carry different names, so the name shown tells which one
            // was parsed.
            File.WriteAllText(ListCache, List("CACHED"));
            HouseAdManager.UpdateLastHouseAdNativeDate(Local(2024, 3, 15));
            Server.Text(VersionPath, version).Text(ListPath, List("FETCHED"));
            Place();

            RunUntil(() => Announcements == 1, "the announcement");

            Assert.Equal(fetches ? 1 : 0, Server.Hits(ListPath));
            Assert.Equal(fetches ? "FETCHED" : "CACHED", ShownName);
            Assert.Equal(Local(2024, 3, 15, fetches ? 1 : 0), HouseAdManager.LastUpdateHouseAdNative);
            Assert.True(CacheHolds(List(fetches ? "FETCHED" : "CACHED")));
        }

        [Fact]
        public void OfflineStart_WithACache_FillsTheListsWithoutAnnouncing_TheReturningNetworkAppendsAndAnnounces()
        {
            Application.internetReachability = NetworkReachability.NotReachable;
            File.WriteAllText(ListCache, List("CACHED"));
            HouseAdManager.UpdateLastHouseAdNativeDate(Local(2024, 3, 15));
            Server.Text(VersionPath, "24.03.15");
            Place();
            RunFrames(30);

            // Offline, the cache is parsed without asking for the version, and listeners are not
            // told.
            Assert.True(HouseAdManager.LoadedNativeData);
            Assert.Single(HouseAdManager.NativeNormalDatas);
            Assert.Equal(0, Announcements);
            Assert.Equal(0, Server.Hits(VersionPath));

            // The version matches the stored stamp, so the returning network leads to a second
            // parse of the cache and not to a list request.
            Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            RunUntil(() => Announcements == 1, "the announcement once the network is back");
            // A second parse in one run appends the same games again.
            Assert.Equal(2, HouseAdManager.NativeNormalDatas.Count);
            Assert.Equal(0, Server.Hits(ListPath));
        }

        [Fact]
        public void FailingServer_VersionFile_BoundedRequests_NothingAnnounced()
        {
            Server.Text(VersionPath, "down", 500);
            Place();

            RunUntil(() => LogsContaining("no version text") == 1, "the give-up line");
            int hits = Server.Hits(VersionPath);
            // Sixty more frames after giving up show that no further attempt follows.
            RunFrames(60);

            // Only a range is required here: at least one request and at most eleven.
            Assert.InRange(hits, 1, 11);
            Assert.Equal(hits, Server.Hits(VersionPath));
            Assert.Equal(0, Server.Hits(ListPath));
            Assert.Equal(0, Announcements);
            Assert.False(HouseAdManager.LoadedNativeData);
        }

        [Fact]
        public void FailingServer_List_BoundedRequests_StampNotStored_NoCache()
        {
            Server.Text(VersionPath, "26.07.01").Text(ListPath, "down", 500);
            Place();

            RunUntil(() => LogsContaining("failed 11 times") == 1, "the data manager giving up");
            RunFrames(60);

            // Exactly eleven requests, matching the count in the log line, and still the same
            // after the extra frames.
            Assert.Equal(11, Server.Hits(ListPath));
            // The stamp stays at its default, so the served version still counts as newer and the
            // list remains due for fetching.
            Assert.Equal(Local(2000, 1, 1), HouseAdManager.LastUpdateHouseAdNative);
            Assert.False(File.Exists(ListCache));
            Assert.Equal(0, Announcements);
        }

        [Fact]
        public void BadVersionStamp_EndsTheLoading_WithOneLine()
        {
            // Neither cell of the version text is a date, so loading must stop before the list is
            // requested, even though the list is available.
            Server.Text(VersionPath, "soon\tmaybe").Text(ListPath, List("FETCHED"));
            Place();

            RunUntil(() => LogsContaining("holds no date stamp") == 1, "the stamp line");
            RunFrames(30);

            // Counted again after thirty more frames, so a message repeated each frame would fail
            // here.
            Assert.Equal(1, LogsContaining("holds no date stamp"));
            Assert.Equal(0, Server.Hits(ListPath));
            Assert.Equal(0, Announcements);
        }

        /// <summary>
        /// Plain http is accepted only for the loopback host, another scheme is refused even there,
        /// and https needs a host name. A refused setting falls back to the publisher's domain, and
        /// an accepted one loses its trailing slash.
        /// </summary>
        [Theory]
        [InlineData("http://example.com", false)]
        [InlineData("ftp://127.0.0.1", false)]
        [InlineData("https://", false)]
        [InlineData("https://preview.example", true)]
        [InlineData("http://127.0.0.1:8080/", true)]
        public void ServerSetting_AcceptedOnlyAsHttpsOrLoopbackHttp(string stored, bool accepted)
        {
            Prefs.SetString(global::Game.Core.StoredKeys.HouseAdServer, stored);
            PublishManager.Instance.domain = "https://maker.example";

            Assert.Equal(accepted ? stored.TrimEnd('/') : "https://maker.example", HouseAdManager.Server);
        }

        [Fact]
        public void SecondManager_SwitchesItsObjectOff()
        {
            var first = Place();
            var second = Place();

            Assert.Same(first, HouseAdManager.Instance);
            // The later manager's object is deactivated and not destroyed, so it can still be
            // inspected, and the first one remains the shared instance.
            Assert.False(second.gameObject.activeSelf);
        }
    }
}
