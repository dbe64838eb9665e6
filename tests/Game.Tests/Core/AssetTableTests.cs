/*
 * Feeds small XML documents to a `CAssets` component and checks the records, queries and stored
 * choices that come out. Most tests compose their text with `Asset` and `Doc`, then hand it to
 * `Table`, which puts the component on a fresh object and parses. `Logged` wraps a parse when the
 * log output matters. Current rifle, current scope and purchases go through `Prefs`, so those
 * tests check the stored values as well as the answers. The start-up class instead runs the whole
 * game and compares the loaded table with the shipped file.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Core
{
    /// <summary>The asset table read from documents: types, categories, numbers, queries, the current rifle and scope, purchases.</summary>
    public class AssetTableTests : GameTest
    {
        public AssetTableTests() : base(GameWorld.Empty) { }

        /// <summary>
        /// A null document is allowed here: the table then stays empty and can be parsed into
        /// later, which the stored-rifle test relies on.
        /// </summary>
        static CAssets Table(string document)
        {
            var table = new GameObject("Assets").AddComponent<CAssets>();
            table.Parse(document);
            return table;
        }

        /// <summary>
        /// Joins the pieces as raw text without escaping, so callers must pass values that are
        /// already valid XML.
        /// </summary>
        static string Doc(params string[] assets) => "<Assets>" + string.Concat(assets) + "</Assets>";

        /// <summary>
        /// A null argument leaves its element or attribute out, while an empty string writes an
        /// empty one. `Asset("rifle", "a")` gives `&lt;asset
        /// type="rifle"&gt;&lt;id&gt;a&lt;/id&gt;&lt;/asset&gt;`.
        /// </summary>
        static string Asset(string type, string id, string category = null, string unlock = null, string price = null)
        {
            string typeAttribute = type == null ? "" : " type=\"" + type + "\"";
            string body = "<id>" + id + "</id>";
            if (category != null) body += "<category>" + category + "</category>";
            if (unlock != null) body += "<unlock>" + unlock + "</unlock>";
            if (price != null) body += "<price>" + price + "</price>";
            return "<asset" + typeAttribute + ">" + body + "</asset>";
        }

        /// <summary>
        /// Collects the lines logged while the action runs. The listener is one static slot, so it
        /// is emptied in `finally`; otherwise a failing action would leave it collecting during
        /// later tests. Nested use would lose the outer listener.
        /// </summary>
        static List<string> Logged(System.Action action)
        {
            var lines = new List<string>();
            Log.Listener = (_, line) => lines.Add(line);
            try { action(); }
            finally { Log.Listener = null; }
            return lines;
        }

        [Theory]
        [InlineData("rifle", AssetType.RIFLE)]
        [InlineData("Special", AssetType.SPECIAL)]
        [InlineData("SCOPE", AssetType.SCOPE)]
        [InlineData("END", AssetType.NOTHING)]
        [InlineData("weapon", AssetType.NOTHING)]
        [InlineData("", AssetType.NOTHING)]
        [InlineData(null, AssetType.NOTHING)]
        public void TheTypeAttribute_MatchesWithoutRegardToCase_AnythingElseIsNothing(string? type, AssetType expected)
        {
            var table = Table(Doc(Asset(type, "x", "pistol")));
            var asset = Assert.Single(table.allAssets);
            Assert.Equal(expected, asset.type);
            Assert.Equal(AssetCategory.PISTOL, asset.category);
            Assert.Equal(0, asset.index);
            // Counting NOTHING would give the whole table, so for an untyped record the test asks
            // for rifles instead and expects 0.
            Assert.Equal(expected == AssetType.NOTHING ? 0 : 1, table.Count(expected == AssetType.NOTHING ? AssetType.RIFLE : expected));
        }

        [Fact]
        public void FieldsGivenAsAttributes_AreNotRead()
        {
            // Of the attributes here `type` alone has an effect; the other values must be child
            // elements, so they keep their defaults of null, NOTHING and 0.
            var table = Table("<Assets><asset type=\"rifle\" id=\"a\" category=\"sniper\" unlock=\"3\" price=\"9\"/></Assets>");
            var asset = Assert.Single(table.rifles);
            Assert.Null(asset.id);
            Assert.Equal(AssetCategory.NOTHING, asset.category);
            Assert.Equal(0, asset.unlock);
            Assert.Equal(0, asset.price);
            Assert.Equal("tagAsset", asset.ToString());
        }

        /// <summary>
        /// Surrounding spaces are accepted, and an empty price is a silent 0. 99999999999 does not
        /// fit an int, so it falls back to 0 and is logged just like "abc".
        /// </summary>
        [Theory]
        [InlineData("abc", 0, 1)]
        [InlineData("", 0, 0)]
        [InlineData(" 12 ", 12, 0)]
        [InlineData("-40", -40, 0)]
        [InlineData("99999999999", 0, 1)]
        public void PriceTexts_ReadAsIntegers_AnUnreadableNonEmptyOneLogsOneLine(string price, int expected, int lines)
        {
            CAssets table = null;
            var logged = Logged(() => table = Table(Doc(Asset("rifle", "a", "sniper", "1", price))));
            Assert.Equal(expected, table.rifles[0].price);
            Assert.Equal(lines, logged.Count(l => l.Contains(CXml.NotInteger + price)));
            // The total must match too, so no other message may accompany the expected one.
            Assert.Equal(lines, logged.Count);
        }

        [Fact]
        public void IndicesAndCounts_ByTypeAndByCategory()
        {
            var table = Table(Doc(
                Asset("rifle", "r1", "sniper"),
                Asset("scope", "s1", "sniper"),
                Asset("rifle", "r2", null),
                Asset("special", "p1", "pistol"),
                Asset(null, "n1", "sniper")));
            // An index counts within the record's own type: r2 is the second rifle and gets 1,
            // though it stands third in the document. The untyped n1 gets 0 despite being last.
            Assert.Equal(new[] { 0, 0, 1, 0, 0 }, table.allAssets.Select(a => a.index).ToArray());
            Assert.Equal(2, table.Count(AssetType.RIFLE));
            Assert.Equal(1, table.Count(AssetType.SCOPE));
            // NOTHING and END do not filter by type; both count all five records, n1 included.
            Assert.Equal(5, table.Count(AssetType.NOTHING));
            Assert.Equal(5, table.Count(AssetType.END));
            Assert.Equal(3, table.Count(AssetCategory.SNIPER));
            Assert.Equal(5, table.Count(AssetCategory.NOTHING));
            // Count and Get differ for NOTHING: the count is the whole table, the record the first uncategorised one.
            Assert.Equal("r2", table.Get(0, AssetCategory.NOTHING).id);
            Assert.Null(table.Get(1, AssetCategory.NOTHING));
            // The snipers in document order are r1, s1 and n1, so place 2 is n1 even though it has
            // no type.
            Assert.Equal("n1", table.Get(2, AssetCategory.SNIPER).id);
            Assert.Null(table.Get(-1, AssetCategory.SNIPER));
            Assert.Equal("r2", table.Get(1, AssetType.RIFLE).id);
            Assert.Null(table.Get(2, AssetType.RIFLE));
            // With a type, NOTHING indexes the whole table, so place 4 is the last record. With a
            // category, as above, it picks out the uncategorised ones.
            Assert.Equal("n1", table.Get(4, AssetType.NOTHING).id);
            // The lists are handed out themselves, not as copies, so a caller that changes one
            // changes the table.
            Assert.Same(table.rifles, table.GetList(AssetType.RIFLE));
            Assert.Same(table.allAssets, table.GetList(AssetType.END));
            // The folder follows from the type and the last part is the id; a record without a
            // type has no path.
            Assert.Equal("Weapons/Specials/p1", table.GetPath(table.Find("p1")));
            Assert.Null(table.GetPath(table.Find("n1")));
        }

        [Fact]
        public void GetIndex_IsThePlaceAmongItsOwnCategory_WhateverTheTypes()
        {
            var table = Table(Doc(
                Asset("scope", "a", "sniper"),
                Asset("rifle", "b", "pistol"),
                Asset("special", "c", "sniper"),
                Asset("rifle", "d", "sniper")));
            // The snipers are a, c and d, so d is at 2, although its own `index` among the rifles
            // is 1.
            Assert.Equal(2, table.GetIndex(table.Find("d")));
            Assert.Equal(0, table.GetIndex(table.Find("b")));
            Assert.Equal(0, table.GetIndex(null));
            // Records are matched by reference: this look-alike of d would give 2 if the id
            // decided. Null and foreign records answer 0, which a caller cannot tell from a real
            // first place.
            Assert.Equal(0, table.GetIndex(new tagAsset { id = "d", category = AssetCategory.SNIPER }));
        }

        [Theory]
        [InlineData(null)]
        [InlineData("gone")]
        public void GetCurrentRifle_WithNoStoredIdOrAnUnknownOne_TakesTheFirstRifle_AndStoresIt(string? stored)
        {
            if (stored != null) Prefs.SetString(StoredKeys.Rifle, stored);
            var table = Table(Doc(Asset("scope", "s", "sniper"), Asset("rifle", "first"), Asset("rifle", "second")));
            // The scope stands first in the document, so the fallback must look among the rifles
            // and not take the table's first record. The getter also writes its choice to `Prefs`.
            Assert.Equal("first", table.GetCurrentRifle().id);
            Assert.Equal("first", Prefs.GetString(StoredKeys.Rifle));
            Assert.Equal("s", table.GetCurrentScope().id);
            Assert.Equal("s", Prefs.GetString(StoredKeys.Scope));
        }

        [Fact]
        public void GetCurrentRifle_AStoredIdInTheTable_IsKept_AndBeforeLoadingNothingIsCached()
        {
            Prefs.SetString(StoredKeys.Rifle, "second");
            // Asking an empty table must neither overwrite the stored id nor remember the null
            // answer, or the player's choice would be lost once the document arrives.
            var table = Table(null);
            Assert.Null(table.GetCurrentRifle());
            Assert.Equal("second", Prefs.GetString(StoredKeys.Rifle));
            table.Parse(Doc(Asset("rifle", "first"), Asset("rifle", "second")));
            Assert.Equal("second", table.GetCurrentRifle().id);
            // Setting a rifle replaces both the remembered record and the stored id.
            table.SetRifle(table.Find("first"));
            Assert.Equal("first", table.GetCurrentRifle().id);
            Assert.Equal("first", Prefs.GetString(StoredKeys.Rifle));
        }

        [Fact]
        public void Find_IsExactAboutCase()
        {
            var table = Table(Doc(Asset("rifle", "Marksman")));
            Assert.NotNull(table.Find("Marksman"));
            Assert.Null(table.Find("marksman"));
            Assert.Null(table.Find(""));
            Assert.Null(table.Find(null));
        }

        [Fact]
        public void Purchase_Twice_WritesOneBothTimes()
        {
            var table = Table(Doc(Asset("rifle", "a")));
            table.Purchase(table.Find("a"));
            table.Purchase(table.Find("a"));
            // The key ends in the asset's id, and the value is a flag, not a count of purchases.
            Assert.Equal(1, Prefs.GetInt("Assets.Purchase.a"));
            // Passes if a null record is ignored without an exception.
            table.Purchase(null);
        }

        [Fact]
        public void ASecondDocument_AppendsItsRecords()
        {
            // Parsing does not clear earlier records, and numbering goes on from them: b becomes
            // rifle 1. Reloading the same document would therefore double the table.
            var table = Table(Doc(Asset("rifle", "a")));
            table.Parse(Doc(Asset("rifle", "b")));
            Assert.Equal(new[] { 0, 1 }, table.rifles.Select(r => r.index).ToArray());
        }

        /// <summary>
        /// In the first case the record is complete before the missing end tag is met, so nothing
        /// read ahead of a failure may stay. The other two are well formed but are refused for
        /// their document type.
        /// </summary>
        [Theory]
        [InlineData("<Assets><asset type=\"rifle\"><id>a</id></asset>")]
        [InlineData("<!DOCTYPE Assets [<!ENTITY big \"x\">]><Assets><asset type=\"rifle\"><id>&big;</id></asset></Assets>")]
        [InlineData("<!DOCTYPE Assets SYSTEM \"file:///etc/passwd\"><Assets/>")]
        public void ADocumentThatIsNotWellFormedOrHasADocumentType_AddsNothing_WithOneLogLine(string document)
        {
            CAssets table = null;
            var lines = Logged(() => table = Table(document));
            Assert.Empty(table.allAssets);
            Assert.Single(lines);
            Assert.Contains("Asset table", lines[0]);
        }

        [Fact]
        public void TheShippedFile_HasRiflesSpecialsAndScopes_EachWithACategory()
        {
            string text = File.ReadAllText(CPlatform.GetDataFilePath(CAssets.FileName));
            // The first parse is there for its log lines, the second for the table examined below.
            var lines = Logged(() => Table(text));
            var table = Table(text);
            Assert.Empty(lines);
            Assert.True(table.Count(AssetType.RIFLE) >= 2);
            Assert.True(table.Count(AssetType.SPECIAL) >= 1);
            Assert.True(table.Count(AssetType.SCOPE) >= 2);
            // The three types must add up to the whole, which shows that no shipped record is
            // untyped.
            Assert.Equal(table.allAssets.Count, table.Count(AssetType.RIFLE) + table.Count(AssetType.SPECIAL) + table.Count(AssetType.SCOPE));
            Assert.All(table.allAssets, a => Assert.NotEqual(AssetCategory.NOTHING, a.category));
            // `Find` and the purchase keys go by id, so two records sharing one would be confused.
            Assert.Equal(table.allAssets.Count, table.allAssets.Select(a => a.id).Distinct().Count());
        }
    }

    /// <summary>The table is read once from the shipped file when the application object is made at start-up.</summary>
    public class AssetTableStartupTests : GameTest
    {
        public AssetTableStartupTests() : base(GameWorld.WholeGame) { }

        [Fact]
        public void TheRealStartup_LoadsTheShippedFileOnce()
        {
            var assets = ApplicationBehaviour.This.Assets;
            Assert.NotNull(assets);
            // Loading may finish some frames after start-up, hence the wait before counting.
            Host.RunUntil(() => assets.allAssets.Count > 0, 60, "the asset table loaded");
            int count = assets.allAssets.Count;
            // Splitting at n opening tags gives n + 1 pieces. The root `<Assets>` does not match,
            // because the search regards case and needs the space.
            Assert.Equal(File.ReadAllText(CPlatform.GetDataFilePath(CAssets.FileName)).Split("<asset ").Length - 1, count);
            Assert.Equal("FieldRifle", assets.GetCurrentRifle().id);
            // A second load in these frames would append its records and raise the count.
            Host.Steps(30);
            Assert.Equal(count, assets.allAssets.Count);
        }
    }
}
