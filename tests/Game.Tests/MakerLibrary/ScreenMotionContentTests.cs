/*
 * Checks that the game's real screens carry working motion components, not merely that the
 * components exist in the library. Each test boots the whole game at the challenge scene; the
 * failed view needs a crash, so its test reopens the game at the crash stage. Motion is observed
 * by stepping the host and sampling opacity, scale or shadow between steps, so the step counts and
 * ranges belong together.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The game's own screens with their motion, as the copies of their templates carry it.</summary>
    public class ScreenMotionContentTests : GameTest
    {
        public ScreenMotionContentTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        /// <summary>
        /// Searches active buttons and takes the first match. It throws on a miss, so a renamed
        /// button fails here with its name.
        /// </summary>
        static Button StageButton(string name)
        {
            foreach (var button in Object.FindObjectsOfType<Button>())
                if (button.name == name) return button;
            throw new System.InvalidOperationException("no button " + name);
        }

        [Fact]
        public void TapToStartPrompt_Blinks()
        {
            var blink = ViewTabToStart.instance.GetComponentInChildren<UIBlinkAnimation>();
            Assert.True(blink != null && blink.animating);
            var group = blink.GetComponent<OpacityGroup>();
            bool seenOn = false, seenOff = false;
            // Both extremes must turn up at some step within the 90, so a prompt stuck on or off
            // fails.
            for (int i = 0; i < 90; i++)
            {
                Host.Step();
                seenOn |= group.alpha == 1f;
                seenOff |= group.alpha == 0f;
            }
            Assert.True(seenOn && seenOff);
        }

        [Fact]
        public void FailedView_PanelGrowsIn_AndItsButtonShrinksUnderTheFinger()
        {
            Open(GameWorld.WholeGameAt(StageEnding.CrashStage));
            StageEnding.CrashTwoCars(Host, Player);
            Player.RunUntil(() => ViewFailed.Get() != null, 240, "the failed view");
            var panel = ViewFailed.Get().transform.Find("Panel");
            var grow = panel.GetComponent<UIScaleAnimation>();
            Assert.True(grow != null && grow.animating);
            // Sampled as soon as the view exists, while the panel is still below full size; 0.4
            // seconds later the growth must have ended at exactly one.
            Assert.InRange(panel.localScale.x, 0.8f, 0.99f);
            Host.RunSeconds(0.4f);
            Assert.False(grow.animating);
            Assert.Equal(Vector3.one, panel.localScale);

            var restart = ViewFailed.Get().GetComponentInChildren<ButtonRestart>();
            var press = restart.GetComponent<UIButtonAnimation>();
            var shadow = restart.GetComponent<Shadow>();
            Assert.True(press != null && shadow != null);
            // Taken before the press, as the shadow's pressed distance is judged against it.
            var rest = shadow.effectDistance;
            // Held down rather than tapped, so the button is still in its pressed state when the
            // scale is read ten steps later.
            Player.Press(restart);
            Host.Steps(10);
            Assert.InRange(restart.transform.localScale.x, 0.95f, 0.99f);
            Assert.True(shadow.effectDistance.sqrMagnitude < rest.sqrMagnitude);
            Assert.Equal(1, press.ReactionsPlayed);
        }

        [Fact]
        public void EveryButtonOfTheScreens_HasPressFeedback()
        {
            // The tabs, the wallet badge, the mission tip and the library's dialogs,
            // then the settings view's switches once it is open.
            int before = Object.FindObjectsOfType<Button>(true).Length;
            Assert.True(before >= 10, before + " buttons");
            Player.Tap(StageButton("SettingsTab"));
            Host.Steps(10);
            // Passing true includes inactive buttons, in this count and the earlier one, so the
            // growth comes from new buttons and not from hidden ones being shown.
            var buttons = Object.FindObjectsOfType<Button>(true);
            Assert.True(buttons.Length > before, "the settings view added no buttons");
            foreach (var button in buttons)
                Assert.True(button.GetComponent<UIButtonAnimation>() != null, button.name + " has no press feedback");
        }
    }
}
