/*
 * Pins the default values of the tag records and of the component that holds one, reading their
 * fields and texts directly without stepping a frame.
 */
using Engine;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Core
{
    public class RecordsTests : GameTest
    {
        public RecordsTests() : base(GameWorld.Bare) { }

        [Fact]
        public void Records_NewlyMade_ShowTheirDefaultsInTheirTexts()
        {
            Assert.Equal("Level: 0, Speed: 1, Difficulty: (0.00, 0.00)", new tagDifficulty().ToString());
            Assert.Equal(" (0, 1)", new tagBulletBallance().ToString());
            var bullet = new tagBulletStatic();
            Assert.Equal((0.15f, 1f, 100, true, false), (bullet.fFireDelay, bullet.fDamage, bullet.nPrice, bullet.isAutomatic, bullet.isSniper));
            // This record's ToString returns null, so code that prints it cannot count on a text.
            Assert.Null(bullet.ToString());
        }

        [Fact]
        public void BulletStatic_NewComponent_HoldsTheRecordDefaults()
        {
            // Built with new and never attached to an object, so the record has to be there
            // without any help from the scene.
            var record = new BulletStaticBehaviour().bulletstatic;
            Assert.Equal((0.15f, 1f, 100), (record.fFireDelay, record.fDamage, record.nPrice));
        }
    }
}
