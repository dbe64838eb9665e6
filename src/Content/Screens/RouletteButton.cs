/*
 * Builds the main screen's wheel button in code and hands it to its behaviour. Place nests the
 * look in three layers: the root takes the tap, a Pulse child under it carries the visible parts
 * and the animation, and the wheel picture turns by itself inside the disc. The behaviour and its
 * click wiring come last, when the label and the animation clip already exist.
 */
using Engine.UI;
using Content.Scenes;
using Game.Rewards;

namespace Content.Screens
{
    /// <summary>
    /// The wheel button on the main screen, at the left under the title: a small turning wheel on a dark disc with
    /// its countdown (mm:ss, or "SPIN!") in a pill under it, and an attention pulse (a legacy animation clip) that
    /// plays while a free spin waits.
    /// </summary>
    internal static class RouletteButton
    {
        const float Size = 104f;
        const float FromLeft = 70f;
        const float FromTop = 450f;
        const float PulseTime = 0.8f;
        const float PulseScale = 1.14f;
        static readonly Color Backing = new(0.08f, 0.06f, 0.18f, 0.82f);

        public static void Place(Transform parent)
        {
            var root = ViewLook.Anchored("RouletteButton", parent, new Vector2(0f, 1f), new Vector2(FromLeft, -FromTop), new Vector2(Size + 16f, Size + 40f));
            var hit = root.AddComponent<Image>();
            // Fully transparent, so the image serves only as the tap area, 120 by 144 units.
            hit.color = new Color(1f, 1f, 1f, 0f);
            var toolkit = root.AddComponent<Button>();

            // The clip scales this child and not the root, so the root's tap rectangle keeps its
            // size during a pulse.
            var pulse = ViewLook.Anchored("Pulse", root.transform, RewardLook.Centre, Vector2.zero, new Vector2(Size + 16f, Size + 40f));
            var back = ViewLook.Rounded("Back", pulse.transform, RewardLook.Centre, new Vector2(0f, 14f), new Vector2(Size, Size), Backing, Size * 0.5f);
            toolkit.targetGraphic = back;
            var icon = ViewLook.Anchored("Icon", back.transform, RewardLook.Centre, Vector2.zero, new Vector2(Size - 16f, Size - 16f)).AddComponent<Image>();
            icon.sprite = RewardLook.Wheel();
            icon.raycastTarget = false;
            // Only the icon turns; the pointer is its sibling under the disc and stays upright.
            ScreenMotion.TurnSlowly(icon.gameObject);
            var pin = ViewLook.Anchored("Pin", back.transform, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(20f, 26f)).AddComponent<Image>();
            pin.sprite = RewardLook.Pin();
            pin.raycastTarget = false;

            var pill = ViewLook.Rounded("LabelBack", pulse.transform, RewardLook.Centre, new Vector2(0f, -50f), new Vector2(Size + 8f, 38f), ViewLook.Red, 19f);
            ViewLook.Title("Label", pill.transform, RewardLook.Centre, new Vector2(0f, 1f), new Vector2(Size, 34f), ButtonRoulette.Ready, 28, Color.white);

            var animation = pulse.AddComponent<Animation>();
            // Without this the pulse would start as soon as the button shows, whether or not a
            // spin waits.
            animation.playAutomatically = false;
            animation.clip = Pulse();

            ScreenMotion.PressFeedback(root, dropShadow: false);
            var button = root.AddComponent<ButtonRoulette>();
            StageViewTemplates.Wire(button);
        }

        static AnimationClip Pulse()
        {
            var clip = new AnimationClip("Pulse", loop: true);
            var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(PulseTime * 0.5f, PulseScale), new Keyframe(PulseTime, 1f));
            // The empty path targets the object holding the Animation. Scale goes from 1 to 1.14
            // at 0.4 s and back to 1 at 0.8 s; equal ends let the loop repeat without a jump.
            clip.SetCurve("", "localScale.x", curve);
            clip.SetCurve("", "localScale.y", curve);
            return clip;
        }
    }
}
