/*
 * Exercises the contestants of a stage through their public calls: who is listed as living, how a
 * hit changes the stage, what a death leaves behind, and how names, flags, scores, panels and
 * shields are looked up. A test builds its objects in the callback it hands to OpenHosts, then
 * starts the stage or hits a host, and steps Host where time must pass. OpenThree fills the shared
 * fields, so it has to run before a test reads them; tests with other needs build their own host
 * instead.
 */
using Content.Characters;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>Hosts: the list of contestants, their deaths that announce themselves and end the stage, their names, flags and positions.</summary>
    public class HostTests : HostTest
    {
        PlayerBehaviour m_player;
        HostBehaviour m_first, m_second;

        /// <summary>
        /// Player at the origin, rivals two units to either side and five ahead; tests compare
        /// against these places. Pass views as true when a test looks for a view, because the stage
        /// views are registered only then, ahead of the objects.
        /// </summary>
        void OpenThree(bool views = false) => OpenHosts(() =>
        {
            if (views) Content.Screens.StageViewContent.Register();
            m_player = Bare<PlayerBehaviour>("Player", new Vector3(0f, 0f, 0f));
            m_first = Bare<HostBehaviour>("First", new Vector3(-2f, 0f, 5f));
            m_second = Bare<HostBehaviour>("Second", new Vector3(2f, 0f, 5f));
        });

        [Fact]
        public void ThreeHostsWithThePlayer_FirstRivalDies_NothingClears_SecondDies_ClearsAtOnce()
        {
            OpenThree();
            // Arrays are compared in order, so this also fixes the sequence: the player is a host
            // like the others and comes first, as it was created first.
            Assert.Equal(new HostBehaviour[] { m_player, m_first, m_second }, HostBehaviour.GetHosts());
            Assert.True(m_stage.OnStart());

            Assert.True(m_first.Hit());
            Assert.Equal(new HostBehaviour[] { m_player, m_second }, HostBehaviour.GetHosts());
            Assert.False(m_stage.IsComplete());

            Assert.True(m_second.Hit());
            Assert.Equal(new HostBehaviour[] { m_player }, HostBehaviour.GetHosts());
            // No frame is stepped between the hit and this check, so the list and the clear state
            // have to change inside Hit itself.
            Assert.True(m_stage.IsClear());
        }

        [Fact]
        public void ThePlayerDies_ARivalLeft_TheStageFailsAfterOneSecond_AndTheLastRivalNeverClearsIt()
        {
            OpenThree(views: true);
            m_stage.OnStart();
            // One rival goes first so that exactly one is left when the player dies; its later
            // death would otherwise be the one that clears the stage.
            m_first.Hit();

            Assert.True(m_player.Hit());
            Assert.True(m_stage.IsFailed());
            Assert.False(m_stage.IsClear());
            Assert.Equal(0, m_player.GetScore());
            // The two runs bracket the one second delay: no view after 0.8 seconds, a view after
            // 1.2.
            Host.RunSeconds(0.8f);
            Assert.Null(ViewFailed.Get());
            Host.RunSeconds(0.4f);
            Assert.NotNull(ViewFailed.Get());

            m_second.Hit();
            Assert.False(m_stage.IsClear());
            Assert.Null(PlayerBehaviour.instance);
        }

        [Fact]
        public void AHostKilledTwice_TheSecondHitDoesNothing_OneAlertWithTheNameAndFlag()
        {
            OpenThree();
            Assert.True(m_first.Hit());
            // False reports that this hit killed nobody, and the alert count below must still be
            // one.
            Assert.False(m_first.Hit());
            Assert.Equal(1, Alerts());
            var alert = Alert();
            Assert.Equal(m_first.GetName() + " <size=65><color=red>Death</color></size>", alert.GetComponentInChildren<Text>().text);
            Assert.Same(m_first.GetCountrySprite(), alert.GetComponentInChildren<Image>().sprite);
        }

        [Fact]
        public void AHostsDeath_LeavesAChickenWhereItStood_AndItsObjectGoesAtTheEndOfTheFrame()
        {
            OpenThree();
            m_first.Hit();
            // The host counts as dead at once, while its object lasts until the step that follows.
            Assert.False(m_first.IsLife(false));
            Host.Step();
            // The field still holds its reference, so this relies on the engine's own equality,
            // which treats a destroyed object as null; Assert.Null would look at the bare
            // reference.
            Assert.True(m_first == null);
            // The chicken is recognised by its DamageFlick component. Having no parent, it is not
            // destroyed along with the host whose place it takes.
            var chicken = Engine.Object.FindObjectOfType<DamageFlick>();
            Assert.NotNull(chicken);
            Assert.Equal(new Vector3(-2f, 0f, 5f), chicken.transform.position);
            Assert.Equal(Quaternion.identity, chicken.transform.rotation);
            Assert.Null(chicken.transform.parent);
        }

        [Fact]
        public void GetName_OnAFreshHost_DrawsOnce_AndKeepsTheStringAfterDeath()
        {
            OpenThree();
            string name = m_first.GetName();
            Assert.False(string.IsNullOrEmpty(name));
            // Same compares references, so a new draw that happened to give an equal text in
            // another string would still be caught.
            for (int i = 0; i < 20; i++) Assert.Same(name, m_first.GetName());
            m_first.Hit();
            Assert.Same(name, m_first.GetName());
        }

        [Fact]
        public void GetCountrySprite_KeepsTheFirstNonEmptyCountry_AndItsFlag()
        {
            OpenThree();
            // The stored device country is empty, so a draw may give no country; those draws are not kept.
            Sprite flag = null;
            // Each call draws again until one yields a country, so the loop stops at the first
            // flag; 200 tries make a run of empty draws very unlikely.
            for (int i = 0; i < 200 && flag == null; i++) flag = m_first.GetCountrySprite();
            Assert.NotNull(flag);
            string country = m_first.m_countryName;
            for (int i = 0; i < 20; i++) Assert.Same(flag, m_first.GetCountrySprite());
            Assert.Equal(country, flag.name);
        }

        /// <summary>
        /// Rows hold the host's x, the finish's x (null for no finish) and the expected share. 25
        /// of 100 gives 0.25, while 120 and -50 give 1.2 and -0.5, past both ends. A missing
        /// finish, or one at x 0, gives 0 instead of a division by zero.
        /// </summary>
        public static TheoryData<float, float?, float> TrackPositions => new()
        {
            { 25f, null, 0f },
            { 25f, 0f, 0f },
            { 25f, 100f, 0.25f },
            { 120f, 100f, 1.2f },
            { -50f, 100f, -0.5f },
        };

        [Theory]
        [MemberData(nameof(TrackPositions))]
        public void GetTrackPosition_IsTheShareOfTheFinishsX_Unclamped(float hostX, float? finishX, float expected)
        {
            OpenHosts(() =>
            {
                m_first = Bare<HostBehaviour>("Host", new Vector3(hostX, 0f, 3f));
                // The pattern fails on null, so that row builds no finish at all. The z values of
                // 3 and 40 differ from x to show that only x counts.
                if (finishX is float x)
                {
                    var finish = new GameObject("Finish");
                    finish.transform.position = new Vector3(x, 0f, 40f);
                    finish.AddComponent<FinishBehaviour>();
                }
            });
            Assert.Equal(expected, m_first.GetTrackPosition(), 5);
        }

        [Fact]
        public void GetTargetPosition_IsOneUnitAboveTheHost()
        {
            OpenThree();
            // Moved after creation, so the target has to be worked out from the current position:
            // (2, 0, 5) gives (2, 1, 5).
            m_first.transform.position = new Vector3(2f, 0f, 5f);
            Assert.Equal(new Vector3(2f, 1f, 5f), m_first.GetTargetPosition());
        }

        [Fact]
        public void GetScore_IsOneAlive_ZeroWithoutLifePointsOrDead_ThePlayersTwo()
        {
            OpenThree();
            Assert.Equal(1, m_first.GetScore());
            Assert.Equal(2, m_player.GetScore());
            // Taking the life points away without a hit shows that the score looks at them
            // directly; the second rival below reaches zero through a real death.
            m_first.nLife = 0;
            Assert.Equal(0, m_first.GetScore());
            m_second.Hit();
            Assert.Equal(0, m_second.GetScore());
        }

        [Fact]
        public void AnInactivePanel_IsFound_AndShownWhenPlayStarts_AShieldOnAnInactiveObjectIsNot()
        {
            HostBehaviour host = null;
            OpenHosts(() =>
            {
                host = FromTemplate<HostBehaviour>(HostContent.RivalPaths[0], new Vector3(0f, 0f, 6f));
                var hidden = new GameObject("HiddenShield");
                hidden.transform.SetParent(host.transform, false);
                hidden.AddComponent<ShieldBehaviour>();
                hidden.SetActive(false);
                // Placed first among the children, the hidden shield would win any search that
                // took inactive objects into account, so finding "Shield" further down proves it
                // was passed over.
                hidden.transform.SetAsFirstSibling();
            });
            var panel = host.HostInfo();
            Assert.NotNull(panel);
            Assert.False(panel.gameObject.activeSelf);
            Assert.Equal("Shield", host.Shield().name);

            m_stage.OnStart();
            Assert.True(panel.gameObject.activeSelf);
        }

        [Fact]
        public void AHostWithOnlyAnInactiveShield_HasNone_AndItsBounceDoesNothing()
        {
            HostBehaviour host = null;
            OpenHosts(() =>
            {
                host = Bare<HostBehaviour>("Host", new Vector3(0f, 0f, 6f));
                var hidden = new GameObject("Shield");
                hidden.transform.SetParent(host.transform, false);
                hidden.AddComponent<ShieldBehaviour>();
                hidden.SetActive(false);
            });
            Assert.Null(host.Shield());
            // With no shield to stand at, the bounce must return without an error and leave the
            // effect pool empty.
            host.OnBounce();
            Assert.Empty(CEffectPool.Effects);
        }

        [Fact]
        public void OnBounce_PlaysTheShieldFlashAtTheShield()
        {
            HostBehaviour host = null;
            OpenHosts(() => host = FromTemplate<HostBehaviour>(HostContent.RivalPaths[1], new Vector3(1f, 0f, 6f)));
            host.OnBounce();
            // Single both returns the effect and fails if the bounce played none or more than one.
            var effect = Assert.Single(CEffectPool.Effects);
            Assert.Equal(host.Shield().GetPosition(), effect.transform.position);
        }

        [Fact]
        public void IsPlayer_OnlyForTheLivePlayer()
        {
            OpenThree();
            Assert.True(m_player.IsPlayer());
            Assert.False(m_first.IsPlayer());
            Assert.Same(m_player, PlayerBehaviour.Get());
        }
    }
}
