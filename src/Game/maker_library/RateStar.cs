using System;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>One star of the rating dialog: lit in <see cref="rateColor"/>, or unlit in <see cref="normalColor"/> with its border showing.</summary>
    public class RateStar : Behaviour
    {
        public Color normalColor = Color.white;
        public Color rateColor = Color.yellow;
        /// <summary>The outline of an unlit star.</summary>
        public GameObject border;

        /// <summary>The image on the star's own object, found when the star is created.</summary>
        [NonSerialized] public Image image;
        /// <summary>The star is lit.</summary>
        [NonSerialized] public bool rate;

        public override void OnCreate() => image = GetComponent<Image>();

        public override void Start()
        {
            if (image != null) image.color = normalColor;
            if (border != null) border.SetActive(true);
        }

        /// <summary>Lights the star (border hidden) or unlights it (border shown), now.</summary>
        public void Rate(bool value)
        {
            if (border != null) border.SetActive(!value);
            if (image != null) image.color = value ? rateColor : normalColor;
            rate = value;
        }
    }
}
