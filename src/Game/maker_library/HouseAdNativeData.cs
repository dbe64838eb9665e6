namespace Pelgravine.Standard
{
    /// <summary>One promoted game of the cross-promotion list, as read from its line (the link as written).</summary>
    public struct HouseAdNativeData
    {
        /// <summary>The game's Android package id; holds a "." after parsing.</summary>
        public string androidPackageName;
        /// <summary>The address the list gives for a tap; checked again before anything opens it.</summary>
        public string androidStoreLink;
        public string iosPackageName;
        public string iosStoreLink;
        /// <summary>A file name in the video folder, or a full address.</summary>
        public string videoFileName;
        public string gameName;
        public string contents;
        /// <summary>The game is installed on the device, as found when the list was parsed.</summary>
        public bool installed;
    }
}
