/*
 * Plays the scene "Beads01" in the whole game with scripted finger input, from the opening tap to
 * the clear view. OnScreen turns the world positions of the bead and the goal into finger
 * positions, and the test presses on the bead, drags in small moves and waits on the stage's
 * state. The press has to come first, since the drag relies on the bead already holding the touch.
 */
using System.Linq;
using Content.Scenes;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Screens;
using Game.Stages.Puzzles;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>The first bead stage of the build, played by a finger only: tap to start, drag a bead along its rail into the goal.</summary>
    public class BeadPlayThroughTests : GameTest
    {
        public BeadPlayThroughTests() : base(GameWorld.WholeGameAt((SceneIndex)GameScenes.IndexOf("Beads01"))) { }

        static Vector2 OnScreen(Vector3 world)
        {
            // The raycaster's own event camera does the projection, so the point lies under the
            // finger for the camera that picks pointer hits.
            var camera = Engine.Object.FindObjectOfType<PhysicsRaycaster>().eventCamera!;
            var at = camera.WorldToScreenPoint(world);
            return new Vector2(at.x, at.y);
        }

        [Fact]
        public void BeadStage_BeadDraggedAlongItsRailIntoTheGoal_ClearsTheStage()
        {
            Assert.Equal(GameScenes.IndexOf("Beads01"), ActiveBuildIndex);
            var stage = StageBehaviour.Get();
            Player.TapToStart();
            Assert.True(stage.IsPlay());

            var all = Engine.Object.FindObjectsOfType<BeadBehaviour>(true);
            // The message is built even when the check passes; Take(40) bounds the list of
            // transform names.
            Assert.True(all.Length > 0, "beads found: " + all.Length + " listed " + BeadBehaviour.GetList().Count + " scene " + ActiveBuildIndex + " " + string.Join(",", System.Linq.Enumerable.Select(Engine.Object.FindObjectsOfType<Engine.Transform>(true), t => t.name).Take(40)));
            var bead = BeadBehaviour.GetList().First(b => b.name == "Bead1");
            var goal = Engine.GameObject.Find("Goal").transform.position;
            var start = bead.transform.position;
            var from = OnScreen(start);
            // Only x comes from the goal; y and z stay the bead's, so the finger runs straight
            // along x.
            var to = OnScreen(new Vector3(goal.x, start.y, start.z));

            Player.Press(from);
            Assert.NotNull(bead.m_touch);
            // The first move covers a twentieth of the way and the last lands exactly on the
            // target.
            for (int i = 1; i <= 20; i++) Player.MoveTo(Vector2.Lerp(from, to, i / 20f));
            // The finger stays down during this wait, so the bead can still follow it; the release
            // comes after the clear.
            Player.RunUntil(() => stage.IsClear(), 240, "the bead in the goal");
            Assert.True(bead.transform.position.x > start.x + 3f, "the bead moved along x to " + bead.transform.position);
            Assert.Equal(start.z, bead.transform.position.z, 3);
            Player.Release(to);
            Player.RunUntil(() => ViewClear.Get() != null && ViewClear.Get().isActiveAndEnabled, 240, "the clear view");
        }
    }
}
