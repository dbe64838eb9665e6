/*
 * Checks component and object searches against one small tree that mixes active and inactive
 * branches. The constructor builds the tree anew for each test case, giving each probe a label,
 * and the tests compare the labels found, so both the matches and their order count. Searches by
 * component go down, up or across the loaded scenes; searches by name go through Transform.Find
 * and GameObject.Find, which treat inactive objects differently.
 */
using System.Linq;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Finding components in every form, with inactive objects in the tree.</summary>
    public sealed class FindingTests : CoreTest
    {
        // Root(Probe "Root") / C1(OtherProbe "C1", Probe "C1b") / G1 inactive(Probe "G1")
        //                    / C2 inactive(Probe "C2") / G2(Probe "G2")
        readonly GameObject m_root, m_c1, m_g1, m_c2, m_g2;

        public FindingTests()
        {
            // Creation order matters: C1 comes before C2 among the children, and on C1 the
            // OtherProbe comes before the plain Probe. The expected label lists rely on both
            // orders.
            m_root = Labelled("Root", null, "Root");
            m_c1 = new GameObject("C1");
            m_c1.transform.SetParent(m_root.transform, false);
            m_c1.AddComponent<OtherProbe>().label = "C1";
            m_c1.AddComponent<Probe>().label = "C1b";
            m_g1 = Labelled("G1", m_c1.transform, "G1");
            m_g1.SetActive(false);
            m_c2 = Labelled("C2", m_root.transform, "C2");
            m_g2 = Labelled("G2", m_c2.transform, "G2");
            // G2 is never switched off itself. It is inactive only through C2, so the tests also
            // cover inactivity inherited from a parent.
            m_c2.SetActive(false);
        }

        static GameObject Labelled(string name, Transform? parent, string label)
        {
            // The parent is set before the probe is added, and a null parent leaves the object as
            // a root.
            var go = new GameObject(name);
            if (parent != null) go.transform.SetParent(parent, false);
            go.AddComponent<Probe>().label = label;
            return go;
        }

        static string[] Labels(Probe[] found) => found.Select(p => p.label).ToArray();

        [Theory]
        [InlineData(false, new[] { "Root", "C1", "C1b" })]
        [InlineData(true, new[] { "Root", "C1", "C1b", "G1", "C2", "G2" })]
        public void GetComponentsInChildren_OwnFirstThenDepthFirst(bool includeInactive, string[] expected)
        {
            Assert.Equal(expected, Labels(m_root.GetComponentsInChildren<Probe>(includeInactive)));
        }

        [Theory]
        [InlineData(false, new[] { "C1" })]
        [InlineData(true, new[] { "C1" })]
        public void GetComponentsInChildren_DerivedTypeOnly(bool includeInactive, string[] expected)
        {
            // Both flag values give the same result because C1 holds the sole OtherProbe and is
            // active; plain Probes must not match the derived type.
            Assert.Equal(expected, Labels(m_root.GetComponentsInChildren<OtherProbe>(includeInactive)));
        }

        [Fact]
        public void GetComponentInChildren_SkipsInactiveUnlessAsked()
        {
            // The starting object gets no exemption: C2 is inactive, so its own probe is skipped
            // unless inactive objects are asked for.
            Assert.Null(m_c2.GetComponentInChildren<Probe>());
            Assert.Equal("C2", m_c2.GetComponentInChildren<Probe>(true)!.label);
            Assert.Null(m_g1.GetComponentInChildren<Probe>(false));
            Assert.Equal("Root", m_root.GetComponentInChildren<Probe>()!.label);
            Assert.Equal("C1", m_root.GetComponentInChildren<OtherProbe>()!.label);
        }

        [Theory]
        [InlineData(false, "C1")]
        [InlineData(true, "G1")]
        public void GetComponentInParent_FromInactiveObject(bool includeInactive, string expected)
        {
            // Without the flag the search passes over G1 itself and climbs to C1, whose first
            // match is the OtherProbe. With the flag it stops at G1.
            Assert.Equal(expected, m_g1.GetComponentInParent<Probe>(includeInactive)!.label);
        }

        [Fact]
        public void GetComponent_FirstMatchInComponentOrderAndDerivedTypes()
        {
            Assert.Equal("C1", m_c1.GetComponent<Probe>()!.label);            // OtherProbe is a Probe and comes first
            Assert.Equal(new[] { "C1", "C1b" }, Labels(m_c1.GetComponents<Probe>()));
            Assert.Same(m_c1.GetComponent<OtherProbe>(), m_c1.GetComponent(typeof(OtherProbe)));
            Assert.Same(m_c1.transform, m_c1.GetComponent<Transform>());
            Assert.Null(m_root.GetComponent<OtherProbe>());
            Assert.True(m_c1.TryGetComponent<OtherProbe>(out var found) && found!.label == "C1");
            // The upward search lists the nearest object first and keeps component order within
            // each: G1, then C1 and C1b, then Root.
            Assert.Equal(new[] { "G1", "C1", "C1b", "Root" }, Labels(m_g1.GetComponentsInParent<Probe>(true)));
        }

        [Theory]
        [InlineData(false, new[] { "Root", "C1", "C1b" })]
        [InlineData(true, new[] { "Root", "C1", "C1b", "G1", "C2", "G2" })]
        public void FindObjectsOfType_LoadedScenesOnlyNoTemplates(bool includeInactive, string[] expected)
        {
            // Loading the template makes a Probe that belongs to no loaded scene. It must stay out
            // of the results even when inactive objects are included.
            Resources.Register("T", () => Labelled("Template", null, "Template"));
            Assert.NotNull(Resources.Load<GameObject>("T"));
            Assert.Equal(expected, Labels(Object.FindObjectsOfType<Probe>(includeInactive)));
            Assert.Equal("Root", Object.FindObjectOfType<Probe>(includeInactive)!.label);
            Assert.Equal("C1", Object.FindObjectOfType<OtherProbe>(includeInactive)!.label);
        }

        [Fact]
        public void FindObjectOfType_OnlyInactiveMatches_NoneUnlessAsked()
        {
            // Removing Root's probe and the whole C1 branch, G1 included, leaves only C2 and G2,
            // both inactive.
            Object.DestroyImmediate(m_root.GetComponent<Probe>());
            Object.DestroyImmediate(m_c1);
            Assert.Null(Object.FindObjectOfType<Probe>());
            Assert.Equal("C2", Object.FindObjectOfType<Probe>(true)!.label);
        }

        [Fact]
        public void FindObjectOfType_KeptObject_Found()
        {
            var kept = Labelled("Kept", null, "Kept");
            Object.KeepAcrossScenes(kept);
            // This destroys the entire tree, so the kept object holds the last Probe. The search
            // must therefore reach objects kept across scenes too.
            Object.DestroyImmediate(m_root);
            Assert.Equal("Kept", Object.FindObjectOfType<Probe>()!.label);
        }

        [Theory]
        [InlineData("C1", "C1")]
        [InlineData("C2/G2", "G2")]
        [InlineData("C1/G1", "G1")]
        [InlineData("G1", null)]
        [InlineData("C3", null)]
        [InlineData("C2/G3", null)]
        public void TransformFind_DirectOrPathChildInactiveIncluded(string path, string? expected)
        {
            // A bare name matches direct children only, so "G1" gives null while "C1/G1" descends
            // one level per segment. Inactive objects match, as "C2/G2" shows.
            var t = m_root.transform.Find(path);
            Assert.Equal(expected, t == null ? null : t.gameObject.name);
        }

        [Fact]
        public void GameObjectFind_ActiveObjectsByNameOrPath()
        {
            // Unlike Transform.Find, a bare name here reaches below the roots, and a path starts
            // with the root's name.
            Assert.Same(m_c1, GameObject.Find("C1"));
            Assert.Same(m_c1, GameObject.Find("Root/C1"));
            // G2 is missed by name and by path because its parent C2 is inactive.
            Assert.Null(GameObject.Find("G2"));
            Assert.Null(GameObject.Find("Root/C2/G2"));
        }
    }
}
