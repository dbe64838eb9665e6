/*
 * Runs the same life-cycle checks over six animation components that differ in their fields and
 * start methods. Create hides those differences behind a Member, which offers a start call, a
 * running flag and the one number the animation changes. Members pairs each kind with the value it
 * must end on, and the theories run once per pair. Frames last a fixed quarter second, so a
 * duration translates directly into a number of Host.Steps calls.
 */
using System;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using static Game.Tests.MakerLibrary.AnimationFixture;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The life-cycle rules every animation shares, run over each member.</summary>
    public class AnimationBaseRuleTests : GameTest
    {
        public AnimationBaseRuleTests() : base(GameWorld.Bare)
        {
            // Durations in these tests are multiples of this, so 0.5 seconds take two frames;
            // changing it alters the step counts and the positions expected below.
            Host.FrameSeconds = 0.25f;
            Host.Step();
        }

        /// <summary>One member with a run of <paramref name="animTime"/> after a delay, its start, its running flag and the value it changes.</summary>
        sealed record Member(Component Component, Action<Action> Start, Func<bool> Running, Func<float> Value);

        /// <summary>
        /// Builds an object with the named animation and wraps it. The settings here fix the end
        /// values listed in Members: a move goes from 0 to 10, a scale from 1 to 1 + 1 = 2, and the
        /// turn ends at 40 degrees. A new kind needs a case here and a row there.
        /// </summary>
        static Member Create(string kind, float animTime, float delay, bool realTime = false, GameObject parent = null)
        {
            void Parent(GameObject go) { if (parent != null) go.transform.SetParent(parent.transform, false); }
            // Fading changes the alpha of an opacity group, so that kind needs the component on
            // its object; it calls Parent too, which keeps the parent option working for it.
            void Opacity(GameObject go) { Parent(go); go.AddComponent<OpacityGroup>(); }
            switch (kind)
            {
                case "SimpleMove":
                {
                    var m = Make<SimpleMoveAnimation>(a => { a.AnimTime = animTime; a.DelayTime = delay; a.UseRealTime = realTime; a.DeltaPos = new Vector3(10f, 0f, 0f); }, before: Parent);
                    return new(m, end => m.StartAnimation(false, end), () => m.Animating, () => m.transform.localPosition.x);
                }
                case "SimpleScale":
                {
                    var m = Make<SimpleScaleAnimation>(a => { a.AnimTime = animTime; a.DelayTime = delay; a.UseRealTime = realTime; a.DeltaScale = Vector3.one; }, before: Parent);
                    return new(m, end => m.StartAnimation(false, end), () => m.Animating, () => m.transform.localScale.x);
                }
                case "SimpleTurnTo":
                {
                    var m = Make<SimpleRotateAnimation>(a => { a.AnimTime = animTime; a.DelayTime = delay; a.UseRealTime = realTime; }, before: Parent);
                    return new(m, end => m.StartAnimation(new Vector3(0f, 0f, 40f), end), () => m.Animating, () => m.transform.localEulerAngles.z);
                }
                case "UIMove":
                {
                    var m = Make<UIMoveAnimation>(a => { a.animTime = animTime; a.delayTime = delay; a.useRealTime = realTime; a.deltaPos = new Vector2(10f, 0f); }, element: true, before: Parent);
                    return new(m, end => m.StartAnimation(false, false, end), () => m.animating, () => Rect(m).anchoredPosition.x);
                }
                case "UIScale":
                {
                    var m = Make<UIScaleAnimation>(a => { a.animTime = animTime; a.delayTime = delay; a.useRealTime = realTime; a.deltaScale = Vector3.one; }, element: true, before: Parent);
                    return new(m, end => m.StartAnimation(false, false, end), () => m.animating, () => Rect(m).localScale.x);
                }
                case "UIFade":
                {
                    // Starts transparent and makes a single pass to an alpha of 0.5, which is its
                    // end value in Members.
                    var m = Make<UIFadeAnimation>(a => { a.animTime = animTime; a.delayTime = delay; a.useRealTime = realTime; a.startFromTransparent = true; a.repeatNum = 1; a.fadeOutValue = 0.5f; }, element: true, before: Opacity);
                    return new(m, end => m.StartAnimation(false, false, end), () => m.animating, () => m.GetComponent<OpacityGroup>().alpha);
                }
                default: throw new ArgumentException(kind);
            }
        }

        public static TheoryData<string, float> Members => new()
        {
            { "SimpleMove", 10f }, { "SimpleScale", 2f }, { "SimpleTurnTo", 40f }, { "UIMove", 10f }, { "UIScale", 2f }, { "UIFade", 0.5f },
        };

        [Theory]
        [MemberData(nameof(Members))]
        public void InactiveParent_NoFlagNoRunNoEndAction(string kind, float end)
        {
            var parent = new GameObject("Parent");
            // With neither duration nor delay an accepted start would finish at once, so the zero
            // count below shows that the start was refused.
            var member = Create(kind, 0f, 0f, parent: parent);
            float before = member.Value();
            parent.SetActive(false);
            int ends = 0;
            member.Start(() => ends++);
            Host.Steps(2);
            Assert.False(member.Running());
            Assert.Equal(0, ends);
            Assert.Equal(before, member.Value());
            // Guards the test itself: if the starting value equalled the end value, an unchanged
            // value would prove nothing.
            Assert.NotEqual(end, before);
        }

        [Theory]
        [MemberData(nameof(Members))]
        public void StartedTwice_OnlyTheSecondEndActionIsCalled(string kind, float end)
        {
            var member = Create(kind, 0.5f, 0f);
            int first = 0, second = 0;
            member.Start(() => first++);
            member.Start(() => second++);
            // The run needs two frames; the extra ones would expose a first run still going and
            // calling its end action late.
            Host.Steps(6);
            Assert.Equal(0, first);
            Assert.Equal(1, second);
            Assert.Equal(end, member.Value(), 4);
        }

        [Theory]
        [MemberData(nameof(Members))]
        public void GameTimeAtTimeScaleZero_NeitherLeavesTheDelayNorAdvances(string kind, float end)
        {
            Time.timeScale = 0f;
            // Lets a frame pass under the zero scale before anything starts, so no run begins with
            // game time left over from the frame before.
            Host.Step();
            // One member is held in its delay and the other in its run, because the two phases
            // wait separately and both must stand still.
            var delayed = Create(kind, 0.5f, 0.25f);
            var running = Create(kind, 0.5f, 0f);
            delayed.Start(null);
            running.Start(null);
            float held = delayed.Value(), start = running.Value();
            Host.Steps(10);
            Assert.Equal(held, delayed.Value());
            Assert.Equal(start, running.Value());
            Assert.True(delayed.Running() && running.Running());
            Time.timeScale = 1f;
            // The delayed member needs 0.25 + 0.5 seconds, which is three frames, so six are
            // enough for it to finish.
            Host.Steps(6);
            Assert.Equal(end, delayed.Value(), 4);
            Assert.False(delayed.Running());
        }

        [Theory]
        [MemberData(nameof(Members))]
        public void NoDurationNoDelay_FinishesInsideTheStartCall(string kind, float end)
        {
            var member = Create(kind, 0f, 0f);
            int ends = 0;
            member.Start(() => ends++);
            // No step comes between the start and this check, so the end action has to run inside
            // the call.
            Assert.Equal(1, ends);
            Assert.False(member.Running());
            Assert.Equal(end, member.Value(), 4);
        }

        [Theory]
        [MemberData(nameof(Members))]
        public void Deactivated_EndsTheRunWithTheFlagStillSet(string kind, float end)
        {
            var member = Create(kind, 1f, 0f, realTime: true);
            int ends = 0;
            member.Start(() => ends++);
            Host.Step();
            // Switching the object off ends the run and switching it on does not resume it, so the
            // value stays where the single frame left it.
            member.Component.gameObject.SetActive(false);
            member.Component.gameObject.SetActive(true);
            float left = member.Value();
            // Two seconds, twice the full duration, so a run that had survived would have ended by
            // now.
            Host.Steps(8);
            // The flag is cleared by a run reaching its end, so after this it stays set with
            // nothing running; callers cannot take it as proof of progress.
            Assert.True(member.Running());
            Assert.Equal(0, ends);
            Assert.Equal(left, member.Value());
            Assert.NotEqual(end, left);
        }

        [Fact]
        public void AnimateOnEnable_StartsAForwardRunOnEachEnable_DisablingAloneDoesNotStopIt()
        {
            var move = Make<SimpleMoveAnimation>(m => { m.AnimateOnEnable = true; m.AnimTime = 1f; m.DeltaPos = new Vector3(0f, 8f, 0f); m.MoveToInitPos = true; });
            Assert.True(move.Animating);
            // MoveToInitPos makes the present position the target, so the run begins one DeltaPos
            // before it, at 0 - 8 = -8, and the jump happens as soon as the component is enabled.
            Assert.Equal(-8f, move.transform.localPosition.y);
            move.enabled = false;
            Host.Steps(2);
            // Two frames are half of the one-second run, so it has covered 4 of the 8 units
            // although the component is disabled.
            Assert.Equal(-4f, move.transform.localPosition.y);
            move.enabled = true;   // a new run from the present position
            // The new run takes -4 as its target and steps back by 8 again, giving -12; enabling
            // it in mid-run therefore shifts where the object will come to rest.
            Assert.Equal(-12f, move.transform.localPosition.y);
        }
    }
}
