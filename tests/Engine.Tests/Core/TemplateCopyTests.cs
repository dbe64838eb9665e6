/*
 * Checks what Object.Instantiate carries from a template into a copy: field values, references,
 * names, pose and activity. BuildTemplate makes a Root with a Child, fills a Holder on Root with
 * one value for each kind of field, and is registered under a name with Resources. Tests load it
 * through the Template property, copy it, and compare copy with template. References to the
 * template's own parts must point to the copy's parts, while references to m_external must stay as
 * they are.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    [Serializable]
    public sealed class Stats
    {
        public int hp;
        public List<int> marks = new();
        public Transform? anchor;
        /// <summary>
        /// Left out of copies, so a copy shows the 0 of a fresh Stats and not the template's 4.
        /// </summary>
        [NonSerialized] public int scratch;
    }

    [Serializable]
    public struct Slot
    {
        public GameObject? target;
        public int weight;
        /// <summary>
        /// Private and set through the constructor alone, so that a test can tell whether a struct
        /// comes over whole.
        /// </summary>
        int m_hidden;
        public Slot(int hidden) { target = null; weight = 0; m_hidden = hidden; }
        public int Hidden => m_hidden;
    }

    /// <summary>Plain class without [Serializable]: not a designer kind.</summary>
    public sealed class Cache { public int value; }

    public sealed class Holder : Behaviour
    {
        public Transform? inner;
        public GameObject? outer;
        public Holder? sibling;
        public int count;
        public string title = "";
        public Vector3 offset;
        /// <summary>
        /// The attribute opts this private field in to copying; m_private has no such mark and
        /// stays behind.
        /// </summary>
        [DesignerField] float m_secret;
        float m_private;
        [NonSerialized] public int transient;
        public static int shared;
        public Stats stats = new();
        public Slot slot;
        public List<Transform> targets = new();
        public GameObject[] parts = Array.Empty<GameObject>();
        /// <summary>
        /// The initializer gives each copy a Cache of its own with value 0, and the copy keeps that
        /// one because the type is not copied.
        /// </summary>
        public Cache cache = new();
        public Action? callback;

        public void SetHidden(float secret, float priv) { m_secret = secret; m_private = priv; }
        public float Secret => m_secret;
        public float Private => m_private;
    }

    /// <summary>Records the pose its creation step sees.</summary>
    public sealed class PoseAtCreate : Behaviour
    {
        /// <summary>
        /// Overwritten by each creation step, so read it straight after the Instantiate call it is
        /// meant for.
        /// </summary>
        public static Vector3 seen;
        public override void OnCreate() => seen = transform.position;
    }

    /// <summary>Template copies: designer fields, reference remapping, naming, activity.</summary>
    public sealed class TemplateCopyTests : CoreTest
    {
        readonly GameObject m_external;

        public TemplateCopyTests()
        {
            // Lives outside the template and is made before the registration, because
            // BuildTemplate reads it.
            m_external = new GameObject("External");
            Resources.Register("Holder", BuildTemplate);
        }

        /// <summary>
        /// Gives fields values that differ from their defaults, so that a field left uncopied
        /// shows: count is 7 against 0, transient 9 against 0. Lists and arrays mix the template's
        /// own parts with m_external, to test redirected and kept references side by side.
        /// </summary>
        GameObject BuildTemplate()
        {
            var root = new GameObject("Root") { tag = "Player", layer = 5 };
            root.transform.localPosition = new Vector3(1f, 2f, 3f);
            var child = new GameObject("Child");
            child.transform.SetParent(root.transform, false);
            child.transform.localPosition = new Vector3(0f, 1f, 0f);
            var h = root.AddComponent<Holder>();
            var h2 = child.AddComponent<Holder>();
            // Switched off to show that a copy takes over the component's switch.
            h2.enabled = false;
            h.inner = child.transform;
            h.outer = m_external;
            h.sibling = h2;
            h.count = 7;
            h.title = "seven";
            h.offset = new Vector3(4f, 5f, 6f);
            h.SetHidden(1.5f, 2.5f);
            h.transient = 9;
            h.stats.hp = 30;
            h.stats.marks.Add(3);
            h.stats.anchor = child.transform;
            h.stats.scratch = 4;
            h.slot = new Slot(11) { target = child, weight = 2 };
            h.targets.Add(child.transform);
            h.targets.Add(m_external.transform);
            h.parts = new[] { root, child, m_external };
            h.cache = new Cache { value = 5 };
            h.callback = () => { };
            return root;
        }

        /// <summary>
        /// Loads by name at each use. The template is built once and then reused, so repeated reads
        /// give the same object and a test can compare its copy with it.
        /// </summary>
        Holder Template => Resources.Load<GameObject>("Holder")!.GetComponent<Holder>()!;

        [Fact]
        public void Instantiate_References_InnerRemappedOuterKept()
        {
            var copy = Object.Instantiate(Template.gameObject).GetComponent<Holder>()!;
            var copyChild = copy.transform.Find("Child")!;

            Assert.Same(copyChild, copy.inner);
            Assert.Same(m_external, copy.outer);
            Assert.Same(copyChild.GetComponent<Holder>(), copy.sibling);
            Assert.NotSame(Template.sibling, copy.sibling);
            // The order is kept, with the first element redirected and the second left alone. The
            // list and the array are new objects, so changing a copy's does not touch the
            // template's.
            Assert.Equal(new[] { copyChild, m_external.transform }, copy.targets);
            Assert.Equal(new[] { copy.gameObject, copyChild.gameObject, m_external }, copy.parts);
            Assert.NotSame(Template.targets, copy.targets);
            Assert.NotSame(Template.parts, copy.parts);
        }

        [Fact]
        public void Instantiate_DesignerFieldsCopiedOthersNot()
        {
            var copy = Object.Instantiate(Template);
            Assert.Equal(7, copy.count);
            Assert.Equal("seven", copy.title);
            Assert.Equal(new Vector3(4f, 5f, 6f), copy.offset);
            Assert.Equal(1.5f, copy.Secret);       // [DesignerField]
            Assert.Equal(0f, copy.Private);        // private, not a designer field
            Assert.Equal(0, copy.transient);       // [NonSerialized]
            Assert.Equal(0, copy.cache.value);     // not a designer kind: left as constructed
            Assert.Null(copy.callback);
            Assert.False(copy.transform.Find("Child")!.GetComponent<Holder>()!.enabled);
        }

        [Fact]
        public void Instantiate_SerializableRecords_CopiedDeeplyWithRemapping()
        {
            var copy = Object.Instantiate(Template);
            var copyChild = copy.transform.Find("Child")!;
            Assert.NotSame(Template.stats, copy.stats);
            Assert.Equal(30, copy.stats.hp);
            Assert.Equal(new[] { 3 }, copy.stats.marks);
            Assert.NotSame(Template.stats.marks, copy.stats.marks);
            Assert.Same(copyChild, copy.stats.anchor);
            Assert.Equal(0, copy.stats.scratch);
            Assert.Same(copyChild.gameObject, copy.slot.target);
            Assert.Equal(2, copy.slot.weight);
            // The struct brings its private field along, unlike the component's unmarked
            // m_private, which reads 0 in a copy.
            Assert.Equal(11, copy.slot.Hidden);

            copy.stats.marks.Add(8);
            Assert.Equal(new[] { 3 }, Template.stats.marks);
        }

        [Fact]
        public void Instantiate_Naming_RootGetsCloneChildrenKeepNames()
        {
            var copy = Object.Instantiate(Template.gameObject);
            Assert.Equal("Root(Clone)", copy.name);
            Assert.Equal("Child", copy.transform.GetChild(0).gameObject.name);
            Assert.Equal("Player", copy.tag);
            Assert.Equal(5, copy.layer);
            Assert.Equal(new Vector3(1f, 2f, 3f), copy.transform.localPosition);
            Assert.Equal(new Vector3(0f, 1f, 0f), copy.transform.GetChild(0).localPosition);
            // The suffix goes onto the name as it stands, so a copy of a copy carries it twice.
            Assert.Equal("Root(Clone)(Clone)", Object.Instantiate(copy).name);
        }

        [Fact]
        public void Instantiate_Component_ReturnsTheCopysComponent()
        {
            // The sibling sits on Child, so the copy starts there: its root is Child(Clone), with
            // no parent although the template's Child has one.
            var copy = Object.Instantiate(Template.sibling!);
            Assert.Equal("Child(Clone)", copy.gameObject.name);
            Assert.Null(copy.transform.parent);
            Assert.NotSame(Template.sibling, copy);
        }

        [Fact]
        public void Instantiate_InactiveTemplate_CopyInactiveAndNotCreated()
        {
            Resources.Register("Off", () =>
            {
                var go = new GameObject("Off");
                go.AddComponent<Probe>();
                go.SetActive(false);
                return go;
            });
            var copy = Object.Instantiate(Resources.Load<GameObject>("Off")!);
            Assert.False(copy.activeSelf);
            Host.Step();
            // Covers the template as well as the copy: neither has taken a step. Switching the
            // copy on then runs creation and enable inside the call.
            Assert.Empty(Trace.All);
            copy.SetActive(true);
            Assert.Equal(new[] { "Off(Clone).create", "Off(Clone).enable" }, Trace.All);
        }

        [Fact]
        public void Instantiate_WithPositionAndParent_PoseSetBeforeCreationStep()
        {
            Resources.Register("Pose", () => new GameObject("Pose", typeof(PoseAtCreate)));
            var template = Resources.Load<GameObject>("Pose")!;
            var parent = new GameObject("Parent");
            parent.transform.position = new Vector3(10f, 0f, 0f);

            var a = Object.Instantiate(template, new Vector3(1f, 2f, 3f), Quaternion.identity);
            Assert.Equal(new Vector3(1f, 2f, 3f), PoseAtCreate.seen);
            var b = Object.Instantiate(template, new Vector3(4f, 0f, 0f), Quaternion.identity, parent.transform);
            Assert.Equal(new Vector3(4f, 0f, 0f), PoseAtCreate.seen);
            // The position passed in is a world position: x of 4 under a parent at 10 gives a
            // local x of 4 - 10 = -6.
            Assert.Equal(new Vector3(-6f, 0f, 0f), b.transform.localPosition);
            var c = Object.Instantiate(template, parent.transform);
            // Without a position the template's local pose applies, here zero, so the copy stands
            // where the parent does. Were the parent set after the creation step, seen would be
            // zero.
            Assert.Equal(new Vector3(10f, 0f, 0f), PoseAtCreate.seen);
            Assert.Same(parent.transform, c.transform.parent);
            Assert.Equal(SceneManager.GetActiveScene(), a.scene);
        }

        [Fact]
        public void Template_LoadedTwice_BuiltOnceAndDormant()
        {
            int builds = 0;
            Resources.Register("Once", () => { builds++; var g = new GameObject("Once"); g.AddComponent<Probe>(); return g; });
            var first = Resources.Load<GameObject>("Once");
            var second = Resources.Load<GameObject>("Once");
            Assert.Same(first, second);
            Assert.Equal(1, builds);
            // A template belongs to no scene and its probe has taken no step, whereas a copy joins
            // the active scene.
            Assert.Null(first!.scene);
            Assert.Empty(Trace.All);
            Assert.Null(Resources.Load<Transform>("Missing"));
            Assert.NotNull(Resources.Load<Probe>("Once"));
            Assert.Null(Resources.Load<Holder>("Once"));   // another kind reads as none
        }
    }
}
