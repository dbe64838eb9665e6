/*
 * Exercises the press feedback of a UI button: the shrinking scale, the shadow offsets, the tint
 * and the count of reactions played. Build makes a complete button and leaves its parts in the
 * fields; the tests then drive it through Player.Press and Player.Release, or call StayClicked and
 * ReleaseClicked directly, and read the fields back. Build must come first in each test, since it
 * fills the fields and sets the frame time on which the expected fractions rest.
 */
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    public class ButtonPressAnimationTests : GameTest
    {
        UIButtonAnimation m_press;
        Shadow m_shadow;
        Outline m_outline;
        Image m_image;

        public ButtonPressAnimationTests() : base(GameWorld.Bare) { }

        /// <summary>A button on a canvas with a shadow and an outline, its press feedback created with the given switches.</summary>
        void Build(bool onDown = true, bool decreaseShadow = true, bool interactable = true)
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<GraphicRaycaster>();
            var go = new GameObject("Button", typeof(RectTransform));
            // The button stays off until its shadow, label, outline and switches are in place, so
            // the animation's creation step finds the finished button and its rest offsets.
            go.SetActive(false);
            go.transform.SetParent(canvas.transform, false);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = Vector2.zero;
            rt.anchoredPosition = new Vector2(150f, 150f);
            rt.sizeDelta = new Vector2(200f, 100f);
            m_image = go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            button.targetGraphic = m_image;
            button.interactable = interactable;
            m_shadow = go.AddComponent<Shadow>();
            m_shadow.effectDistance = new Vector2(0f, -8f);
            var label = new GameObject("Label", typeof(RectTransform));
            label.transform.SetParent(go.transform, false);
            label.AddComponent<Text>();
            // The shadow sits on the button itself and the outline on its child label, so the
            // tests cover effects on both levels.
            m_outline = label.AddComponent<Outline>();
            m_outline.effectDistance = new Vector2(4f, 4f);
            m_press = go.AddComponent<UIButtonAnimation>();
            m_press.playReactionOnDown = onDown;
            m_press.decreaseShadow = decreaseShadow;
            m_press.clickedShadowDist = new Vector2(0f, -2f);
            go.SetActive(true);
            // A thirty-second of a second is exact in binary, so summed frame times carry no
            // rounding error into the expected fractions.
            Host.FrameSeconds = 1f / 32f;
            Host.Step();
        }

        Vector3 Scale => m_press.transform.localScale;

        /// <summary>
        /// The expected values fit a press of 0.1 s: 3/32 s is 0.09375 s, or 0.9375 of it, and the
        /// next step at 0.125 s would lie past the end. The scale therefore rests at 0.953125
        /// rather than 0.95, however long the button is held.
        /// </summary>
        [Fact]
        public void LongPress_EndsJustShortOfTheFullPress_ReleaseSnapsBack()
        {
            Build();
            Player.Press(m_press);
            Assert.Equal(Vector3.one, Scale);   // the press's first step, at no time yet
            Host.Steps(20);
            // Steps at 0, 1/32, 2/32 and 3/32 s: the last one shows 15/16 of the press.
            Assert.Equal(1f - 0.05f * 0.9375f, Scale.x, 6);
            Assert.Equal(-8f + 6f * 0.9375f, m_shadow.effectDistance.y, 5);
            // The outline moves from (4, 4) towards (0, -2): x is 4 - 4 × 0.9375 = 0.25 and y is 4
            // - 6 × 0.9375 = -1.625.
            Assert.Equal(new Vector2(0.25f, -1.625f), m_outline.effectDistance);
            Player.Release(m_press);
            // No frame runs between the release and these checks, so the rest look has to be
            // written within the release itself.
            Assert.Equal(Vector3.one, Scale);
            Assert.Equal(new Vector2(0f, -8f), m_shadow.effectDistance);
            Assert.Equal(new Vector2(4f, 4f), m_outline.effectDistance);
        }

        [Fact]
        public void PressAtTimeScaleZero_StillShrinksInRealTime()
        {
            Build();
            Time.timeScale = 0f;
            Player.Press(m_press);
            Host.Steps(10);
            // The full press shrinks the scale by 0.05, so a value below 0.96 means that more than
            // four fifths of it ran while game time stood still.
            Assert.True(Scale.x < 0.96f);
        }

        /// <summary>
        /// afterRelease is the running total, not an increase: in the first row it stays 1 because
        /// the release adds no second reaction.
        /// </summary>
        [Theory]
        [InlineData(true, 1, 1)]
        [InlineData(false, 0, 1)]
        public void Reaction_PlaysOnPressOrOnRelease(bool onDown, int afterPress, int afterRelease)
        {
            Build(onDown);
            Player.Press(m_press);
            Host.Steps(3);
            Assert.Equal(afterPress, m_press.ReactionsPlayed);
            Player.Release(m_press);
            Assert.Equal(afterRelease, m_press.ReactionsPlayed);
        }

        [Fact]
        public void Press_OnAButtonThatTakesNoInput_StillReacts()
        {
            Build(interactable: false);
            Player.Press(m_press);
            Host.Steps(5);
            Assert.True(Scale.x < 1f);
            Assert.Equal(1, m_press.ReactionsPlayed);
        }

        [Fact]
        public void DecreaseShadowOff_ShadowsStayOnPress_ReleaseWritesTheRestOffsetsBack()
        {
            Build(decreaseShadow: false);
            Player.Press(m_press);
            Host.Steps(5);
            Assert.Equal(new Vector2(0f, -8f), m_shadow.effectDistance);
            Assert.Equal(new Vector2(4f, 4f), m_outline.effectDistance);
            // A value the component never wrote. Without it the last check would pass even if the
            // release left the shadow alone.
            m_shadow.effectDistance = new Vector2(9f, 9f);
            Player.Release(m_press);
            Assert.Equal(new Vector2(0f, -8f), m_shadow.effectDistance);
        }

        [Fact]
        public void ReleaseClicked_WithoutStayClicked_SetsTheNormalTintAndRestScale()
        {
            Build();
            // Colour and scale are spoiled by hand with no press before, so the checks pass only
            // if ReleaseClicked writes both whatever state it finds.
            m_image.color = new Color(1f, 0f, 0f, 1f);
            m_press.transform.localScale = new Vector3(3f, 3f, 3f);
            m_press.ReleaseClicked();
            Assert.Equal(ColorBlock.defaultColorBlock.normalColor, m_image.color);
            Assert.Equal(Vector3.one, Scale);
        }

        [Fact]
        public void StayClicked_HoldsThePressedLookAcrossARelease_UntilReleaseClicked()
        {
            Build();
            m_press.StayClicked();
            Assert.Equal(ColorBlock.defaultColorBlock.pressedColor, m_image.color);
            // StayClicked reaches the full 0.95 at once, without a frame, unlike a held press,
            // which stops at 0.953125.
            Assert.Equal(0.95f, Scale.x, 6);
            // A whole press and release runs while the look is held; the release must not bring
            // back the rest scale as it does otherwise.
            Player.Press(m_press);
            Host.Steps(5);
            Player.Release(m_press);
            Host.Step();
            Assert.Equal(0.95f, Scale.x, 6);
            m_press.ReleaseClicked();
            // Two more frames show that nothing left over from the earlier press writes the
            // pressed look again.
            Host.Steps(2);
            Assert.Equal(Vector3.one, Scale);
            Assert.Equal(ColorBlock.defaultColorBlock.normalColor, m_image.color);
        }
    }
}
