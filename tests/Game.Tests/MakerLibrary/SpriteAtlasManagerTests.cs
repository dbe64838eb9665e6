/*
 * Tests the lookup of sprites by name through a static interface backed by one manager and its
 * atlas. A manager builds its table when its object becomes active, so the helper assigns the
 * atlas first. The preview and thumbnail methods only turn a number into a name and then use the
 * same lookup. Log lines are collected because a failed lookup answers null and explains itself
 * only in the log.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.MakerLibrary
{
    /// <summary>Pictures by name from the designer's atlas, and the two families of names.</summary>
    public class SpriteAtlasManagerTests : GameTest
    {
        readonly List<string> m_logs = new();

        public SpriteAtlasManagerTests() : base(GameWorld.Empty)
        {
            // The lock is also taken where the list is read, so a line logged on another thread
            // cannot change it during the check.
            Log.Listener = (level, text) => { lock (m_logs) m_logs.Add(text); };
        }

        public override void Dispose()
        {
            // The listener is static; left in place, it would go on writing later tests' lines
            // into this list.
            Log.Listener = null;
            base.Dispose();
        }

        static Sprite Picture(string name)
        {
            var sprite = Sprite.Create(new Texture2D(2, 2));
            sprite.name = name;
            return sprite;
        }

        static SpriteAtlasManager Manager(string objectName, params string[] names)
        {
            var atlas = new SpriteAtlas("Test");
            foreach (string name in names) atlas.Add(Picture(name));
            var holder = new GameObject(objectName);
            holder.SetActive(false);
            var manager = holder.AddComponent<SpriteAtlasManager>();
            manager.spriteAtlas = atlas;
            holder.SetActive(true);
            return manager;
        }

        [Theory]
        [InlineData(7, "07")]
        [InlineData(12, "12")]
        [InlineData(123, "123")]
        [InlineData(-3, "-03")]
        [InlineData(0, "00")]
        public void GetSharkPreview_Table_TwoDigitsAtLeast(int id, string name)
        {
            // The atlas holds only the expected name, so a wrongly formatted one finds nothing and
            // the test fails. The sign does not count as a digit: -3 becomes "-03", while 123
            // keeps its three digits.
            Manager("Atlas", name);
            Assert.Equal(name, SpriteAtlasManager.GetSharkPreview(id).name);
        }

        [Theory]
        [InlineData(3, "Stage_03")]
        [InlineData(10, "Stage_10")]
        [InlineData(100, "Stage_100")]
        public void GetStageThumbnail_Table(int stage, string name)
        {
            Manager("Atlas", name);
            Assert.Equal(name, SpriteAtlasManager.GetStageThumbnail(stage).name);
            Assert.Same(SpriteAtlasManager.GetStageThumbnail(stage), SpriteAtlasManager.GetSprite(name));
        }

        [Fact]
        public void CloneEndings_Stripped_LaterPictureOfTheSameKeyWins()
        {
            // Only the key loses the "(Clone)" ending; the sprite keeps its full name. The two
            // "02" pictures stand at indices 1 and 2, and the later one replaces the earlier in
            // the table.
            Manager("Atlas", "01(Clone)", "02", "02");
            var atlasManager = SpriteAtlasManager.Instance;

            Assert.Equal("01(Clone)", SpriteAtlasManager.GetSprite("01").name);
            Assert.Same(atlasManager.sprites[2], SpriteAtlasManager.GetSprite("02"));
        }

        [Fact]
        public void MissingName_NoAtlas_NoManager_AnswerNoneWithOneLineEach()
        {
            Assert.True(SpriteAtlasManager.GetSprite("01") == null);
            Manager("Atlas", "01");
            Assert.True(SpriteAtlasManager.GetSharkPreview(2) == null);

            lock (m_logs)
            {
                // Each failure must log its own reason exactly once: the first lookup had no
                // manager, the second had one without "02".
                Assert.Single(m_logs, l => l.Contains("no sprite atlas manager", StringComparison.Ordinal));
                Assert.Single(m_logs, l => l.Contains("no picture named '02'", StringComparison.Ordinal));
            }

            Object.Destroy(SpriteAtlasManager.Instance.gameObject);
            Host.Step();
            // Added to an active object, this manager starts with no atlas. It still becomes the
            // instance, and lookups answer null instead of throwing.
            var empty = new GameObject("Empty").AddComponent<SpriteAtlasManager>();
            Assert.Same(empty, SpriteAtlasManager.Instance);
            Assert.True(SpriteAtlasManager.GetSprite("01") == null);
        }

        [Fact]
        public void SecondManager_SwitchesItsObjectOff_FirstTableStays()
        {
            var first = Manager("First", "01");
            var second = Manager("Second", "02");

            Assert.Same(first, SpriteAtlasManager.Instance);
            Assert.False(second.gameObject.activeSelf);
            Assert.Equal("01", SpriteAtlasManager.GetSprite("01").name);
        }
    }
}
