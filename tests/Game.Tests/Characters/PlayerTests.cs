/*
 * Tests the player of a shooting stage: releasing the stick throws the figure backwards and frees
 * its bodies, and two seconds later a recovery makes it ready again and settles the stage.
 * OpenPlayer builds the floor, bodies, launcher and rival that a case asks for and then starts the
 * stage, which has to happen after the hosts exist. Tests then call OnRelease, OnStick or Hit and
 * let host time pass, reading the result from the player's bodies or the inherited stage. The
 * order of recovery and deaths matters, because a stage that has been cleared must stay cleared.
 * The last test covers the name and flag.
 */
using System.Collections.Generic;
using Content.Characters;
using Engine;
using Engine.Physics;
using Game.Characters;
using Game.Core;
using Game.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>The player: "YOU", aiming, the recoil that throws it, the recovery two seconds later, and the races of clear and fail around them.</summary>
    public class PlayerTests : HostTest
    {
        PlayerBehaviour m_player;
        HostBehaviour m_rival;

        /// <summary>
        /// A player of <paramref name="limbs"/> limb bodies (no colliders) and, when asked, an own body on its root,
        /// standing on a floor whose top is at <paramref name="ground"/> (no floor when null), and one rival.
        /// </summary>
        void OpenPlayer(int limbs, bool ownBody, float? ground, bool rival = true)
        {
            OpenHosts(() =>
            {
                if (ground is float top)
                {
                    var floor = new GameObject("Floor");
                    // The box is one unit high, so its centre lies half a unit below the wanted
                    // top.
                    floor.transform.position = new Vector3(0f, top - 0.5f, 0f);
                    floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
                }
                var root = new GameObject("Player");
                root.transform.position = new Vector3(0f, ground ?? 0f, 0f);
                if (ownBody)
                {
                    var body = root.AddComponent<Rigidbody>();
                    // Without gravity and with a mass of 1, the speed after a step equals force
                    // times time and can be compared directly.
                    body.useGravity = false;
                    body.mass = 1f;
                }
                for (int i = 0; i < limbs; i++)
                {
                    var limb = Node("Limb" + i, root.transform, new Vector3(0f, 1f + i * 0.1f, 0f));
                    limb.AddComponent<Rigidbody>().useGravity = false;
                }
                var launcher = Node("Launcher", root.transform, new Vector3(0f, 1.4f, 0.3f));
                launcher.AddComponent<LuancherBehaviour>();
                m_player = root.AddComponent<PlayerBehaviour>();
                if (rival) m_rival = Bare<HostBehaviour>("Rival", new Vector3(3f, 0f, 8f));
            });
            m_stage.OnStart();
        }

        /// <summary>
        /// The push per body is 500 times the stick's length, but at least 175. (0.2, 0.1) has a
        /// length of about 0.224, which would give 112 and is raised to 175; (0.6, 0.8) has length
        /// 1 and gives 500; (1.2, 1.6) has length 2 and gives 1000, so there is no cap at full
        /// stick.
        /// </summary>
        public static TheoryData<Vector2, float> Sticks => new()
        {
            { Vector2.zero, 175f },
            { new Vector2(0.2f, 0.1f), 175f },
            { new Vector2(0.6f, 0.8f), 500f },
            { new Vector2(1.2f, 1.6f), 1000f },
        };

        [Theory]
        [MemberData(nameof(Sticks))]
        public void OnRelease_PushesTheOwnBodyBackwardsOncePerBody(Vector2 stick, float perBody)
        {
            OpenPlayer(limbs: 3, ownBody: true, ground: null);
            // The character holds every body kinematic while it lives; the own body is made free so it can be pushed.
            m_player.Body().isKinematic = false;
            // Three limbs and the root's own body: the own body is in the list too and counts as
            // one of the pushes.
            int bodies = m_player.m_rigidbodies.Count;
            Assert.Equal(4, bodies);

            m_player.OnRelease(stick);
            Host.Step(Time.fixedDeltaTime);

            // One fixed step of n pushes of f on a 1 kg body: v = n f dt, along the player's back.
            Vector3 v = m_player.Body().velocity;
            // All pushes land on the own body and add up. With the stick at rest, four times 175
            // over a step of 0.02 s gives 14 units per second, accepted within 2 percent.
            float expected = bodies * perBody * Time.fixedDeltaTime;
            Assert.Equal(-expected, v.z, expected * 0.02f);
            // The stick's sideways part sets only the strength; the throw itself goes straight
            // back.
            Assert.Equal(0f, v.x, 0.01f);
            foreach (var limb in m_player.m_rigidbodies) Assert.False(limb.isKinematic, limb.name);
        }

        public static TheoryData<int> BodyCounts => new() { 1, 6, 12 };

        [Theory]
        [MemberData(nameof(BodyCounts))]
        public void OnRelease_WithNBodies_TheOwnBodyTakesNPushesInOneStep(int bodies)
        {
            // One limb fewer than the wanted count, because the own body makes up the difference;
            // a count of 1 therefore means no limbs at all.
            OpenPlayer(limbs: bodies - 1, ownBody: true, ground: null);
            m_player.Body().isKinematic = false;
            // A stick of length 1 gives 500 per body, which leaves the number of bodies as the
            // only thing that varies.
            m_player.OnRelease(new Vector2(0f, 1f));
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(-bodies * 500f * Time.fixedDeltaTime, m_player.Body().velocity.z, bodies * 500f * Time.fixedDeltaTime * 0.02f);
        }

        [Fact]
        public void OnRelease_WithoutAnOwnBody_AddsNoForce_TheLimbsStillGoFree()
        {
            OpenPlayer(limbs: 3, ownBody: false, ground: null);
            // A missing own body is allowed: the release skips the push but must still free the
            // limbs.
            Assert.Null(m_player.Body());
            m_player.OnRelease(Vector2.one);
            foreach (var limb in m_player.m_rigidbodies) Assert.False(limb.isKinematic);
        }

        [Fact]
        public void IsReady_FalseFromTheReleaseForTwoSeconds_ThenTrue_AlsoWhenTheFigureNeverLanded()
        {
            OpenPlayer(limbs: 2, ownBody: false, ground: null);
            Assert.True(m_player.IsReady());
            m_player.OnRelease(Vector2.zero);
            Assert.False(m_player.IsReady());
            // 1.9 s and then 0.2 s more bracket the two-second wait without depending on the exact
            // frame in which it ends.
            Host.RunSeconds(1.9f);
            Assert.False(m_player.IsReady());
            Host.RunSeconds(0.2f);
            Assert.True(m_player.IsReady());
            // Off the ground the figure stays limp.
            foreach (var limb in m_player.m_rigidbodies) Assert.False(limb.isKinematic);
        }

        /// <summary>
        /// One floor lies above zero and one below, so a recovery that kept the floor's height
        /// would fail in both rows.
        /// </summary>
        [Theory]
        [InlineData(0.3f)]
        [InlineData(-0.4f)]
        public void TheRecovery_OnTheGround_PutsThePlayerAtHeightZero_AndHoldsTheLimbsAgain(float ground)
        {
            OpenPlayer(limbs: 2, ownBody: false, ground: ground);
            // Moved off the origin to show that x and z survive the recovery and only the height
            // is reset.
            m_player.transform.position = new Vector3(1f, ground, 2f);
            m_player.OnRelease(Vector2.zero);
            Host.RunSeconds(2.1f);
            Assert.Equal(new Vector3(1f, 0f, 2f), m_player.transform.position);
            foreach (var limb in m_player.m_rigidbodies) Assert.True(limb.isKinematic);
        }

        [Fact]
        public void TheRecovery_NoRivalAlive_ClearsTheStage()
        {
            OpenPlayer(limbs: 1, ownBody: false, ground: 0f, rival: false);
            m_player.OnRelease(Vector2.zero);
            Host.RunSeconds(1.9f);
            // Having no rival does not clear the stage by itself; the check comes with the
            // recovery, so the stage must still be open shortly before it.
            Assert.False(m_stage.IsComplete());
            Host.RunSeconds(0.2f);
            Assert.True(m_stage.IsClear());
        }

        [Fact]
        public void TheLastRivalDiesWhileThePlayerIsThrown_ClearsAtOnce_TheRecoveryChangesNothing()
        {
            OpenPlayer(limbs: 1, ownBody: false, ground: 0f);
            m_player.OnRelease(Vector2.zero);
            // The rival's death is judged at once, without waiting for the thrown player to
            // recover.
            m_rival.Hit();
            Assert.True(m_stage.IsClear());
            // Runs past the two seconds, so the pending recovery really fires on a stage that is
            // already cleared.
            Host.RunSeconds(2.1f);
            Assert.True(m_stage.IsClear());
            Assert.False(m_stage.IsFailed());
        }

        [Fact]
        public void ThePlayerDiesAfterTheClear_TheStageStaysCleared()
        {
            OpenPlayer(limbs: 1, ownBody: false, ground: 0f);
            m_rival.Hit();
            Assert.True(m_stage.IsClear());
            // The hit comes after the stage is decided, so it must not turn the clear into a
            // failure.
            m_player.Hit();
            Assert.False(m_stage.IsFailed());
        }

        [Fact]
        public void OnStick_TurnsAShareOfTheWayToFaceAwayFromTheStick()
        {
            OpenPlayer(limbs: 0, ownBody: false, ground: null);
            m_player.fRotation = 1f;
            // A stick towards +x: the player turns to face −x, a frame's share of the quarter turn at a time.
            Host.Step(0.1f);
            m_player.OnStick(new Vector2(1f, 0f), true);
            float turned = Quaternion.Angle(Quaternion.identity, m_player.transform.localRotation);
            Assert.Equal(90f * 0.1f, turned, 1.5f);
            Vector3 forward = m_player.transform.forward;
            // The angle alone has no direction, so the sign of x confirms that the turn goes away
            // from the stick.
            Assert.True(forward.x < 0f);
        }

        [Fact]
        public void ThePlayer_IsNamedYou_UnderTheDevicesFlag_AndTheUnitedStatesInTheEditor()
        {
            OpenHosts(() => m_player = Bare<PlayerBehaviour>("Player", Vector3.zero));
            Assert.Equal("YOU", m_player.GetName());

            // Replaces the source of the locale variables: only LANG has a value, and the country
            // part of it, DE, picks the flag.
            Pelgravine.Standard.DeviceManager.LocaleVariableSource = v => v == "LANG" ? "de_DE.UTF-8" : null;
            Assert.Equal("Germany", m_player.GetCountrySprite().name);
            // The locale still says Germany here, so the result shows that the editor flag takes
            // precedence over it.
            Application.isEditor = true;
            try
            {
                Assert.Equal("United States", m_player.GetCountrySprite().name);
            }
            finally
            {
                // The flag is static and would carry over into later tests, so it is reset even
                // when the assertion fails.
                Application.isEditor = false;
            }
            // Asked afresh on every call: nothing is kept.
            Pelgravine.Standard.DeviceManager.LocaleVariableSource = v => v == "LANG" ? "fr_FR.UTF-8" : null;
            Assert.Equal("France", m_player.GetCountrySprite().name);
            Assert.Null(m_player.m_countryName);
        }
    }
}
