/*
 * Loads the weapon table and answers lookups on it. BeginLoad starts a routine that requests the
 * XML file and hands its text to Parse, which puts each record in allAssets and, when its type is
 * known, in the list for that type. The request is waited for, so until it completes the lookups
 * work on empty lists. Selections and purchases go to Prefs under the record's id, while
 * currentRifle and currentScope keep the selected records in memory.
 */
using System.Collections;
using System.Collections.Generic;
using System.Xml;
using Engine.Web;

namespace Game.Core
{
    /// <summary>
    /// The asset table on a child of the application object: the rifles, specials and scopes read from the shipped
    /// "Assets.xml", the current rifle and scope kept in the stored settings, and the purchases recorded there.
    /// </summary>
    public class CAssets : Behaviour
    {
        public const string FileName = "Assets.xml";
        public const string RiflePath = "Weapons/Rifles/";
        public const string SpecialPath = "Weapons/Specials/";
        public const string ScopePath = "Weapons/Scopes/";

        /// <summary>
        /// Holds the parsed records in document order. The three lists below refer to the same
        /// objects, so a change made through one list shows in the other.
        /// </summary>
        public List<tagAsset> allAssets = new();
        public List<tagAsset> rifles = new();
        public List<tagAsset> specials = new();
        public List<tagAsset> scopes = new();
        public tagAsset currentRifle;
        public tagAsset currentScope;

        [System.NonSerialized] bool m_loadStarted;

        /// <summary>Starts the loading routine; a second call does nothing, so the table is read once.</summary>
        internal void BeginLoad()
        {
            if (m_loadStarted) return;
            // Set when the routine starts, not when it succeeds, so a failed request is not
            // repeated by a later call.
            m_loadStarted = true;
            StartRoutine(Load());
        }

        IEnumerator Load()
        {
            // The using declaration keeps the request open across the yield and disposes of it
            // when the routine ends.
            using var request = WebRequest.Get(CPlatform.GetDataFilePath(FileName));
            yield return request.SendWebRequest();
            if (request.result == WebRequestResult.Success) Parse(request.text);
            else Log.Error("Asset table: " + request.result, this);
        }

        /// <summary>Appends the records of one document; a document that cannot be read adds none.</summary>
        internal void Parse(string text)
        {
            if (string.IsNullOrEmpty(text)) return;
            XmlDocument document;
            try
            {
                document = CXml.Load(text);
            }
            catch (XmlException e)
            {
                Log.Error("Asset table: " + FileName + " is not a readable document (" + e.Message + "); no asset is added", this);
                return;
            }
            var nodes = document.SelectNodes("Assets/asset");
            if (nodes == null) return;
            foreach (XmlNode node in nodes)
            {
                var asset = new tagAsset
                {
                    id = CXml.GetString(node, "id"),
                    type = ParseType(CXml.GetAttribute(node, "type")),
                    category = ParseCategory(CXml.GetString(node, "category")),
                    unlock = CXml.GetInt(node, "unlock"),
                    price = CXml.GetInt(node, "price"),
                };
                // The index is the list's length before adding, so it counts within the type: the
                // first scope gets 0 even as the tenth record of the document. A record of type
                // NOTHING joins allAssets alone and keeps the default index.
                switch (asset.type)
                {
                    case AssetType.RIFLE: asset.index = rifles.Count; rifles.Add(asset); break;
                    case AssetType.SPECIAL: asset.index = specials.Count; specials.Add(asset); break;
                    case AssetType.SCOPE: asset.index = scopes.Count; scopes.Add(asset); break;
                }
                allAssets.Add(asset);
            }
        }

        /// <summary>
        /// Matches the enum names without regard to case, so "scope" gives SCOPE. The loop stops at
        /// SCOPE, so the text "end" gives NOTHING; a type added after SCOPE needs the bound moved.
        /// </summary>
        static AssetType ParseType(string text)
        {
            if (string.IsNullOrEmpty(text)) return AssetType.NOTHING;
            string upper = text.ToUpperInvariant();
            for (var t = AssetType.NOTHING; t <= AssetType.SCOPE; t++)
                if (t.ToString().ToUpperInvariant() == upper) return t;
            return AssetType.NOTHING;
        }

        /// <summary>
        /// Works like ParseType, with CHARACTER as the last value accepted; unknown text becomes
        /// NOTHING rather than an error.
        /// </summary>
        static AssetCategory ParseCategory(string text)
        {
            if (string.IsNullOrEmpty(text)) return AssetCategory.NOTHING;
            string upper = text.ToUpperInvariant();
            for (var c = AssetCategory.NOTHING; c <= AssetCategory.CHARACTER; c++)
                if (c.ToString().ToUpperInvariant() == upper) return c;
            return AssetCategory.NOTHING;
        }

        public int Count(AssetType type) => GetList(type).Count;

        public int Count(AssetCategory category)
        {
            // Here NOTHING means no filter, unlike in Get by category. With five records, one of
            // them uncategorised, this returns 5 while Get(1, NOTHING) returns null.
            if (category == AssetCategory.NOTHING) return allAssets.Count;
            int n = 0;
            foreach (var asset in allAssets)
                if (asset.category == category) n++;
            return n;
        }

        public tagAsset Get(int index, AssetType type)
        {
            var list = GetList(type);
            if (index < 0 || index >= list.Count) return null;
            return list[index];
        }

        /// <summary>The record at <paramref name="index"/> among those of exactly this category (NOTHING counts only uncategorised ones).</summary>
        public tagAsset Get(int index, AssetCategory category)
        {
            if (index < 0) return null;
            // Counts the matches passed so far. For the categories PISTOL, RIFLE, PISTOL, index 1
            // of PISTOL returns the third record.
            int n = 0;
            foreach (var asset in allAssets)
            {
                if (asset.category != category) continue;
                if (n == index) return asset;
                n++;
            }
            return null;
        }

        /// <summary>
        /// Hands out the list itself, not a copy, so a caller that changes it changes the table.
        /// NOTHING and END both lead to allAssets.
        /// </summary>
        public List<tagAsset> GetList(AssetType type)
        {
            switch (type)
            {
                case AssetType.RIFLE: return rifles;
                case AssetType.SPECIAL: return specials;
                case AssetType.SCOPE: return scopes;
                default: return allAssets;
            }
        }

        public List<tagAsset> GetRifles() => rifles;

        public List<tagAsset> GetSpecials() => specials;

        public List<tagAsset> GetScopes() => scopes;

        /// <summary>The first record whose id is exactly <paramref name="id"/>, case counting.</summary>
        public tagAsset Find(string id)
        {
            if (string.IsNullOrEmpty(id)) return null;
            foreach (var asset in allAssets)
                if (asset.id == id) return asset;
            return null;
        }

        /// <summary>The record's position among the records of its own category; 0 for none or a record not in the table.</summary>
        public int GetIndex(tagAsset asset)
        {
            if (asset == null) return 0;
            // Counts the earlier records of the same category, which makes this the inverse of Get
            // by category. It can differ from asset.index, which counts within the type.
            int n = 0;
            foreach (var other in allAssets)
            {
                if (ReferenceEquals(other, asset)) return n;
                if (other.category == asset.category) n++;
            }
            return 0;
        }

        /// <summary>
        /// The type picks the folder and the id is appended as it stands: a scope with id "a" gives
        /// "Weapons/Scopes/a". Types without a folder give null.
        /// </summary>
        public string GetPath(tagAsset asset)
        {
            if (asset == null) return null;
            switch (asset.type)
            {
                case AssetType.RIFLE: return RiflePath + asset.id;
                case AssetType.SPECIAL: return SpecialPath + asset.id;
                case AssetType.SCOPE: return ScopePath + asset.id;
                default: return null;
            }
        }

        public void SetRifle(tagAsset asset)
        {
            // Ignoring null leaves both the stored id and the current rifle as they were;
            // GetCurrentRifle relies on this when its search finds nothing.
            if (asset == null) return;
            Prefs.SetString(StoredKeys.Rifle, asset.id ?? "");
            currentRifle = asset;
        }

        public void SetScope(tagAsset asset)
        {
            if (asset == null) return;
            Prefs.SetString(StoredKeys.Scope, asset.id ?? "");
            currentScope = asset;
        }

        /// <summary>The current rifle: the stored one when the table has it, else the first rifle, which is then stored.</summary>
        public tagAsset GetCurrentRifle()
        {
            if (currentRifle != null) return currentRifle;
            // While the table is still empty, this search and the fallback both yield null, so
            // nothing is stored or cached and a later call tries again.
            SetRifle(Find(Prefs.GetString(StoredKeys.Rifle, "")));
            if (currentRifle != null) return currentRifle;
            SetRifle(Get(0, AssetType.RIFLE));
            return currentRifle;
        }

        /// <summary>
        /// Tries the cached scope, then the stored id, then the first scope in the table, which
        /// also gets stored. When all three are missing it returns null and leaves the settings
        /// untouched.
        /// </summary>
        public tagAsset GetCurrentScope()
        {
            if (currentScope != null) return currentScope;
            SetScope(Find(Prefs.GetString(StoredKeys.Scope, "")));
            if (currentScope != null) return currentScope;
            SetScope(Get(0, AssetType.SCOPE));
            return currentScope;
        }

        /// <summary>Records the purchase as the stored integer 1; buying twice writes 1 again.</summary>
        public void Purchase(tagAsset asset)
        {
            if (asset == null) return;
            // Each record has its own key, the shared prefix followed by its id, so changing an id
            // in the table loses sight of the earlier purchase.
            Prefs.SetInt(StoredKeys.AssetsPurchase + asset.id, 1);
        }
    }
}
