using System;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>A labelled icon button that a game fills in from code.</summary>
    public class SettingsButton : Behaviour
    {
        public Image iconImage;
        public Text nameText;
        public Button button;

        /// <summary>Shows the icon tinted, writes the name in its colour and adds the click action; the colours are only read.</summary>
        public void Init(string name, Sprite icon, Action clickAction, ref Color iconColor, ref Color textColor)
        {
            if (iconImage != null)
            {
                iconImage.sprite = icon;
                iconImage.color = iconColor;
            }
            if (nameText != null)
            {
                nameText.text = name;
                nameText.color = textColor;
            }
            if (button != null && clickAction != null) button.onClick.AddListener(clickAction);
        }

        public void SetIcon(Sprite icon)
        {
            if (iconImage != null) iconImage.sprite = icon;
        }
    }
}
