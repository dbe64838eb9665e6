using Engine.Physics;
using Engine.UI;
using Content.Art;
using Pelgravine.Standard;

namespace Content.Screens
{
    /// <summary>
    /// The motion of the screens and props, set up as a designer would in the editor: the library's animation
    /// components placed on the objects and set to run each time they are switched on. Every entrance is short
    /// (0.2 to 0.4 s) so play never waits on it; the screen builders call one of these per object.
    /// </summary>
    public static class ScreenMotion
    {
        /// <summary>Seconds of every entrance.</summary>
        public const float EnterTime = 0.3f;
        public const float FadeTime = 0.25f;
        public const float BlinkInterval = 0.4f;
        /// <summary>The scale a panel grows from, as a share of its own.</summary>
        public const float PanelFrom = 0.8f;
        public const float IconTurnSpeed = -40f;
        const float PropSpinSpeed = 70f;

        // The press: the face's shadow drops in under it, and every outline on the button thins with it.
        static readonly Vector2 RestShadow = new(3f, -6f);
        static readonly Vector2 PressedShadow = new(2f, -2f);
        static readonly Color ShadowInk = new(0.05f, 0.04f, 0.12f, 0.35f);

        /// <summary>A panel that grows to its own size each time its view opens.</summary>
        public static UIScaleAnimation ScaleIn(GameObject panel)
        {
            var scale = panel.AddComponent<UIScaleAnimation>();
            float grow = 1f - PanelFrom;
            scale.scaleToInitScale = true;
            scale.deltaScale = new Vector3(grow, grow, 0f);
            scale.animTime = EnterTime;
            scale.animateOnEnable = true;
            return scale;
        }

        /// <summary>A view that comes up from <paramref name="distance"/> below its place each time it opens.</summary>
        public static UIMoveAnimation SlideUp(GameObject view, float distance = 900f)
        {
            var move = view.AddComponent<UIMoveAnimation>();
            move.moveToInitPos = true;
            move.deltaPos = new Vector2(0f, distance);
            move.animTime = EnterTime;
            move.animateOnEnable = true;
            return move;
        }

        /// <summary>An element (a backdrop, the logo) that fades in from clear once each time it is switched on.</summary>
        public static UIFadeAnimation FadeIn(GameObject element)
        {
            Group(element);
            var fade = element.AddComponent<UIFadeAnimation>();
            fade.startFromTransparent = true;
            fade.fadeOutValue = 1f;
            fade.repeatNum = 1;
            fade.animTime = FadeTime;
            fade.animateOnEnable = true;
            return fade;
        }

        /// <summary>A prompt that blinks on and off for as long as it is shown, starting visible.</summary>
        public static UIBlinkAnimation Blink(GameObject prompt)
        {
            Group(prompt);
            var blink = prompt.AddComponent<UIBlinkAnimation>();
            blink.startFromTransparent = false;
            blink.intervalTime = BlinkInterval;
            blink.animateOnEnable = true;
            return blink;
        }

        /// <summary>An icon that turns slowly for as long as it is shown.</summary>
        public static UIRotateAnimation TurnSlowly(GameObject icon)
        {
            var turn = icon.AddComponent<UIRotateAnimation>();
            turn.rotateSpeed = IconTurnSpeed;
            turn.animTime = 0f;
            turn.animateOnEnable = true;
            return turn;
        }

        /// <summary>
        /// Press feedback on a button: it shrinks under the finger with the button sound, and the drop shadow under
        /// its face moves in. The shadow is added under the face when the button has none of its own, unless
        /// <paramref name="dropShadow"/> is clear (a text link, whose face must not show as a box).
        /// </summary>
        public static UIButtonAnimation PressFeedback(GameObject button, bool dropShadow = true)
        {
            if (dropShadow && button.GetComponent<Shadow>() == null)
            {
                var shadow = button.AddComponent<Shadow>();
                shadow.effectColor = ShadowInk;
                shadow.effectDistance = RestShadow;
            }
            var press = button.AddComponent<UIButtonAnimation>();
            press.clickedShadowDist = PressedShadow;
            return press;
        }

        /// <summary>
        /// The main scene's windmill on the far hills: a tower with four sails that turn for ever. It has no
        /// colliders, so no tap or shot ever meets it.
        /// </summary>
        public static GameObject Windmill(Vector3 at)
        {
            var mill = new GameObject("Windmill");
            mill.transform.position = at;
            Part(mill.transform, PrimitiveType.Cube, new Vector3(0f, 3f, 0f), new Vector3(1.4f, 6f, 1.4f), new Color(0.96f, 0.94f, 0.88f, 1f));
            Part(mill.transform, PrimitiveType.Cube, new Vector3(0f, 6.3f, 0f), new Vector3(1.8f, 0.8f, 1.8f), new Color(0.85f, 0.28f, 0.22f, 1f));
            var rotor = new GameObject("Sails");
            rotor.SetActive(false);
            rotor.transform.SetParent(mill.transform, false);
            rotor.transform.localPosition = new Vector3(0f, 5.4f, -1f);
            for (int i = 0; i < 4; i++)
            {
                var arm = new GameObject("Arm" + (i + 1));
                arm.transform.SetParent(rotor.transform, false);
                arm.transform.localRotation = Quaternion.Euler(0f, 0f, 90f * i);
                Part(arm.transform, PrimitiveType.Cube, new Vector3(0f, 1.9f, 0f), new Vector3(0.7f, 3.4f, 0.1f), Color.white);
            }
            var spin = rotor.AddComponent<SimpleRotateAnimation>();
            spin.RotateSpeeds = new Vector3(0f, 0f, PropSpinSpeed);
            spin.AnimTime = 0f;
            spin.AnimateOnEnable = true;
            rotor.SetActive(true);
            return mill;
        }

        static void Group(GameObject element)
        {
            if (element.GetComponent<OpacityGroup>() == null) element.AddComponent<OpacityGroup>();
        }

        static void Part(Transform parent, PrimitiveType type, Vector3 at, Vector3 size, Color color)
        {
            var part = Primitives.CreatePrimitive(type);
            foreach (var collider in part.GetComponents<Collider>()) Object.DestroyImmediate(collider);
            part.transform.SetParent(parent, false);
            part.transform.localPosition = at;
            part.transform.localScale = size;
            Paint.Solid(part, color);
        }
    }
}
