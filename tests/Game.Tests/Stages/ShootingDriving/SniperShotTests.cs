using Engine;
using Game.Characters;
using Game.Core;
using Game.Sound;
using Game.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Sniper
{
    public class SniperShotTests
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
            using var rig = new SniperRig(() =>
            {
                target = SniperRig.Box("Target", 10f, GameLayers.NameToLayer(targetLayer), true).GetComponent<TargetBehaviour>();
                if (coverLayer != "") SniperRig.Box("Cover", 5f, GameLayers.NameToLayer(coverLayer), false);
            });
            rig.Stage.OnStart();
            rig.Controller.Shoot();

            Assert.Equal(killed, !target.IsLife(false));
            Assert.Equal(killed, rig.Stage.IsClear());
            // Every hit on one of the three layers leaves an impact; TransparentFX alone is looked through.
            Assert.Single(CEffectPool.Effects);
        }

        [Fact]
        public void Shoot_AtTheSky_StillKicksSoundsAndQueuesItsReset()
        {
            using var rig = new SniperRig(null);
            rig.Controller.Shoot();
            Assert.Empty(CEffectPool.Effects);
            Assert.Equal(1, rig.Count("Shoot"));
            Assert.Equal(1, rig.Queued(nameof(SnipeController.funcShootReset)));
            Assert.Equal(100, CPlatform.lastVibration);
        }

        [Fact]
        public void Shoot_LastOfTwoTargets_ClearsOnceAndTheLaterShotDoesNotClearAgain()
        {
            TargetBehaviour near = null, far = null;
            using var rig = new SniperRig(() =>
            {
                far = SniperRig.Box("Far", 20f, CLayer.Target, true).GetComponent<TargetBehaviour>();
                near = SniperRig.Box("Near", 10f, CLayer.Target, true).GetComponent<TargetBehaviour>();
            });
            rig.Stage.OnStart();
            rig.Controller.Shoot();
            Assert.False(near.IsLife(false));
            Assert.False(rig.Stage.IsComplete());
            Assert.Equal(1, TargetBehaviourBase.GetLifes());

            rig.World.Host.Step();
            rig.Controller.Shoot();
            Assert.False(far.IsLife(false));
            Assert.True(rig.Stage.IsClear());
            Assert.False(rig.Stage.Clear(1f));
        }

        [Fact]
        public void Shoot_TwiceInOneFrame_FiresOnce()
        {
            using var rig = new SniperRig(null);
            rig.Controller.Shoot();
            rig.Controller.Shoot();
            Assert.Equal(1, rig.Count("Shoot"));
            rig.World.Host.Step();
            rig.Controller.Shoot();
            Assert.Equal(2, rig.Count("Shoot"));
            Assert.Equal(2, rig.Queued(nameof(SnipeController.funcShootReset)));
        }

        [Fact]
        public void ShotCycle_ReleaseOnButton_FiresOnceThenResetsZoomScopeButtonAndReloads()
        {
            using var rig = new SniperRig(null);
            var input = rig.World.Host.Input;
            input.MouseDown(rig.ButtonCentre);
            rig.World.Host.Step();
            var scope = SniperScopeBehaviour.Get();
            Assert.True(scope.Is());
            Assert.False(rig.Button.m_shoot_image.enabled);
            Assert.False(rig.Button.m_explore_image.enabled);
            Assert.True(rig.Stage.IsPlay());

            rig.World.Host.RunSeconds(1.1f);
            Assert.Equal(rig.Controller.vZoomRange.x, rig.Camera.fieldOfView, 2);

            // The dispatcher's release and the button's own release both reach the controller in this frame.
            input.MouseUp(rig.ButtonCentre);
            rig.World.Host.Step();
            float shotTime = Time.time;
            Assert.Equal(1, rig.Count("Shoot"));
            Assert.Equal(1, rig.Queued(nameof(SnipeController.funcShootReset)));

            rig.World.Host.RunSeconds(0.4f);
            Assert.False(scope.Is());
            Assert.True(rig.Button.m_shoot_image.enabled);
            Assert.False(rig.Button.m_explore_image.enabled);
            Assert.Equal(0, rig.Count("Reload"));

            rig.World.Host.RunSeconds(1.2f);
            Assert.Equal(rig.Controller.vZoomRange.y, rig.Camera.fieldOfView, 2);
            var reload = Assert.Single(rig.Audio.OneShots.FindAll(s => s.clip == "Reload"));
            Assert.InRange(reload.time - shotTime, 0.84f, 0.85f + 2f / 60f);
            Assert.Equal(0.5f, reload.volume, 3);
        }

        [Fact]
        public void Release_SoonerThanTheSnapTime_FiresNothingAndKeepsTheScopeUp()
        {
            using var rig = new SniperRig(null);
            var input = rig.World.Host.Input;
            input.MouseDown(rig.ButtonCentre);
            rig.World.Host.Steps(5);
            input.MouseUp(rig.ButtonCentre);
            rig.World.Host.Step();
            Assert.Equal(0, rig.Count("Shoot"));
            Assert.True(SniperScopeBehaviour.Get().Is());
        }

        [Fact]
        public void SoundSwitch_Off_SilencesImmediateAndDelayedPlays()
        {
            using var rig = new SniperRig(null);
            Prefs.SetInt("NotSound", 1);
            SoundControllerBase.Shoot.ON(0f);
            SoundControllerBase.Reload.ON(0.5f);
            rig.World.Host.RunSeconds(1f);
            Assert.Empty(rig.Audio.OneShots);
            Assert.Equal(0, rig.Queued(nameof(CSound.OnDelayedPlay)));

            // Switched off while a delayed play waits: it is dropped when it comes due.
            Prefs.SetInt("NotSound", 0);
            SoundControllerBase.Reload.ON(0.5f);
            rig.World.Host.RunSeconds(0.2f);
            Prefs.SetInt("NotSound", 1);
            rig.World.Host.RunSeconds(0.5f);
            Assert.Empty(rig.Audio.OneShots);

            Prefs.SetInt("NotSound", 0);
            SoundControllerBase.Shoot.ON(-1f);
            Assert.Equal(("Shoot", 0.5f), (rig.Audio.OneShots[0].clip, rig.Audio.OneShots[0].volume));
        }

        [Fact]
        public void Shots_WithoutCounterOrScope_SkipThoseStepsAndWarnOnceEach()
        {
            var warnings = new System.Collections.Generic.List<string>();
            using var rig = new SniperRig(() =>
            {
                SniperRig.Box("Near", 10f, CLayer.Target, true);
                SniperRig.Box("Far", 20f, CLayer.Target, true);
            });
            Engine.Object.DestroyImmediate(SniperScopeBehaviour.Get().gameObject);
            Log.Listener = (level, message) => { if (level == LogLevel.Warning && message.Contains("SnipeController")) warnings.Add(message); };
            try
            {
                rig.Stage.OnStart();
                // A drag of no distance: it asks for the scope without turning the view off the targets.
                var record = new TouchPoint { owner = rig.Controller };
                ((tagPointerCapture)record).position = new Vector2(300f, 300f);
                for (int i = 0; i < 2; i++)
                {
                    rig.Controller.Shoot();
                    rig.Controller.ONDRAG(new Vector2(300f, 300f), record);
                    rig.World.Host.Step();
                }
            }
            finally { Log.Listener = null; }
            Assert.True(rig.Stage.IsClear());
            Assert.Equal(2, warnings.Count);
            Assert.Contains(warnings, w => w.Contains("target counter"));
            Assert.Contains(warnings, w => w.Contains("scope"));
        }

        [Fact]
        public void PressDragRelease_OnTheButton_TurnsTheViewOnceAndFiresAlongIt()
        {
            using var rig = new SniperRig(null);
            var input = rig.World.Host.Input;
            Vector2 at = rig.ButtonCentre;
            input.MouseDown(at);
            rig.World.Host.Step();
            for (int i = 1; i <= 4; i++)
            {
                input.MouseMove(at + new Vector2(10f * i, 0f));
                rig.World.Host.Step();
            }
            rig.World.Host.RunSeconds(0.2f);
            input.MouseUp(at + new Vector2(40f, 0f));
            rig.World.Host.Step();

            // The button and the dispatcher both see each move; the second finds no distance left.
            float expected = CScreen.Scale() * 40f * 0.065f;
            Assert.Equal(expected, Mathf.DeltaAngle(0f, rig.Controller.transform.localEulerAngles.y), 2);
            Assert.Equal(1, rig.Count("Shoot"));
        }
    }
}
