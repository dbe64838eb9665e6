/*
 * Builds the rating dialog in code and hands its parts to the components that run it. Build makes
 * the root, then the star box and the feedback box as its children in that order, and stores both
 * on the RateAppScreen. The star box carries its own RateAppBox, which receives the stars and the
 * two lower buttons, while the feedback box has no component of its own and passes its buttons
 * back through out parameters. The code here adds no click listeners; it only fills the
 * references.
 */
using Content.Scenes;
using Content.Screens;
using Engine.UI;
using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>
    /// The rating dialog of the interface layer: a star box (five stars, NOT NOW and SUBMIT) and a feedback box
    /// asking whether the player will write to support, each on its own panel over the dialog's dim backdrop.
    /// </summary>
    internal static class RateAppDialog
    {
        /// <summary>
        /// The row is 5 * 78 + 4 * 8 = 422 wide in a 480 box; a sixth star would make it 508 and
        /// overflow, so a higher count needs a smaller star or a wider box.
        /// </summary>
        const int Stars = 5;
        const string SupportAddress = "support@halcyn-games.example";
        static readonly Vector2 StarBoxSize = new(480f, 470f);
        static readonly Vector2 FeedbackSize = new(460f, 420f);
        static readonly Color StarUnlit = new(0.86f, 0.88f, 0.94f, 1f);
        static readonly Color StarRimColour = new(0.55f, 0.58f, 0.70f, 1f);

        public static RateAppScreen Build(Transform parent)
        {
            var root = DialogLook.Root("RateAppScreen", parent);
            var screen = root.AddComponent<RateAppScreen>();
            screen.mailAddress = SupportAddress;
            screen.rateAppBox = StarBox(root.transform);
            // The out arguments write straight into the screen's members, which works only while
            // yesButton and noButton are fields: C# does not accept a property there.
            screen.sendEmailBox = Feedback(root.transform, out screen.yesButton, out screen.noButton);
            return screen;
        }

        static RateAppBox StarBox(Transform parent)
        {
            var box = UIObjects.Stretched("RateAppBox", parent);
            var panel = DialogLook.Panel("Box", box.transform, StarBoxSize, ViewLook.Gold, ViewLook.GoldDark);
            DialogLook.BandTitle("Title", panel, StarBoxSize, "RATE US");
            DialogLook.Body("Question", panel, new Vector2(0f, 94f), new Vector2(StarBoxSize.x - 60f, 80f), "How many stars would you give us?", 32);

            var rate = box.AddComponent<RateAppBox>();
            var star = DialogArt.Star();
            var rim = DialogArt.StarRim();
            const float StarSide = 78f, Gap = 8f;
            // Centre of the leftmost star, chosen so that the row is symmetric about the panel's
            // middle: -(5 - 1) * 86 * 0.5 = -172, giving centres at -172, -86, 0, 86 and 172.
            float first = -(Stars - 1) * (StarSide + Gap) * 0.5f;
            for (int i = 0; i < Stars; i++)
            {
                var go = ViewLook.Anchored("Star" + (i + 1), panel, DialogLook.Centre, new Vector2(first + i * (StarSide + Gap), -4f), new Vector2(StarSide, StarSide));
                var image = go.AddComponent<Image>();
                image.sprite = star;
                image.color = StarUnlit;
                var border = ViewLook.Anchored("Border", go.transform, DialogLook.Centre, Vector2.zero, new Vector2(StarSide, StarSide)).AddComponent<Image>();
                border.sprite = rim;
                border.color = StarRimColour;
                // The rim is as large as the star and drawn over it; without raycasts it leaves
                // the star's own image, on the button's object, to take the press.
                border.raycastTarget = false;
                var rateStar = go.AddComponent<RateStar>();
                // Same colour as the image was given above, so a star starts out looking exactly
                // like its unlit state.
                rateStar.normalColor = StarUnlit;
                rateStar.rateColor = ViewLook.Gold;
                rateStar.border = border.gameObject;
                var button = go.AddComponent<Button>();
                // The star's own colour shows whether it is lit: the press must not tint it.
                button.transition = Selectable.Transition.None;
                ScreenMotion.PressFeedback(go);
                // Both lists grow together from left to right, so one index means the same star in
                // each: index 0 is Star1 and index 4 is Star5. Keep the two additions paired.
                rate.rateStars.Add(rateStar);
                rate.rateStarButtons.Add(button);
            }

            // Measured up from the box's lower edge: -470 * 0.5 + 84 = -151 from the middle. The
            // two 190-wide buttons take 380 of the row's 440.
            var row = DialogLook.ButtonRow(panel, new Vector2(0f, -StarBoxSize.y * 0.5f + 84f), StarBoxSize.x - 40f, 84f);
            rate.notNowButton = DialogLook.Press("NotNowButton", row, new Vector2(190f, 84f), "NOT NOW", DialogLook.Grey, DialogLook.GreyDark, out _);
            rate.submitButton = DialogLook.Press("SubmitButton", row, new Vector2(190f, 84f), "SUBMIT", ViewLook.Green, ViewLook.GreenDark, out var submitText);
            rate.submitText = submitText;
            return rate;
        }

        static GameObject Feedback(Transform parent, out Button yes, out Button no)
        {
            var box = UIObjects.Stretched("SendEmailBox", parent);
            var panel = DialogLook.Panel("Box", box.transform, FeedbackSize, ViewLook.Blue, ViewLook.BlueDark);
            DialogLook.BandTitle("Title", panel, FeedbackSize, "SORRY TO HEAR!");
            DialogLook.Body("Question", panel, new Vector2(0f, 30f), new Vector2(FeedbackSize.x - 60f, 170f),
                "Will you write to our support and tell us what we can do better?", 32);
            var row = DialogLook.ButtonRow(panel, new Vector2(0f, -FeedbackSize.y * 0.5f + 78f), FeedbackSize.x - 40f, 84f);
            no = DialogLook.Press("NoButton", row, new Vector2(180f, 84f), "NO", DialogLook.Grey, DialogLook.GreyDark, out _);
            yes = DialogLook.Press("YesButton", row, new Vector2(180f, 84f), "YES", ViewLook.Green, ViewLook.GreenDark, out _);
            // Starts hidden, so only the star box shows at first; the screen holds the returned
            // object and can activate it later.
            box.SetActive(false);
            return box;
        }
    }
}
