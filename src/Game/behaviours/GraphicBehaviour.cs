/*
 * Finds one graphic below the object and lets callers change its alpha or visibility. The search
 * runs in OnCreate or, if a caller comes earlier, on the first call to Graphic(), which the alpha
 * and visibility methods go through.
 */
using Engine.UI;
using Game.Core;

namespace Game.Behaviours
{
    /// <summary>Wraps the first interface graphic on its object or below it: alpha, visibility, object activation.</summary>
    public class GraphicBehaviour : RectTransformBehaviour
    {
        public Graphic graphic;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            graphic = gameObject.GetComponentInChildren<Graphic>();
        }

        public Graphic Graphic()
        {
            // Tests the transform, not the graphic: a null graphic is a valid search result and
            // must not by itself cause another search.
            if (cachedTransform == null) OnCreate();
            return graphic;
        }

        // Without a graphic these read 0 and change nothing.
        public float Alpha()
        {
            var g = Graphic();
            return g != null ? g.color.a : 0f;
        }

        public void Alpha(float value)
        {
            var g = Graphic();
            if (g == null) return;
            g.color = CUtility.MakeColor(g.color, value);
        }

        public void Visible()
        {
            var g = Graphic();
            if (g != null) g.enabled = true;
        }

        public void Invisible()
        {
            var g = Graphic();
            // Switches only the graphic component, whereas Inactive acts on the whole object.
            if (g != null) g.enabled = false;
        }

        public virtual void Active() => CUtility.Active(gameObject);

        public virtual void Inactive() => CUtility.Inactive(gameObject);
    }
}
