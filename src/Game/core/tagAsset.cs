namespace Game.Core
{
    /// <summary>One weapon or item of the asset table; the table owns it and hands out references.</summary>
    public class tagAsset
    {
        public string id;
        public AssetType type;
        public AssetCategory category;
        public int unlock;
        public int price;
        /// <summary>Position in the list of its type; 0 for a record of no type.</summary>
        public int index;

        public override string ToString() => string.IsNullOrEmpty(id) ? nameof(tagAsset) : id + " (" + nameof(tagAsset) + ")";
    }
}
