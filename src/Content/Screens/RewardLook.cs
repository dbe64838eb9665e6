using System;
using Engine.UI;
using Content.Art;
using Content.Scenes;
using Game.Screens;

namespace Content.Screens
{
    /// <summary>
    /// What the timed reward views share: the dimmed backdrop that fades in, the panel that slides up with its
    /// ribbon title, the wheel, pointer and check pictures, and the wiring of a button to a view's operation.
    /// </summary>
    internal static class RewardLook
    {
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public const int WheelSections = 8;

        /// <summary>The wedge colours of the wheel, clockwise from the top; section i of the view takes colour i.</summary>
        public static readonly Color[] Wedges =
        {
            new(0.93f, 0.24f, 0.26f, 1f),
            new(1f, 0.55f, 0.12f, 1f),
            new(0.98f, 0.76f, 0.10f, 1f),
            new(0.20f, 0.78f, 0.30f, 1f),
            new(0.10f, 0.72f, 0.78f, 1f),
            new(0.22f, 0.52f, 0.98f, 1f),
            new(0.55f, 0.32f, 0.92f, 1f),
            new(0.95f, 0.36f, 0.66f, 1f),
        };

        static readonly Color White = new(1f, 1f, 1f, 1f);

        /// <summary>A full-screen dimmed backdrop that takes every tap and fades in each time the view opens.</summary>
        public static void Backdrop(Transform root)
        {
            var overlay = ViewLook.Overlay(root, ViewLook.Dim, true);
            ScreenMotion.FadeIn(overlay.gameObject);
        }

        /// <summary>An empty stretched body that slides up into place each time the view opens; the view's content goes in it.</summary>
        public static Transform Body(Transform root)
        {
            var body = UIObjects.Stretched("Body", root);
            ScreenMotion.SlideUp(body);
            return body.transform;
        }

        /// <summary>A solid panel with a coloured ribbon across its top edge holding <paramref name="title"/>.</summary>
        public static Transform Panel(Transform body, Vector2 at, Vector2 size, string title, Color ribbon, Color ribbonEdge)
        {
            var panel = ViewLook.Rounded("Panel", body, Centre, at, size, ViewLook.Panel, 44f);
            var ribbonSize = new Vector2(size.x + 36f, 104f);
            var top = new Vector2(0f, size.y * 0.5f - 4f);
            ViewLook.Rounded("RibbonEdge", panel.transform, Centre, top + new Vector2(0f, -8f), ribbonSize, ribbonEdge, 40f);
            var band = ViewLook.Rounded("Ribbon", panel.transform, Centre, top, ribbonSize, ribbon, 40f);
            ViewLook.Title("Title", band.transform, Centre, new Vector2(0f, 2f), new Vector2(ribbonSize.x - 40f, 84f), title, 58, Color.white);
            return panel.transform;
        }

        /// <summary>The toolkit's click plays the button sound through the button's click entry and then runs <paramref name="operation"/> on the view.</summary>
        public static void Bind(ButtonBehaviour button, Component view, string operation)
        {
            StageViewTemplates.Wire(button);
            var toolkit = button.GetComponent<Button>();
            if (toolkit != null) toolkit.onClick.AddPersistentListener(view, operation);
        }

        /// <summary>A big button that carries a plain button behaviour (for its sound) and runs <paramref name="operation"/> on the view.</summary>
        public static ButtonBehaviour BoundButton(string name, Transform parent, Vector2 at, Vector2 size, string text, Color face, Color edge, Component view, string operation)
        {
            var button = ViewLook.BigButton<ButtonBehaviour>(name, parent, Centre, at, size, text, face, edge);
            Bind(button, view, operation);
            return button;
        }

        /// <summary>
        /// A big raised button whose whole look lies under its own object, so showing or hiding the button object
        /// shows or hides all of it (the view's two spin buttons share one spot and only one shows).
        /// </summary>
        public static T WholeButton<T>(string name, Transform parent, Vector2 at, Vector2 size, string text, Color face, Color edge) where T : ButtonBehaviour
        {
            var go = ViewLook.Anchored(name, parent, Centre, at, size);
            var hit = go.AddComponent<Image>();
            hit.color = new Color(1f, 1f, 1f, 0f);
            float radius = size.y * 0.42f;
            ViewLook.Rounded("Base", go.transform, Centre, new Vector2(0f, -10f), size, edge, radius);
            var front = ViewLook.Rounded("Face", go.transform, Centre, Vector2.zero, size, face, radius);
            ViewLook.Rounded("Shine", front.transform, new Vector2(0.5f, 0.78f), Vector2.zero, new Vector2(size.x - 36f, size.y * 0.22f), new Color(1f, 1f, 1f, 0.28f), size.y * 0.11f);
            ViewLook.Title("Label", front.transform, Centre, new Vector2(0f, 2f), size, text, (int)(size.y * 0.42f), Color.white);
            var button = go.AddComponent<Button>();
            button.targetGraphic = front;
            ScreenMotion.PressFeedback(go, dropShadow: false);
            return go.AddComponent<T>();
        }

        /// <summary>A small round close button at <paramref name="at"/>.</summary>
        public static ButtonClose CloseButton(Transform parent, Vector2 at)
        {
            var close = ViewLook.BigButton<ButtonClose>("Close", parent, Centre, at, new Vector2(72f, 72f), "X", ViewLook.Red, ViewLook.RedDark);
            StageViewTemplates.Wire(close);
            return close;
        }

        /// <summary>A coin picture that takes no taps.</summary>
        public static Image CoinIcon(Transform parent, Vector2 at, float size)
        {
            var icon = ViewLook.Anchored("Coin", parent, Centre, at, new Vector2(size, size)).AddComponent<Image>();
            icon.sprite = CoinArt.Coin();
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            return icon;
        }

        /// <summary>Eight wedges clockwise from the top, white spokes, a gold rim with studs and a hub.</summary>
        public static Sprite Wheel() => s_wheel != null ? s_wheel : (s_wheel = Picture.Draw("Wheel", WheelPixels, WheelPixel));

        // Each picture is painted once and shared by every image that shows it.
        static Sprite s_wheel, s_pin, s_check;

        /// <summary>Starts painting the wheel while the window opens: the main screen shows it first.</summary>
        public static void PrepareWheel() => Picture.Prepare("Wheel", WheelPixels, WheelPixel);

        const int WheelPixels = 512;

        static Color WheelPixel(float x, float y)
        {
            const int size = WheelPixels;
            float r = MathF.Sqrt(x * x + y * y);
            float outer = Picture.Coverage(0.995f - r, size);
            if (outer <= 0f) return Picture.Clear;
            var rim = new Color(0.98f, 0.72f, 0.10f, 1f);
            var rimDark = new Color(0.72f, 0.42f, 0.04f, 1f);
            // Clockwise angle from the top, in wedges.
            float turns = MathF.Atan2(x, y) / (2f * MathF.PI);
            if (turns < 0f) turns += 1f;
            float wedge = turns * WheelSections + 0.5f;
            int index = (int)MathF.Floor(wedge) % WheelSections;
            Color c = Wedges[index];
            // A little lighter toward the hub.
            c = Picture.Mix(c, White, Math.Clamp(0.25f - r * 0.25f, 0f, 0.25f));
            // Spokes along the wedge borders.
            float border = MathF.Abs(wedge - MathF.Round(wedge)) * (2f * MathF.PI / WheelSections) * r;
            c = Picture.Mix(c, White, Picture.Coverage(0.012f - border, size));
            c = Picture.Mix(c, rimDark, Picture.Coverage(r - 0.87f, size));
            c = Picture.Mix(c, rim, Picture.Coverage(r - 0.89f, size) * Picture.Coverage(0.975f - r, size));
            // Studs on the rim between the wedges.
            float studAngle = MathF.Round(wedge) / WheelSections * 2f * MathF.PI;
            float sx = MathF.Sin(studAngle) * 0.93f, sy = MathF.Cos(studAngle) * 0.93f;
            float stud = MathF.Sqrt((x - sx) * (x - sx) + (y - sy) * (y - sy));
            c = Picture.Mix(c, White, Picture.Coverage(0.03f - stud, size));
            // The hub.
            c = Picture.Mix(c, rimDark, Picture.Coverage(0.17f - r, size));
            c = Picture.Mix(c, rim, Picture.Coverage(0.14f - r, size));
            c = Picture.Mix(c, White, Picture.Coverage(0.05f - MathF.Sqrt((x + 0.04f) * (x + 0.04f) + (y - 0.04f) * (y - 0.04f)), size) * 0.7f);
            return new Color(c.r, c.g, c.b, outer);
        }

        static readonly float[] PinX = { -0.62f, 0.62f, 0f };
        static readonly float[] PinY = { 0.95f, 0.95f, -0.95f };

        /// <summary>A red pointer pointing down, its tip at the bottom edge of the picture, with a white rim.</summary>
        public static Sprite Pin() => s_pin != null ? s_pin : (s_pin = Picture.Draw("Pin", 128, (x, y) =>
        {
            const int size = 128;
            float d = Picture.Polygon(x, y, PinX, PinY);
            float outer = Picture.Coverage(d, size);
            if (outer <= 0f) return Picture.Clear;
            Color c = Picture.Mix(White, ViewLook.Red, Picture.Coverage(d - 0.09f, size));
            c = Picture.Mix(c, ViewLook.RedDark, Picture.Coverage(d - 0.09f, size) * Math.Clamp(-x * 0.8f, 0f, 0.4f));
            return new Color(c.r, c.g, c.b, outer);
        }));

        /// <summary>A white tick on a green disc.</summary>
        public static Sprite Check() => s_check != null ? s_check : (s_check = Picture.Draw("Check", 128, (x, y) =>
        {
            const int size = 128;
            float r = MathF.Sqrt(x * x + y * y);
            float disc = Picture.Coverage(0.96f - r, size);
            if (disc <= 0f) return Picture.Clear;
            Color c = Picture.Mix(ViewLook.GreenDark, ViewLook.Green, Picture.Coverage(0.84f - r, size));
            float tick = MathF.Max(Picture.Stroke(x, y, -0.45f, 0.02f, -0.12f, -0.32f, 0.12f), Picture.Stroke(x, y, -0.12f, -0.32f, 0.48f, 0.34f, 0.12f));
            c = Picture.Mix(c, White, Picture.Coverage(tick, size));
            return new Color(c.r, c.g, c.b, disc);
        }));
    }
}
