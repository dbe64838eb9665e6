using Engine.UI;
using Game.Core;

namespace Game.Behaviours
{
    /// <summary>A gauge: a filled interface image whose fill shows a fraction, with an optional value text below it.</summary>
    public class FillAmountBehaviour : RectTransformBehaviour
    {
        Image image;
        TextBehaviour valueText;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            FindParts();
        }

        /// <summary>
        /// Inactive children count: a gauge is often set while its bar is still hidden (a host's life bar), and a
        /// search of active objects only would find nothing then and never look again.
        /// </summary>
        void FindParts()
        {
            foreach (var candidate in GetComponentsInChildren<Image>(true))
            {
                if (candidate.type != Engine.UI.Image.Type.Filled) continue;
                image = candidate;
                break;
            }
            if (valueText == null) valueText = GetComponentInChildren<TextBehaviour>(true);
        }

        public Image Image()
        {
            if (cachedTransform == null) OnCreate();
            // A filled image added after the first look is found on the next call.
            if (image == null) FindParts();
            return image;
        }

        /// <summary>Without a filled image there is nothing to fill.</summary>
        public void Set(float value)
        {
            var img = Image();
            if (img != null) img.fillAmount = value;
        }

        /// <summary>Without a value text there is nothing to write.</summary>
        public void Set(string text)
        {
            if (valueText != null) valueText.Set(text);
        }

        public void Reset(float value) => Set(0f);

        public TextBehaviour Value() => valueText;

        public virtual void Active() => CUtility.Active(_GameObject());

        public virtual void Inactive() => CUtility.Inactive(_GameObject());
    }
}
