namespace Pelgravine.Standard
{
    /// <summary>Layer changes over a whole object tree.</summary>
    public static class SceneObjectExtensions
    {
        /// <summary>
        /// Sets the rendering and physics layer of <paramref name="parent"/>, now; with
        /// <paramref name="includeChildren"/> also of every object below it, inactive ones included.
        /// A layer outside 0 to 31 changes nothing and logs a warning.
        /// </summary>
        public static void SetLayer(this GameObject parent, int layer, bool includeChildren)
        {
            if (parent == null)
            {
                Log.Warning("SetLayer: no object given; nothing changed.");
                return;
            }
            if (layer < 0 || layer > 31)
            {
                Log.Warning($"SetLayer: layer {layer} is outside 0 to 31; '{parent.name}' keeps its layers.", parent);
                return;
            }
            parent.layer = layer;
            if (!includeChildren) return;
            // The walk includes the parent itself.
            foreach (var t in parent.GetComponentsInChildren<Transform>(true)) t.gameObject.layer = layer;
        }
    }
}
