/*
 * Checks the object pool, in which copies are grouped by object name in the static table
 * ObjectManager.objectPool. Pull hands out an idle copy or makes new ones, Push and its delayed
 * and list forms give objects back, and NewTemplate fills a group ahead of use. The constructor
 * makes one manager and a template named Coin, so most tests look at the Coin group. The table and
 * Instance are static, and the last tests check who owns them when managers come and go.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The scene-wide pool of reusable copies and its entries.</summary>
    public class ObjectManagerTests : GameTest
    {
        readonly ObjectManager m_manager;
        /// <summary>
        /// Its name, Coin, is the key of its group in the pool, and its position is what fresh
        /// copies are expected to have.
        /// </summary>
        readonly GameObject m_template;
        /// <summary>
        /// Takes log lines of every level, so an empty list means that nothing at all was logged.
        /// </summary>
        readonly List<string> m_log = new();

        public ObjectManagerTests() : base(GameWorld.Bare)
        {
            // Delays are measured in these quarter-second frames: 0.6 seconds is over on the third
            // frame, 0.3 on the second.
            Host.FrameSeconds = 0.25f;
            m_manager = new GameObject("Pool").AddComponent<ObjectManager>();
            m_template = new GameObject("Coin");
            m_template.transform.position = new Vector3(3f, 1f, 0f);
            Log.Listener = (_, line) => m_log.Add(line);
        }

        public override void Dispose()
        {
            // The listener is static; left in place, it would go on feeding this test's list.
            Log.Listener = null;
            base.Dispose();
        }

        /// <summary>
        /// The copies waiting in a group, in the order they will be pulled. The group must already
        /// have been made by a Pull, Push or NewTemplate for that name.
        /// </summary>
        List<GameObject> Idle(string key) => ObjectManager.objectPool[key].Instaces;

        [Fact]
        public void Pull_FirstMakesTwo_SecondTakesTheOther_ThirdMakesOneMore()
        {
            // A pull from a missing group makes two copies, returns one and leaves the other idle
            // for the next call.
            var first = ObjectManager.Pull(m_template);
            var group = ObjectManager.objectPool["Coin"];
            Assert.Equal("Coin", group.Parent.name);
            Assert.Same(m_manager.transform, group.Parent.parent);
            Assert.Single(group.Instaces);
            var other = group.Instaces[0];

            var second = ObjectManager.Pull(m_template);
            Assert.Same(other, second);
            Assert.Empty(group.Instaces);

            var third = ObjectManager.Pull(m_template);
            Assert.Empty(group.Instaces);
            // Copies that were handed out remain children of the group's parent until the caller
            // moves them, so all three are counted.
            Assert.Equal(3, group.Parent.childCount);
            foreach (var copy in new[] { first, second, third })
            {
                Assert.Equal("Coin", copy.name);
                Assert.False(copy.activeSelf, "a pulled copy stays inactive for the caller to place");
                Assert.Same(group.Parent, copy.transform.parent);
                Assert.Equal(new Vector3(3f, 1f, 0f), copy.transform.position);
            }
            Assert.NotSame(first, second);
            Assert.NotSame(second, third);
            Assert.NotSame(first, third);
        }

        [Fact]
        public void PushAndPull_ComeOutFirstInFirstOut()
        {
            var a = ObjectManager.Pull(m_template);
            var b = ObjectManager.Pull(m_template);
            // The third pull leaves the idle list empty, so the order tested below comes from the
            // pushes alone.
            var c = ObjectManager.Pull(m_template);
            foreach (var copy in new[] { b, c, a })
            {
                // Puts the copy in the state of one in use, detached and active, so that Push has
                // something to undo.
                copy.transform.SetParent(null);
                copy.SetActive(true);
                ObjectManager.Push(copy);
                Assert.False(copy.activeSelf);
            }
            Assert.Same(b, ObjectManager.Pull(m_template));
            Assert.Same(c, ObjectManager.Pull(m_template));
            Assert.Same(a, ObjectManager.Pull(m_template));
        }

        [Fact]
        public void Push_Twice_LeavesOneEntry()
        {
            var copy = ObjectManager.Pull(m_template);
            ObjectManager.Push(copy);
            ObjectManager.Push(copy);
            // Two entries are the spare copy left by the first pull and this copy once; a double
            // entry would make three and could hand the same object to two callers.
            Assert.Equal(2, Idle("Coin").Count);
            Assert.Single(Idle("Coin"), x => ReferenceEquals(x, copy));
        }

        [Fact]
        public void Push_ForeignObject_JoinsTheGroupOfItsName_KeepingItsPlace()
        {
            var stranger = new GameObject("Coin");
            stranger.transform.position = new Vector3(-2f, 5f, 7f);
            // No Coin group exists yet and the object was never pulled, so Push itself makes the
            // group, going by the name.
            ObjectManager.Push(stranger);
            var group = ObjectManager.objectPool["Coin"];
            Assert.Same(group.Parent, stranger.transform.parent);
            Assert.Equal(new Vector3(-2f, 5f, 7f), stranger.transform.position);
            Assert.False(stranger.activeSelf);
            // The idle stranger is handed out before any new copy is made, and the list is then
            // empty.
            Assert.Same(stranger, ObjectManager.Pull(m_template));
            Assert.Empty(group.Instaces);
        }

        [Fact]
        public void Push_RenamedCopy_ChangesGroup()
        {
            var copy = ObjectManager.Pull(m_template);
            copy.name = "Gem";
            // The group is chosen by the name at the time of the push, so the copy goes to a new
            // Gem group and Coin keeps its own spare.
            ObjectManager.Push(copy);
            Assert.DoesNotContain(copy, Idle("Coin"));
            Assert.Equal(new[] { copy }, Idle("Gem"));
            Assert.Same(ObjectManager.objectPool["Gem"].Parent, copy.transform.parent);
        }

        [Fact]
        public void NewTemplate_AddsCopiesToOneGroup_Zero_OnlyMakesTheGroup()
        {
            var empty = new GameObject("Crate");
            // A count of zero still creates the group, with an empty list.
            ObjectManager.NewTemplate(empty, 0);
            Assert.Empty(Idle("Crate"));
            // Counts add up for the same name: 3 and then 1 give four copies under one parent.
            ObjectManager.NewTemplate(m_template, 3);
            ObjectManager.NewTemplate(m_template, 1);
            Assert.Equal(4, Idle("Coin").Count);
            Assert.Equal(4, ObjectManager.objectPool["Coin"].Parent.childCount);
            Assert.All(Idle("Coin"), c => Assert.False(c.activeSelf));
        }

        [Theory]
        [InlineData(false, false)]
        [InlineData(true, false)]
        [InlineData(false, true)]
        [InlineData(true, true)]
        public void ReservePush_WaitsItsTime_ADestroyedCopyIsSkipped(bool useRealTime, bool destroy)
        {
            var copy = ObjectManager.Pull(m_template);
            copy.SetActive(true);
            ObjectManager.ReservePush(copy, 0.6f, useRealTime);
            // Two frames are 0.5 seconds, short of 0.6; the next two reach 1 second and pass it.
            Host.Steps(2);
            Assert.True(copy.activeSelf, "not yet");
            if (destroy) Object.DestroyImmediate(copy);
            Host.Steps(2);
            if (destroy)
            {
                Assert.True(copy == null);
                // The one entry is the spare from the first pull: the destroyed copy was not
                // added, and the empty log below shows it was passed over silently.
                Assert.Single(Idle("Coin"));
            }
            else
            {
                Assert.False(copy.activeSelf);
                Assert.Contains(copy, Idle("Coin"));
            }
            Assert.Empty(m_log);
        }

        [Fact]
        public void ReservePush_GameTime_StandsStillAtTimeScaleZero_RealTimeGoesOn()
        {
            var game = ObjectManager.Pull(m_template);
            var real = ObjectManager.Pull(m_template);
            Time.timeScale = 0f;
            ObjectManager.ReservePush(game, 0.3f, false);
            ObjectManager.ReservePush(real, 0.3f, true);
            // One real second goes by, well past 0.3. Both pulls left the list empty, so the one
            // entry is the copy that waited in real time.
            Host.Steps(4);
            Assert.Equal(new[] { real }, Idle("Coin"));
            Time.timeScale = 1f;
        }

        [Fact]
        public void PushList_PushesInOrder_ThenEmptiesTheList()
        {
            var a = ObjectManager.Pull(m_template);
            var b = ObjectManager.Pull(m_template);
            var list = new List<GameObject> { b, a };
            ObjectManager.PushList(list);
            // The caller's own list is emptied, so the same list can be filled again without
            // pushing old objects twice.
            Assert.Empty(list);
            Assert.Equal(new[] { b, a }, Idle("Coin"));
        }

        [Fact]
        public void SecondManager_DeactivatesItself_FirstStaysInCharge()
        {
            // This entry would vanish if the second manager reset the shared table, so finding it
            // at the end shows the table was left alone.
            ObjectManager.NewTemplate(m_template, 1);
            var second = new GameObject("Pool2").AddComponent<ObjectManager>();
            Assert.False(second.gameObject.activeSelf);
            Assert.Same(m_manager, ObjectManager.Instance);
            Assert.Single(Idle("Coin"));
        }

        [Fact]
        public void NewManager_AfterTheFirstIsDestroyed_TakesChargeWithAnEmptyTable()
        {
            ObjectManager.NewTemplate(m_template, 1);
            // The immediate form removes the first manager before the next one is added; otherwise
            // the newcomer could meet a live manager and switch itself off.
            Object.DestroyImmediate(m_manager.gameObject);
            var next = new GameObject("Pool2").AddComponent<ObjectManager>();
            Assert.True(next.gameObject.activeSelf);
            Assert.Same(next, ObjectManager.Instance);
            Assert.Empty(ObjectManager.objectPool);
        }

        [Fact]
        public void ResetStatics_ForgetsTheManagerAndItsGroups()
        {
            ObjectManager.NewTemplate(m_template, 1);
            // The first manager's object still exists here, but with Instance cleared a new
            // manager finds no rival and takes charge.
            ObjectManager.ResetStatics();
            Assert.Null(ObjectManager.Instance);
            Assert.Empty(ObjectManager.objectPool);
            var next = new GameObject("Pool2").AddComponent<ObjectManager>();
            Assert.Same(next, ObjectManager.Instance);
        }

        [Fact]
        public void InstanceSet_Copies_ShareOneList()
        {
            var holder = new GameObject("Holder").transform;
            var entry = new InstanceSet(holder, new List<GameObject>());
            // InstanceSet is a value type: the copy has its own Parent but points to the same
            // list. An item added through the copy therefore shows in entry, while clearing the
            // copy's Parent does not.
            var copy = entry;
            var item = new GameObject("Item");
            copy.Instaces.Add(item);
            Assert.Equal(new[] { item }, entry.Instaces);
            copy.Parent = null;
            Assert.Same(holder, entry.Parent);
            // Two sets are equal when they have the same parent and the very same list object.
            Assert.Equal(entry with { Parent = holder }, new InstanceSet(holder, entry.Instaces));
        }
    }
}
