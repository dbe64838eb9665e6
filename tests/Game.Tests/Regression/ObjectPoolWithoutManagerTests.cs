/*
 * The tests call the pool's static operations in a scene with no manager, and Pull again after a
 * manager was destroyed, and count the lines logged. The line shows that the operation noticed the
 * missing manager; the checks on the object, its list and the pool show that nothing else
 * happened.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>With no pool manager in the scene each pool operation writes one line and does nothing; none dereferences none.</summary>
    public class ObjectPoolWithoutManagerTests : GameTest
    {
        readonly List<string> m_log = new();

        public ObjectPoolWithoutManagerTests() : base(GameWorld.Bare) => Log.Listener = (_, line) => m_log.Add(line);

        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
        }

        /// <summary>
        /// Each name must match a case of the switch and appear in the logged line; a name without
        /// a case would log nothing and fail.
        /// </summary>
        public static TheoryData<string> Operations => new() { "Pull", "Push", "NewTemplate", "ReservePush", "PushList" };

        [Theory]
        [MemberData(nameof(Operations))]
        public void PoolOperation_NoManager_OneLogLine_NothingChanges(string operation)
        {
            var item = new GameObject("Coin");
            var list = new List<GameObject> { item };
            // It starts as the item, so a null at the end can only come from Pull.
            GameObject pulled = item;
            switch (operation)
            {
                case "Pull": pulled = ObjectManager.Pull(item); break;
                case "Push": ObjectManager.Push(item); break;
                case "NewTemplate": ObjectManager.NewTemplate(item, 2); break;
                case "ReservePush": ObjectManager.ReservePush(item, 0f, false); break;
                case "PushList": ObjectManager.PushList(list); break;
            }
            Host.Steps(2);
            Assert.Single(m_log);
            Assert.Contains("no manager", m_log[0]);
            Assert.Contains(operation, m_log[0]);
            if (operation == "Pull") Assert.True(pulled == null);
            Assert.True(item.activeSelf);
            Assert.Null(item.transform.parent);
            Assert.Single(list);
            Assert.Empty(ObjectManager.objectPool);
            // Inactive objects are searched too, so a hidden copy made for the pool would be
            // found.
            Assert.Single(Object.FindObjectsOfType<GameObject>(true), o => o.name == "Coin");
        }

        [Fact]
        public void PoolManagerDestroyed_LaterPull_LogsAndAnswersNone()
        {
            var manager = new GameObject("Pool").AddComponent<ObjectManager>();
            var template = new GameObject("Coin");
            Assert.True(ObjectManager.Pull(template) != null);
            // Immediate destruction removes the manager before the next Pull, with no frame
            // between.
            Object.DestroyImmediate(manager.gameObject);
            Assert.True(ObjectManager.Pull(template) == null);
            Assert.Single(m_log);
        }
    }
}
