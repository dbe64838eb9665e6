/*
 * Checks the graph that road pieces and their attach points form, and how it is queried. OpenWith
 * builds the pieces and steps the world once, after which points closer than half a unit hold each
 * other in Links. Tests then ask a road for its nearest, low or opposite point, or ask a point for
 * the next one, which can lead across a link into the neighbouring piece. Road and Point build the
 * objects, and Point works both as a child of a road and on its own.
 */
using System;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>Road pieces and their attach points: linking at start, the point a car takes, orientation and the graph walk.</summary>
    public class RoadNetworkTests : GameTest
    {
        public RoadNetworkTests() : base(GameWorld.Bare) { }

        /// <summary>
        /// The step after opening lets the pieces start, so links can be read as soon as this
        /// returns. Points made later need steps of their own before they link.
        /// </summary>
        void OpenWith(Action build)
        {
            Open(GameWorld.Play(_ => build()));
            Host.Step();
        }

        /// <summary>A road piece on "Road" with a box collider and points at the given offsets; yaw in degrees.</summary>
        internal static RoadBehaviour Road(string name, Vector3 at, float yaw, params Vector3[] points)
        {
            var go = new GameObject(name) { layer = CLayer.Road };
            go.transform.position = at;
            go.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            go.AddComponent<BoxCollider>().size = new Vector3(4f, 0.3f, 4f);
            // The offsets are added in world space and are not turned by the yaw, so a road at 90
            // degrees would still have its points where the offsets say.
            for (int i = 0; i < points.Length; i++) Point(name + ".P" + i, go.transform, at + points[i]);
            // The road component goes on last, when its child points already exist, however early
            // it gathers them.
            return go.AddComponent<RoadBehaviour>();
        }

        /// <summary>
        /// A null parent gives a free-standing point. The mesh filter and renderer stand for the
        /// visible marker that a point removes from itself once it starts.
        /// </summary>
        internal static RoadAttachPointBehaviour Point(string name, Transform parent, Vector3 at, bool low = false)
        {
            var go = new GameObject(name);
            if (parent != null) go.transform.SetParent(parent, false);
            // Set after parenting and in world space, so the point ends up at the given place
            // whatever the parent's position and rotation.
            go.transform.position = at;
            go.AddComponent<MeshFilter>();
            go.AddComponent<MeshRenderer>();
            var point = go.AddComponent<RoadAttachPointBehaviour>();
            point.low = low;
            return point;
        }

        /// <summary>
        /// The limit is strict: 0.49 apart links, exactly 0.5 does not. A link is held by both ends
        /// or by neither.
        /// </summary>
        [Theory]
        [InlineData(0.49f, true)]
        [InlineData(0.5f, false)]
        public void TwoPoints_LinkBothWaysOnlyWhenCloserThanHalfAUnit(float apart, bool linked)
        {
            RoadAttachPointBehaviour a = null!, b = null!;
            OpenWith(() =>
            {
                a = Point("A", null!, Vector3.zero);
                b = Point("B", null!, new Vector3(apart, 0f, 0f));
            });
            Assert.Equal(linked ? 1 : 0, a.Links.Count);
            Assert.Equal(linked ? 1 : 0, b.Links.Count);
            if (linked)
            {
                Assert.Same(b, a.Links[0]);
                Assert.Same(a, b.Links[0]);
            }
        }

        /// <summary>
        /// All distances are zero here, so a point could easily link to itself or gain a partner
        /// twice, once from each side. Two links, with each other point found exactly once, rule
        /// out both.
        /// </summary>
        [Fact]
        public void ThreePointsAtOnePlace_EachHoldsTheOtherTwoOnce()
        {
            var points = new RoadAttachPointBehaviour[3];
            OpenWith(() =>
            {
                for (int i = 0; i < 3; i++) points[i] = Point("P" + i, null!, new Vector3(1f, 0f, 1f));
            });
            for (int i = 0; i < 3; i++)
            {
                Assert.Equal(2, points[i].Links.Count);
                for (int j = 0; j < 3; j++)
                    if (j != i) Assert.Single(points[i].Links, l => ReferenceEquals(l, points[j]));
            }
        }

        /// <summary>
        /// Linking must also reach back to points that started earlier: the late point is 0.3 from
        /// A, so A gains it without starting again, while Far, about 5 units off, stays unlinked.
        /// </summary>
        [Fact]
        public void PointMadeAfterTheOthersStarted_LinksToThemAndTheyGainIt_AndItsMarkerGoes()
        {
            RoadAttachPointBehaviour a = null!, far = null!;
            OpenWith(() =>
            {
                a = Point("A", null!, Vector3.zero);
                far = Point("Far", null!, new Vector3(5f, 0f, 0f));
            });
            Assert.Null(a.GetComponent<MeshRenderer>());
            Assert.Null(a.GetComponent<MeshFilter>());
            var late = Point("Late", null!, new Vector3(0f, 0f, 0.3f));
            Host.Steps(2);
            Assert.Same(a, Assert.Single(late.Links));
            Assert.Same(late, Assert.Single(a.Links));
            Assert.Empty(far.Links);
            Assert.Null(late.GetComponent<MeshRenderer>());
        }

        /// <summary>
        /// Both points of the even road are 2 from the origin, so the first in order wins; moving
        /// 0.1 towards +z makes it 2.1 against 1.9 and the second wins.
        /// </summary>
        [Fact]
        public void FindNear_ATie_TheEarlierPointWins_AndGetPointPrefersTheLowOne()
        {
            RoadBehaviour even = null!, marked = null!;
            OpenWith(() =>
            {
                even = Road("Even", Vector3.zero, 0f, new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, 2f));
                // Built by hand because Road cannot mark a point as low. The points are again made
                // before the road component is added.
                var go = new GameObject("Marked") { layer = CLayer.Road };
                go.transform.position = new Vector3(10f, 0f, 0f);
                Point("First", go.transform, new Vector3(10f, 0f, -2f));
                Point("Low", go.transform, new Vector3(10f, 0f, 2f), low: true);
                marked = go.AddComponent<RoadBehaviour>();
            });
            Assert.Same(even.GetPoints()[0], even.FindNear(Vector3.zero));
            Assert.Same(even.GetPoints()[1], even.FindNear(new Vector3(0f, 0f, 0.1f)));
            // Right beside the first point, the low one is still the one a car takes.
            Assert.Equal("Low", marked.GetPoint(new Vector3(10f, 0f, -2f)).name);
            // FindNear goes by distance alone and ignores the low mark, whereas GetPoint above
            // took a point 4 units away because of it.
            Assert.Equal("First", marked.FindNear(new Vector3(10f, 0f, -2f)).name);
        }

        /// <summary>
        /// A single point is returned with no limit on distance, here from about 69 units away. A
        /// piece without points answers null to all three queries, so callers must be ready for
        /// that.
        /// </summary>
        [Fact]
        public void GetPoint_OneOrNoPoints_ThatPointWhereverOrNone()
        {
            RoadBehaviour single = null!, bare = null!;
            OpenWith(() =>
            {
                single = Road("Single", Vector3.zero, 0f, new Vector3(0f, 0f, 2f));
                bare = Road("Bare", new Vector3(10f, 0f, 0f), 0f);
            });
            Assert.Same(single.GetPoints()[0], single.GetPoint(new Vector3(50f, 0f, 50f)));
            Assert.Null(bare.GetPoint(Vector3.zero));
            Assert.Null(bare.FindNear(Vector3.zero));
            Assert.Null(bare.FindLow());
        }

        /// <summary>
        /// Adding 0.49 before rounding makes the tolerance lopsided: 179.02 becomes 179.51 and
        /// rounds to 180, which is vertical, but 180.02 becomes 180.51 and rounds to 181, which is
        /// not. A road may therefore fall almost a degree short of a multiple of 180, yet hardly
        /// pass it.
        /// </summary>
        [Theory]
        [InlineData(0f, true)]
        [InlineData(179.02f, true)]
        [InlineData(180f, true)]
        [InlineData(359.6f, true)]
        [InlineData(0.02f, false)]
        [InlineData(90f, false)]
        [InlineData(180.02f, false)]
        [InlineData(270f, false)]
        public void Orientation_YTurnPlus049RoundedHalfToEven_VerticalOnMultiplesOf180(float yaw, bool vertical)
        {
            RoadBehaviour road = null!;
            OpenWith(() => road = Road("Road", Vector3.zero, yaw));
            Assert.Equal(vertical, road.IsVertical());
            Assert.Equal(!vertical, road.IsHorizon());
        }

        /// <summary>
        /// Null means different things in the two calls. Given to the road it is a missing point
        /// and yields null; given to a point it means that the walk arrived from nowhere, so the
        /// other end of its road is returned.
        /// </summary>
        [Fact]
        public void GetOppositePoint_OfARoad_TheOtherPointForEither_NoneForNone()
        {
            RoadBehaviour road = null!;
            OpenWith(() => road = Road("Road", Vector3.zero, 0f, new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, 2f)));
            var (a, b) = (road.GetPoints()[0], road.GetPoints()[1]);
            Assert.Same(b, road.GetOppositePoint(a));
            Assert.Same(a, road.GetOppositePoint(b));
            Assert.Null(road.GetOppositePoint(null!));
            Assert.Same(b, a.GetOppositePoint(null!));
            Assert.Same(road, a.Road());
        }

        /// <summary>
        /// The stub's point and the next road's first point both lie at z 2, so they link. With no
        /// second point of its own, the stub's walk crosses that link and comes out at the next
        /// road's far end, z 6.
        /// </summary>
        [Fact]
        public void GetOppositePoint_OfASinglePointPiece_WalksAcrossItsLinkToTheFarEndOfTheNextPiece()
        {
            RoadBehaviour stub = null!, next = null!;
            OpenWith(() =>
            {
                stub = Road("Stub", Vector3.zero, 0f, new Vector3(0f, 0f, 2f));
                next = Road("Next", new Vector3(0f, 0f, 4f), 0f, new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, 2f));
            });
            var end = stub.GetPoints()[0];
            Assert.Same(next.GetPoints()[1], end.GetOppositePoint(null!));
            // Arriving from the only link there is nowhere else to go.
            Assert.Null(end.GetOppositePoint(next.GetPoints()[0]));
            // With neither a road nor a link the walk has nowhere to go and must end in null.
            var loose = Point("Loose", null!, new Vector3(30f, 0f, 0f));
            Assert.Null(loose.GetOppositePoint(null!));
        }
    }
}
