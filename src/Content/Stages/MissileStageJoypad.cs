using System;
using Content.Art;
using Content.Scenes;
using Engine.UI;
using Game.Behaviours;
using Content.Screens;
using Game.Characters;

namespace Content.Stages
{
    /// <summary>
    /// The missile stages' joypad: a ring pad with a round knob at the foot of the screen, on a canvas of its own
    /// whose scaler is the play canvas's, so the pad's screen-to-canvas conversions agree with it. Free touch: a
    /// press anywhere takes the pad over the player's figure.
    /// </summary>
    public static class MissileStageJoypad
    {
        public const float PadSize = 220f;
        public const float KnobSize = 96f;
        /// <summary>Where the idle pad waits: in the lower right corner of the safe area, clear of the figure.</summary>
        public static readonly Vector2 Home = new(-150f, 190f);

        public static PlayerStick Build()
        {
            var root = UIObjects.ScreenCanvas("JoypadCanvas", CanvasDepth.CONTENT_UI);
            var pad = UIObjects.Pinned("Joypad", UIObjects.SafeFrame(root), new Vector2(1f, 0f), new Vector2(0.5f, 0.5f),
                Home, new Vector2(PadSize, PadSize));
            var ring = pad.AddComponent<Image>();
            ring.sprite = Picture.Draw("JoypadRing", 128, RingPixel);

            var knob = UIObjects.Pinned("Knob", pad.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(KnobSize, KnobSize));
            var ball = knob.AddComponent<Image>();
            ball.sprite = Picture.Draw("JoypadKnob", 128, KnobPixel);
            ball.raycastTarget = false;
            knob.AddComponent<JoystickBehaviour>();

            var stick = pad.AddComponent<PlayerStick>();
            stick.isFreeTouch = true;
            stick.isStickReturn = true;
            return stick;
        }

        /// <summary>A white ring edged in dark ink round a faint fill: the reach of the stick.</summary>
        static Color RingPixel(float x, float y)
        {
            float r = MathF.Sqrt(x * x + y * y);
            float ring = 0.06f - MathF.Abs(r - 0.9f);
            float outer = Picture.Coverage(ring + 0.04f, 128);
            float fill = Picture.Coverage(0.86f - r, 128) * 0.25f;
            if (outer <= 0f) return fill > 0f ? new Color(1f, 1f, 1f, fill) : Picture.Clear;
            var c = Picture.Mix(ViewLook.Ink, Color.white, Picture.Coverage(ring, 128));
            return new Color(c.r, c.g, c.b, MathF.Max(outer, fill));
        }

        /// <summary>A gold ball with a dark rim and a light spot toward the upper left.</summary>
        static Color KnobPixel(float x, float y)
        {
            float r = MathF.Sqrt(x * x + y * y);
            float edge = Picture.Coverage(0.94f - r, 128);
            if (edge <= 0f) return Picture.Clear;
            float rim = Picture.Coverage(0.8f - r, 128);
            float spot = Picture.Coverage(0.28f - MathF.Sqrt((x + 0.3f) * (x + 0.3f) + (y - 0.3f) * (y - 0.3f)), 128);
            var c = Picture.Mix(ViewLook.OrangeDark, ViewLook.Gold, rim);
            c = Picture.Mix(c, new Color(1f, 0.97f, 0.8f, 1f), spot * 0.8f);
            return new Color(c.r, c.g, c.b, edge);
        }
    }
}
