using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;

namespace Game.Tests.MakerLibrary
{
    /// <summary>A bare host and a names manager made from texts, with draws sorted by the list they came from.</summary>
    public abstract class NamesWorld : GameTest
    {
        protected NamesWorld() : base(GameWorld.Bare) { }

        /// <summary>A names manager created now from these texts (no resource for a null one), with a flag picture for each of <paramref name="flags"/>.</summary>
        protected static IoGameManager Manager(string countries, string frequent, string make, string generated, params string[] flags)
        {
            var go = new GameObject("IoGameManager");
            go.SetActive(false);
            var manager = go.AddComponent<IoGameManager>();
            manager.CountryNamesFile = countries == null ? null : new TextAsset(countries);
            manager.CountryNamesHighFile = frequent == null ? null : new TextAsset(frequent);
            manager.EnglishNamesMakeFile = make == null ? null : new TextAsset(make);
            manager.EnglishNamesGeneratedFile = generated == null ? null : new TextAsset(generated);
            var atlas = new SpriteAtlas("Flags");
            foreach (string flag in flags)
            {
                var sprite = Sprite.Create(new Texture2D(6, 4));
                sprite.name = flag;
                atlas.Add(sprite);
            }
            manager.flagAtlas = atlas;
            go.SetActive(true);
            return manager;
        }

        /// <summary>
        /// Draws names until <paramref name="count"/> came from the list whose names are <paramref name="list"/> (a
        /// draw's name starts with one of them, digits appended or not), and returns those draws in order.
        /// </summary>
        protected static List<string> DrawFrom(IReadOnlyList<string> list, int count, Action<int> afterEach = null)
        {
            var drawn = new List<string>();
            for (int i = 0; i < 5000 && drawn.Count < count; i++)
            {
                string name = IoGameManager.GetRandomName();
                string from = Source(list, name);
                if (from == null) continue;
                drawn.Add(from);
                afterEach?.Invoke(drawn.Count);
            }
            if (drawn.Count < count) throw new Xunit.Sdk.XunitException($"only {drawn.Count} of {count} draws came from the list");
            return drawn;
        }

        /// <summary>The list's name a drawn name was made from, or null (made-up names start with "Player").</summary>
        protected static string Source(IReadOnlyList<string> list, string drawn)
        {
            foreach (string name in list)
            {
                string head = name.Length > 11 ? name.Substring(0, 11) : name;
                if (!drawn.StartsWith(head, StringComparison.Ordinal)) continue;
                string tail = drawn.Substring(head.Length);
                if (tail.Length == 0 || char.IsDigit(tail[0]) || tail[0] == '_') return name;
            }
            return null;
        }
    }
}
