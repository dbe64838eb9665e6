using System;
using System.Collections.Generic;
using Content.Scenes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Game.Core;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;

namespace Game.Tests.Support
{
    /// <summary>
    /// Ends a stage as a player would: the challenge stage cleared by dragging its beads along their rails into
    /// the goal, the oval track failed by sending cars until two of them crash.
    /// </summary>
    public static class StageEnding
    {
        /// <summary>The stage a player can fail by input: one car queue round an oval.</summary>
        public static SceneIndex CrashStage => (SceneIndex)GameScenes.IndexOf("TrackOval");

        /// <summary>
        /// Drags each bead in turn from where it stands along its rails, through the ends where one rail meets the
        /// next, into the goal, until the stage clears. The first press on a bead starts a stage still waiting
        /// behind its tap-to-start view.
        /// </summary>
        public static void DragBeadsToTheGoal(HeadlessHost host, Player player)
        {
            var caster = Engine.Object.FindObjectOfType<PhysicsRaycaster>();
            if (caster == null) throw new InvalidOperationException("There is no bead board to play.");
            var camera = caster.eventCamera!;
            Vector2 OnScreen(Vector3 world) { var p = camera.WorldToScreenPoint(world); return new Vector2(p.x, p.y); }
            var goal = GameObject.Find("Goal").transform.position;
            var stage = StageBehaviour.Get();
            foreach (var bead in BeadBehaviour.GetList().ToArray())
            {
                float y = bead.transform.position.y;
                var points = new List<Vector3>();
                for (int i = 0; i < bead.m_rails.Count - 1; i++)
                {
                    var rail = bead.m_rails[i].transform;
                    float half = (rail.GetComponent<BoxCollider>().size.x - 0.5f) * 0.5f;
                    var next = bead.m_rails[i + 1].transform.position;
                    var a = rail.position - rail.right * half;
                    var b = rail.position + rail.right * half;
                    var end = Vector3.Distance(a, next) < Vector3.Distance(b, next) ? a : b;
                    points.Add(new Vector3(end.x, y, end.z));
                }
                points.Add(new Vector3(goal.x, y, goal.z));

                Vector2 at = OnScreen(bead.transform.position);
                player.Press(at);
                foreach (var point in points)
                {
                    Vector2 to = OnScreen(point);
                    for (int i = 1; i <= 15; i++) player.MoveTo(Vector2.Lerp(at, to, i / 15f));
                    at = to;
                    host.RunSeconds(0.7f);
                }
                player.Release(at);
                if (stage.IsClear()) return;
            }
            throw new InvalidOperationException("no bead reached the goal of " + GameBehaviour.currentScene.name);
        }

        /// <summary>
        /// Sends a car, waits until it comes round to the entry, and sends the next into it; the crash fails the
        /// stage. On a stage still waiting behind its tap-to-start view the first tap starts it and sends the
        /// first car; on a stage already started by <see cref="Player.TapToStart"/>, that tap sent it.
        /// </summary>
        public static void CrashTwoCars(HeadlessHost host, Player player)
        {
            var stage = StageBehaviour.Get();
            var point = Engine.Object.FindObjectOfType<InsertPointBehaviour>();
            if (point == null || TrackController.Get() == null) throw new InvalidOperationException("There is no track to crash on.");
            float lap = TrackController.Get().Path().length / point.m_queue[0].fSpeed;
            if (!stage.IsPlay()) player.Tap(Player.OpenSpot, 2);
            host.RunSeconds(lap - 0.15f);
            player.Tap(Player.OpenSpot, 2);
            player.RunUntil(() => stage.IsFailed(), 120, "two cars crashing on " + GameBehaviour.currentScene.name);
        }
    }
}
