/*
 * Exercises Transform through its public members on freshly made objects: rotation read-back,
 * re-parenting, space conversions, LookAt and sibling order. Vectors are compared through Near,
 * which allows for rounding, and rotations mostly by the angle between them, since different Euler
 * triples can describe one rotation. The re-parenting tests also cover what a move does beyond the
 * pose: the error log, the scene's root list and the enable and disable steps recorded in Trace.
 */
using System.Linq;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Transform: Euler read-back, parenting with and without keeping the world pose, conversions.</summary>
    public sealed class TransformTests : CoreTest
    {
        /// <summary>
        /// Passes when the distance between the two points is below the tolerance, so the error of
        /// all three axes counts together and not axis by axis.
        /// </summary>
        static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
            => Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

        // Written angles -> angles read back through localEulerAngles.
        [Theory]
        [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
        [InlineData(-90f, 0f, 0f, 270f, 0f, 0f)]
        [InlineData(370f, -30f, 720f, 10f, 330f, 0f)]
        [InlineData(0f, 360f, -360f, 0f, 0f, 0f)]
        [InlineData(45f, 180f, 90f, 45f, 180f, 90f)]
        public void LocalEulerAngles_Written_ReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
        {
            var t = new GameObject("T").transform;
            t.localEulerAngles = new Vector3(x, y, z);
            // Whole turns drop out and negatives wrap upward: 370 reads back as 10, -30 as 330 and
            // 720 as 0.
            Near(new Vector3(ex, ey, ez), t.localEulerAngles);
            Assert.True(Quaternion.Euler(x, y, z) == t.localRotation);
        }

        // A rotation set as a quaternion reads back as angles in [0, 360) that build the same rotation.
        [Theory]
        [InlineData(10f, 20f, 30f)]
        [InlineData(-45f, -135f, -10f)]
        [InlineData(89f, 45f, 0f)]
        [InlineData(90f, 30f, 0f)]
        [InlineData(-90f, 0f, 60f)]
        [InlineData(120f, 0f, 0f)]
        [InlineData(0f, 0f, 179.9f)]
        public void LocalRotation_Set_EulerReadBackRoundTrips(float x, float y, float z)
        {
            var t = new GameObject("T").transform;
            var q = Quaternion.Euler(x, y, z);
            t.localRotation = q;
            var e = t.localEulerAngles;
            // InRange includes its upper end, so the limit sits just under 360 to keep 360 itself
            // out.
            foreach (var a in new[] { e.x, e.y, e.z }) Assert.InRange(a, 0f, 359.9999f);
            // The rotations are compared, not the numbers, because the angles read back may be
            // another triple for the same turn.
            Assert.True(Quaternion.Angle(q, Quaternion.Euler(e)) < 0.05f, $"read back {e}");
            // The object has no parent, so its world angles must describe the same rotation as its
            // local ones.
            Assert.True(Quaternion.Angle(q, Quaternion.Euler(t.eulerAngles)) < 0.05f);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void SetParent_WorldPositionStays_KeepsWorldOrLocalPose(bool stays)
        {
            var parent = new GameObject("P").transform;
            parent.position = new Vector3(10f, 0f, 0f);
            parent.rotation = Quaternion.Euler(0f, 90f, 0f);
            parent.localScale = new Vector3(2f, 2f, 2f);
            var child = new GameObject("C").transform;
            child.position = new Vector3(10f, 0f, 4f);
            child.rotation = Quaternion.Euler(0f, 45f, 0f);

            child.SetParent(parent, stays);

            Assert.Same(parent, child.parent);
            if (stays)
            {
                Near(new Vector3(10f, 0f, 4f), child.position);
                Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 45f, 0f), child.rotation) < 0.01f);
                // The parent's scale of 2 must be cancelled by a local scale of one half for the
                // world scale to stay at 1.
                Near(Vector3.one, child.lossyScale);
                Near(new Vector3(-2f, 0f, 0f), child.localPosition);   // 4 forward in world = 2 parent units along its -x
            }
            else
            {
                Near(new Vector3(10f, 0f, 4f), child.localPosition);
                // The old world numbers now count as local ones: (10, 0, 4) doubles to (20, 0, 8),
                // turns to (8, 0, -20) and moves by the parent's position to (18, 0, -20).
                Near(parent.TransformPoint(new Vector3(10f, 0f, 4f)), child.position);
                Near(new Vector3(2f, 2f, 2f), child.lossyScale);
            }
        }

        [Fact]
        public void SetParent_None_BecomesRootOfSameSceneKeepingWorldPose()
        {
            var parent = new GameObject("P").transform;
            parent.position = new Vector3(0f, 5f, 0f);
            var child = new GameObject("C").transform;
            child.SetParent(parent, false);
            // Without the second argument the world pose is kept. The child's local position under
            // P is zero, so keeping the local pose instead would put it at the origin and not at
            // height 5.
            child.SetParent(null);
            Assert.Null(child.parent);
            Near(new Vector3(0f, 5f, 0f), child.position);
            Assert.Contains(child.gameObject, SceneManager.GetActiveScene().GetRootGameObjects());
        }

        [Fact]
        public void SetParent_UnderOwnDescendant_RefusedWithError()
        {
            var a = new GameObject("A").transform;
            var b = new GameObject("B").transform;
            b.SetParent(a);
            // Would close a loop, a under b under a. The call logs an error and leaves a as a root
            // instead of throwing.
            a.SetParent(b);
            Assert.Null(a.parent);
            Assert.NotEmpty(Logs.At(LogLevel.Error));
        }

        [Fact]
        public void SetParent_ActivityChanges_RunSwitchedOffAndOnSteps()
        {
            var hidden = new GameObject("Hidden");
            hidden.SetActive(false);
            var shown = new GameObject("Shown");
            var p = new GameObject("A", typeof(Probe));
            // Drops the lines written while the probe was created, so that only the steps caused
            // by the two moves remain.
            Trace.Clear();
            // The probe's own active flag is not touched; it goes off because its new parent is
            // inactive, and on again under the active one.
            p.transform.SetParent(hidden.transform);
            p.transform.SetParent(shown.transform);
            Assert.Equal(new[] { "A.disable", "A.enable" }, Trace.All);
        }

        [Fact]
        public void Conversions_PointDirectionVector_RespectScaleAndRotation()
        {
            var t = new GameObject("T").transform;
            t.position = new Vector3(1f, 2f, 3f);
            t.rotation = Quaternion.Euler(0f, 90f, 0f);
            t.localScale = new Vector3(2f, 2f, 2f);

            // Scale, then rotation, then position: (0, 0, 1) becomes (0, 0, 2), then (2, 0, 0),
            // then (3, 2, 3).
            Near(new Vector3(3f, 2f, 3f), t.TransformPoint(new Vector3(0f, 0f, 1f)));
            Near(new Vector3(0f, 0f, 1f), t.InverseTransformPoint(new Vector3(3f, 2f, 3f)));
            // A direction is only rotated and keeps its length. The vector on the next line is
            // scaled as well, hence 2, and neither takes the position.
            Near(new Vector3(1f, 0f, 0f), t.TransformDirection(Vector3.forward));
            Near(new Vector3(2f, 0f, 0f), t.TransformVector(Vector3.forward));
            Near(new Vector3(1f, 0f, 0f), t.forward);
            Near(new Vector3(0f, 0f, -1f), t.right);
            Near(Vector3.up, t.up);
        }

        [Fact]
        public void LookAt_TurnsForwardTowardPoint()
        {
            var t = new GameObject("T").transform;
            t.position = new Vector3(0f, 0f, 0f);
            t.LookAt(new Vector3(0f, 0f, -5f));
            Near(new Vector3(0f, 0f, -1f), t.forward);
            t.LookAt(t.position);   // no direction: unchanged
            // Forward still points along -z from the first call, so a reset to the default +z
            // would be caught here.
            Near(new Vector3(0f, 0f, -1f), t.forward);
        }

        [Fact]
        public void Siblings_OrderAndSetAsLastSibling()
        {
            var p = new GameObject("P").transform;
            var a = new GameObject("a").transform;
            var b = new GameObject("b").transform;
            var c = new GameObject("c").transform;
            a.SetParent(p); b.SetParent(p); c.SetParent(p);
            a.SetAsLastSibling();
            Assert.Equal(new[] { b, c, a }, new[] { p.GetChild(0), p.GetChild(1), p.GetChild(2) });
            // Indexes start at zero, so the last of three children has index 2.
            Assert.Equal(2, a.GetSiblingIndex());
            Assert.Equal(3, p.childCount);
            Assert.Same(p, c.root);
        }

        // Children past the first few slots, moved within, out of and back into one parent: the order stays exact.
        [Fact]
        public void Siblings_ManyChildrenMovedAround_KeepTheirOrder()
        {
            var p = new GameObject("P").transform;
            var other = new GameObject("Q").transform;
            var kids = new Transform[9];
            for (int i = 0; i < kids.Length; i++) { kids[i] = new GameObject("k" + i).transform; kids[i].SetParent(p); }
            // Spells the current order as one digit per child, taken from the names after the "k".
            // This stays unambiguous only while there are at most ten children.
            string Order() { var s = ""; for (int i = 0; i < p.childCount; i++) s += p.GetChild(i).name[1..]; return s; }

            Assert.Equal("012345678", Order());
            kids[4].SetParent(other);
            Assert.Equal("01235678", Order());
            kids[8].SetAsFirstSibling();
            // The index counts with the moved child already taken out: 80123567 without the 0 is
            // 8123567, and putting it at position 3 gives 81203567.
            kids[0].SetSiblingIndex(3);
            // An index past the end is clamped, so the child becomes the last one.
            kids[6].SetSiblingIndex(99);
            Assert.Equal("81203576", Order());
            kids[4].SetParent(p);
            // Takes effect at once, so the order can be checked without running a frame. The 4 had
            // just rejoined at the end, and removing the 2 moves it from index 8 to 7.
            Object.DestroyImmediate(kids[2].gameObject);
            Assert.Equal("81035764", Order());
            Assert.Equal(7, kids[4].GetSiblingIndex());
            // Enumerating a transform gives its children in sibling order, the same as GetChild.
            Assert.Equal(new[] { kids[8], kids[1], kids[0], kids[3], kids[5], kids[7], kids[6], kids[4] }, p.ToList());
            p.DetachChildren();
            Assert.Equal(0, p.childCount);
            Assert.Null(kids[5].parent);
            Assert.Null(p.Find("k4"));
        }
    }
}
