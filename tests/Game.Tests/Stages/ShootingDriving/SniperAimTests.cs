/*
 * Covers how drags and touches turn the sniper's view and which picture the shoot button shows.
 * The tests use the controller, stage and button that come from SniperRigTest, and call the
 * controller's touch handlers directly with handmade records. A drag is measured from the position
 * stored in its record to the new one. Whether it turns the view depends on the scope, on who owns
 * the record and on whether the stage is being played, so the order of those calls matters.
 */
using Engine;
using Game.Core;
using Game.Sound;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    public class SniperAimTests : SniperRigTest
    {
        /// <summary>
        /// Builds the touch state as it stood before a move: last is where the pointer was, and
        /// owner is the object that took the touch.
        /// </summary>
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
            Screen.SetSize(1024, 2048);
            SniperScopeBehaviour.Get().ON();
            var from = new Vector2(500f, 500f);
            // The vertical part is negated: a move of (-40, -20) gives a pitch of 20 × 0.065 = 1.3
            // and a yaw of -40 × 0.065 = -2.6.
            Assert.True(Controller.ONDRAG(from + new Vector2(dx, dy), Record(from, null)));
            Vector3 e = Controller.transform.localEulerAngles;
            // DeltaAngle gives a signed angle, so a pitch read as 353.5 compares as -6.5.
            Assert.Equal(pitch, Mathf.DeltaAngle(0f, e.x), 3);
            Assert.Equal(yaw, Mathf.DeltaAngle(0f, e.y), 3);
            Assert.Equal(0f, e.z, 3);
        }

        [Fact]
        public void Drag_PitchFarDown_StopsAtTheLimitSoTheViewStaysUpright()
        {
            Screen.SetSize(1024, 2048);
            SniperScopeBehaviour.Get().ON();
            var from = new Vector2(500f, 1500f);
            // Each drag asks for 400 × 0.065 = 26 degrees, 260 in all, so the view must have
            // stopped at the limit.
            for (int i = 0; i < 10; i++)
                Controller.ONDRAG(from - new Vector2(0f, 400f), Record(from, null));
            Assert.Equal(SnipeController.PitchLimit, Mathf.DeltaAngle(0f, Controller.transform.localEulerAngles.x), 3);
            // Twenty drags ask for 520 degrees upwards, enough to cross from one limit to the
            // other.
            for (int i = 0; i < 20; i++)
                Controller.ONDRAG(from + new Vector2(0f, 400f), Record(from, null));
            Assert.Equal(-SnipeController.PitchLimit, Mathf.DeltaAngle(0f, Controller.transform.localEulerAngles.x), 3);
        }

        [Fact]
        public void Drag_ScopeHidden_TurnsOnlyAnOwnedDragWhileThePlayGoesOn()
        {
            var from = new Vector2(200f, 200f);
            var to = new Vector2(260f, 200f);
            // Even an owned drag is refused here, because the stage has not been started yet.
            Assert.False(Controller.ONDRAG(to, Record(from, Controller)));
            Stage.OnStart();
            Assert.False(Controller.ONDRAG(to, Record(from, Button)));
            Assert.False(Controller.ONDRAG(to, null));
            // Checked before the accepted drag, to show that the three refused ones left the view
            // alone.
            Assert.Equal(Quaternion.identity, Controller.transform.localRotation);
            Assert.True(Controller.ONDRAG(to, Record(from, Controller)));
            Assert.True(Controller.transform.localEulerAngles.y > 0f);
        }

        [Fact]
        public void TouchDown_OnAClearedStage_DoesNotStartItAgain()
        {
            Stage.OnStart();
            Stage.Clear(1f);
            // The touch is still reported as handled, though it must not bring the stage back into
            // play.
            Assert.True(Controller.ONTOUCHDOWN(new Vector2(100f, 500f), Record(new Vector2(100f, 500f), null)));
            Assert.False(Stage.IsPlay());
            Assert.True(Stage.IsClear());
            Assert.True(Button.m_explore_image.enabled);
            Assert.False(Button.m_shoot_image.enabled);
        }

        [Fact]
        public void ButtonPictures_ShowAndHide_AtMostOneShownThroughTheirOperations()
        {
            var b = Button;
            b.ExploreButton(true);
            Assert.Equal((false, true), (b.m_shoot_image.enabled, b.m_explore_image.enabled));
            b.ShootButton(true);
            Assert.Equal((true, false), (b.m_shoot_image.enabled, b.m_explore_image.enabled));
            // Hiding the shoot picture does not bring the explore picture back, so neither is
            // shown.
            b.ShootButton(false);
            Assert.Equal((false, false), (b.m_shoot_image.enabled, b.m_explore_image.enabled));
            b.Reset();
            Assert.Equal((true, false), (b.m_shoot_image.enabled, b.m_explore_image.enabled));
        }
    }
}
