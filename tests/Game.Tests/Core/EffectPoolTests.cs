/*
 * Checks how `CEffectPool` spawns effects from a registered path or a template object and keeps
 * them in `Effects`. Each test registers templates with `Resources`, calls `ON`, and inspects the
 * returned transform and the list. Frames are stepped where a destruction has to take effect.
 */
using Engine;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Core
{
    /// <summary>Effects made from templates and the pool's list of the living ones.</summary>
    public class EffectPoolTests : GameTest
    {
        public EffectPoolTests() : base(GameWorld.Empty) { }

        [Fact]
        public void EffectPool_ListsEachSpawnOnceInOrderAndClearRemovesTheLiving()
        {
            Resources.Register("Effects/Test", () => new GameObject("TestEffect"));
            Resources.Register("Effects/Marked", () =>
            {
                // This template already carries the behaviour that marks an effect, so the pool
                // must not add a second one.
                var marked = new GameObject("Marked");
                marked.AddComponent<EffectBehaviour>();
                return marked;
            });

            // An unknown or empty path answers null and adds no entry, as the count of three below
            // confirms.
            Assert.Null(CEffectPool.ON(Vector3.zero, "Effects/Nothing"));
            Assert.Null(CEffectPool.ON(Vector3.zero, ""));
            var a = CEffectPool.ON(new Vector3(1f, 2f, 3f), "Effects/Test");
            // The cast picks the overload; a null parent still spawns the effect.
            var b = CEffectPool.ON((Transform)null, "Effects/Test");
            var c = CEffectPool.ON(Vector3.zero, "Effects/Marked");
            Assert.Equal(new Vector3(1f, 2f, 3f), a.position);
            Assert.Equal(3, CEffectPool.Effects.Count);
            Assert.Single(c.GetComponents<EffectBehaviour>());

            Object.Destroy(b.gameObject);
            Host.Step();
            // The destroyed b drops out and the others keep their order.
            Assert.Equal(2, CEffectPool.Effects.Count);
            Assert.Same(a.gameObject, CEffectPool.Effects[0].gameObject);
            Assert.Same(c.gameObject, CEffectPool.Effects[1].gameObject);

            // The list empties at once, though its objects live until the frame ends.
            CEffectPool.Clear();
            Assert.Empty(CEffectPool.Effects);
            Assert.True(a != null);   // destruction lands after the frame
            Host.Step();
            Assert.True(a == null && c == null);
        }

        [Fact]
        public void EffectPoolAtPosition_KeepsTheTemplatesRotation()
        {
            var turned = Quaternion.Euler(0f, 90f, 0f);
            var template = new GameObject("TurnedEffect");
            template.transform.rotation = turned;
            template.SetActive(false);
            // The factory hands out the same object each time, so both overloads start from one
            // turned, inactive template.
            Resources.Register("Effects/Turned", () => template);

            var byPath = CEffectPool.ON(new Vector3(1f, 0f, 0f), "Effects/Turned");
            var byTemplate = CEffectPool.ON(new Vector3(0f, 2f, 0f), template);

            foreach (var t in new[] { byPath, byTemplate })
                Assert.True(Quaternion.Angle(turned, t.rotation) < 0.01f);
            Assert.Equal(new Vector3(0f, 2f, 0f), byTemplate.position);
            Assert.Equal(2, CEffectPool.Effects.Count);
        }
    }
}
