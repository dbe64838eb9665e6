/*
 * Checks that references inside a copied tree lead to that copy's own objects, also when copies
 * follow or nest in one another. BuildTree makes a root whose Pointer refers to its child, and
 * AssertPointsIntoItself checks that same link in a copy. For nesting, the test puts a template in
 * a static field; the Pointer constructor takes it from there while the outer copy is under way
 * and leaves the inner copy in a second static field.
 */
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Copies one after another and one inside another: each copy's references land in its own tree.</summary>
    public sealed class CopyMapReuseTests : CoreTest
    {
        /// <summary>Points at its own child; its constructor copies <see cref="inside"/> while a copy is being made.</summary>
        public sealed class Pointer : Behaviour
        {
            /// <summary>
            /// Static because a constructor run by Instantiate gets no arguments from the test.
            /// While this is null, constructing a Pointer copies nothing.
            /// </summary>
            public static GameObject? inside;
            public static GameObject? madeInside;
            public Transform? child;

            public Pointer()
            {
                if (inside == null) return;
                var template = inside;
                inside = null;   // once: the inner copy's own pointer must not copy again
                madeInside = Object.Instantiate(template);
            }
        }

        static GameObject BuildTree(string name)
        {
            var root = new GameObject(name);
            var child = new GameObject(name + "Child");
            child.transform.SetParent(root.transform, false);
            root.AddComponent<Pointer>().child = child.transform;
            return root;
        }

        static void AssertPointsIntoItself(GameObject copy)
        {
            var p = copy.GetComponent<Pointer>()!;
            // Holds only for trees shaped like BuildTree's, where the child is the root's first
            // and only one.
            Assert.Same(copy.transform.GetChild(0), p.child);
        }

        [Fact]
        public void Instantiate_TwiceInARow_EachCopyPointsIntoItself()
        {
            Resources.Register("Tree", () => BuildTree("Tree"));
            var template = Resources.Load<GameObject>("Tree")!;

            var first = Object.Instantiate(template);
            var second = Object.Instantiate(template);

            AssertPointsIntoItself(first);
            AssertPointsIntoItself(second);
            // Guards against the second copy being wired to the first one's child.
            Assert.NotSame(first.GetComponent<Pointer>()!.child, second.GetComponent<Pointer>()!.child);
        }

        [Fact]
        public void Instantiate_CopyMadeInsideACopy_BothPointIntoThemselves()
        {
            Resources.Register("Outer", () => BuildTree("Outer"));
            Resources.Register("Inner", () => BuildTree("Inner"));
            var outer = Resources.Load<GameObject>("Outer")!;
            var inner = Resources.Load<GameObject>("Inner")!;
            try
            {
                // Set only after both templates are loaded: building a template constructs a
                // Pointer too, which would use up the value before the outer copy starts.
                Pointer.inside = inner;
                var copy = Object.Instantiate(outer);

                Assert.NotNull(Pointer.madeInside);
                AssertPointsIntoItself(copy);
                AssertPointsIntoItself(Pointer.madeInside!);
            }
            finally
            {
                // Static fields outlive the test, so they are cleared even when an assertion
                // fails; otherwise a Pointer constructed in a later test could start a copy of its
                // own.
                Pointer.inside = null;
                Pointer.madeInside = null;
            }
        }

        [Fact]
        public void Instantiate_Component_ReturnsThatComponentsCopy()
        {
            Resources.Register("Tree", () => BuildTree("Tree"));
            var template = Resources.Load<GameObject>("Tree")!;

            var original = template.GetComponent<Pointer>()!;
            // Given a component, Instantiate copies the whole object with its children and returns
            // the matching component on the copy, as the last two assertions show.
            var copy = Object.Instantiate(original);

            Assert.NotSame(original, copy);
            Assert.Same(copy, copy.gameObject.GetComponent<Pointer>());
            AssertPointsIntoItself(copy.gameObject);
        }
    }
}
