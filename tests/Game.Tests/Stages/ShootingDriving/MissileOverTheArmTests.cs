using System;
using Content.Scenes;
using Engine;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>
    /// A rival off to one side, shot with the guideline passing beside his chest so the missile's fins cross his arm
    /// and the line ends behind him out of the blast's reach: only the missile touching him can strike him.
    /// </summary>
    public class MissileOverTheArmTests : GameTest
    {
        /// <summary>How far ahead of the player's feet the muzzle stands, and how far to its right.</summary>
        const float MuzzleAhead = 1.06f, MuzzleRight = 0.3f;
        /// <summary>Half the span of the missile's fins, as drawn.</summary>
        const float FinHalfSpan = 0.17f;
        /// <summary>The line's distance from the rival's middle: past his chest, with the fins over his arm.</summary>
        const float Miss = 0.5f;
        /// <summary>How far past the rival the guideline ends.</summary>
        const float Beyond = 1.5f;

        public MissileOverTheArmTests() : base(GameWorld.WholeGameAt((SceneIndex)GameScenes.IndexOf("MissileOpen"))) { }

        [Theory]
        [InlineData("Rival1", 1f)]
        [InlineData("Rival1", -1f)]
        [InlineData("Rival3", 1f)]
        [InlineData("Rival3", -1f)]
        public void Missile_LineOverASideRivalsArm_StrikesHim(string name, float side)
        {
            Player.TapToStart();
            Host.RunSeconds(0.3f);
            var me = PlayerBehaviour.instance;
            HostBehaviour? rival = null;
            foreach (var h in HostBehaviour.GetHosts())
                if (h != null && h.name == name) rival = h;
            Assert.NotNull(rival);
            Vector3 feet = rival!.GetPosition();
            Assert.True(MathF.Abs(feet.x) > 3f, name + " stands to one side");

            Vector2 finger = Aim(me, feet, side * Miss);

            // The line as laid out, measured on the ground: it runs past the chest, the fins cross an arm,
            // and its end lies beyond the blast's reach of him.
            Vector3 muzzle = me.m_launcher.m_muzzle.transform.position;
            Vector3 end = me.m_launcher.m_guideline.GetEndPoint();
            Vector3 along = new Vector3(end.x - muzzle.x, 0f, end.z - muzzle.z).normalized;
            Vector3 across = new(along.z, 0f, -along.x);
            float miss = Vector3.Dot(new Vector3(feet.x - muzzle.x, 0f, feet.z - muzzle.z), across);
            Assert.InRange(MathF.Abs(miss), Miss - 0.03f, Miss + 0.03f);
            Assert.True(FinsCrossAnArm(rival, across, -miss, muzzle.y), "the missile's fins pass over " + name + "'s arm");
            Assert.True(Vector3.Distance(end, feet) > MissileBehaviour.BlastRadius, "the guideline's end alone would not reach " + name);

            Player.Release(finger);
            Player.RunUntil(() => rival == null || !rival.IsLife(false), 90, name + " struck by the missile over his arm");
        }

        /// <summary>
        /// Presses on the player's head and drags away from the point beside the rival, as far as the guideline must
        /// reach, holding until the player has turned: the muzzle's line passes <paramref name="miss"/> to the right of
        /// his middle (seen from the player) and ends <see cref="Beyond"/> past him. Returns where the finger rests.
        /// </summary>
        Vector2 Aim(PlayerBehaviour me, Vector3 feet, float miss)
        {
            Vector3 from = me.GetPosition();
            Vector3 d = new(feet.x - from.x, 0f, feet.z - from.z);
            float bearing = MathF.Atan2(d.x, d.z);
            float yaw = bearing - MathF.Asin((miss + MuzzleRight) / d.magnitude);
            var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            float length = Vector3.Dot(d, forward) - MuzzleAhead + Beyond;
            float strength = Math.Clamp(length / 9f, 0f, 1f);
            var pad = JoypadBehaviour.Get();
            float radius = Support.Player.ScreenRect(pad).width * 0.5f;
            Vector2 head = CUtility.WorldToScreen(from + Vector3.up);
            Vector2 to = head + new Vector2(-forward.x, -forward.z) * strength * radius;
            Player.Press(head);
            for (int i = 1; i <= 6; i++) Player.MoveTo(Vector2.Lerp(head, to, i / 6f));
            Host.RunSeconds(1.2f);
            Assert.True(me.m_launcher.m_guideline != null, "a guideline while aiming");
            return to;
        }

        /// <summary>Whether the fins' span, centred <paramref name="offset"/> across from his middle, meets a sleeve at the line's height.</summary>
        static bool FinsCrossAnArm(HostBehaviour rival, Vector3 across, float offset, float height)
        {
            Vector3 middle = rival.GetPosition();
            foreach (var r in rival.GetComponentsInChildren<Renderer>(false))
            {
                if (r.name != "Sleeve") continue;
                Bounds b = r.bounds;
                if (height < b.min.y || height > b.max.y) continue;
                float at = Vector3.Dot(b.center - middle, across);
                float half = MathF.Abs(b.extents.x * across.x) + MathF.Abs(b.extents.z * across.z);
                if (at + half >= offset - FinHalfSpan && at - half <= offset + FinHalfSpan) return true;
            }
            return false;
        }
    }
}
