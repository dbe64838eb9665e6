/*
 * Pins the order in which components are created, enabled, started and updated, for copied trees,
 * loaded scenes and single objects. Probe components write lines such as "R1.create" to the shared
 * Trace, and the tests compare those lines with fixed lists. Creation and enabling happen inside
 * the call that makes or activates an object, while start, update and late lines need a Host.Step.
 * Frames count from 1 within a test, so the number given to Trace.InFrame depends on the steps
 * taken before it.
 */
using System.Linq;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Creation, switched-on, start and per-frame order in a copied tree and in a loaded scene.</summary>
    public sealed class CreationOrderTests : CoreTest
    {
        // Root(R1, R2) / C1(C1) / G(G) ; Root / C2(C2): parents before children, components in their order.
        static GameObject BuildTree()
        {
            var root = new GameObject("Root");
            // Two probes share Root, so labels tell their lines apart; the others show up under
            // their object's name.
            root.AddComponent<Probe>().label = "R1";
            root.AddComponent<Probe>().label = "R2";
            var c1 = new GameObject("C1");
            c1.transform.SetParent(root.transform, false);
            c1.AddComponent<Probe>();
            var g = new GameObject("G");
            g.transform.SetParent(c1.transform, false);
            g.AddComponent<Probe>();
            var c2 = new GameObject("C2");
            c2.transform.SetParent(root.transform, false);
            c2.AddComponent<Probe>();
            return root;
        }

        /// <summary>
        /// Create and enable come in pairs per component: R2 is created only after R1 is enabled. G
        /// precedes C2 because a branch is finished before the next sibling begins.
        /// </summary>
        static readonly string[] Created =
        {
            "R1.create", "R1.enable", "R2.create", "R2.enable", "C1.create", "C1.enable",
            "G.create", "G.enable", "C2.create", "C2.enable",
        };

        /// <summary>
        /// Here the grouping is by phase: five starts, then five updates, then five late updates,
        /// each in tree order.
        /// </summary>
        static readonly string[] FirstFrame =
        {
            "R1.start", "R2.start", "C1.start", "G.start", "C2.start",
            "R1.update", "R2.update", "C1.update", "G.update", "C2.update",
            "R1.late", "R2.late", "C1.late", "G.late", "C2.late",
        };

        [Fact]
        public void Instantiate_CopiedTree_CreatesParentFirstInsideCallAndStartsNextFrame()
        {
            Resources.Register("Tree", BuildTree);
            var template = Resources.Load<GameObject>("Tree");
            Assert.Empty(Trace.All); // templates are dormant

            Object.Instantiate(template!);
            Assert.Equal(Created, Trace.All);

            // Emptied so that the checks below see only what the next frame writes.
            Trace.Clear();
            Host.Step();
            Assert.Equal(FirstFrame, Trace.Of("start", "update", "late"));
            // Trace.Of hides other kinds of line, so this count catches a stray one: apart from
            // drawing, the frame may hold just the 15 expected lines, with no second create or
            // enable.
            Assert.Equal(FirstFrame.Length, Trace.All.Count(l => !l.EndsWith(".draw")));
        }

        [Fact]
        public void LoadScene_BuiltTree_CreatesAtIntegrationParentFirstAndStartsNextFrame()
        {
            SceneManager.RegisterBuildScene(0, "Main", _ => BuildTree());
            Host.Boot(0);
            // Creation is complete when Boot returns, and no start has run yet.
            Assert.Equal(Created, Trace.All);

            Trace.Clear();
            Host.Step();
            Assert.Equal(FirstFrame, Trace.Of("start", "update", "late"));
        }

        [Fact]
        public void LoadSceneAsync_BuiltTree_AllCreationStepsBeforeAnyStart()
        {
            SceneManager.RegisterBuildScene(1, "Second", _ => BuildTree());
            SceneManager.LoadSceneAsync(1);
            // The first ten lines must be the creation steps and the rest starts. Frame 1 may hold
            // no start, so the starts fall in the second step.
            Host.Steps(2);
            var lines = Trace.Of("create", "enable", "start");
            Assert.Equal(Created, lines.Take(Created.Length));
            Assert.All(lines.Skip(Created.Length), l => Assert.EndsWith(".start", l));
            Assert.True(Trace.InFrame(1).All(l => !l.EndsWith(".start")));
        }

        [Fact]
        public void AddComponent_ActiveObject_CreationAndSwitchedOnRunInsideCall()
        {
            var go = Make("A");
            go.AddComponent<Probe>();
            Assert.Equal(new[] { "A.create", "A.enable" }, Trace.All);
        }

        [Fact]
        public void AddComponent_InactiveObject_CreationWaitsForFirstActivation()
        {
            var go = Make("A");
            go.SetActive(false);
            var p = go.AddComponent<Probe>();
            // Uses up frames 1 to 3, which is why the first start is looked for in frame 4 below.
            Host.Steps(3);
            Assert.Empty(Trace.All);
            Assert.Equal(ComponentState.New, p.state);

            go.SetActive(true);
            Assert.Equal(new[] { "A.create", "A.enable" }, Trace.All);
            Host.Step();
            Assert.Equal(new[] { "A.start", "A.update", "A.late" }, Trace.InFrame(4, "start", "update", "late"));
        }

        [Fact]
        public void SetActive_InactiveParent_ChildrenCreatedParentFirstOnce()
        {
            var root = Make("Root");
            root.SetActive(false);
            // The child's probe is added before the root's, so the root coming first in the trace
            // is due to the hierarchy and not to the order of adding.
            var child = Make("Child", root.transform, typeof(Probe));
            root.AddComponent<Probe>();
            Assert.Empty(Trace.All);

            root.SetActive(true);
            root.SetActive(false);
            root.SetActive(true);
            // The second activation gives enable lines without create lines: creation happens
            // once, enabling on each switch to active.
            Assert.Equal(new[]
            {
                "Root.create", "Root.enable", "Child.create", "Child.enable",
                "Root.disable", "Child.disable", "Root.enable", "Child.enable",
            }, Trace.All);
            Assert.Equal(1, Trace.Count("Child.create"));
        }

        [Fact]
        public void Create_SwitchedOffComponent_CreationRunsWithoutSwitchedOnOrStart()
        {
            var go = Make("A");
            go.SetActive(false);
            var p = go.AddComponent<Probe>();
            // Switched off while the object is still inactive, thus before creation. Activation
            // then creates the component but skips enable, and two frames pass without a start.
            p.enabled = false;
            go.SetActive(true);
            Host.Steps(2);
            Assert.Equal(new[] { "A.create" }, Trace.All);

            p.enabled = true;
            // Setting enabled runs the enable step within the assignment, before any further
            // frame. The start waits for the next step, which is frame 3.
            Assert.Equal("A.enable", Trace.All.Last());
            Host.Step();
            Assert.Equal(new[] { "A.start", "A.update", "A.late" }, Trace.InFrame(3, "start", "update", "late"));
        }

        [Fact]
        public void Start_RunsOnceInLife_NotAgainAfterSwitchingOffAndOn()
        {
            var p = Make("A", null, typeof(Probe)).GetComponent<Probe>()!;
            Host.Step();
            p.enabled = false;
            Host.Step();
            p.enabled = true;
            // Toggles the object as well as the component, since either way of switching back on
            // might wrongly queue another start.
            p.gameObject.SetActive(false);
            p.gameObject.SetActive(true);
            Host.Steps(2);
            Assert.Equal(1, Trace.Count("A.start"));
            Assert.Equal(ComponentState.Started, p.state);
        }
    }
}
