using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>
    /// The names manager's object on the application, with its four text resources from the data folder's
    /// "Names" and the flag atlas painted in code.
    /// </summary>
    internal static class PlayerNamesObject
    {
        public const string Folder = "Names/";

        public static IoGameManager AddTo(GameObject application)
        {
            var go = new GameObject("IoGameManager");
            go.transform.SetParent(application.transform, false);
            var manager = go.AddComponent<IoGameManager>();
            manager.flagAtlas = FlagAtlas.Get();
            manager.CountryNamesFile = Load(IoGameManager.CountryNamesFileName);
            manager.CountryNamesHighFile = Load(IoGameManager.CountryNamesHighFileName);
            manager.EnglishNamesMakeFile = Load(IoGameManager.EnglishNamesMakeFileName);
            manager.EnglishNamesGeneratedFile = Load(IoGameManager.EnglishNamesGeneratedFileName);
            return manager;
        }

        static TextAsset Load(string name)
        {
            var asset = Resources.Load<TextAsset>(Folder + name);
            if (asset == null) Log.Warning("Player names: no text resource \"" + Folder + name + "\" in the data folder.");
            return asset;
        }
    }
}
