using System;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Behaviours
{
    /// <summary>
    /// A play world for the joypad: an event system, the input dispatcher, a main camera looking along +z, a stage
    /// that waits for play, and one play canvas (no scaler: a canvas unit is a pixel) holding a pad 200 wide below
    /// the middle, its knob 80 wide, and a button-like element at the top that takes taps.
    /// </summary>
    public abstract class JoypadTest : GameTest
    {
        protected const float PadWidth = 200f;
        protected static readonly Vector2 PadAt = new(0f, -200f);

        protected StageBehaviour m_stage = null!;
        protected CanvasBehaviour m_canvas = null!;
        protected JoypadBehaviour m_pad = null!;
        protected RectTransform m_knob = null!;
        protected Image m_banner = null!;

        protected JoypadTest() : base(GameWorld.Bare) { }

        /// <summary>Opens the world with a pad of type <typeparamref name="T"/>; <paramref name="build"/> adds more while the scene is built.</summary>
        protected void OpenPad<T>(Action? build = null, bool knob = true, float padWidth = PadWidth, float padHeight = PadWidth) where T : JoypadBehaviour
        {
            Open(GameWorld.Play(app =>
            {
                var input = new GameObject("Input");
                input.transform.SetParent(app.transform, false);
                input.AddComponent<ProcBehaviour>();
                new GameObject("EventSystem").AddComponent<EventSystem>();
                var rig = new GameObject("MainCamera");
                rig.transform.position = new Vector3(0f, 3f, -8f);
                var lens = new GameObject("Lens") { tag = Camera.MainCameraTag };
                lens.transform.SetParent(rig.transform, false);
                lens.AddComponent<Camera>().fieldOfView = 60f;
                rig.AddComponent<CameraBehaviour>();
                m_stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();

                var root = new GameObject("PlayCanvas", typeof(RectTransform)) { layer = 5 };
                var canvas = root.AddComponent<Canvas>();
                canvas.renderMode = RenderMode.ScreenSpaceCamera;
                root.AddComponent<GraphicRaycaster>();
                m_canvas = root.AddComponent<CanvasBehaviour>();

                var banner = Element("Banner", root.transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(300f, 80f));
                m_banner = banner.AddComponent<Image>();

                var pad = Element("Pad", root.transform, new Vector2(0.5f, 0.5f), PadAt, new Vector2(padWidth, padHeight));
                pad.AddComponent<Image>();
                if (knob)
                {
                    var k = Element("Knob", pad.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(80f, 80f));
                    k.AddComponent<Image>().raycastTarget = false;
                    k.AddComponent<JoystickBehaviour>();
                    m_knob = (RectTransform)k.transform;
                }
                m_pad = pad.AddComponent<T>();
                build?.Invoke();
            }));
            PlayBehaviourBase.This.uiCanvas = m_canvas;
            Host.Steps(2);
        }

        protected static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size)
        {
            var go = new GameObject(name, typeof(RectTransform)) { layer = 5 };
            go.transform.SetParent(parent, false);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = anchor;
            rt.anchoredPosition = at;
            rt.sizeDelta = size;
            return go;
        }

        /// <summary>The pad's centre on the screen.</summary>
        protected Vector2 PadCentre => Player.ScreenPoint(m_pad);

        /// <summary>Screen pixels per canvas unit.</summary>
        protected float PixelsPerUnit => Player.ScreenRect(m_pad).width / PadWidth;

        protected static void Near(Vector2 expected, Vector2 actual, float tolerance) =>
            Xunit.Assert.True(Vector2.Distance(expected, actual) <= tolerance, "expected " + expected + ", got " + actual);
    }
}
