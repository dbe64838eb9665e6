/*
 * Follows a sniper shot from the press or a direct call through its ray, hit, sound and delayed
 * reset. Most tests either use the rig as it stands or reopen it with boxes on the line of fire,
 * then read the result from the targets, the stage, the effect pool, the recorded sounds and the
 * queued calls. The controller fires at most once a frame, so tests that need a second shot step
 * the host in between. Others cover the sound switch and a scene that lacks the counter and the
 * scope.
 */
using Engine;
using Game.Characters;
using Game.Core;
using Game.Sound;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    public class SniperShotTests : SniperRigTest
    {
        // Cover at 5 m in front of a box at 10 m, on the line through the screen centre.
        [Theory]
        [InlineData("Target", "", true)]
        [InlineData("Target", "Default", false)]
        [InlineData("Target", "Field", false)]
        [InlineData("Target", "TransparentFX", true)] // not in the shot's mask: the ray passes through
        [InlineData("Default", "", false)]            // a target component off the target layer is not hit
        [InlineData("Field", "", false)]
        public void Shoot_ThroughScreenCentre_KillsOnlyAnUncoveredTargetOnTheTargetLayer(string targetLayer, string coverLayer, bool killed)
        {
            TargetBehaviour target = null;
            OpenRig(() =>
            {
                target = Box("Target", 10f, GameLayers.NameToLayer(targetLayer), true).GetComponent<TargetBehaviour>();
                // An empty cover name means no box is placed, which leaves the target in plain
                // view.
                if (coverLayer != "") Box("Cover", 5f, GameLayers.NameToLayer(coverLayer), false);
            });
            Stage.OnStart();
            Controller.Shoot();

            Assert.Equal(killed, !target.IsLife(false));
            // The box is the sole target, so killing it must also clear the stage, and sparing it
            // must not.
            Assert.Equal(killed, Stage.IsClear());
            // Every hit on one of the three layers leaves an impact; TransparentFX alone is looked through.
            Assert.Single(CEffectPool.Effects);
        }

        [Fact]
        public void Shoot_AtTheSky_StillKicksSoundsAndQueuesItsReset()
        {
            // The rig is used without added boxes, so the ray meets nothing and no impact effect
            // appears.
            Controller.Shoot();
            Assert.Empty(CEffectPool.Effects);
            Assert.Equal(1, Count("Shoot"));
            Assert.Equal(1, Queued(nameof(SnipeController.funcShootReset)));
            Assert.Equal(100, CPlatform.lastVibration);
        }

        [Fact]
        public void Shoot_LastOfTwoTargets_ClearsOnceAndTheLaterShotDoesNotClearAgain()
        {
            TargetBehaviour near = null, far = null;
            OpenRig(() =>
            {
                // Far is created before near, so the first shot must pick its target by distance
                // and not by order of creation.
                far = Box("Far", 20f, CLayer.Target, true).GetComponent<TargetBehaviour>();
                near = Box("Near", 10f, CLayer.Target, true).GetComponent<TargetBehaviour>();
            });
            Stage.OnStart();
            Controller.Shoot();
            Assert.False(near.IsLife(false));
            Assert.False(Stage.IsComplete());
            Assert.Equal(1, TargetBehaviourBase.GetLifes());

            // Without this step the next shot would fall in the same frame and be dropped.
            Host.Step();
            Controller.Shoot();
            Assert.False(far.IsLife(false));
            Assert.True(Stage.IsClear());
            // Clear reports whether it changed anything; false shows that the last shot had
            // already cleared the stage.
            Assert.False(Stage.Clear(1f));
        }

        [Fact]
        public void Shoot_TwiceInOneFrame_FiresOnce()
        {
            Controller.Shoot();
            Controller.Shoot();
            Assert.Equal(1, Count("Shoot"));
            Host.Step();
            Controller.Shoot();
            Assert.Equal(2, Count("Shoot"));
            // A later shot queues its own reset and leaves the earlier one waiting, hence two.
            Assert.Equal(2, Queued(nameof(SnipeController.funcShootReset)));
        }

        [Fact]
        public void ShotCycle_ReleaseOnButton_FiresOnceThenResetsZoomScopeButtonAndReloads()
        {
            // The press alone raises the scope, hides both pictures and starts the stage; the shot
            // waits for the release.
            Player.Press(Button);
            var scope = SniperScopeBehaviour.Get();
            Assert.True(scope.Is());
            Assert.False(Button.m_shoot_image.enabled);
            Assert.False(Button.m_explore_image.enabled);
            Assert.True(Stage.IsPlay());

            // Long enough for the zoom to arrive at the near end of its range, vZoomRange.x.
            Host.RunSeconds(1.1f);
            Assert.Equal(Controller.vZoomRange.x, Camera.fieldOfView, 2);

            // The dispatcher's release and the button's own release both reach the controller in this frame.
            Player.Release(Button);
            float shotTime = Time.time;
            Assert.Equal(1, Count("Shoot"));
            Assert.Equal(1, Queued(nameof(SnipeController.funcShootReset)));

            // By 0.4 s the reset has lowered the scope and restored the button, while the reload
            // sound is still to come.
            Host.RunSeconds(0.4f);
            Assert.False(scope.Is());
            Assert.True(Button.m_shoot_image.enabled);
            Assert.False(Button.m_explore_image.enabled);
            Assert.Equal(0, Count("Reload"));

            Host.RunSeconds(1.2f);
            Assert.Equal(Controller.vZoomRange.y, Camera.fieldOfView, 2);
            var reload = Assert.Single(Audio.OneShots.FindAll(s => s.clip == "Reload"));
            // The reload is due 0.85 s after the shot. The lower bound leaves 0.01 s for rounding,
            // and the upper one adds two frames, giving about 0.883 s.
            Assert.InRange(reload.time - shotTime, 0.84f, 0.85f + 2f / 60f);
            Assert.Equal(0.5f, reload.volume, 3);
        }

        [Fact]
        public void Release_SoonerThanTheSnapTime_FiresNothingAndKeepsTheScopeUp()
        {
            Player.Press(Button);
            // Four frames, about 0.07 s at 60 frames a second, are too short a hold to count as a
            // shot.
            Host.Steps(4);
            Player.Release(Button);
            Assert.Equal(0, Count("Shoot"));
            Assert.True(SniperScopeBehaviour.Get().Is());
        }

        [Fact]
        public void SoundSwitch_Off_SilencesImmediateAndDelayedPlays()
        {
            // The setting is inverted: 1 turns the sound off and 0 turns it on.
            Prefs.SetInt("NotSound", 1);
            SoundControllerBase.Shoot.ON(0f);
            SoundControllerBase.Reload.ON(0.5f);
            Host.RunSeconds(1f);
            Assert.Empty(Audio.OneShots);
            // With the sound off, a delayed play is not left in the queue either.
            Assert.Equal(0, Queued(nameof(CSound.OnDelayedPlay)));

            // Switched off while a delayed play waits: it is dropped when it comes due.
            Prefs.SetInt("NotSound", 0);
            SoundControllerBase.Reload.ON(0.5f);
            Host.RunSeconds(0.2f);
            Prefs.SetInt("NotSound", 1);
            // Together with the 0.2 s above this makes 0.7 s, past the 0.5 s at which the sound
            // was due.
            Host.RunSeconds(0.5f);
            Assert.Empty(Audio.OneShots);

            Prefs.SetInt("NotSound", 0);
            // A negative delay plays at once, just as zero does.
            SoundControllerBase.Shoot.ON(-1f);
            Assert.Equal(("Shoot", 0.5f), (Audio.OneShots[0].clip, Audio.OneShots[0].volume));
        }

        [Fact]
        public void Shots_WithoutCounterOrScope_SkipThoseStepsAndWarnOnceEach()
        {
            var warnings = new System.Collections.Generic.List<string>();
            OpenRig(() =>
            {
                Box("Near", 10f, CLayer.Target, true);
                Box("Far", 20f, CLayer.Target, true);
            });
            // Removed immediately and not at the end of the frame, so the first drag below already
            // finds no scope.
            Engine.Object.DestroyImmediate(SniperScopeBehaviour.Get().gameObject);
            Log.Listener = (level, message) => { if (level == LogLevel.Warning && message.Contains("SnipeController")) warnings.Add(message); };
            try
            {
                Stage.OnStart();
                // A drag of no distance: it asks for the scope without turning the view off the targets.
                var record = new TouchPoint { owner = Controller };
                ((tagPointerCapture)record).position = new Vector2(300f, 300f);
                // Both rounds go through the shot and the drag, so warnings given each time would
                // add up to more than the two expected. The shots also take the near box and then
                // the far one, which clears the stage.
                for (int i = 0; i < 2; i++)
                {
                    Controller.Shoot();
                    Controller.ONDRAG(new Vector2(300f, 300f), record);
                    Host.Step();
                }
            }
            finally { Log.Listener = null; }
            Assert.True(Stage.IsClear());
            Assert.Equal(2, warnings.Count);
            Assert.Contains(warnings, w => w.Contains("target counter"));
            Assert.Contains(warnings, w => w.Contains("scope"));
        }

        [Fact]
        public void PressDragRelease_OnTheButton_TurnsTheViewOnceAndFiresAlongIt()
        {
            Player.Drag(Player.ScreenPoint(Button), new Vector2(40f, 0f), moves: 4, holdSeconds: 0.2f);

            // The button and the dispatcher both see each move; the second finds no distance left.
            float expected = CScreen.Scale() * 40f * 0.065f;
            // At a scale of 1 this is 40 × 0.065 = 2.6 degrees; a move counted by both receivers
            // would turn the view twice as far.
            Assert.Equal(expected, Mathf.DeltaAngle(0f, Controller.transform.localEulerAngles.y), 2);
            Assert.Equal(1, Count("Shoot"));
        }
    }
}
