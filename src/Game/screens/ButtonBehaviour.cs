using System.Collections.Generic;
using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Screens
{
    /// <summary>Base of the on-screen buttons: turns the toolkit's click and press into Click and PointerDown; no clicks while a stage loads.</summary>
    public class ButtonBehaviour : RectTransformBehaviour
    {
        public const string GrayMaterialPath = "Materials/UI/UI - Gray Default";
        public const string GrayMaterialName = "UI - Gray Default";

        public virtual bool Click() => false;

        /// <summary>The click entry, bound to the toolkit button's click event.</summary>
        public virtual void OnClick()
        {
            if (!CInput.isEnabled) return;
            ButtonSound.Play();
            if (enabled) Click();
        }

        public virtual void Active() { }

        /// <summary>The press entry, bound to the object's pointer-down event.</summary>
        public virtual void OnPointerDown(BaseEventData data) => PointerDown(data as PointerEventData);

        public virtual void PointerDown(PointerEventData data) { }

        public virtual void Inactive() { }

        public void Grayscale(bool gray)
        {
            var graphics = gameObject.GetComponentsInChildren<Graphic>();
            if (!gray)
            {
                foreach (var g in graphics)
                    if (g != null && g.material != null && g.material.name == GrayMaterialName) g.material = null;
                return;
            }
            var loaded = Resources.Load(GrayMaterialPath) as Material;
            if (loaded == null) return;
            foreach (var g in graphics)
            {
                if (g == null || g.gameObject.GetComponent<Ungrayscale>() != null) continue;
                g.material = new Material(loaded);
                g.material.shader = loaded.shader;
            }
        }
    }
}
