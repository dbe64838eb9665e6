/*
 * Drives the on-screen pad with simulated touches and checks what reaches the player figure: its
 * ready flag, its guideline and the number of missiles in the scene. OpenStick comes first in a
 * test, because it builds the floor, the player and a distant rival and fills m_player, which the
 * other helpers read. Play then starts the stage; leaving it out, or calling it after the press,
 * gives the cases in which the touch must have no effect. The pad, the stage and the simulated
 * finger are inherited, so they are used here without being set up.
 */
using Content.Characters;
using Content.Stages;
using Engine;
using Engine.Physics;
using Game.Characters;
using Game.Core;
using Game.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Behaviours
{
    /// <summary>The stick control: what of the pad's hooks it passes on to the player, and when it passes nothing.</summary>
    public class PlayerStickTests : JoypadTest
    {
        PlayerBehaviour m_player = null!;

        void OpenStick()
        {
            OpenPad<PlayerStick>(() =>
            {
                HostContent.Register();
                MissileStageArt.Register();
                var floor = new GameObject("Floor");
                // The box is 1 high and centred at -0.5, so its top face lies at y = 0, the height
                // at which the player is placed.
                floor.transform.position = new Vector3(0f, -0.5f, 0f);
                floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
                var template = Resources.Load<GameObject>(HostContent.PlayerPath);
                m_player = Engine.Object.Instantiate(template, Vector3.zero, Quaternion.identity).GetComponent<PlayerBehaviour>();
                m_player.fRotation = MissileStage.PlayerTurn;
                // Someone left standing far off, so the player's recovery does not clear the stage.
                var rival = new GameObject("Rival");
                rival.transform.position = new Vector3(0f, 0f, 60f);
                rival.AddComponent<TargetBehaviour>();
            });
        }

        void Play()
        {
            m_stage.OnStart();
            Host.Step();
        }

        /// <summary>
        /// Worked out afresh at each use, because the player can move between two touches; it is
        /// the point one unit above the player's position.
        /// </summary>
        Vector2 Head => CUtility.WorldToScreen(m_player.GetPosition() + Vector3.up);

        /// <summary>Pressed on the pad, dragged down below the player's head, held, released where it is.</summary>
        void AimAndFire(float hold = 0.5f)
        {
            Player.Press(PadCentre);
            Vector2 to = Head + new Vector2(0f, -80f) * PixelsPerUnit;
            // Five moves at 1/5, 2/5 and so on, the last landing exactly on the target, so the pad
            // sees a drag and not a jump.
            for (int i = 1; i <= 5; i++) Player.MoveTo(Vector2.Lerp(PadCentre, to, i / 5f));
            Host.RunSeconds(hold);
            Player.Release(to);
        }

        /// <summary>
        /// Counts the missiles present at this moment, not the shots fired: one that has been
        /// destroyed drops out of the count.
        /// </summary>
        static int Missiles() => Engine.Object.FindObjectsOfType<MissileBehaviour>().Length;

        bool Ready => m_player.Animator().IsBool(PlayerBehaviour.ReadyParameter);

        [Fact]
        public void AHold_ReadiesTheFigure_AimsWithTheGuidelineWhileHeld_AndItsEndFiresOnce()
        {
            OpenStick();
            Play();
            Player.Press(PadCentre);
            Assert.True(Ready);
            Vector2 to = Head + new Vector2(80f, 0f) * PixelsPerUnit;
            for (int i = 1; i <= 5; i++) Player.MoveTo(Vector2.Lerp(PadCentre, to, i / 5f));
            Host.RunSeconds(0.5f);
            var launcher = m_player.m_launcher;
            Assert.True(launcher.m_guideline != null);
            // Turned away from a stick toward +x.
            Assert.True(m_player.transform.forward.x < -0.5f, "forward " + m_player.transform.forward);

            // The pad reports an end twice for this release (its pointer-up and the free-touch release): one missile.
            Player.Release(to);
            Assert.Equal(1, Missiles());
            Assert.False(m_player.IsReady());
            Assert.False(Ready);
            // The missile and the ready flag are checked straight after the release, but the
            // guideline is looked for only after one more frame.
            Host.Step();
            Assert.True(launcher.m_guideline == null);
        }

        [Fact]
        public void BeforeTheStagePlays_NothingIsPassedOn()
        {
            OpenStick();
            // OnStart is not called and the creation time lies 100 seconds ahead, so the stage
            // stays out of play throughout the touch.
            m_stage.fCreateTime = Time.time + 100f;
            m_pad.isFreeTouch = true;
            Player.Press(Head + new Vector2(0f, -200f));
            Player.MoveTo(Head + new Vector2(0f, -250f));
            Assert.False(m_stage.IsPlay());
            Assert.False(Ready);
            Assert.True(m_player.m_launcher.m_guideline == null);
            Player.Release(Head);
            Assert.Equal(0, Missiles());
        }

        [Fact]
        public void WhileThePlayerIsThrown_ANewHoldIsNotPassedOn()
        {
            OpenStick();
            Play();
            AimAndFire();
            Assert.Equal(1, Missiles());
            Host.RunSeconds(0.3f);
            AimAndFire(0.3f);
            // The first missile may or may not still be there at this point, so the limit is "at
            // most one"; a second shot would show as two while the first is in flight.
            Assert.True(Missiles() <= 1);
            Assert.True(m_player.m_launcher.m_guideline == null);
            Host.RunSeconds(2.5f);
            Assert.True(m_player.IsReady());
            AimAndFire();
            Assert.Equal(1, Missiles());
        }

        [Fact]
        public void TheEndOfAHoldThatBeganBeforePlay_IsNotPassedOn_EvenWhenPlayStartsMidway()
        {
            OpenStick();
            // The press comes before Play, the drag and the release after it. The hold counts by
            // when it began, so no missile appears and the player is still ready.
            Player.Press(PadCentre);
            Play();
            Player.MoveTo(Head + new Vector2(0f, -80f) * PixelsPerUnit);
            Host.RunSeconds(0.3f);
            Player.Release(Head);
            Assert.Equal(0, Missiles());
            Assert.True(m_player.IsReady());
            Assert.True(m_player.m_launcher.m_guideline == null);
        }
    }
}
