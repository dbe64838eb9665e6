/*
 * Plays the rivals' sniper stage from the first tap until it is clear. The test drives the game
 * only by tapping, aiming and holding the shoot button, and reads the outcome from hosts, name
 * panels, alerts and the stage state. FindAlert recognises a death alert by its text.
 */
using System.Collections.Generic;
using Content.Scenes;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>The rivals' sniper stage of the build, played from tap to clear through scripted input alone.</summary>
    public class RivalsSniperStageTests : GameTest
    {
        public RivalsSniperStageTests() : base(GameWorld.WholeGameAt((SceneIndex)GameScenes.IndexOf("SniperRivals"))) { }

        [Fact]
        public void RivalsStage_ThreeNamedRivalsShotOneByOne_EachAnnouncedWithAChicken_AndTheStageClears()
        {
            var stage = StageBehaviour.Get();
            // Copied into a list of its own, because the game's collection of hosts is empty by
            // the end while the loops below still need all three.
            var rivals = new List<HostBehaviour>(HostBehaviour.GetHosts());
            Assert.Equal(3, rivals.Count);
            Assert.Null(PlayerBehaviour.instance);
            foreach (var rival in rivals) Assert.False(rival.HostInfo().gameObject.activeSelf);

            Player.Tap(Player.Field);
            Assert.True(stage.IsPlay());
            Host.Step();
            var names = new HashSet<string>();
            foreach (var rival in rivals)
            {
                var panel = rival.HostInfo();
                Assert.True(panel.gameObject.activeInHierarchy);
                Assert.Null(panel.transform.parent);
                Assert.Equal(rival.GetName(), panel.Name());
                Assert.False(string.IsNullOrEmpty(panel.Name()));
                names.Add(panel.Name());
            }

            var button = ButtonShoot.instance;
            int chickens = 0;
            foreach (var rival in rivals)
            {
                // Name and position are read before the shot, since the rival may already be
                // destroyed once the button is released.
                string name = rival.GetName();
                Vector3 at = rival.GetPosition();
                Player.AimAt(at + new Vector3(0f, 1.1f, 0f));
                Player.Hold(button, 0.25f);
                Assert.True(rival == null || !rival.IsLife(false), name + " was hit");

                var alert = FindAlert(name);
                Assert.NotNull(alert);
                chickens++;
                // Earlier flicks must still exist for this count to match. By the third shot the
                // first is about 1.5 seconds old, so longer pauses in this loop could break the
                // check.
                Assert.Equal(chickens, Object.FindObjectsOfType<DamageFlick>().Length);
                Host.RunSeconds(0.5f);
            }
            Assert.True(stage.IsClear());
            Assert.Empty(HostBehaviour.GetHosts());
            // The alerts go after a couple of seconds; the panels of the fallen stay where they were left.
            Host.RunSeconds(2.5f);
            Assert.Null(FindAlert(null));
        }

        /// <summary>
        /// Returns the first text ending in the death mark, or null if there is none. A null name
        /// accepts an alert for anyone; otherwise the whole text must equal name plus mark, so a
        /// name that merely ends another one does not match.
        /// </summary>
        static Transform FindAlert(string name)
        {
            foreach (var text in Object.FindObjectsOfType<Text>())
            {
                if (!text.text.EndsWith(HostBehaviour.DeathMark, System.StringComparison.Ordinal)) continue;
                if (name == null || text.text == name + HostBehaviour.DeathMark) return text.transform;
            }
            return null;
        }
    }
}
