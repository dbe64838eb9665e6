using System;
using Content.Scenes;
using Content.Stages;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>Shots at the missile stages' rivals through scripted input, as a player would play them.</summary>
    internal static class MissileShots
    {
        /// <summary>How far ahead of the player's feet the muzzle stands, and how far to its right.</summary>
        const float MuzzleAhead = 1.06f, MuzzleRight = 0.3f;

        /// <summary>
        /// Starts the stage with a tap, then blasts the rivals one by one: for each, a press, a drag from the player's
        /// head away from the rival (as far as the guideline must reach) held until the figure has turned, and a
        /// release; then the wait until the player stands ready again. Points beside a rival are tried when cover
        /// stands in the straight line.
        /// </summary>
        public static void ClearTheStage(Support.Player player, HeadlessHost host)
        {
            player.TapToStart();
            host.RunSeconds(0.3f);
            Assert.True(StageBehaviour.Get().IsPlay());
            Assert.True(PlayerBehaviour.instance.IsReady(), "the tap that started the stage fired nothing");
            Assert.Empty(Engine.Object.FindObjectsOfType<MissileBehaviour>());
            var stick = JoypadBehaviour.Get();
            Assert.True(stick is PlayerStick, "the missile stage's joypad is the stick control");
            for (int shot = 0; shot < 12 && !StageBehaviour.Get().IsComplete(); shot++)
            {
                HostBehaviour? rival = null;
                foreach (var host1 in HostBehaviour.GetHosts())
                    if (host1 != null && !host1.IsPlayer() && host1.IsLife(false)) { rival = host1; break; }
                if (rival == null) break;
                var me = PlayerBehaviour.instance;
                Vector3 aim = AimPoint(me.GetPosition(), rival.GetPosition());
                Fire(player, host, stick, me, aim);
                player.RunUntil(() => StageBehaviour.Get().IsComplete() || (PlayerBehaviour.instance != null && PlayerBehaviour.instance.IsReady()), 400, "the player ready again");
                host.RunSeconds(0.2f);
            }
            Assert.True(StageBehaviour.Get().IsClear(), GameBehaviour.currentScene.name + " is not cleared");
        }

        /// <summary>The rival's middle, or the first point beside it that the missile's line from the player reaches.</summary>
        static Vector3 AimPoint(Vector3 from, Vector3 feet)
        {
            Vector3[] beside = { Vector3.zero, new(0.9f, 0f, 0f), new(-0.9f, 0f, 0f), new(1.3f, 0f, 0.4f), new(-1.3f, 0f, 0.4f), new(0f, 0f, -1f) };
            foreach (var d in beside)
            {
                Vector3 p = feet + d;
                Vector3 muzzle = MuzzleFor(from, p);
                Vector3 end = new(p.x, muzzle.y, p.z);
                Vector3 line = end - muzzle;
                if (!Physics.Raycast(muzzle, line.normalized, line.magnitude - 0.4f, CUtility.LayerToMask(CLayerBase.Default))) return p;
            }
            return feet;
        }

        static float Yaw(Vector3 from, Vector3 to)
        {
            Vector3 d = to - from;
            float reach = MathF.Sqrt(MathF.Max(d.x * d.x + d.z * d.z - MuzzleRight * MuzzleRight, 0.01f));
            return MathF.Atan2(d.x, d.z) - MathF.Atan2(MuzzleRight, reach);
        }

        static Vector3 MuzzleFor(Vector3 from, Vector3 to)
        {
            float yaw = Yaw(from, to);
            var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            var right = new Vector3(forward.z, 0f, -forward.x);
            return from + forward * MuzzleAhead + right * MuzzleRight + new Vector3(0f, 1.5f, 0f);
        }

        /// <summary>One shot at the point: the stick points away from it, as far as its distance from the muzzle needs.</summary>
        static void Fire(Support.Player player, HeadlessHost host, JoypadBehaviour pad, PlayerBehaviour me, Vector3 aim)
        {
            float yaw = Yaw(me.GetPosition(), aim);
            Vector3 muzzle = MuzzleFor(me.GetPosition(), aim);
            float length = new Vector2(aim.x - muzzle.x, aim.z - muzzle.z).magnitude;
            float strength = Math.Clamp(length / 9f, 0f, 1f);
            var stick = new Vector2(-MathF.Sin(yaw), -MathF.Cos(yaw)) * strength;
            float radius = Support.Player.ScreenRect(pad).width * 0.5f;
            Vector2 head = CUtility.WorldToScreen(me.GetPosition() + Vector3.up);
            Vector2 to = head + stick * radius;
            player.Press(head);
            for (int i = 1; i <= 6; i++) player.MoveTo(Vector2.Lerp(head, to, i / 6f));
            host.RunSeconds(1.2f);
            Assert.True(me.m_launcher.m_guideline != null, "a guideline while aiming; touch " + pad.IsTouch() + " ready " + me.IsReady() + " play " + StageBehaviour.Get().IsPlay() + " over " + CInput.IsOverUI + " value " + pad.GetValue() + " anim " + me.Animator().IsBool("Ready"));
            player.Release(to);
        }
    }

    /// <summary>A missile stage of the build played from tap to clear through scripted press, drag and release alone.</summary>
    public class MissilePlayThroughTests : GameTest
    {
        public MissilePlayThroughTests() : base(GameWorld.WholeGameAt((SceneIndex)GameScenes.IndexOf("MissileOpen"))) { }

        [Fact]
        public void MissileStage_PlayedByPressDragAndRelease_ClearsAndShowsTheClearView()
        {
            Assert.Equal(GameScenes.IndexOf("MissileOpen"), ActiveBuildIndex);
            Assert.Equal(3, HostBehaviour.GetHosts().Count - 1);
            Assert.NotNull(PlayerBehaviour.instance);
            Assert.NotNull(PlayerBehaviour.instance.m_launcher.m_muzzle);
            Assert.True(JoypadBehaviour.Get().gameObject.activeInHierarchy);

            MissileShots.ClearTheStage(Player, Host);
            Player.RunUntil(() => ViewClear.Get() != null && ViewClear.Get().isActiveAndEnabled, 240, "the clear view");
            Assert.False(JoypadBehaviour.Get().gameObject.activeSelf);
            Assert.Null(TrackMapBehaviour.Get());
        }
    }
}
