/*
 * Registers a builder under TargetIndicator's template path, so Register has to run before that
 * path is asked for. Build assembles a pin image with a text child below it and puts the
 * TargetIndicator component on the root. The pin picture is computed pixel by pixel in PinPixel,
 * drawn on first use and then kept in a static field that later builds share.
 */
using Content.Art;
using System;
using Content.Scenes;
using Engine.UI;
using Game.Characters;

namespace Content.Markers
{
    /// <summary>
    /// The "TargetIndicator" template: a pin-shaped marker with the distance under it, anchored at the centre of
    /// the main canvas. It takes no taps.
    /// </summary>
    public static class TargetIndicatorTemplate
    {
        public static readonly Vector2 MarkerSize = new Vector2(72f, 72f);

        static readonly Color Fill = new Color(1f, 0.42f, 0.1f, 1f);
        static readonly Color Rim = new Color(1f, 1f, 1f, 1f);
        static readonly Color Ink = new Color(0.1f, 0.08f, 0.2f, 1f);
        static readonly Color Clear = Picture.Clear;

        static Sprite s_pin;

        public static void Register() => Resources.Register(TargetIndicator.TemplatePath, Build);

        static GameObject Build()
        {
            var root = UIObjects.Rect("TargetIndicator", null);
            var rt = (RectTransform)root.transform;
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = MarkerSize;

            var pin = root.AddComponent<Image>();
            pin.sprite = Pin();
            pin.raycastTarget = false;

            var textObject = UIObjects.Rect("Distance", root.transform);
            var textRect = (RectTransform)textObject.transform;
            textRect.anchorMin = textRect.anchorMax = new Vector2(0.5f, 0f);
            // Pivot at the text's top and anchor at the marker's bottom make the label hang below
            // the pin, overlapping it by 2 units, whatever the label's height.
            textRect.pivot = new Vector2(0.5f, 1f);
            textRect.anchoredPosition = new Vector2(0f, 2f);
            textRect.sizeDelta = new Vector2(120f, 30f);
            var text = textObject.AddComponent<Text>();
            text.fontSize = 24;
            text.fontStyle = FontStyle.Bold;
            text.color = Color.white;
            text.alignment = TextAnchor.MiddleCenter;
            text.horizontalOverflow = HorizontalWrapMode.Overflow;
            text.raycastTarget = false;
            var outline = textObject.AddComponent<Outline>();
            outline.effectColor = Ink;
            outline.effectDistance = new Vector2(2f, -2f);

            // Added last, when the pin image and the "Distance" child are already in place for it.
            root.AddComponent<TargetIndicator>();
            return root;
        }

        static Sprite Pin() => s_pin != null ? s_pin : (s_pin = Draw(128));

        /// <summary>A round head with a white rim and a white eye, on a point that narrows downwards.</summary>
        static Color PinPixel(float x, float y)
        {
            // Centre of the head, raised above the middle to leave room for the point: with radius
            // 0.7 the head reaches from -0.42 up to 0.98.
            float cy = 0.28f;
            float r = MathF.Sqrt(x * x + (y - cy) * (y - cy));
            // Tested from the inside out and the first match wins, so each limit only needs an
            // outer radius: eye to 0.2, fill to 0.56, rim to 0.7. The point is drawn only outside
            // the head.
            if (r < 0.2f) return Rim;
            if (r < 0.56f) return Fill;
            if (r < 0.7f) return Rim;
            // The point: a triangle from under the head down to the tip.
            if (y < cy && y > -0.95f)
            {
                // Half the point's width, growing from 0 at the tip (y = -0.95) to 0.62 at the
                // head's centre. At y = -0.335 it is 0.31: fill up to 0.19, then rim. Where it is
                // under 0.12, near the tip, only rim is left.
                float half = 0.62f * (y + 0.95f) / (cy + 0.95f);
                if (MathF.Abs(x) < half - 0.12f) return Fill;
                if (MathF.Abs(x) < half) return Rim;
            }
            return Clear;
        }

        static Sprite Draw(int size) => Picture.Draw("TargetIndicator", size, PinPixel);
    }
}
