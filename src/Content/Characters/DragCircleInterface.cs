using System;
using Content.Art;
using Engine.UI;
using Game.Behaviours;

namespace Content.Characters
{
    /// <summary>
    /// The drag circle over a stage where the player pulls a figure: a ring under the finger and a line from it
    /// back to the figure. Its canvas counts in the reference units of the pixel scale (1024 × 2048, shrunk to
    /// fit), so a line as long as the stretch times that scale reaches the figure. Hidden until a drag.
    /// </summary>
    public static class DragCircleInterface
    {
        const int UILayer = 5;
        const float CircleSize = 150f;
        const float LineWidth = 22f;
        static readonly Color Ink = new Color(1f, 1f, 1f, 0.92f);
        static readonly Color LineColour = new Color(1f, 0.86f, 0.2f, 0.85f);

        public static DragCircleBehaviour Build()
        {
            var root = Rect("DragCanvas", null);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = new Vector2(1024f, 2048f);
            scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Shrink;
            root.AddComponent<CanvasBehaviour>().nDepth = CanvasDepth.CONTENT_UI;

            var indicator = Rect("DragCircle", root.transform);
            var frame = (RectTransform)indicator.transform;
            frame.anchorMin = Vector2.zero;
            frame.anchorMax = Vector2.one;
            frame.offsetMin = Vector2.zero;
            frame.offsetMax = Vector2.zero;

            // The line hangs from the ring's middle along its x axis; the ring's turn points it at the figure.
            var circle = Rect("Circle", indicator.transform);
            Size(circle, new Vector2(0.5f, 0.5f), new Vector2(CircleSize, CircleSize));
            var line = Rect("Line", circle.transform);
            var lineRect = Size(line, new Vector2(0f, 0.5f), new Vector2(0f, LineWidth));
            lineRect.anchorMin = lineRect.anchorMax = new Vector2(0.5f, 0.5f);
            var lineImage = line.AddComponent<Image>();
            lineImage.color = LineColour;
            lineImage.cornerRadius = LineWidth * 0.5f;
            lineImage.raycastTarget = false;
            var ring = Rect("Ring", circle.transform);
            Size(ring, new Vector2(0.5f, 0.5f), new Vector2(CircleSize, CircleSize));
            var ringImage = ring.AddComponent<Image>();
            ringImage.sprite = Ring();
            ringImage.raycastTarget = false;

            var behaviour = indicator.AddComponent<DragCircleBehaviour>();
            behaviour.m_circle = circle.AddComponent<GraphicBehaviour>();
            behaviour.m_line = line.AddComponent<GraphicBehaviour>();
            return behaviour;
        }

        static Sprite s_ring;

        /// <summary>A white ring edged in dark ink with a soft fill, so it shows over the sky and the ground alike.</summary>
        static Sprite Ring() => s_ring != null ? s_ring : (s_ring = Picture.Draw("DragRing", 128, RingPixel));

        static Color RingPixel(float x, float y)
        {
            float r = MathF.Sqrt(x * x + y * y);
            float ring = 0.09f - MathF.Abs(r - 0.8f);
            float outer = Picture.Coverage(ring + 0.05f, 128);
            float fill = Picture.Coverage(0.75f - r, 128) * 0.22f;
            if (outer <= 0f) return fill > 0f ? new Color(1f, 1f, 1f, fill) : Picture.Clear;
            var c = Picture.Mix(new Color(0.1f, 0.08f, 0.2f, 1f), Ink, Picture.Coverage(ring, 128));
            return new Color(c.r, c.g, c.b, MathF.Max(outer, fill));
        }

        static RectTransform Size(GameObject go, Vector2 pivot, Vector2 size)
        {
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.pivot = pivot;
            rt.anchoredPosition = Vector2.zero;
            rt.sizeDelta = size;
            return rt;
        }

        static GameObject Rect(string name, Transform parent)
        {
            var go = new GameObject(name, typeof(RectTransform)) { layer = UILayer };
            if (parent != null) go.transform.SetParent(parent, false);
            return go;
        }
    }
}
