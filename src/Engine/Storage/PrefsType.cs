namespace Engine
{
    /// <summary>Kind of a stored value; a key keeps the kind it was last set with.</summary>
    public enum PrefsType
    {
        Int,
        Float,
        String,
        /// <summary>An entry of a kind this build does not know; kept as read and written back unchanged.</summary>
        Unknown,
    }
}
