/*
 * Runs UI animations on objects that lack the part they drive and checks that they stay idle, log
 * one line naming their type and raise no error. The constructor steps one frame before it hooks
 * the log, so m_lines holds only what is logged after that. Each test builds its animation through
 * the fixture's Make, drives it by its public calls, steps the host and then reads both the
 * animation's state and m_lines.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using static Game.Tests.MakerLibrary.AnimationFixture;

namespace Game.Tests.Regression
{
    /// <summary>
    /// An animation placed without the part it drives (an opacity group, a screen rectangle, a button, a text)
    /// dereferenced none on its first run. It must say so once and do nothing.
    /// </summary>
    public class AnimationWithoutItsCollaboratorTests : GameTest
    {
        readonly List<(LogLevel, string)> m_lines = new();

        public AnimationWithoutItsCollaboratorTests() : base(GameWorld.Bare)
        {
            Host.Step();
            Log.Listener = (level, line) => m_lines.Add((level, line));
        }

        public override void Dispose()
        {
            // Log.Listener is static: left in place, it would keep feeding this test's list from
            // whatever runs next.
            Log.Listener = null;
            base.Dispose();
        }

        public static TheoryData<string> Kinds => new() { "fade", "blink", "move", "scale", "rotate", "reverser" };

        [Theory]
        [MemberData(nameof(Kinds))]
        public void ElementAnimation_WithoutItsPart_LogsOnce_AndNeverRuns(string kind)
        {
            // "reverser" has no arm of its own: it falls to the last one, gets a rotate animation
            // and is started once more through a UIAnimationReverser below.
            UIAnimation animation = kind switch
            {
                "fade" => Make<UIFadeAnimation>(f => { f.animateOnEnable = true; f.animTime = 0.5f; }, element: true),
                "blink" => Make<UIBlinkAnimation>(b => { b.animateOnEnable = true; b.intervalTime = 0.1f; }, element: true),
                "move" => Make<UIMoveAnimation>(m => { m.animateOnEnable = true; m.animTime = 0.5f; }),
                "scale" => Make<UIScaleAnimation>(s => { s.animateOnEnable = true; s.animTime = 0.5f; }),
                _ => Make<UIRotateAnimation>(r => { r.animateOnEnable = true; r.rotateSpeed = 10f; }),
            };
            int ends = 0;
            // animateOnEnable is set already, so this start is a further request on the same
            // animation; the single warning below has to hold across repeated starts.
            animation.StartAnimation(false, false, () => ends++);
            if (kind == "reverser")
            {
                var reverser = new GameObject("Reverser").AddComponent<UIAnimationReverser>();
                reverser.animations = new[] { animation };
                reverser.StartAnimation();
            }
            Host.Steps(10);
            Assert.False(animation.animating);
            Assert.Equal(0, ends);
            Assert.False(animation.CheckInitState());
            Assert.Single(m_lines, l => l.Item1 == LogLevel.Warning && l.Item2.Contains(animation.GetType().Name));
            Assert.DoesNotContain(m_lines, l => l.Item1 == LogLevel.Error);
        }

        [Fact]
        public void ButtonPress_WithoutAButton_LogsOnce_AndIgnoresPressAndHold()
        {
            var press = Make<UIButtonAnimation>(element: true);
            // A scale other than one makes a stray write visible: a press, hold or release that
            // set the scale to its own value would break the comparison below.
            press.transform.localScale = new Vector3(2f, 2f, 2f);
            press.OnPointerDown(new PointerEventData(null));
            press.StayClicked();
            Host.Steps(5);
            press.OnPointerUp(new PointerEventData(null));
            press.ReleaseClicked();
            Assert.Equal(new Vector3(2f, 2f, 2f), press.transform.localScale);
            Assert.Equal(0, press.ReactionsPlayed);
            Assert.Single(m_lines, l => l.Item2.Contains("UIButtonAnimation"));
            Assert.DoesNotContain(m_lines, l => l.Item1 == LogLevel.Error);
        }

        [Fact]
        public void NumberCount_WithoutAText_LogsOnce_AndDoesNothing()
        {
            var counter = Make<UINumberAnimation>(element: true);
            counter.Init(4, "x", null);
            counter.StartAnimation(10);
            counter.SetBestFit(true);
            Host.Steps(20);
            // The count was asked to go from 4 to 10; after 20 frames it must still be the 4 given
            // to Init.
            Assert.Equal(4, counter.Number);
            Assert.Single(m_lines, l => l.Item2.Contains("UINumberAnimation"));
            Assert.DoesNotContain(m_lines, l => l.Item1 == LogLevel.Error);
        }
    }
}
