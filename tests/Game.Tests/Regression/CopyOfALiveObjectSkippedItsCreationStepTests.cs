/*
 * Copies live objects and checks that each copy runs its own OnCreate instead of taking inherited
 * references for a finished set-up. CountedPart and CountedPanel add themselves to static lists
 * when their creation step gets past its guard, and the first test compares those lists and the
 * caches after copying. The other tests copy a target, a canvas and a stage of the game, then look
 * for the copy where its creation step has to register it: the target list and counter, the canvas
 * list, the current stage.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Tests.Support;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The components' "already set up" caches (own object, transform, interface rectangle) were designer fields,
    /// so a copy of a live object took them over, pointed at its own parts; its creation step then found itself
    /// set up and returned at once. A copied target was never listed or counted, a copied canvas never joined the
    /// canvas list, a copied stage never became the current stage. Every copy must run its own creation step.
    /// </summary>
    public class CopyOfALiveObjectSkippedItsCreationStepTests : GameTest
    {
        public CopyOfALiveObjectSkippedItsCreationStepTests() : base(GameWorld.Play())
        {
            // The lists are static and outlive a test; entries left by an earlier case would upset
            // the counts and the index 1 at which the copy is expected.
            CountedPart.Created.Clear();
            CountedPanel.Created.Clear();
        }

        /// <summary>Registers itself in its creation step, guarded the way the game's components guard a second run.</summary>
        public class CountedPart : TransformBehaviour
        {
            public static readonly List<CountedPart> Created = new();

            public override void OnCreate()
            {
                // A copy that arrived with m_transform already set would return here and never be
                // listed, which the count of two in the test detects.
                if (m_transform != null) return;
                base.OnCreate();
                Created.Add(this);
            }
        }

        public class CountedPanel : RectTransformBehaviour
        {
            public static readonly List<CountedPanel> Created = new();

            public override void OnCreate()
            {
                // Guards on cachedTransform, a different cache from the one CountedPart checks, so
                // one copied object puts both to the test.
                if (cachedTransform != null) return;
                base.OnCreate();
                Created.Add(this);
            }
        }

        /// <summary>
        /// Covers the engine's own copying and both CUtility.Create forms, by position and by
        /// parent; an unknown name throws, so a mistyped case cannot pass unnoticed.
        /// </summary>
        static GameObject Copy(GameObject original, string how) => how switch
        {
            "Instantiate" => Object.Instantiate(original),
            "CreateAt" => CUtility.Create(new Vector3(5f, 0f, 0f), original).gameObject,
            "CreateUnder" => CUtility.Create(new GameObject("Parent").transform, original).gameObject,
            _ => throw new System.ArgumentException(how),
        };

        [Theory]
        [InlineData("Instantiate")]
        [InlineData("CreateAt")]
        [InlineData("CreateUnder")]
        public void CopyOfALiveObject_RunsItsOwnCreationStep_WithCachesOfItsOwnParts(string how)
        {
            var original = new GameObject("Part", typeof(RectTransform));
            original.AddComponent<CountedPart>();
            original.AddComponent<CountedPanel>();
            // Makes the original live, with its caches filled, before it is copied; copying a
            // fresh object would not show the problem.
            Host.Step();
            Assert.Single(CountedPart.Created);

            var copy = Copy(original, how);
            var part = copy.GetComponent<CountedPart>();
            var panel = copy.GetComponent<CountedPanel>();

            // No frame is stepped after the copy, so its creation step must have run within the
            // copying call itself.
            Assert.Equal(2, CountedPart.Created.Count);
            Assert.Same(part, CountedPart.Created[1]);
            Assert.Same(panel, CountedPanel.Created[1]);
            Assert.Same(copy.transform, part.Transform());
            Assert.Same(copy, part._GameObject());
            Assert.Same(copy.transform, panel.Transform());
        }

        [Fact]
        public void CopyOfALiveSniperTarget_IsListedAndCountedByTheTargetCounter()
        {
            // Replaces the plain play world from the constructor, because the target and the
            // counter used here come from the whole game.
            Open(GameWorld.WholeGame);
            var counter = TargetCounterBehaviour.instance;
            Assert.True(counter != null);
            var target = Object.FindObjectOfType<TargetBehaviour>();
            Assert.True(target != null && target.IsLife(true));
            // Both counts are taken before the copy, so the test does not depend on how many
            // targets the scene holds: with 3 alive, the counter must then read "X4" and show 4
            // items.
            int lifes = TargetBehaviourBase.GetLifes();
            int listed = TargetBehaviourBase.GetTargets().Count;

            var copy = CUtility.Create(target.GetPosition() + new Vector3(2f, 0f, 0f), target.gameObject).GetComponent<TargetBehaviour>();
            counter.Refresh();
            Host.Step();

            Assert.Contains(copy, TargetBehaviourBase.GetTargets());
            Assert.Equal(listed + 1, TargetBehaviourBase.GetTargets().Count);
            Assert.Equal(lifes + 1, TargetBehaviourBase.GetLifes());
            Assert.Equal("X" + (lifes + 1), counter.GetComponentInChildren<Text>().text);
            // Passing false leaves inactive items out, so only the ones on display are counted.
            Assert.Equal(lifes + 1, counter.GetComponentsInChildren<TargetCounterItemBehaviour>(false).Length);

            // The copy is a target of its own: shooting it leaves the original standing.
            Assert.True(copy.Hit());
            Assert.True(target.IsLife(true));
            Assert.Equal(lifes, TargetBehaviourBase.GetLifes());
        }

        [Fact]
        public void CopyOfALiveCanvas_JoinsTheCanvasListWithACameraOfItsOwn()
        {
            var go = new GameObject("Canvas", typeof(RectTransform));
            // Held inactive so that the Canvas is already there when CanvasBehaviour runs its
            // creation step.
            go.SetActive(false);
            go.AddComponent<Canvas>();
            go.AddComponent<CanvasBehaviour>();
            go.SetActive(true);
            Host.Step();
            var original = go.GetComponent<CanvasBehaviour>();

            var copy = Object.Instantiate(go).GetComponent<CanvasBehaviour>();

            Assert.Contains(copy, CanvasBehaviour.GetList());
            Assert.Equal(2, CanvasBehaviour.GetList().Count);
            // A camera reference carried over from the original would fail here; the next check
            // ties the copy's camera to its own hierarchy.
            Assert.True(copy.Camera() != original.Camera());
            Assert.True(copy.Camera().transform.IsChildOf(copy.transform));
        }

        [Fact]
        public void CopyOfALiveStage_BecomesTheCurrentStageFromItsOwnCreationTime()
        {
            var original = new GameObject("Stage").AddComponent<StageBehaviour>();
            // Time has to pass before the copy is made: otherwise both creation times would be
            // equal, and a value copied from the original could not be told from a new one.
            Host.RunSeconds(0.5f);
            Assert.Same(original, StageBehaviour.Get());

            var copy = Object.Instantiate(original.gameObject).GetComponent<StageBehaviour>();

            Assert.Same(copy, StageBehaviour.Get());
            Assert.Equal(Time.time, copy.fCreateTime);
            Assert.True(copy.fCreateTime > original.fCreateTime);
        }
    }
}
