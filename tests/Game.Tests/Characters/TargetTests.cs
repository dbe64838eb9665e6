/*
 * Checks how targets are registered, counted, hit and removed, and how the counter on screen shows
 * the losses. Each test opens its own play world and builds its targets inside the callback.
 * Targets share one static list, and GetLifes counts those in it that are alive and active. A dead
 * target stays listed until it is destroyed five seconds later, so the list's length and the count
 * of lives can differ.
 */
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Characters;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Characters
{
    public class TargetTests : GameTest
    {
        public TargetTests() : base(GameWorld.Bare) { }

        /// <summary>
        /// TargetBehaviour is added last, when the cube already has its name, collider and
        /// position.
        /// </summary>
        static TargetBehaviour MakeTarget(string name, Vector3 at)
        {
            var go = Primitives.CreatePrimitive(PrimitiveType.Cube);
            go.name = name;
            go.AddComponent<BoxCollider>();
            go.transform.position = at;
            return go.AddComponent<TargetBehaviour>();
        }

        [Fact]
        public void Hit_LiveTargetTwice_DiesOnceWithCollidersOffAndIsRemovedFiveSecondsLater()
        {
            TargetBehaviour target = null;
            Open(GameWorld.Play(_ => target = MakeTarget("T", Vector3.zero)));
            Host.Steps(2);
            Assert.Equal(1, TargetBehaviourBase.GetLifes());

            Assert.True(target.Hit());
            // The second hit reports false and must not lower the count again.
            Assert.False(target.Hit());
            Assert.Equal(0, TargetBehaviourBase.GetLifes());
            Assert.False(target.GetComponent<Collider>().enabled);
            Assert.Contains(target, TargetBehaviourBase.GetTargets());

            // The checks fall at 4.8 and 5.2 seconds after the hit, one on each side of the
            // five-second removal.
            Host.RunSeconds(4.8f);
            Assert.True(target != null);
            Host.RunSeconds(0.4f);
            Assert.True(target == null);
            Assert.DoesNotContain(target, TargetBehaviourBase.GetTargets());
        }

        /// <summary>
        /// The player is left out, so the count is 2 and not 3. A hit on the inactive target is
        /// refused without killing it, which is why the count returns to 2 when it is active again.
        /// </summary>
        [Fact]
        public void GetLifes_InactiveTargetAndPlayer_AreNotCounted()
        {
            TargetBehaviour hidden = null;
            Open(GameWorld.Play(_ =>
            {
                MakeTarget("A", Vector3.zero);
                hidden = MakeTarget("B", Vector3.one);
                new GameObject("Player").AddComponent<PlayerBehaviour>();
            }));
            Host.Steps(2);
            Assert.Equal(2, TargetBehaviourBase.GetLifes());
            hidden.gameObject.SetActive(false);
            Assert.Equal(1, TargetBehaviourBase.GetLifes());
            Assert.False(hidden.Hit());
            hidden.gameObject.SetActive(true);
            Assert.Equal(2, TargetBehaviourBase.GetLifes());
        }

        /// <summary>
        /// Builds the smallest hierarchy the counter works with: a label and one item holding an
        /// inactive mark. The counter is added last, once its children exist. The item's alpha of
        /// 0.5 lets a test see that recolouring leaves transparency alone.
        /// </summary>
        static TargetCounterBehaviour MakeCounter()
        {
            var root = new GameObject("Counter", typeof(RectTransform));
            var label = new GameObject("Count", typeof(RectTransform));
            label.transform.SetParent(root.transform, false);
            label.AddComponent<Text>();
            var item = new GameObject("Item", typeof(RectTransform));
            item.transform.SetParent(root.transform, false);
            item.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.5f);
            var mark = new GameObject("Mark", typeof(RectTransform));
            mark.transform.SetParent(item.transform, false);
            mark.SetActive(false);
            item.AddComponent<TargetCounterItemBehaviour>().m_terminated = mark;
            return root.AddComponent<TargetCounterBehaviour>();
        }

        /// <summary>
        /// Inactive items are left out. The rest come in hierarchy order, so an index can stand for
        /// a place in the row.
        /// </summary>
        static TargetCounterItemBehaviour[] Items(TargetCounterBehaviour counter) =>
            System.Array.FindAll(counter.GetComponentsInChildren<TargetCounterItemBehaviour>(false), i => i.gameObject.activeSelf);

        [Fact]
        public void Counter_TwoOfFiveDie_ShowsX3AndMarksTheLastTwoItems()
        {
            var targets = new TargetBehaviour[5];
            TargetCounterBehaviour counter = null;
            Open(GameWorld.Play(_ =>
            {
                for (int i = 0; i < 5; i++) targets[i] = MakeTarget("T" + i, new Vector3(i * 2f, 0f, 0f));
                counter = MakeCounter();
            }));
            Host.Steps(2);
            counter.Refresh();
            var text = counter.GetComponentInChildren<Text>();
            Assert.Equal("X5", text.text);
            Assert.Equal(5, Items(counter).Length);

            // Targets 0 and 3 die, yet items 3 and 4 are marked: the row shows how many have
            // fallen, not which ones.
            targets[0].Hit();
            targets[3].Hit();
            counter.Refresh();
            var items = Items(counter);
            Assert.Equal("X3", text.text);
            Assert.Equal(5, items.Length);
            for (int i = 0; i < 5; i++)
            {
                bool marked = i >= 3;
                var image = items[i].GetComponentInChildren<Image>();
                // A marked item turns grey, 149/255 or about 0.584 in red, while a living one
                // stays at 1.
                Assert.Equal(marked ? 149f / 255f : 1f, image.color.r, 3);
                Assert.Equal(0.5f, image.color.a, 3);
                Assert.Equal(marked, items[i].m_terminated.activeSelf);
            }

            // After a reset the row is built anew from the living targets, 5 − 2 = 3, with no
            // marks, although the two dead ones are not yet removed.
            counter.Reset();
            counter.Refresh();
            Host.Step();
            Assert.Equal(3, Items(counter).Length);
            Assert.All(Items(counter), i => Assert.False(i.m_terminated.activeSelf));
        }

        /// <summary>
        /// Creation has already run when the world opened; calling OnCreate again must not add the
        /// target to the list twice. The animator sits on a child, so the driver must be found on
        /// that child and not on the target itself.
        /// </summary>
        [Fact]
        public void Creation_RunAgainAndAnimatorOnAChild_RegistersOnceAndAddsTheDriverThere()
        {
            TargetBehaviour target = null;
            GameObject figure = null;
            Open(GameWorld.Play(_ =>
            {
                target = MakeTarget("T", Vector3.zero);
                figure = new GameObject("Figure");
                figure.transform.SetParent(target.transform, false);
                figure.AddComponent<Animator>();
            }));
            Host.Step();
            target.OnCreate();
            Assert.Single(TargetBehaviourBase.GetTargets());
            Assert.True(target.Animator() != null);
            Assert.True(target.Animator().gameObject == figure);
            Assert.True(target.Hit());
            Assert.False(target.GetComponent<Collider>().enabled);
        }
    }
}
