using Content.Scenes;
using Engine.UI;
using Game.Behaviours;

namespace Content.Characters
{
    /// <summary>
    /// "Effects/DeathAlert": a banner above the middle of the play canvas, below the counter and the score: the
    /// fallen host's flag in a thin dark frame beside its name and the red word, gone after a couple of seconds.
    /// The plate and the frame are raw images, so the flag is the banner's first image and takes the host's flag.
    /// </summary>
    internal static class DeathAlert
    {
        public const float ShowSeconds = 2.2f;

        public static GameObject Build()
        {
            var root = UIObjects.Pinned("DeathAlert", null, new Vector2(0.5f, 0.63f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(520f, 96f));
            var plate = root.AddComponent<RawImage>();
            plate.color = new Color(0.07f, 0.08f, 0.12f, 0.86f);
            plate.raycastTarget = false;

            var frame = UIObjects.Pinned("FlagFrame", root.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(84f, 58f));
            var frameImage = frame.AddComponent<RawImage>();
            frameImage.color = new Color(0.01f, 0.01f, 0.02f, 1f);
            frameImage.raycastTarget = false;
            var flag = UIObjects.Stretched("Flag", frame.transform);
            var flagRect = (RectTransform)flag.transform;
            flagRect.offsetMin = new Vector2(3f, 3f);
            flagRect.offsetMax = new Vector2(-3f, -3f);
            flag.AddComponent<Image>().raycastTarget = false;

            var label = UIObjects.Stretched("Message", root.transform);
            var labelRect = (RectTransform)label.transform;
            labelRect.offsetMin = new Vector2(112f, 4f);
            labelRect.offsetMax = new Vector2(-12f, -4f);
            var text = label.AddComponent<Text>();
            text.supportRichText = true;
            text.fontSize = 30;
            text.fontStyle = FontStyle.Bold;
            text.color = Color.white;
            text.alignment = TextAnchor.MiddleLeft;
            text.horizontalOverflow = HorizontalWrapMode.Overflow;
            text.raycastTarget = false;

            root.AddComponent<DestroyBehaviour>().delay = ShowSeconds;
            return root;
        }
    }
}
