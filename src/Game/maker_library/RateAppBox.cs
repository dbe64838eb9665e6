using System;
using System.Collections.Generic;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The star box of the rating dialog: a row of stars, a submit button that is live once a star is lit, and a
    /// not-now button. It reports the number of lit stars through <see cref="SubmitAction"/> and its closing
    /// through <see cref="CloseAction"/>.
    /// </summary>
    public class RateAppBox : Behaviour
    {
        /// <summary>Alpha of the submit text while the button is not live.</summary>
        const float DisabledTextAlpha = 0.33f;

        public Button notNowButton;
        public Button submitButton;
        public Text submitText;
        /// <summary>The stars, from the first to the last.</summary>
        public List<RateStar> rateStars = new();
        /// <summary>One button per star, in the stars' order.</summary>
        public List<Button> rateStarButtons = new();

        [NonSerialized] public Action<int> SubmitAction;
        [NonSerialized] public Action CloseAction;
        /// <summary>Given anew at each showing.</summary>
        [NonSerialized] public Action NotNowAction;

        public override void OnCreate()
        {
            for (int i = 0; i < rateStarButtons.Count; i++)
            {
                if (rateStarButtons[i] == null) continue;
                int clickedNum = i + 1;
                rateStarButtons[i].onClick.AddListener(() => OnClickStar(clickedNum));
            }
            if (notNowButton != null) notNowButton.onClick.AddListener(OnClickNotNowButton);
            if (submitButton != null) submitButton.onClick.AddListener(OnClickSubmitButton);
        }

        public override void Start() => SetSubmitButtonActive(false);

        /// <summary>Shows the box now with no star lit and the submit button not live.</summary>
        public void Show(Action notNowAction)
        {
            NotNowAction = notNowAction;
            gameObject.SetActive(true);
            OnClickStar(0);
        }

        /// <summary>Lights the first <paramref name="clickedNum"/> stars and unlights the rest; submit is live unless it is 0.</summary>
        public void OnClickStar(int clickedNum)
        {
            SetSubmitButtonActive(clickedNum != 0);
            for (int i = 0; i < rateStars.Count; i++)
                if (rateStars[i] != null) rateStars[i].Rate(i < clickedNum);
        }

        /// <summary>The submit button's live state, shown by its text at full or a third of its alpha.</summary>
        public void SetSubmitButtonActive(bool value)
        {
            if (submitButton != null) submitButton.interactable = value;
            if (submitText == null) return;
            var color = submitText.color;
            color.a = value ? 1f : DisabledTextAlpha;
            submitText.color = color;
        }

        /// <summary>Marks the game rated and reports the lit stars counted from the first up to the first unlit one.</summary>
        public void OnClickSubmitButton()
        {
            AccessManager.RateApp = true;
            int count = 0;
            while (count < rateStars.Count && rateStars[count] != null && rateStars[count].rate) count++;
            SubmitAction?.Invoke(count);
        }

        public void OnClickNotNowButton()
        {
            NotNowAction?.Invoke();
            Close();
        }

        /// <summary>Hides the box, then tells whoever joined <see cref="CloseAction"/>.</summary>
        public void Close()
        {
            gameObject.SetActive(false);
            CloseAction?.Invoke();
        }

        public void OnClickBackButton() => Close();
    }
}
