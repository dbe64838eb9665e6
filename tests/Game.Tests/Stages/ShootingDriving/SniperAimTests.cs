using Engine;
using Game.Core;
using Game.Sound;
using Game.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Sniper
{
    public class SniperAimTests
    {
        static TouchPoint Record(Vector2 last, object owner)
        {
            var record = new TouchPoint();
            ((tagPointerCapture)record).position = last;
            record.owner = owner;
            return record;
        }

        // A reference screen of 1024 × 2048 makes the scale factor 1: 0.065 degrees per pixel.
        [Theory]
        [InlineData(0f, 100f, -6.5f, 0f)]
        [InlineData(100f, 0f, 0f, 6.5f)]
        [InlineData(-40f, -20f, 1.3f, -2.6f)]
        public void Drag_WithTheScopeUp_TurnsPitchAndYawByPixels(float dx, float dy, float pitch, float yaw)
        {
            using var rig = new SniperRig(null);
            Screen.SetSize(1024, 2048);
            SniperScopeBehaviour.Get().ON();
            var from = new Vector2(500f, 500f);
            Assert.True(rig.Controller.ONDRAG(from + new Vector2(dx, dy), Record(from, null)));
            Vector3 e = rig.Controller.transform.localEulerAngles;
            Assert.Equal(pitch, Mathf.DeltaAngle(0f, e.x), 3);
            Assert.Equal(yaw, Mathf.DeltaAngle(0f, e.y), 3);
            Assert.Equal(0f, e.z, 3);
        }

        [Fact]
        public void Drag_PitchFarDown_StopsAtTheLimitSoTheViewStaysUpright()
        {
            using var rig = new SniperRig(null);
            Screen.SetSize(1024, 2048);
            SniperScopeBehaviour.Get().ON();
            var from = new Vector2(500f, 1500f);
            for (int i = 0; i < 10; i++)
                rig.Controller.ONDRAG(from - new Vector2(0f, 400f), Record(from, null));
            Assert.Equal(SnipeController.PitchLimit, Mathf.DeltaAngle(0f, rig.Controller.transform.localEulerAngles.x), 3);
            for (int i = 0; i < 20; i++)
                rig.Controller.ONDRAG(from + new Vector2(0f, 400f), Record(from, null));
            Assert.Equal(-SnipeController.PitchLimit, Mathf.DeltaAngle(0f, rig.Controller.transform.localEulerAngles.x), 3);
        }

        [Fact]
        public void Drag_ScopeHidden_TurnsOnlyAnOwnedDragWhileThePlayGoesOn()
        {
            using var rig = new SniperRig(null);
            var from = new Vector2(200f, 200f);
            var to = new Vector2(260f, 200f);
            Assert.False(rig.Controller.ONDRAG(to, Record(from, rig.Controller)));
            rig.Stage.OnStart();
            Assert.False(rig.Controller.ONDRAG(to, Record(from, rig.Button)));
            Assert.False(rig.Controller.ONDRAG(to, null));
            Assert.Equal(Quaternion.identity, rig.Controller.transform.localRotation);
            Assert.True(rig.Controller.ONDRAG(to, Record(from, rig.Controller)));
            Assert.True(rig.Controller.transform.localEulerAngles.y > 0f);
        }

        [Fact]
        public void TouchDown_OnAClearedStage_DoesNotStartItAgain()
        {
            using var rig = new SniperRig(null);
            rig.Stage.OnStart();
            rig.Stage.Clear(1f);
            Assert.True(rig.Controller.ONTOUCHDOWN(new Vector2(100f, 500f), Record(new Vector2(100f, 500f), null)));
            Assert.False(rig.Stage.IsPlay());
            Assert.True(rig.Stage.IsClear());
            Assert.True(rig.Button.m_explore_image.enabled);
            Assert.False(rig.Button.m_shoot_image.enabled);
        }

        [Fact]
        public void ButtonPictures_ShowAndHide_AtMostOneShownThroughTheirOperations()
        {
            using var rig = new SniperRig(null);
            var b = rig.Button;
            b.ExploreButton(true);
            Assert.Equal((false, true), (b.m_shoot_image.enabled, b.m_explore_image.enabled));
            b.ShootButton(true);
            Assert.Equal((true, false), (b.m_shoot_image.enabled, b.m_explore_image.enabled));
            b.ShootButton(false);
            Assert.Equal((false, false), (b.m_shoot_image.enabled, b.m_explore_image.enabled));
            b.Reset();
            Assert.Equal((true, false), (b.m_shoot_image.enabled, b.m_explore_image.enabled));
        }
    }
}
