/*
 * Looks up both kinds of text component on the object or its children at creation, and sends each
 * Set to the plain text if there is one, otherwise to the rich text.
 */
using Engine.UI;

namespace Game.Behaviours
{
    /// <summary>One way to write a text on screen, whichever text component the object carries: the plain text wins over the rich text.</summary>
    public class TextBehaviour : RectTransformBehaviour
    {
        public Text text;
        public RichText textMesh;

        public override void OnCreate()
        {
            // On an ordinary transform cachedTransform stays null, so this guard never closes
            // there and each accessor call searches again.
            if (cachedTransform != null) return;
            base.OnCreate();
            text = gameObject.GetComponentInChildren<Text>();
            textMesh = gameObject.GetComponentInChildren<RichText>();
        }

        public Text Text()
        {
            if (cachedTransform == null) OnCreate();
            return text;
        }

        public RichText TextMesh()
        {
            if (cachedTransform == null) OnCreate();
            return textMesh;
        }

        public void Set(string value)
        {
            var t = Text();
            if (t != null) { t.text = value; return; }
            var m = TextMesh();
            if (m != null) m.text = value;
        }

        public void Set(object value)
        {
            // A null object leaves the shown text as it is; the string overload has no such check.
            if (value == null) return;
            var t = Text();
            // The invariant culture keeps numbers alike on every device: 1.5 is written with a
            // point, not a comma.
            if (t != null) { t.text = System.Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture); return; }
            var m = TextMesh();
            if (m != null) m.text = System.Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture);
        }

        protected void SetEnabled(bool on)
        {
            if (enabled != on) enabled = on;
        }
    }
}
