using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>The access manager's object in the start-up scene, which stays loaded for the whole run.</summary>
    internal static class AccessManagerObject
    {
        public static GameObject Build() => new GameObject("AccessManager").AddComponent<AccessManager>().gameObject;
    }
}
