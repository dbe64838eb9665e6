/*
 * Tests two physics probes against small scenes of balls and walls: a detector that reports the
 * colliders overlapping a box or sphere, and a caster that reads the surface its rays meet.
 * Detector builds the first together with a Counter that records its events, and Caster builds the
 * second; Ball and Wall supply things to find. A stepped frame does the detector's query, so
 * results and counts are read after Host.Step, while the point tests are plain geometry and need
 * no frame. Both probes keep a results array of five entries, which can hold empty ones.
 */
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The overlap detector and the ray caster, each asking the physics engine once per frame.</summary>
    public class CollisionDetectorTests : GameTest
    {
        /// <summary>
        /// The layer the detector tests search, as a number; masks need the matching bit, 1
        /// &lt;&lt; Layer.
        /// </summary>
        const int Layer = 8;

        public CollisionDetectorTests() : base(GameWorld.Bare) { }

        /// <summary>
        /// Records the detector's events. It is a component so that persistent listeners, which
        /// take an object and a method name, can point at its methods.
        /// </summary>
        sealed class Counter : Behaviour
        {
            public readonly List<GameObject> Found = new();
            public int Nothing;
            public void OnFound(GameObject go) => Found.Add(go);
            public void OnNothing() => Nothing++;
        }

        static CollisionDetector Detector(Vector3 at, Vector3 scale, System.Action<CollisionDetector> setup, out Counter counter)
        {
            var go = new GameObject("Detector");
            go.SetActive(false);
            go.transform.position = at;
            go.transform.localScale = scale;
            var detector = go.AddComponent<CollisionDetector>();
            counter = go.AddComponent<Counter>();
            // The two events are hooked up in different ways: this one by method name, passing on
            // the object found, the next as an ordinary listener. The listener counts in the tests
            // have to include both kinds.
            detector.OnDetectCollision.AddDynamicPersistentListener(counter, nameof(Counter.OnFound));
            detector.OnDetectNothing.AddListener(counter.OnNothing);
            // Listeners and fields are in place before the object is switched on, so the first
            // frame already uses them.
            setup?.Invoke(detector);
            go.SetActive(true);
            return detector;
        }

        static SphereCollider Ball(Vector3 at, float radius = 0.05f, int layer = Layer)
        {
            var go = new GameObject("Ball") { layer = layer };
            go.transform.position = at;
            var ball = go.AddComponent<SphereCollider>();
            ball.radius = radius;
            return ball;
        }

        [Fact]
        public void Detector_Defaults_FindNothing_RaiseNothingEveryFrame()
        {
            // Both balls surround the detector, on two different layers, so distance cannot be why
            // its default fields find nothing.
            Ball(Vector3.zero, 1f, 0);
            Ball(Vector3.zero, 1f, Layer);
            var detector = Detector(Vector3.zero, Vector3.one, null, out var counter);
            Host.Steps(3);
            Assert.Equal(3, counter.Nothing);
            Assert.Empty(counter.Found);
            Assert.False(detector.detectPlayer);
            Assert.False(detector.DetectedCollision);
            Assert.Equal(5, detector.CollisionResults.Length);
            Assert.Equal(1, detector.GetListenerNumber(detector.OnDetectCollision));
            Assert.Equal(1, detector.GetListenerNumber(detector.OnDetectNothing));
            // Adds a persistent listener beside the ordinary one, so a count of 2 shows that the
            // two kinds are summed.
            detector.OnDetectNothing.AddPersistentListener(counter, nameof(Counter.OnNothing));
            Assert.Equal(2, detector.GetListenerNumber(detector.OnDetectNothing));
        }

        /// <summary>
        /// The seven balls lie from x = -0.6 to 0.6, inside both shapes, but the results array
        /// holds five, so two frames raise 2 × 5 = 10 events. Which five are reported is left open.
        /// </summary>
        [Theory]
        [InlineData(CollisionDetectorShape.Box)]
        [InlineData(CollisionDetectorShape.Sphere)]
        public void Detector_SevenColliders_FiveEventsPerFrame_OtherLayersIgnored(CollisionDetectorShape shape)
        {
            for (int i = 0; i < 7; i++) Ball(new Vector3(i * 0.2f - 0.6f, 0f, 0f));
            // Lies inside the volume too, so the layer mask alone keeps it out.
            Ball(new Vector3(0f, 0.2f, 0f), 0.05f, Layer + 1);
            var detector = Detector(Vector3.zero, Vector3.one, d =>
            {
                d.shape = shape;
                d.size = new Vector3(2f, 1f, 1f);
                d.radius = 1f;
                d.layerMask = 1 << Layer;
            }, out var counter);
            Host.Steps(2);
            Assert.Equal(10, counter.Found.Count);
            Assert.All(counter.Found, go => Assert.Equal(Layer, go.layer));
            Assert.Equal(0, counter.Nothing);
            Assert.True(detector.detectPlayer);
            Assert.True(detector.DetectedCollision);

            // Clear empties the results and the flag at once, but does not stop the detector: the
            // next frame finds the balls again.
            detector.Clear();
            Assert.False(detector.DetectedCollision);
            Assert.All(detector.CollisionResults, c => Assert.True(c == null));
            Host.Step();
            Assert.True(detector.DetectedCollision);
        }

        /// <summary>
        /// Both shapes reach 1 from the centre at scale 1 and 2 at scale 2, while the balls begin
        /// at 1.45. At scale (2, 0.1, 0.1) the sphere still reaches 2 in all directions and so
        /// finds the ball along y; at (1, 5, 5) it stays at 1 and finds neither.
        /// </summary>
        [Theory]
        [InlineData(CollisionDetectorShape.Box, 1f, 1f, false, false)]
        [InlineData(CollisionDetectorShape.Box, 2f, 2f, true, true)]
        [InlineData(CollisionDetectorShape.Box, 2f, 1f, true, false)]        // the box scales axis by axis
        [InlineData(CollisionDetectorShape.Sphere, 1f, 1f, false, false)]
        [InlineData(CollisionDetectorShape.Sphere, 2f, 0.1f, true, true)]    // the sphere takes the x scale only
        [InlineData(CollisionDetectorShape.Sphere, 1f, 5f, false, false)]
        public void Detector_WorldScale_GrowsTheVolume(CollisionDetectorShape shape, float scaleX, float scaleYZ, bool findsX, bool findsY)
        {
            var alongX = Ball(new Vector3(1.5f, 0f, 0f));
            var alongY = Ball(new Vector3(0f, 1.5f, 0f));
            var detector = Detector(Vector3.zero, new Vector3(scaleX, scaleYZ, scaleYZ), d =>
            {
                d.shape = shape;
                d.size = new Vector3(2f, 2f, 2f);
                d.radius = 1f;
                d.layerMask = 1 << Layer;
            }, out _);
            Host.Step();
            var found = new List<Collider>();
            // Entries beyond the number of hits are null and have to be skipped.
            foreach (var c in detector.CollisionResults) if (c != null) found.Add(c);
            Assert.Equal(findsX, found.Contains(alongX));
            Assert.Equal(findsY, found.Contains(alongY));
            Assert.Equal(findsX || findsY, detector.detectPlayer);
        }

        [Fact]
        public void Detector_CentreOffset_FollowsTheObjectsTurnAndScale()
        {
            Ball(new Vector3(0f, 0f, 4f));
            var detector = Detector(Vector3.zero, Vector3.one * 2f, d =>
            {
                // Scaled by 2, the box reaches just 0.5 each way, so it meets the ball at z = 4
                // only if the offset is both turned and doubled; without the doubling its centre
                // would be at z = 2.
                d.size = new Vector3(0.5f, 0.5f, 0.5f);
                d.centerOffset = new Vector3(2f, 0f, 0f);
                d.layerMask = 1 << Layer;
            }, out _);
            // Turned after creation, so the detector must read its rotation when it queries and
            // not keep the one it started with.
            detector.transform.rotation = Quaternion.Euler(0f, -90f, 0f);
            Host.Step();
            Assert.True(detector.detectPlayer, "offset (2, 0, 0) turned -90° about y and doubled lands at z = 4");
        }

        /// <summary>
        /// Unturned, the box spans x -1 to 3, y 1 to 3 and z 2 to 4. A quarter turn swaps its long
        /// side onto z, giving x 0 to 2 and z 1 to 5, which is why z = 4.5 comes inside and x = 2.9
        /// falls outside.
        /// </summary>
        public static TheoryData<Vector3, float, bool, bool, bool> Points => new()
        {
            // point, detector's turn about y, world-axis test, own-space test, box-collider test
            { new Vector3(1f, 2f, 3f), 0f, true, true, true },
            { new Vector3(3f, 2f, 3f), 0f, true, true, false },     // on the +x face
            { new Vector3(1f, 1f, 3f), 0f, true, true, false },     // on the -y face
            { new Vector3(1f, 2f, 2f), 0f, true, true, false },     // on the -z face
            { new Vector3(3.01f, 2f, 3f), 0f, false, false, false },
            { new Vector3(1f, 2f, 4.5f), 90f, false, true, true },  // turned: only the own-space tests turn with it
            { new Vector3(2.9f, 2f, 3f), 90f, true, false, false },
        };

        [Theory]
        [MemberData(nameof(Points))]
        public void PointTests_FacesCountInsideExceptForTheBoxCollider(Vector3 point, float turn, bool world, bool own, bool collider)
        {
            // A 4 × 2 × 2 box at (1, 2, 3), the detector's and a box collider's alike.
            var detector = Detector(new Vector3(1f, 2f, 3f), Vector3.one, d => d.size = new Vector3(4f, 2f, 2f), out _);
            detector.transform.rotation = Quaternion.Euler(0f, turn, 0f);
            var boxObject = new GameObject("Box");
            boxObject.transform.SetPositionAndRotation(new Vector3(0f, 2f, 3f), Quaternion.Euler(0f, turn, 0f));
            var box = boxObject.AddComponent<BoxCollider>();
            // The box object stands one unit off in x and its centre makes up the difference.
            // Turning the centre back by the same angle keeps the world centre at (1, 2, 3), so
            // all three tests see the same box.
            box.center = Quaternion.Euler(0f, -turn, 0f) * new Vector3(1f, 0f, 0f);
            box.size = new Vector3(4f, 2f, 2f);

            Assert.Equal(world, detector.CheckInsideDetector(point, true, true, true));
            Assert.Equal(own, detector.PointInOABB(point, true, true, true));
            Assert.Equal(collider, detector.PointInOABB(point, box));
        }

        /// <summary>
        /// The point is within reach on x (0.2), exactly on the face on z (-0.5) and far outside on
        /// y (100), so a row fails only when y is selected. With no axis selected nothing can rule
        /// the point out, and it counts as inside.
        /// </summary>
        [Theory]
        [InlineData(false, false, false, true)]
        [InlineData(true, false, false, true)]
        [InlineData(false, true, false, false)]
        [InlineData(false, false, true, true)]
        public void PointTests_OnlySelectedAxesCount(bool x, bool y, bool z, bool inside)
        {
            var detector = Detector(Vector3.zero, Vector3.one, d => d.size = Vector3.one, out _);
            var far = new Vector3(0.2f, 100f, -0.5f);
            Assert.Equal(inside, detector.CheckInsideDetector(far, x, y, z));
            Assert.Equal(inside, detector.PointInOABB(far, x, y, z));
        }

        [Fact]
        public void PointInOABB_NoBoxCollider_LogsAndSaysOutside()
        {
            var lines = new List<string>();
            Log.Listener = (_, l) => lines.Add(l);
            try
            {
                var detector = Detector(Vector3.zero, Vector3.one, null, out _);
                // The cast selects the overload that takes a box collider. A missing one gives
                // false and one log line, not an exception.
                Assert.False(detector.PointInOABB(Vector3.zero, (BoxCollider)null));
                Assert.Single(lines);
            }
            finally { Log.Listener = null; }
        }

        static Raycaster Caster(Vector3 at, Quaternion turn)
        {
            var go = new GameObject("Caster");
            go.transform.SetPositionAndRotation(at, turn);
            var caster = go.AddComponent<Raycaster>();
            // All bits set, so walls on any layer can be hit.
            caster.mask = ~0;
            return caster;
        }

        static BoxCollider Wall(Vector3 at, Vector3 size)
        {
            var go = new GameObject("Wall");
            go.transform.position = at;
            var box = go.AddComponent<BoxCollider>();
            box.size = size;
            return box;
        }

        /// <summary>
        /// Turned 90° about z, the caster's own down points along world +x and meets the side
        /// wall's face at x = 0.3, whose normal is left. Untilted, it is moved to x = -0.2,
        /// straight above the floor block, whose top lies at y = -0.3.
        /// </summary>
        [Theory]
        [InlineData(0f, false, true)]
        [InlineData(90f, true, false)]
        public void Raycaster_TiltedAboutZ_CastsAlongItsOwnDown(float tilt, bool hitsTheSide, bool hitsTheFloor)
        {
            var side = Wall(new Vector3(0.4f, 0f, 0f), new Vector3(0.2f, 2f, 2f));
            var floor = Wall(new Vector3(-0.2f, -0.4f, 0f), new Vector3(0.2f, 0.2f, 2f));
            var caster = Caster(Vector3.zero, Quaternion.Euler(0f, 0f, tilt));
            caster.transform.position = new Vector3(tilt == 0f ? -0.2f : 0f, 0f, 0f);
            Host.Step();
            Assert.True(caster.Cast());
            bool side1 = false, floor1 = false;
            foreach (var hit in caster.Results)
            {
                // An entry whose point is the world origin is taken as an empty slot; GetNormal
                // reads its hits in the same way.
                if (hit.point == Vector3.zero) continue;
                side1 |= hit.collider == side;
                floor1 |= hit.collider == floor;
            }
            Assert.Equal(hitsTheSide, side1);
            Assert.Equal(hitsTheFloor, floor1);
            Assert.Equal(tilt == 0f ? Vector3.up : Vector3.left, caster.GetNormal());
        }

        [Fact]
        public void Raycaster_NoHit_CastFalse_NormalUp_AfterAHitToo()
        {
            var wall = Wall(new Vector3(0f, -0.4f, 0f), new Vector3(1f, 0.2f, 1f));
            var caster = Caster(new Vector3(0f, 0f, 0f), Quaternion.identity);
            // Away from the axes, so that the hit points are clearly not the world origin, which
            // would read as no hit.
            caster.transform.position = new Vector3(0.1f, 0f, 0.1f);
            Host.Step();
            Assert.True(caster.Cast());
            // Destroyed at once, and a frame is run before the next cast. The normal must then
            // fall back to up because nothing was hit, not linger from the earlier hit.
            Object.DestroyImmediate(wall.gameObject);
            Host.Step();
            Assert.False(caster.Cast());
            Assert.Equal(Vector3.up, caster.GetNormal());
            Assert.Equal(5, caster.Results.Length);
        }

        /// <summary>
        /// The ray runs left from x = 0.3 and meets the face at (0, height, 0). At height 0 that is
        /// the origin itself: Cast still reports a hit, but GetNormal passes over it and returns
        /// up. At 0.1 it returns the face's true normal, right.
        /// </summary>
        [Theory]
        [InlineData(0f, true)]      // hits exactly at the world origin: read as no hit
        [InlineData(0.1f, false)]
        public void Raycaster_HitAtTheOrigin_CountsAsNone(float height, bool readsAsNone)
        {
            // The wall's +x face lies in the plane x = 0, its normal along +x.
            Wall(new Vector3(-0.5f, 0f, 0f), Vector3.one);
            var caster = Caster(new Vector3(0.3f, height, 0f), Quaternion.identity);
            caster.direction = Vector3.left;
            Host.Step();
            Assert.True(caster.Cast());
            Assert.Equal(readsAsNone ? Vector3.up : Vector3.right, caster.GetNormal());
        }
    }
}
