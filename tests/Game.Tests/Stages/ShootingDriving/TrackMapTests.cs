/*
 * Checks the bar that shows how far the racers have come. OpenMap builds a small scene with a
 * rival, a bar with its marker template and, when asked for, a finish, a player and a fill image.
 * The tests then register hosts with the map, move them along x and step the host, after which the
 * markers' positions and the fill are read. With the finish at x 100 and a bar 600 wide, one unit
 * of track is 6 units of bar. The remaining tests leave out one part at a time to see what still
 * works.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>The track map: the fill of the player's progress and the markers that slide along the bar after their hosts.</summary>
    public class TrackMapTests : GameTest
    {
        /// <summary>
        /// These fields are filled by OpenMap and hold nothing before it. Those for the player and
        /// the fill stay null when that part is left out.
        /// </summary>
        TrackMapBehaviour m_map = null!;
        TrackMapPlayerBehaviour m_playerMarker = null!;
        Image m_fill = null!;
        HostBehaviour m_rival = null!;
        PlayerBehaviour m_player = null!;

        public TrackMapTests() : base(GameWorld.Bare) { }

        /// <summary>A bar 600 wide with a filled image, its marker template and the player's marker; a finish at x 100 when asked.</summary>
        void OpenMap(bool finish = true, bool player = true, bool fill = true)
        {
            Open(GameWorld.Play(app =>
            {
                if (finish)
                {
                    var f = new GameObject("Finish");
                    f.transform.position = new Vector3(100f, 0f, 0f);
                    f.AddComponent<FinishBehaviour>();
                }
                m_rival = MakeHost("Rival", 0f);
                if (player)
                {
                    var go = new GameObject("Player");
                    m_player = go.AddComponent<PlayerBehaviour>();
                }

                var canvas = new GameObject("Canvas", typeof(RectTransform));
                canvas.AddComponent<Canvas>();
                var bar = Rect("Bar", canvas.transform, new Vector2(600f, 40f));
                if (fill)
                {
                    var image = Rect("Fill", bar.transform, new Vector2(600f, 40f));
                    m_fill = image.AddComponent<Image>();
                    m_fill.type = Image.Type.Filled;
                    // Starts at a value that none of the tested positions gives, so a fill the map
                    // never touched can be told apart from one set to zero.
                    m_fill.fillAmount = 0.25f;
                    image.AddComponent<FillAmountBehaviour>();
                }
                var sample = Rect("Marker", bar.transform, new Vector2(20f, 20f));
                var marker = sample.AddComponent<TrackMapHostBehaviour>();
                var mine = Rect("PlayerMarker", bar.transform, new Vector2(20f, 20f));
                m_playerMarker = mine.AddComponent<TrackMapPlayerBehaviour>();
                // Added after the fill and the markers, so the bar's children are in place when
                // the map joins it.
                m_map = bar.AddComponent<TrackMapBehaviour>();
                // The template that Register copies for each host; the map keeps the template
                // itself hidden.
                m_map.m_sample = marker;
            }));
            // Gives the new components their first frame before a test uses them.
            Host.Step();
        }

        static HostBehaviour MakeHost(string name, float x)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(x, 0f, 0f);
            return go.AddComponent<HostBehaviour>();
        }

        static GameObject Rect(string name, Transform parent, Vector2 size)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, false);
            var rt = (RectTransform)go.transform;
            // Anchor and pivot both sit on the left edge, so a marker's anchored x is simply its
            // distance from the start of the bar.
            rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
            rt.pivot = new Vector2(0f, 0.5f);
            rt.sizeDelta = size;
            return go;
        }

        static float X(Component marker) => ((RectTransform)marker.transform).anchoredPosition.x;

        [Theory]
        [InlineData(50f, 300f, 0.5f)]
        [InlineData(120f, 600f, 1.2f)]
        [InlineData(-10f, 0f, -0.1f)]
        public void AMarker_SitsAtItsHostsTrackPositionAlongTheBar_Clamped_TheFillUnclamped(float x, float expected, float progress)
        {
            // For x 50 the progress is 50 / 100 = 0.5, and 0.5 × 600 = 300. For x 120 it is 1.2,
            // which would be 720, so the marker stops at 600; x -10 stops at 0.
            OpenMap();
            m_map.Register(m_rival);
            var marker = m_map.m_markers[0];
            // The copy is made visible although the template it comes from is inactive.
            Assert.True(marker.gameObject.activeSelf);
            Assert.False(m_map.m_sample.gameObject.activeSelf);
            m_rival.transform.position = new Vector3(x, 0f, 0f);
            m_player.transform.position = new Vector3(x, 0f, 0f);
            Host.Steps(2);
            Assert.Equal(600f, marker.fWidth);
            Assert.Equal(expected, X(marker), 3);
            Assert.Equal(expected, X(m_playerMarker), 3);
            // The image keeps its own fill within 0..1; the map hands it the track position as it is.
            Assert.Equal(System.Math.Clamp(progress, 0f, 1f), m_fill.fillAmount, 3);
        }

        [Fact]
        public void WithoutAFinish_EveryMarkerSitsAtTheStart_AndTheFillIsZero()
        {
            OpenMap(finish: false);
            m_map.Register(m_rival);
            // Both are moved well away from the start, so a zero below comes from the missing
            // finish and not from where they stand.
            m_rival.transform.position = new Vector3(70f, 0f, 0f);
            m_player.transform.position = new Vector3(70f, 0f, 0f);
            Host.Steps(2);
            Assert.Equal(0f, X(m_map.m_markers[0]));
            Assert.Equal(0f, X(m_playerMarker));
            Assert.Equal(0f, m_fill.fillAmount);
        }

        [Fact]
        public void Register_WithThePlayerOrNone_ChangesNothing_ClearRemovesTheMarkers()
        {
            OpenMap();
            m_map.Register(null!);
            // The player has a marker of its own, so registering it must not add a second.
            m_map.Register(m_player);
            Assert.Empty(m_map.m_markers);
            m_map.Register(m_rival);
            // Registering the same host again is not filtered out: it gets another marker, which
            // makes two.
            m_map.Register(m_rival);
            Assert.Equal(2, m_map.m_markers.Count);
            // A separate list, because Clear empties the map's own and the old markers must still
            // be reachable for the check below.
            var made = new List<TrackMapHostBehaviour>(m_map.m_markers);
            m_map.Clear();
            Assert.Empty(m_map.m_markers);
            // The markers leave the list at once, but their objects are gone only after a step.
            Host.Step();
            Assert.All(made, m => Assert.True(m == null));
            Assert.Same(m_map, TrackMapBehaviour.Get());
        }

        [Fact]
        public void Set_WithNone_KeepsTheHost_ThePlayersMarkerFollowsThePlayerWhateverItWasGiven()
        {
            OpenMap();
            m_map.Register(m_rival);
            var marker = m_map.m_markers[0];
            marker.Set(null!);
            Assert.Same(m_rival, marker.Host());
            // The rival is ignored here: this marker keeps to the player whatever host it is
            // handed.
            m_playerMarker.Set(m_rival);
            Assert.Same(m_player, m_playerMarker.Host());
            m_player.transform.position = new Vector3(25f, 0f, 0f);
            Host.Steps(2);
            // The player at x 25 is a quarter of the way along, and a quarter of 600 is 150.
            Assert.Equal(150f, X(m_playerMarker), 3);
        }

        [Fact]
        public void WithoutAPlayer_TheFillStays_AndThePlayersMarkerDoesNotMove()
        {
            OpenMap(player: false);
            ((RectTransform)m_playerMarker.transform).anchoredPosition = new Vector2(42f, 0f);
            // Several frames pass, so a fill or marker that was reset in any of them would show.
            Host.Steps(3);
            // Still the amount set in OpenMap: with no player the map leaves the fill alone and
            // does not set it to zero.
            Assert.Equal(0.25f, m_fill.fillAmount);
            Assert.Equal(42f, X(m_playerMarker));
        }

        [Fact]
        public void ABarWithoutAFill_SkipsTheFillWithOneLogLine_TheMarkersStillMove()
        {
            var lines = new List<string>();
            // Set before the map is opened, so a warning from its very first frame is caught too.
            Log.Listener = (level, text) => { if (level >= LogLevel.Warning && text.Contains("FillAmountBehaviour")) lines.Add(text); };
            try
            {
                OpenMap(fill: false);
                m_map.Register(m_rival);
                m_rival.transform.position = new Vector3(50f, 0f, 0f);
                // Four frames without a fill must still give a single line, so the warning is not
                // repeated each frame.
                Host.Steps(4);
            }
            finally
            {
                // The listener is shared by the whole test run, so it is taken off even when a
                // check or step throws.
                Log.Listener = null;
            }
            Assert.Single(lines);
            Assert.Equal(300f, X(m_map.m_markers[0]), 3);
        }
    }
}
